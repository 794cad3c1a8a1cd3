namespace RoyalDraw.Engine.Storage;

/// <summary>
/// The typed values of a preference store, held in memory until a save; the stores differ only in what
/// <see cref="Save"/> does with the changes.
/// </summary>
public abstract class TablePreferenceStore : IPreferenceStore
{
    private protected PreferenceTable Table { get; } = new();

    public int GetInt(string key, int defaultValue = 0) =>
        Table.TryGet(key, PreferenceKind.Int, out var value) ? value.Int : defaultValue;

    public void SetInt(string key, int value) => Table.Set(key, PreferenceValue.Of(value));

    public float GetFloat(string key, float defaultValue = 0f) =>
        Table.TryGet(key, PreferenceKind.Float, out var value) ? value.Float : defaultValue;

    public void SetFloat(string key, float value) => Table.Set(key, PreferenceValue.Of(value));

    public string GetString(string key, string defaultValue = "") =>
        Table.TryGet(key, PreferenceKind.String, out var value) ? value.Text! : defaultValue;

    public void SetString(string key, string value)
    {
        ArgumentNullException.ThrowIfNull(value);
        Table.Set(key, PreferenceValue.Of(value));
    }

    public bool HasKey(string key) => Table.Contains(key);

    public PreferenceKind? KindOf(string key) => Table.KindOf(key);

    public void DeleteKey(string key) => Table.Delete(key);

    public void DeleteAll() => Table.DeleteAll();

    public abstract bool Save();

    /// <summary>What the last save ran into.</summary>
    public SaveFailure LastSaveFailure { get; protected set; }
}

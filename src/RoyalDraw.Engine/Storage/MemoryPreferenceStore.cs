namespace RoyalDraw.Engine.Storage;

/// <summary>A preference store that lives in memory only, for tests; it counts its saves.</summary>
public sealed class MemoryPreferenceStore : IPreferenceStore
{
    private readonly PreferenceTable _table = new();
    private int _saveCount;

    /// <summary>How many times <see cref="Save"/> was called.</summary>
    public int SaveCount => Volatile.Read(ref _saveCount);

    /// <summary>Whether values were set or deleted since the last save.</summary>
    public bool HasUnsavedChanges => _table.HasChanges;

    public int GetInt(string key, int defaultValue = 0) =>
        _table.TryGet(key, PreferenceKind.Int, out var value) ? value.Int : defaultValue;

    public void SetInt(string key, int value) => _table.Set(key, PreferenceValue.Of(value));

    public float GetFloat(string key, float defaultValue = 0f) =>
        _table.TryGet(key, PreferenceKind.Float, out var value) ? value.Float : defaultValue;

    public void SetFloat(string key, float value) => _table.Set(key, PreferenceValue.Of(value));

    public string GetString(string key, string defaultValue = "") =>
        _table.TryGet(key, PreferenceKind.String, out var value) ? value.Text! : defaultValue;

    public void SetString(string key, string value)
    {
        ArgumentNullException.ThrowIfNull(value);
        _table.Set(key, PreferenceValue.Of(value));
    }

    public bool HasKey(string key) => _table.Contains(key);

    public void DeleteKey(string key) => _table.Delete(key);

    public void DeleteAll() => _table.DeleteAll();

    public bool Save()
    {
        lock (_table.Gate)
        {
            _table.AcceptChanges();
        }

        Interlocked.Increment(ref _saveCount);
        return true;
    }
}

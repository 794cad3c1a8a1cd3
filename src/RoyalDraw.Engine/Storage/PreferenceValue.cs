namespace RoyalDraw.Engine.Storage;

/// <summary>One stored preference: its kind and the value of that kind.</summary>
internal readonly record struct PreferenceValue(PreferenceKind Kind, int Int, float Float, string? Text)
{
    public static PreferenceValue Of(int value) => new(PreferenceKind.Int, value, 0f, null);

    public static PreferenceValue Of(float value) => new(PreferenceKind.Float, 0, value, null);

    public static PreferenceValue Of(string value) => new(PreferenceKind.String, 0, 0f, value);

    /// <summary>The name the profile file uses in its type column.</summary>
    public string TypeName => Kind switch
    {
        PreferenceKind.Int => "int",
        PreferenceKind.Float => "float",
        _ => "string",
    };

    public object Boxed => Kind switch
    {
        PreferenceKind.Int => Int,
        // A float widens to a double exactly, so the file holds the very value that was set.
        PreferenceKind.Float => (double)Float,
        _ => Text!,
    };
}

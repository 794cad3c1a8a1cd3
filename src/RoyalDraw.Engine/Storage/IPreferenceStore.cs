namespace RoyalDraw.Engine.Storage;

/// <summary>
/// The player's key-value preferences: 32-bit integers, floats and strings. Values set are held in memory
/// until <see cref="Save"/> makes them durable. Reading a key of another kind yields the default.
/// </summary>
public interface IPreferenceStore
{
    int GetInt(string key, int defaultValue = 0);

    void SetInt(string key, int value);

    float GetFloat(string key, float defaultValue = 0f);

    /// <summary>Stores a float; NaN is refused with a logged warning and the key keeps its value.</summary>
    void SetFloat(string key, float value);

    string GetString(string key, string defaultValue = "");

    void SetString(string key, string value);

    bool HasKey(string key);

    void DeleteKey(string key);

    void DeleteAll();

    /// <summary>Writes every change since the last save as one durable commit; false (and logged) when it failed.</summary>
    bool Save();

    /// <summary>What the last <see cref="Save"/> ran into; a store that cannot fail says <see cref="SaveFailure.None"/>.</summary>
    SaveFailure LastSaveFailure => SaveFailure.None;

    /// <summary>The kind of value a key holds, or null when it holds none; a store that cannot tell says null.</summary>
    PreferenceKind? KindOf(string key) => null;

    /// <summary>Keys the stored profile had but whose values could not be read (they read as absent).</summary>
    IReadOnlyCollection<string> UnreadableKeys => [];

    /// <summary>
    /// Copies the profile as it is stored now to a file beside it named with <paramref name="label"/> and the
    /// time, before a value that could not be read is written over; the copy's path, or null when there is
    /// no file to copy or the copy failed.
    /// </summary>
    string? CopyAside(string label) => null;

    /// <summary>Where a damaged profile file was moved when the store opened and a fresh one started; null when none was.</summary>
    string? MovedAsidePath => null;
}

/*
 * Passes each call on to the wrapped store and counts on the way. The setters and both deletes
 * raise one counter and saving raises the other, while reads leave both alone, so a test can tell
 * storing a value from saving it.
 */
using RoyalDraw.Engine.Storage;

namespace RoyalDraw.Tests.Lobby;

/// <summary>A preference store over another that counts the writes and the saves made through it.</summary>
internal sealed class CountingStore(IPreferenceStore inner) : IPreferenceStore
{
    public int Writes { get; private set; }

    public int Saves { get; private set; }

    public int GetInt(string key, int defaultValue = 0) => inner.GetInt(key, defaultValue);

    public void SetInt(string key, int value)
    {
        Writes++;
        inner.SetInt(key, value);
    }

    public float GetFloat(string key, float defaultValue = 0f) => inner.GetFloat(key, defaultValue);

    public void SetFloat(string key, float value)
    {
        Writes++;
        inner.SetFloat(key, value);
    }

    public string GetString(string key, string defaultValue = "") => inner.GetString(key, defaultValue);

    public void SetString(string key, string value)
    {
        Writes++;
        inner.SetString(key, value);
    }

    public bool HasKey(string key) => inner.HasKey(key);

    public void DeleteKey(string key)
    {
        Writes++;
        inner.DeleteKey(key);
    }

    public void DeleteAll()
    {
        // One write, however many keys are removed.
        Writes++;
        inner.DeleteAll();
    }

    public bool Save()
    {
        // Raised before the inner call, so a save that returns false counts too.
        Saves++;
        return inner.Save();
    }
}

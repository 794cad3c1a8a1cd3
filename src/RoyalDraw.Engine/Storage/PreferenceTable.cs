using RoyalDraw.Engine.Diagnostics;

namespace RoyalDraw.Engine.Storage;

/// <summary>
/// The in-memory values of a preference store and the changes made since the last save, shared by the
/// memory and the file store. Every member takes the table's lock, so a background caller cannot tear it.
/// </summary>
internal sealed class PreferenceTable
{
    private readonly Dictionary<string, PreferenceValue> _values = new(StringComparer.Ordinal);

    // A null value records a deletion.
    private readonly Dictionary<string, PreferenceValue?> _changes = new(StringComparer.Ordinal);

    public object Gate { get; } = new();

    /// <summary>Set by <see cref="DeleteAll"/>: the next save first empties the file.</summary>
    public bool ClearedAll { get; private set; }

    public bool HasChanges
    {
        get
        {
            lock (Gate)
            {
                return ClearedAll || _changes.Count > 0;
            }
        }
    }

    /// <summary>Enters a value read from the file, without marking it as changed.</summary>
    public void Load(string key, PreferenceValue value)
    {
        lock (Gate)
        {
            _values[key] = value;
        }
    }

    public bool TryGet(string key, PreferenceKind kind, out PreferenceValue value)
    {
        ArgumentNullException.ThrowIfNull(key);
        lock (Gate)
        {
            return _values.TryGetValue(key, out value) && value.Kind == kind;
        }
    }

    /// <summary>The kind of value <paramref name="key"/> holds, or null when it holds none.</summary>
    public PreferenceKind? KindOf(string key)
    {
        ArgumentNullException.ThrowIfNull(key);
        lock (Gate)
        {
            return _values.TryGetValue(key, out var value) ? value.Kind : null;
        }
    }

    public bool Contains(string key)
    {
        ArgumentNullException.ThrowIfNull(key);
        lock (Gate)
        {
            return _values.ContainsKey(key);
        }
    }

    public void Set(string key, PreferenceValue value)
    {
        ArgumentNullException.ThrowIfNull(key);
        if (value.Kind == PreferenceKind.Float && float.IsNaN(value.Float))
        {
            // The file keeps floats as reals, and a real cannot be NaN: refuse it here so that the memory
            // store behaves like the file and a save never fails on it.
            Log.Warning("The preference " + key + " cannot hold NaN; it keeps its value");
            return;
        }

        if (value.Kind == PreferenceKind.String)
        {
            ArgumentNullException.ThrowIfNull(value.Text, nameof(value));
        }

        lock (Gate)
        {
            _values[key] = value;
            _changes[key] = value;
        }
    }

    public void Delete(string key)
    {
        ArgumentNullException.ThrowIfNull(key);
        lock (Gate)
        {
            // Recorded even when the key is absent here: the file may hold an unreadable row of that key.
            _values.Remove(key);
            _changes[key] = null;
        }
    }

    public void DeleteAll()
    {
        lock (Gate)
        {
            _values.Clear();
            _changes.Clear();
            ClearedAll = true;
        }
    }

    /// <summary>The changes to write, one per key; call under <see cref="Gate"/>.</summary>
    public IEnumerable<KeyValuePair<string, PreferenceValue?>> Changes => _changes;

    /// <summary>Forgets the recorded changes once they are durable; call under <see cref="Gate"/>.</summary>
    public void AcceptChanges()
    {
        _changes.Clear();
        ClearedAll = false;
    }
}

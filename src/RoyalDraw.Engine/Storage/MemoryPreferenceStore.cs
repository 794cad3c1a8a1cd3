namespace RoyalDraw.Engine.Storage;

/// <summary>A preference store that lives in memory only, for tests; it counts its saves.</summary>
public sealed class MemoryPreferenceStore : TablePreferenceStore
{
    private int _saveCount;

    /// <summary>How many times <see cref="Save"/> was called.</summary>
    public int SaveCount => Volatile.Read(ref _saveCount);

    /// <summary>Whether values were set or deleted since the last save.</summary>
    public bool HasUnsavedChanges => Table.HasChanges;

    public override bool Save()
    {
        lock (Table.Gate)
        {
            Table.AcceptChanges();
        }

        Interlocked.Increment(ref _saveCount);
        return true;
    }
}

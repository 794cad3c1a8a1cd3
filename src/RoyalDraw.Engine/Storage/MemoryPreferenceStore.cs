namespace RoyalDraw.Engine.Storage;

/// <summary>A preference store that lives in memory only, for tests; it counts its saves.</summary>
public sealed class MemoryPreferenceStore : TablePreferenceStore
{
    private int _saveCount;

    /// <summary>How many times <see cref="Save"/> was called.</summary>
    public int SaveCount => Volatile.Read(ref _saveCount);

    /// <summary>Whether values were set or deleted since the last save.</summary>
    public bool HasUnsavedChanges => Table.HasChanges;

    /// <summary>Makes every save fail this way (as a full disk would), keeping the changes pending; <see cref="SaveFailure.None"/> saves again.</summary>
    public SaveFailure FailSaves { get; set; }

    public override bool Save()
    {
        Interlocked.Increment(ref _saveCount);
        LastSaveFailure = FailSaves;
        if (FailSaves != SaveFailure.None)
        {
            return false;
        }

        lock (Table.Gate)
        {
            Table.AcceptChanges();
        }

        return true;
    }
}

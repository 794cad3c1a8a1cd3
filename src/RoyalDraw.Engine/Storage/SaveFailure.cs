namespace RoyalDraw.Engine.Storage;

/// <summary>What the last save of a preference store ran into.</summary>
public enum SaveFailure
{
    /// <summary>The last save was written, or nothing has failed yet.</summary>
    None = 0,

    /// <summary>The disk is full; the changes wait for the next save.</summary>
    NoSpace = 1,

    /// <summary>The file cannot be written for another reason (permissions, a lost folder, a lock).</summary>
    Unwritable = 2,
}

namespace RoyalDraw.Engine.Storage;

/// <summary>How opening the profile file went.</summary>
internal enum OpenStatus
{
    Opened,

    /// <summary>The file is damaged or is not a profile database.</summary>
    Unusable,

    /// <summary>The file could not be reached; its contents are unknown and must be left alone.</summary>
    Unavailable,
}

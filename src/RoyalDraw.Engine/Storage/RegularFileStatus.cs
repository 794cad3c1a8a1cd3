namespace RoyalDraw.Engine.Storage;

/// <summary>How a capped read of a file went.</summary>
public enum RegularFileStatus
{
    /// <summary>The whole file was read.</summary>
    Read,

    /// <summary>Nothing is at the path.</summary>
    Missing,

    /// <summary>The path is a folder.</summary>
    Folder,

    /// <summary>The path is a pipe, a device or a socket, which may never end or never answer.</summary>
    NotRegular,

    /// <summary>The file holds more than the cap.</summary>
    TooLarge,

    /// <summary>Opening or reading failed.</summary>
    Unreadable,
}

using System.Diagnostics.CodeAnalysis;
using System.Globalization;
using System.Text;

namespace RoyalDraw.Engine.Storage;

/// <summary>
/// Keeps a second instance of the game off a data folder: an exclusive OS lock on <c>profile.lock</c>,
/// held while this object lives (normally the whole process). The OS drops the lock when the process
/// ends in any way, so a crash never leaves the profile locked.
/// </summary>
public sealed class ProfileLock : IDisposable
{
    public const string FileName = "profile.lock";

    /// <summary>What the executable prints when another instance holds the lock.</summary>
    public const string AlreadyRunningMessage = "RoyalDraw is already running with this profile";

    // How a refused lock shows: ERROR_SHARING_VIOLATION / ERROR_LOCK_VIOLATION in the low word of the
    // HResult on Windows; on Unix the HResult is the errno of the refused flock, EWOULDBLOCK.
    private const int WindowsSharingViolation = 32;
    private const int WindowsLockViolation = 33;
    private const int LinuxWouldBlock = 11;
    private const int MacWouldBlock = 35;

    private readonly FileStream _stream;

    private ProfileLock(FileStream stream, string path)
    {
        _stream = stream;
        FilePath = path;
    }

    public string FilePath { get; }

    /// <summary>
    /// Takes the lock of <paramref name="dataDir"/> (creating the folder), or returns null when another
    /// holder has it. Other failures (no permission, no disk) throw <see cref="IOException"/> or
    /// <see cref="UnauthorizedAccessException"/>.
    /// </summary>
    [SuppressMessage("Reliability", "CA2000", Justification = "The returned lock owns the stream; it is disposed here when the lock cannot be made.")]
    public static ProfileLock? TryAcquire(string dataDir)
    {
        ArgumentNullException.ThrowIfNull(dataDir);
        Directory.CreateDirectory(dataDir);
        var path = Path.Combine(dataDir, FileName);
        FileStream stream;
        try
        {
            // FileShare.None is an exclusive flock on Unix and a sharing lock on Windows.
            // Unbuffered, so a write that fails (a full disk) fails here and not later when the lock is let go.
            stream = new FileStream(path, FileMode.OpenOrCreate, FileAccess.ReadWrite, FileShare.None, bufferSize: 0, FileOptions.WriteThrough);
        }
        catch (IOException ex) when (IsHeldElsewhere(ex))
        {
            return null;
        }

        try
        {
            WriteHolder(stream);
            return new ProfileLock(stream, path);
        }
        catch
        {
            stream.Dispose();
            throw;
        }
    }

    // The holder's process id, for a person looking at the folder (cat shows it; flock is advisory). A folder
    // where not even these few bytes can be written cannot keep a profile either: that is said at once.
    private static void WriteHolder(FileStream stream)
    {
        var pid = Encoding.ASCII.GetBytes(Environment.ProcessId.ToString(CultureInfo.InvariantCulture) + "\n");
        try
        {
            stream.SetLength(0);
            stream.Write(pid);
            stream.Flush();
        }
        catch (IOException ex)
        {
            throw new IOException($"the lock file {stream.Name} cannot be written ({ex.Message})", ex);
        }
    }

    /// <summary>Releases the lock; the file stays for the next holder.</summary>
    public void Dispose() => _stream.Dispose();

    private static bool IsHeldElsewhere(IOException ex)
    {
        if (OperatingSystem.IsWindows())
        {
            return (ex.HResult & 0xFFFF) is WindowsSharingViolation or WindowsLockViolation;
        }

        return ex.HResult == (OperatingSystem.IsMacOS() || OperatingSystem.IsFreeBSD() ? MacWouldBlock : LinuxWouldBlock);
    }
}

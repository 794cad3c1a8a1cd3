using System.Globalization;
using System.Runtime.InteropServices;
using Microsoft.Win32.SafeHandles;

namespace RoyalDraw.Engine.Storage;

/// <summary>
/// Reads a file the player or an operator may have replaced: only a regular file, and only up to a cap. A pipe
/// would stall the reader for ever and a device such as /dev/zero would fill the memory, so the file is opened
/// without waiting for a writer, refused when it cannot seek, and never read past the cap.
/// </summary>
public static class RegularFile
{
    /// <summary>Reads all of <paramref name="path"/> when it is a regular file of at most <paramref name="maxBytes"/> bytes.</summary>
    public static RegularFileRead Read(string path, int maxBytes)
    {
        ArgumentNullException.ThrowIfNull(path);
        ArgumentOutOfRangeException.ThrowIfNegative(maxBytes);
        using var stream = Open(path, out var refused);
        if (stream == null)
        {
            return refused!;
        }

        try
        {
            var length = stream.Length;
            if (length > maxBytes)
            {
                return TooLarge(maxBytes);
            }

            // One byte past the length tells a file that is not what its length says: a device such as /dev/zero
            // reports none and gives bytes without end, a file being written grows under the reader.
            var buffer = new byte[length + 1];
            var filled = 0;
            int read;
            while (filled < buffer.Length && (read = stream.Read(buffer, filled, buffer.Length - filled)) > 0)
            {
                filled += read;
            }

            if (filled > length)
            {
                return length == 0
                    ? new RegularFileRead(RegularFileStatus.NotRegular, [], "is not a regular file")
                    : new RegularFileRead(RegularFileStatus.Unreadable, [], "cannot be read: it changed while it was read");
            }

            return new RegularFileRead(RegularFileStatus.Read, buffer[..filled], string.Empty);
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException or NotSupportedException)
        {
            return Unreadable(ex);
        }
    }

    /// <summary>
    /// Opens <paramref name="path"/> for reading when it is a regular file; else null, with the reason in
    /// <paramref name="refused"/>. The caller reads what it needs of it (the tail of a log) and disposes it.
    /// </summary>
    public static FileStream? Open(string path, out RegularFileRead? refused)
    {
        ArgumentNullException.ThrowIfNull(path);
        refused = null;
        FileStream? opened = null;
        try
        {
            if (Directory.Exists(path))
            {
                refused = new RegularFileRead(RegularFileStatus.Folder, [], "is a folder, not a file");
                return null;
            }

            if (!File.Exists(path))
            {
                refused = new RegularFileRead(RegularFileStatus.Missing, [], "does not exist");
                return null;
            }

            opened = OpenWithoutWaiting(path);
            if (!opened.CanSeek)
            {
                refused = new RegularFileRead(RegularFileStatus.NotRegular, [], "is not a regular file");
                return null;
            }

            var stream = opened;
            opened = null;
            return stream;
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException or NotSupportedException or ArgumentException)
        {
            refused = Unreadable(ex);
            return null;
        }
        finally
        {
            opened?.Dispose();
        }
    }

    private static FileStream OpenWithoutWaiting(string path)
    {
        if (OperatingSystem.IsWindows())
        {
            return new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.ReadWrite | FileShare.Delete, bufferSize: 0);
        }

        // An ordinary open of a pipe waits until something writes to it; a non-blocking one returns at once.
        var flags = OperatingSystem.IsMacOS() ? MacReadOnlyNonBlocking : LinuxReadOnlyNonBlocking;
        var fd = NativeMethods.Open(path, flags);
        if (fd < 0)
        {
            var errno = Marshal.GetLastPInvokeError();
            throw new IOException(string.Create(CultureInfo.InvariantCulture, $"{Marshal.GetPInvokeErrorMessage(errno)} (errno {errno})"));
        }

        return new FileStream(new SafeFileHandle(fd, ownsHandle: true), FileAccess.Read, bufferSize: 0);
    }

    // O_RDONLY | O_NONBLOCK | O_CLOEXEC.
    private const int LinuxReadOnlyNonBlocking = 0x800 | 0x80000;
    private const int MacReadOnlyNonBlocking = 0x4 | 0x1000000;

    private static RegularFileRead TooLarge(int maxBytes) =>
        new(RegularFileStatus.TooLarge, [], string.Create(CultureInfo.InvariantCulture, $"is larger than {maxBytes} bytes"));

    private static RegularFileRead Unreadable(Exception ex) => new(RegularFileStatus.Unreadable, [], "cannot be read: " + ex.Message);

    private static class NativeMethods
    {
        [DllImport("libc", EntryPoint = "open", SetLastError = true)]
        public static extern int Open([MarshalAs(UnmanagedType.LPUTF8Str)] string path, int flags);
    }
}

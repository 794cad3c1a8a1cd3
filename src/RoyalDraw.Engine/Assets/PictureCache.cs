using System.Buffers.Binary;
using System.Globalization;
using System.Security.Cryptography;
using System.Text;
using RoyalDraw.Engine.Diagnostics;
using RoyalDraw.Engine.Rendering;
using RoyalDraw.Engine.Storage;

namespace RoyalDraw.Engine.Assets;

/// <summary>
/// Pictures painted by code, kept on disk so that a start reads them back instead of painting them again.
/// Each picture is one file in a folder named by the art's version, so a build that paints differently
/// never reads what another build painted. A file is trusted only when its header names the same version,
/// path and size and its pixels hash to the digest it carries; anything else is logged and painted again.
/// </summary>
public sealed class PictureCache
{
    /// <summary>The cache's folder under the user's cache folder (<c>$XDG_CACHE_HOME</c>, else <c>~/.cache</c>).</summary>
    public const string CacheFolderName = "royaldraw";

    private const int MaxPictureBytes = 64 * 1024 * 1024;
    private const int DigestBytes = 32;
    private const int FlagMipmapped = 1;
    private const int MaxNameBytes = 4096;
    private const int MaxFileName = 120;
    private static readonly byte[] Magic = "RDPICT01"u8.ToArray();

    private readonly Lazy<(string Version, string Folder)> _key;
    private int _pruned;

    /// <param name="root">The folder that holds one folder per art version.</param>
    /// <param name="version">What the painting code is (a build's identity); pictures of another version are never read.</param>
    public PictureCache(string root, string version)
        : this(root, Fixed(version))
    {
    }

    /// <param name="root">The folder that holds one folder per art version.</param>
    /// <param name="version">
    /// What the painting code and what it paints with are, asked for when the first picture is: a key that
    /// waits for fontconfig's answer does not hold up what comes before the first picture.
    /// </param>
    public PictureCache(string root, Func<string> version)
    {
        ArgumentException.ThrowIfNullOrWhiteSpace(root);
        ArgumentNullException.ThrowIfNull(version);
        Root = root;
        _key = new Lazy<(string, string)>(() =>
        {
            var v = Checked(version());
            return (v, Path.Combine(root, SafeName(v)));
        });
    }

    /// <summary>The folder that holds one folder per art version.</summary>
    public string Root { get; }

    private string Version => _key.Value.Version;

    private string Folder => _key.Value.Folder;

    /// <summary>Pictures read back from disk since the cache was made.</summary>
    public int Read { get; private set; }

    /// <summary>Pictures painted (none was on disk, or the one there was refused) since the cache was made.</summary>
    public int Painted { get; private set; }

    /// <summary>
    /// The user's cache folder for the game: <c>$XDG_CACHE_HOME/royaldraw</c> (a relative value is ignored,
    /// as the base directory specification says), else <c>~/.cache/royaldraw</c>.
    /// </summary>
    public static string DefaultRoot(Func<string, string?>? environment = null)
    {
        environment ??= Environment.GetEnvironmentVariable;
        var xdg = environment("XDG_CACHE_HOME");
        if (!string.IsNullOrEmpty(xdg) && Path.IsPathRooted(xdg))
        {
            return Path.Combine(xdg, CacheFolderName);
        }

        var home = Environment.GetFolderPath(Environment.SpecialFolder.UserProfile);
        if (string.IsNullOrEmpty(home))
        {
            home = environment("HOME") ?? ".";
        }

        return Path.Combine(home, ".cache", CacheFolderName);
    }

    /// <summary>The file that holds the picture painted for <paramref name="path"/>.</summary>
    public string FileOf(string path)
    {
        // A key that names its data can be longer than a file name may be: its digest then stands for the rest.
        var name = SafeName(path);
        if (name.Length > MaxFileName)
        {
            name = name[..(MaxFileName - 17)] + "-" + Convert.ToHexStringLower(SHA256.HashData(Encoding.UTF8.GetBytes(path)).AsSpan(0, 8));
        }

        return Path.Combine(Folder, name + ".rgba");
    }

    /// <summary>The picture kept for <paramref name="path"/> when a sound one is on disk; else paints it and keeps it.</summary>
    public Picture GetOrPaint(string path, Func<Picture> paint)
    {
        ArgumentNullException.ThrowIfNull(path);
        ArgumentNullException.ThrowIfNull(paint);
        var file = FileOf(path);
        var kept = TryRead(path, file, out var refusal);
        if (kept != null)
        {
            Read++;
            return kept;
        }

        if (refusal != null)
        {
            Log.Warning($"The painted picture {path} in the cache ({file}) {refusal}; it is painted again.");
        }

        var picture = paint();
        Painted++;
        Write(path, file, picture);
        return picture;
    }

    private Picture? TryRead(string path, string file, out string? refusal)
    {
        refusal = null;
        using var stream = RegularFile.Open(file, out var refused);
        if (stream == null)
        {
            // A picture not painted yet is no fault; anything else in its place is.
            refusal = refused!.Status == RegularFileStatus.Missing ? null : refused.Problem;
            return null;
        }

        try
        {
            var length = stream.Length;
            var expected = Prefix(path);
            var fixedLength = expected.Length + 16;
            if (length < fixedLength + DigestBytes || length > MaxPictureBytes + fixedLength + DigestBytes + MaxNameBytes)
            {
                refusal = "has a length no picture has";
                return null;
            }

            var head = new byte[fixedLength];
            stream.ReadExactly(head);
            if (!head.AsSpan(0, expected.Length).SequenceEqual(expected))
            {
                refusal = "was written for another version or picture";
                return null;
            }

            var width = BinaryPrimitives.ReadInt32LittleEndian(head.AsSpan(expected.Length));
            var height = BinaryPrimitives.ReadInt32LittleEndian(head.AsSpan(expected.Length + 4));
            var flags = BinaryPrimitives.ReadInt32LittleEndian(head.AsSpan(expected.Length + 8));
            var nameLength = BinaryPrimitives.ReadInt32LittleEndian(head.AsSpan(expected.Length + 12));
            if (width <= 0 || height <= 0 || nameLength is < 0 or > MaxNameBytes
                || (long)width * height * 4 != length - fixedLength - nameLength - DigestBytes)
            {
                refusal = "has a size that does not match its length";
                return null;
            }

            var name = new byte[nameLength];
            stream.ReadExactly(name);
            var digest = new byte[DigestBytes];
            stream.ReadExactly(digest);
            var pixels = new byte[width * height * 4];
            stream.ReadExactly(pixels);
            if (!digest.AsSpan().SequenceEqual(Digest(head, name, pixels)))
            {
                refusal = "is damaged: its contents do not match their digest";
                return null;
            }

            return new Picture(Encoding.UTF8.GetString(name), width, height, pixels) { Mipmapped = (flags & FlagMipmapped) != 0 };
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException or EndOfStreamException or ArgumentException)
        {
            refusal = "cannot be read: " + ex.Message;
            return null;
        }
    }

    private void Write(string path, string file, Picture picture)
    {
        var temporary = file + "." + Environment.ProcessId.ToString(CultureInfo.InvariantCulture) + "." + Environment.CurrentManagedThreadId.ToString(CultureInfo.InvariantCulture) + ".tmp";
        try
        {
            Directory.CreateDirectory(Folder);
            PruneOtherVersions();
            var prefix = Prefix(path);
            var name = Encoding.UTF8.GetBytes(picture.Name);
            var head = new byte[prefix.Length + 16];
            prefix.CopyTo(head, 0);
            BinaryPrimitives.WriteInt32LittleEndian(head.AsSpan(prefix.Length), picture.Width);
            BinaryPrimitives.WriteInt32LittleEndian(head.AsSpan(prefix.Length + 4), picture.Height);
            BinaryPrimitives.WriteInt32LittleEndian(head.AsSpan(prefix.Length + 8), picture.Mipmapped ? FlagMipmapped : 0);
            BinaryPrimitives.WriteInt32LittleEndian(head.AsSpan(prefix.Length + 12), name.Length);
            using (var stream = new FileStream(temporary, FileMode.Create, FileAccess.Write, FileShare.None, bufferSize: 0))
            {
                stream.Write(head);
                stream.Write(name);
                stream.Write(Digest(head, name, picture.Pixels));
                stream.Write(picture.Pixels);
            }

            // Another process reading the same picture sees either the whole old file or the whole new one.
            File.Move(temporary, file, overwrite: true);
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"The painted picture {path} could not be kept in the cache ({file}): {ex.Message}");
            TryDelete(temporary);
        }
    }

    /// <summary>Removes the pictures of other versions once a run writes its own, so the cache holds one build's art.</summary>
    private void PruneOtherVersions()
    {
        if (Interlocked.Exchange(ref _pruned, 1) != 0)
        {
            return;
        }

        foreach (var folder in Directory.EnumerateDirectories(Root))
        {
            if (!string.Equals(Path.GetFullPath(folder), Path.GetFullPath(Folder), StringComparison.Ordinal))
            {
                try
                {
                    Directory.Delete(folder, recursive: true);
                }
                catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
                {
                    Log.Info($"The cache of another version ({folder}) was left: {ex.Message}");
                }
            }
        }
    }

    private static void TryDelete(string file)
    {
        try
        {
            File.Delete(file);
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            Log.Info($"A half-written cache file ({file}) was left: {ex.Message}");
        }
    }

    /// <summary>What every file for <paramref name="path"/> starts with: the magic, the version and the path.</summary>
    private byte[] Prefix(string path)
    {
        var version = Encoding.UTF8.GetBytes(Version);
        var name = Encoding.UTF8.GetBytes(path);
        var prefix = new byte[Magic.Length + 4 + version.Length + 4 + name.Length];
        Magic.CopyTo(prefix, 0);
        var at = Put(prefix, Magic.Length, version);
        Put(prefix, at, name);
        return prefix;
    }

    /// <summary>The digest of the header, the picture's name and its pixels.</summary>
    private static byte[] Digest(byte[] head, byte[] name, byte[] pixels)
    {
        using var hash = IncrementalHash.CreateHash(HashAlgorithmName.SHA256);
        hash.AppendData(head);
        hash.AppendData(name);
        hash.AppendData(pixels);
        return hash.GetHashAndReset();
    }

    private static int Put(byte[] header, int at, byte[] text)
    {
        BinaryPrimitives.WriteInt32LittleEndian(header.AsSpan(at), text.Length);
        text.CopyTo(header, at + 4);
        return at + 4 + text.Length;
    }

    /// <summary>
    /// What a change of the font files the art is painted with changes: each file's path, size and time of
    /// its last change, as 16 hex digits. A file that is missing, or no file (fontconfig gave none), counts as such.
    /// </summary>
    public static string FontKey(IEnumerable<string?> fontFiles)
    {
        ArgumentNullException.ThrowIfNull(fontFiles);
        var text = new StringBuilder();
        foreach (var path in fontFiles)
        {
            var file = string.IsNullOrWhiteSpace(path) ? null : new FileInfo(path);
            text.Append(file switch
            {
                null => "none",
                { Exists: true } => string.Create(CultureInfo.InvariantCulture, $"{file.FullName}|{file.Length}|{file.LastWriteTimeUtc.Ticks}"),
                _ => file.FullName + "|missing",
            }).Append('\n');
        }

        return Convert.ToHexStringLower(SHA256.HashData(Encoding.UTF8.GetBytes(text.ToString())).AsSpan(0, 8));
    }

    private static Func<string> Fixed(string version)
    {
        ArgumentException.ThrowIfNullOrWhiteSpace(version);
        return () => version;
    }

    private static string Checked(string version)
    {
        ArgumentException.ThrowIfNullOrWhiteSpace(version);
        return version;
    }

    private static string SafeName(string text)
    {
        var builder = new StringBuilder(text.Length);
        foreach (var c in text)
        {
            builder.Append(char.IsAsciiLetterOrDigit(c) || c is '-' or '_' ? c : c == '/' ? '.' : '_');
        }

        return builder.ToString();
    }
}

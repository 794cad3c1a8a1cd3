using System.Runtime.Versioning;
using System.Text.Json;
using RoyalDraw.Engine.Diagnostics;
using RoyalDraw.Engine.Storage;

namespace RoyalDraw.Game.Social;

/// <summary>
/// The friends-server token in "credentials.json" of the data folder, readable by the owner only (0600 on
/// Unix). It is the one place the token is kept: never the preference file, never the log.
/// </summary>
public sealed class CredentialStore(string folder)
{
    public const string FileName = "credentials.json";

    /// <summary>Bytes of the credentials file read at most: a token and a server address.</summary>
    public const int MaxFileBytes = 16 * 1024;

    public string FilePath => Path.Combine(folder, FileName);

    /// <summary>
    /// The stored token of the server at <paramref name="server"/>, or null when there is none, it was issued
    /// by another server, or the file is damaged (reported, and then treated as logged out).
    /// </summary>
    public string? ReadToken(string server)
    {
        try
        {
            var file = RegularFile.Read(FilePath, MaxFileBytes);
            if (file.Status == RegularFileStatus.Missing)
            {
                return null;
            }

            if (!file.Succeeded)
            {
                Log.Warning("The credentials file " + file.Problem + "; the player is logged out.");
                return null;
            }

            if (!OperatingSystem.IsWindows() && !KeepToOwner())
            {
                return null;
            }

            using var doc = JsonDocument.Parse(file.Text());
            if (doc.RootElement.ValueKind == JsonValueKind.Object && doc.RootElement.TryGetProperty("token", out var token)
                && token.ValueKind == JsonValueKind.String && FriendsClient.IsTokenForm(token.GetString()))
            {
                // A token is only ever sent to the server that issued it.
                var issuer = doc.RootElement.TryGetProperty("server", out var s) && s.ValueKind == JsonValueKind.String ? s.GetString() : null;
                return issuer == server ? token.GetString() : null;
            }

            Log.Warning("The credentials file holds no usable token; the player is logged out.");
            return null;
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException or JsonException)
        {
            Log.Warning("The credentials file cannot be read (" + ex.GetType().Name + "); the player is logged out.");
            return null;
        }
    }

    /// <summary>
    /// A token others can read is no secret: the file is made the owner's alone (0600) and the player is
    /// warned of it in the log; one that cannot be made so is not used.
    /// </summary>
    [UnsupportedOSPlatform("windows")]
    private bool KeepToOwner()
    {
        const UnixFileMode OwnerOnly = UnixFileMode.UserRead | UnixFileMode.UserWrite;
        var mode = File.GetUnixFileMode(FilePath);
        if ((mode & ~OwnerOnly & ~UnixFileMode.UserExecute) == 0)
        {
            return true;
        }

        var shown = Convert.ToString((int)mode, 8).PadLeft(4, '0');
        try
        {
            File.SetUnixFileMode(FilePath, OwnerOnly);
            Log.Warning("The credentials file could be read by other users (mode " + shown + "); it is now readable by its owner only (0600).");
            return true;
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            Log.Warning("The credentials file can be read by other users (mode " + shown + ") and cannot be made private (" + ex.GetType().Name + "); it is not used and the player is logged out.");
            return false;
        }
    }

    public bool WriteToken(string server, string token)
    {
        try
        {
            Directory.CreateDirectory(folder);
            var temp = FilePath + ".tmp";
            var options = new FileStreamOptions { Mode = FileMode.Create, Access = FileAccess.Write, Share = FileShare.None };
            if (!OperatingSystem.IsWindows())
            {
                options.UnixCreateMode = UnixFileMode.UserRead | UnixFileMode.UserWrite;
            }

            using (var stream = new FileStream(temp, options))
            using (var writer = new Utf8JsonWriter(stream))
            {
                writer.WriteStartObject();
                writer.WriteString("server", server);
                writer.WriteString("token", token);
                writer.WriteEndObject();
            }

            if (!OperatingSystem.IsWindows())
            {
                File.SetUnixFileMode(temp, UnixFileMode.UserRead | UnixFileMode.UserWrite);
            }

            File.Move(temp, FilePath, overwrite: true);
            return true;
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            Log.Error("The credentials file cannot be written (" + ex.GetType().Name + "); the login is not kept.");
            return false;
        }
    }

    public void Delete()
    {
        try
        {
            File.Delete(FilePath);
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            Log.Error("The credentials file cannot be deleted (" + ex.GetType().Name + ").");
        }
    }
}

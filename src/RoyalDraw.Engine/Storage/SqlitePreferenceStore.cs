using System.Globalization;
using Microsoft.Data.Sqlite;
using RoyalDraw.Engine.Diagnostics;
using RoyalDraw.Engine.Time;

namespace RoyalDraw.Engine.Storage;

/// <summary>
/// The desktop preference store: <c>profile.db</c> in the data folder, read whole when opened and written by
/// <see cref="Save"/> as one durable transaction. A damaged file is moved aside with a logged error and a
/// fresh profile starts; a file that cannot be reached is left alone and the session runs from memory.
/// It names the preference store interface again so that its own copy and unreadable keys answer for it.
/// </summary>
public sealed class SqlitePreferenceStore : TablePreferenceStore, IPreferenceStore, IDisposable
{
    // The result code SQLite gives when the disk (or the file system quota) is full.
    private const int SqliteFull = 13;

    public const string FileName = "profile.db";

    /// <summary>Damaged profiles kept beside the profile, newest first; older ones are removed.</summary>
    public const int KeptDamagedCopies = 3;

    private const string DamagedInfix = ".corrupt-";

    private static readonly string[] CompanionSuffixes = ["-wal", "-shm", "-journal"];

    private readonly IUtcClock _clock;
    private PreferenceDatabase? _database;
    private List<string> _unreadable = [];
    private bool _disposed;

    // The saves failed since the last one that worked, and the kind of failure last logged: a full disk
    // fails every save of a session, and one line says it as well as thousands.
    private int _failedSaves;
    private SaveFailure _loggedFailure;

    public SqlitePreferenceStore(string dataDir, IUtcClock? clock = null)
    {
        ArgumentNullException.ThrowIfNull(dataDir);
        _clock = clock ?? new SystemUtcClock();
        FilePath = Path.Combine(dataDir, FileName);
        try
        {
            Directory.CreateDirectory(dataDir);
            _database = Open();
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            Log.Error("The data folder " + dataDir + " cannot be used (" + ex.Message + "); this session's preferences will not be saved");
        }
    }

    public string FilePath { get; }

    /// <summary>False when the file could not be opened: values then live in memory and saves fail.</summary>
    public bool IsDurable => _database is not null;

    /// <summary>Where a damaged file was moved when this store opened, if it was.</summary>
    public string? MovedAsidePath { get; private set; }

    public override bool Save()
    {
        ObjectDisposedException.ThrowIf(_disposed, this);
        lock (Table.Gate)
        {
            if (!Table.HasChanges)
            {
                LastSaveFailure = SaveFailure.None;
                return true;
            }

            if (_database is null)
            {
                LastSaveFailure = SaveFailure.Unwritable;
                return false;
            }

            try
            {
                _database.Write(Table);
                Table.AcceptChanges();
                LastSaveFailure = SaveFailure.None;
                if (_failedSaves > 0)
                {
                    Log.Info("The profile " + FilePath + " is saved again, after " + FailedSavesText() + ".");
                    _failedSaves = 0;
                    _loggedFailure = SaveFailure.None;
                }

                return true;
            }
            catch (SqliteException ex)
            {
                // The transaction rolled back whole; the changes stay pending for the next save.
                LastSaveFailure = (ex.SqliteErrorCode & 0xFF) == SqliteFull ? SaveFailure.NoSpace : SaveFailure.Unwritable;
                _failedSaves++;
                if (LastSaveFailure != _loggedFailure)
                {
                    // The first failure of a kind is said; the rest are counted, and the count is said when a save works again.
                    Log.Error("The profile " + FilePath + " could not be saved: " + ex.Message);
                    _loggedFailure = LastSaveFailure;
                }

                return false;
            }
        }
    }

    /// <summary>The saves that failed since the last one that worked.</summary>
    public int FailedSaves
    {
        get
        {
            lock (Table.Gate)
            {
                return _failedSaves;
            }
        }
    }

    /// <summary>Closes the file. Changes not saved are dropped, as when the process ends.</summary>
    public void Dispose()
    {
        lock (Table.Gate)
        {
            if (!_disposed && _failedSaves > 0)
            {
                Log.Error("The profile " + FilePath + " was not saved again before it closed, after " + FailedSavesText() + "; the changes since the last save are lost.");
            }

            _disposed = true;
            _database?.Dispose();
            _database = null;
        }
    }

    private string FailedSavesText() =>
        _failedSaves == 1 ? "1 failed save" : _failedSaves.ToString(CultureInfo.InvariantCulture) + " failed saves";

    private PreferenceDatabase? Open()
    {
        var status = PreferenceDatabase.TryOpen(FilePath, out var database, out var rows, out var unreadable, out var problem);
        if (status == OpenStatus.Unusable)
        {
            // Only an opened database comes back; this keeps the second attempt's database the one returned.
            database?.Dispose();
            var aside = MoveAside();
            if (aside is null)
            {
                return null;
            }

            MovedAsidePath = aside;
            Log.Error("The profile " + FilePath + " is not a readable profile database (" + problem +
                "); it was moved to " + aside + " and a fresh profile starts");
            status = PreferenceDatabase.TryOpen(FilePath, out database, out rows, out unreadable, out problem);
        }

        if (status != OpenStatus.Opened)
        {
            database?.Dispose();
            Log.Error("The profile " + FilePath + " cannot be opened (" + problem + "); this session's preferences will not be saved");
            return null;
        }

        foreach (var (key, value) in rows)
        {
            Table.Load(key, value);
        }

        _unreadable = unreadable;

        return database;
    }

    public IReadOnlyCollection<string> UnreadableKeys => _unreadable;

    public string? CopyAside(string label)
    {
        ArgumentException.ThrowIfNullOrWhiteSpace(label);
        lock (Table.Gate)
        {
            if (_database is null)
            {
                return null;
            }

            var stamp = _clock.UtcNow.ToString("yyyyMMdd'T'HHmmss'Z'", CultureInfo.InvariantCulture);
            var target = FilePath + "." + label + "-" + stamp;
            for (var n = 2; Exists(target); n++)
            {
                target = FilePath + "." + label + "-" + stamp + "-" + n.ToString(CultureInfo.InvariantCulture);
            }

            try
            {
                _database.CopyTo(target);
                return target;
            }
            catch (SqliteException ex)
            {
                Log.Error("The profile " + FilePath + " could not be copied to " + target + ": " + ex.Message);
                return null;
            }
        }
    }

    /// <summary>Renames the damaged file (and its journal files) out of the way; null when that failed.</summary>
    private string? MoveAside()
    {
        var stamp = _clock.UtcNow.ToString("yyyyMMdd'T'HHmmss'Z'", CultureInfo.InvariantCulture);
        var aside = FilePath + DamagedInfix + stamp;
        for (var n = 2; Exists(aside); n++)
        {
            aside = FilePath + DamagedInfix + stamp + "-" + n.ToString(CultureInfo.InvariantCulture);
        }

        try
        {
            File.Move(FilePath, aside);

            // A journal left beside the old file must go with it: SQLite would replay it into the fresh one.
            foreach (var suffix in CompanionSuffixes)
            {
                if (File.Exists(FilePath + suffix))
                {
                    File.Move(FilePath + suffix, aside + suffix);
                }
            }

            RemoveOldDamagedCopies();
            return aside;
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            Log.Error("The profile " + FilePath + " is damaged and could not be moved aside (" + ex.Message +
                "); this session's preferences will not be saved");
            return null;
        }
    }

    // A profile damaged at every launch would otherwise fill the folder with copies.
    private void RemoveOldDamagedCopies()
    {
        var folder = Path.GetDirectoryName(FilePath)!;
        var prefix = Path.GetFileName(FilePath) + DamagedInfix;
        var copies = Directory.EnumerateFiles(folder, prefix + "*")
            .Where(path => !CompanionSuffixes.Any(suffix => path.EndsWith(suffix, StringComparison.Ordinal)))
            .Select(path => new FileInfo(path))

            // The names carry the time they were moved aside, so they sort from the oldest.
            .OrderByDescending(file => file.Name, StringComparer.Ordinal)
            .Skip(KeptDamagedCopies);
        foreach (var old in copies)
        {
            try
            {
                old.Delete();
                foreach (var suffix in CompanionSuffixes)
                {
                    File.Delete(old.FullName + suffix);
                }

                Log.Info("Removed the old damaged profile " + old.FullName);
            }
            catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
            {
                Log.Warning("The old damaged profile " + old.FullName + " could not be removed: " + ex.Message);
            }
        }
    }

    private static bool Exists(string path) =>
        File.Exists(path) || CompanionSuffixes.Any(suffix => File.Exists(path + suffix));
}

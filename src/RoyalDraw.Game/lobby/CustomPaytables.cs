using RoyalDraw.Engine.Diagnostics;
using RoyalDraw.Engine.Storage;
using RoyalDraw.Game.Cards;
using RoyalDraw.Game.Core.Events;
using RoyalDraw.Game.Core.Prefs;

namespace RoyalDraw.Game.Lobby;

/// <summary>
/// The player's own paytables as the profile keeps them, under "video_poker_custom_paytables" in the form
/// <see cref="CustomPaytableJson"/> writes. Read afresh each time (the list is short). An entry that
/// cannot be read is logged once and skipped, and written back as it was with the rest; a value that is no
/// list at all is logged once and reads as no tables. A table is chosen for the table as
/// <see cref="SelectionPrefix"/> and its name.
/// </summary>
public static class CustomPaytables
{
    /// <summary>Ahead of a table's name in the game chosen (<c>GameGlobals.CurrentVideoPokerGame</c>) and in its tile's name.</summary>
    public const string SelectionPrefix = "custom:";

    /// <summary>The tables the player kept, at most this many.</summary>
    public const int MaxTables = 60;

    private static readonly Notification ChangedNotification = new(nameof(Changed));

    /// <summary>A table was saved or deleted in the current world; the lobby lays its tiles out again.</summary>
    public static event Action Changed
    {
        add => ChangedNotification.Subscribe(value);
        remove => ChangedNotification.Unsubscribe(value);
    }

    /// <summary>The player's tables in the order they were first saved.</summary>
    public static IReadOnlyList<CustomPaytable> Read(IPreferenceStore store) => Load(store).Tables;

    /// <summary>The table of that name (in any case), or null.</summary>
    public static CustomPaytable? Find(IPreferenceStore store, string name) =>
        Read(store).FirstOrDefault(t => string.Equals(t.Name, name?.Trim(), StringComparison.OrdinalIgnoreCase));

    /// <summary>"custom:My 8/5": how the lobby hands a table of the player's to the table.</summary>
    public static string SelectionOf(CustomPaytable table)
    {
        ArgumentNullException.ThrowIfNull(table);
        return SelectionPrefix + table.Name;
    }

    public static bool IsSelection(string? name) => name?.StartsWith(SelectionPrefix, StringComparison.Ordinal) == true;

    /// <summary>The table a selection names, or null for a variant's name or a table no longer kept.</summary>
    public static CustomPaytable? FromSelection(IPreferenceStore store, string? selection) =>
        IsSelection(selection) ? Find(store, selection![SelectionPrefix.Length..]) : null;

    /// <summary>
    /// Keeps the table and saves the profile: in the place of one of the same name (in any case), else at the
    /// end. False, with nothing changed, when the list is full.
    /// </summary>
    public static bool Save(IPreferenceStore store, CustomPaytable table)
    {
        ArgumentNullException.ThrowIfNull(table);
        var (tables, kept, unreadable) = Load(store);
        var list = tables.ToList();
        var at = list.FindIndex(t => string.Equals(t.Name, table.Name, StringComparison.OrdinalIgnoreCase));
        if (at >= 0)
        {
            list[at] = table;
        }
        else if (list.Count >= MaxTables)
        {
            return false;
        }
        else
        {
            list.Add(table);
        }

        Write(store, list, kept, unreadable);
        return true;
    }

    /// <summary>Drops the table of that name and saves the profile; false when there was none.</summary>
    public static bool Delete(IPreferenceStore store, string name)
    {
        var (tables, kept, _) = Load(store);
        var list = tables.Where(t => !string.Equals(t.Name, name?.Trim(), StringComparison.OrdinalIgnoreCase)).ToList();
        if (list.Count == tables.Count)
        {
            return false;
        }

        Write(store, list, kept);
        return true;
    }

    private static void Write(IPreferenceStore store, IReadOnlyList<CustomPaytable> tables, IReadOnlyList<string> kept, string? unreadable = null)
    {
        if (unreadable is not null)
        {
            // The log keeps what is written over, so a list damaged by hand is not lost without trace.
            Log.Warning($"{ProfileKeys.VideoPokerCustomPaytables} could not be read and is written anew; it held: {unreadable}");
        }

        if (tables.Count == 0 && kept.Count == 0)
        {
            store.DeleteKey(ProfileKeys.VideoPokerCustomPaytables);
        }
        else
        {
            store.SetString(ProfileKeys.VideoPokerCustomPaytables, CustomPaytableJson.WriteList(tables, kept));
        }

        store.Save();
        ChangedNotification.Raise();
    }

    private static (IReadOnlyList<CustomPaytable> Tables, IReadOnlyList<string> Kept, string? Unreadable) Load(IPreferenceStore store)
    {
        ArgumentNullException.ThrowIfNull(store);
        const string key = ProfileKeys.VideoPokerCustomPaytables;
        if (!store.HasKey(key))
        {
            return ([], [], null);
        }

        var text = store.GetString(key);
        var kept = new List<string>();
        try
        {
            var tables = CustomPaytableJson.ParseList(text, (index, problem, raw) =>
            {
                kept.Add(raw);
                Preferences.ReportCorrupt(store, key, raw, $"{key}: table {index + 1} cannot be played and is skipped: {problem}");
            });
            return (tables, kept, null);
        }
        catch (FormatException e)
        {
            Preferences.ReportCorrupt(store, key, text, $"{key} cannot be read and holds no tables the game can play: {e.Message}");
            return ([], [], text);
        }
    }
}

using System.Globalization;
using System.Text;
using RoyalDraw.Engine.Diagnostics;
using RoyalDraw.Engine.Rendering;
using RoyalDraw.Engine.Storage;
using RoyalDraw.Engine.Time;
using RoyalDraw.Game.Core.Audio;
using RoyalDraw.Game.Core.Config;
using RoyalDraw.Game.Core.Prefs;
using RoyalDraw.Game.Core.Scenes;
using RoyalDraw.Game.Economy;
using RoyalDraw.Game.UI;
using SceneWorld = RoyalDraw.Engine.Scene.World;

namespace RoyalDraw.Game.Core.App;

/// <summary>The player profile in the preference store: created once, loaded at start, saved after every change of coins or experience.</summary>
public sealed partial class GameApplication
{
    private const string UserIdKey = ProfileKeys.UserId;
    private const string LevelKey = ProfileKeys.Level;
    private const string XpKey = ProfileKeys.Xp;
    private const string CurrencyKey = ProfileKeys.Currency;
    private const string LegacyCoinKey = ProfileKeys.LegacyCoin;
    private const string SessionKey = ProfileKeys.Session;
    private const string CreationTimeKey = ProfileKeys.PlayerCreationTime;
    private const string BetKey = ProfileKeys.VideoPokerBet;

    public const string SaveFailedTitle = "Not Saved";
    public const string BalanceNotReadTitle = "Balance Not Read";
    public const string BalanceStartsOverText = "Your balance could not be read, so it starts again from {0:N0} coins. The damaged profile is kept as {1}.";

    private static readonly CompositeFormat BalanceStartsOverFormat = CompositeFormat.Parse(BalanceStartsOverText);
    public const string ProfileNotReadTitle = "Profile Not Read";
    public const string ProfileStartsOverText = "Your profile could not be read, so a new one starts with {0:N0} coins. The damaged profile is kept at {1}.";

    private static readonly CompositeFormat ProfileStartsOverFormat = CompositeFormat.Parse(ProfileStartsOverText);
    public const string BalanceNotSavedText = "Your balance could not be read, and the profile could not be copied aside: this session is not saved.";
    public const string SaveFailedDiskFullText = "Your progress could not be saved: the disk is full";
    public const string SaveFailedText = "Your progress could not be saved: the profile cannot be written";
    public const string SavedAgainTitle = "Saved";
    public const string SavedAgainText = "Your progress is saved again.";

    private static readonly IUtcClock SystemClock = new SystemUtcClock();

    /// <summary>Writes a fresh profile. It is flushed by the session start that follows the load.</summary>
    public static void CreateUserToPrefs()
    {
        var store = Preferences.Store;
        store.SetString(UserIdKey, Guid.NewGuid().ToString("D"));
        store.WriteInt64(LevelKey, 1);
        store.WriteInt64(XpKey, 0);
        store.WriteInt64(CurrencyKey, DefaultAppSpecificConstants.AppStartingCurrency);
        store.SetInt(SessionKey, 0);
        store.WriteFlag(GameSoundControl.MusicFlag, true);
        store.WriteFlag(GameSoundControl.SoundFlag, true);
        store.WriteInt64(BetKey, DefaultAppSpecificConstants.VideoPokerDefaultBet);
        store.SetString(ProfileKeys.VideoPokerCardBack, DefaultAppSpecificConstants.VideoPokerDefaultBackImage);
        store.WriteColor(ProfileKeys.VideoPokerBackgroundColor, DefaultAppSpecificConstants.VideoPokerDefaultBackgroundColor);
        store.SetInt(ProfileKeys.VideoPokerDealSpeed, DefaultAppSpecificConstants.VideoPokerDefaultDealSpeed);
        store.WriteFlag(ProfileKeys.VideoPokerDoubleUpGameOn, true);
        store.SetInt(ProfileKeys.VideoPokerHandCount, DefaultAppSpecificConstants.VideoPokerDefaultHandCount);
        store.WriteTimestamp(CreationTimeKey, UtcTicksNow());
    }

    /// <summary>Makes sure a profile exists and copies it into the live objects: the camera, the "currency" inventory and the sound switches.</summary>
    public static void LoadProfileFromPrefs()
    {
        var store = Preferences.Store;
        if (!store.HasKey(UserIdKey))
        {
            CreateUserToPrefs();
            if (store.MovedAsidePath is { } aside)
            {
                // The store has only logged it; the player learns that the coins start over, and where the old profile is.
                ApplicationState.Current.PendingNotice = (ProfileNotReadTitle, string.Format(CultureInfo.InvariantCulture, ProfileStartsOverFormat, DefaultAppSpecificConstants.AppStartingCurrency, aside));
            }
        }

        var camera = SceneWorld.Current?.Find(SceneNames.MainCamera)?.GetComponent<Camera>();
        if (camera != null)
        {
            camera.BackgroundColor = store.ReadColor(ProfileKeys.VideoPokerBackgroundColor);
        }

        // The id names the player to the services; the log, which a player may share, shows only its start.
        var id = GetUserId();
        Log.Info("user_id: " + Log.ShortId(id));

        var currency = CurrencyInventory();
        if (currency != null)
        {
            var unreadable = new List<string>();
            LoadCount(store, currency, XpKey, XpKey, unreadable, required: false);
            LoadCount(store, currency, LevelKey, LevelKey, unreadable, required: false);

            if (store.HasKey(LegacyCoinKey))
            {
                // Coins of the old single-integer form move to the 64-bit form once; the bet starts over with them.
                store.WriteInt64(CurrencyKey, store.GetInt(LegacyCoinKey));
                store.DeleteKey(LegacyCoinKey);
                store.WriteInt64(BetKey, DefaultAppSpecificConstants.VideoPokerDefaultBet);
            }

            // A profile always holds its coins: both rows gone is damage, not a balance of nothing.
            LoadCount(store, currency, Economy.Wallet.CoinItem, CurrencyKey, unreadable, required: true);
            if (unreadable.Count > 0)
            {
                StartOverFromDamagedCounts(store, currency, unreadable);
            }

            ApplicationState.Current.ProfileLoaded = true;
            var wallet = Wallet();
            if (wallet == null || !ReferenceEquals(wallet.Currency, currency))
            {
                WorldLocal.Set(new Wallet(currency, SaveProfileToPrefs));
            }
            else
            {
                wallet.Reload();
            }
        }

        if (!store.HasInt64(BetKey))
        {
            store.WriteInt64(BetKey, DefaultAppSpecificConstants.VideoPokerDefaultBet);
        }

        if (!store.HasKey(CreationTimeKey))
        {
            store.WriteTimestamp(CreationTimeKey, UtcTicksNow());
        }

        var sound = GameSoundControl.Instance;
        if (store.HasKey(GameSoundControl.MusicFlag))
        {
            sound?.SetMusic(store.ReadFlag(GameSoundControl.MusicFlag));
        }

        if (store.HasKey(GameSoundControl.SoundFlag))
        {
            sound?.SetSound(store.ReadFlag(GameSoundControl.SoundFlag));
        }
    }

    /// <summary>
    /// Copies level, experience and coins from the "currency" inventory to the store, then flushes it together
    /// with every other change made since the last save. False when nothing was saved or the flush failed.
    /// </summary>
    public static bool SaveProfileToPrefs()
    {
        var currency = CurrencyInventory();
        if (currency == null)
        {
            Log.Warning("There is no currency inventory; the profile is not saved.");
            return false;
        }

        if (ApplicationState.Current.SavesBlocked)
        {
            Log.Warning("The profile holds values that could not be read and could not be copied; it is not saved.");
            return false;
        }

        if (!ApplicationState.Current.ProfileLoaded)
        {
            // The inventory holds nothing of the profile yet: writing it would replace the stored coins.
            Log.Warning("The profile is not loaded yet; it is not saved.");
            return false;
        }

        var store = Preferences.Store;
        store.WriteInt64(LevelKey, currency.GetCount(LevelKey));
        store.WriteInt64(XpKey, currency.GetCount(XpKey));
        store.WriteInt64(CurrencyKey, currency.GetCount(Economy.Wallet.CoinItem));
        if (!store.Save())
        {
            // The changes stay pending and go with the next save; the player hears of it once.
            ShowSaveFailure(store.LastSaveFailure);
            return false;
        }

        ShowSavedAgain();
        return true;
    }

    /// <summary>A player told that progress was not saved is told when it is again; a later failure is news again.</summary>
    private static void ShowSavedAgain()
    {
        var state = ApplicationState.Current;
        if (!state.SaveFailureShown)
        {
            return;
        }

        state.SaveFailureShown = false;
        Log.Warning("Told the player: " + SavedAgainText);
        DialogManager.Instance?.OpenCustomDialog<AwardMessageDialog>()?.Show(SavedAgainTitle, SavedAgainText);
    }

    private static void ShowSaveFailure(SaveFailure failure)
    {
        var state = ApplicationState.Current;
        if (state.SaveFailureShown)
        {
            return;
        }

        state.SaveFailureShown = true;
        var message = failure == SaveFailure.NoSpace ? SaveFailedDiskFullText : SaveFailedText;
        Log.Warning("Told the player: " + message);
        DialogManager.Instance?.OpenCustomDialog<AwardMessageDialog>()?.Show(SaveFailedTitle, message);
    }

    /// <summary>Asks for a profile save at the next periodic check.</summary>
    public static void RequestSaveUserBlob() => ApplicationState.Current.PendingSave = true;

    /// <summary>
    /// Saves the profile when a save was asked for, or when a coin movement's save failed (a full disk that
    /// has room again), and clears the request. A session whose saves are blocked has nothing to retry.
    /// </summary>
    public static void PeriodicallySaveUserBlob()
    {
        var state = ApplicationState.Current;
        if (Wallet() is { SavePending: true } wallet && !state.SavesBlocked)
        {
            // The wallet's save writes the whole profile, so it serves a request as well.
            wallet.RetrySave();
            state.PendingSave = false;
            return;
        }

        if (!state.PendingSave)
        {
            return;
        }

        SaveProfileToPrefs();
        state.PendingSave = false;
    }

    /// <summary>Counts one more launch and flushes the store.</summary>
    public static void StartSession()
    {
        var store = Preferences.Store;
        var session = store.GetInt(SessionKey);
        store.SetInt(SessionKey, session == int.MaxValue ? session : session + 1);
        store.Save();
    }

    /// <summary>The number of launches; 1 when none was ever counted.</summary>
    public static int GetSessionCount()
    {
        var store = Preferences.Store;
        return store.HasKey(SessionKey) ? store.GetInt(SessionKey) : 1;
    }

    /// <summary>Whole days since the install, truncated toward zero (negative when the clock was set back); 0 without an install time.</summary>
    public static int GetDaysSinceInstall()
    {
        if (!Preferences.Store.TryReadTimestamp(CreationTimeKey, out var installed))
        {
            return 0;
        }

        var days = ((Int128)UtcTicksNow() - installed) / TimeSpan.TicksPerDay;
        return (int)Int128.Clamp(days, int.MinValue, int.MaxValue);
    }

    public static long GetXp()
    {
        var store = Preferences.Store;
        return store.HasInt64(XpKey) ? store.ReadInt64(XpKey) : 0;
    }

    public static bool IsPayer() => Preferences.Store.ReadFlag(ProfileKeys.Payer);

    /// <summary>
    /// The player's anonymous id, or empty when there is none or the stored text is not an id: such a
    /// value is reported once and left as it is, and the features that send the id go on without it.
    /// </summary>
    public static string GetUserId()
    {
        var store = Preferences.Store;
        if (!store.HasKey(UserIdKey))
        {
            return string.Empty;
        }

        var text = store.GetString(UserIdKey);
        if (text.Length == 36 && Guid.TryParseExact(text, "D", out _))
        {
            return text;
        }

        Preferences.ReportCorrupt(store, UserIdKey, text, "Corrupt preference file for " + UserIdKey + " (not a user id)");
        return string.Empty;
    }

    /// <summary>The wallet over the "currency" inventory, made when the profile is loaded; null before.</summary>
    public static Wallet? Wallet() => WorldLocal.Get<Wallet>();

    internal static Inventory? CurrencyInventory() => GameGlobals.GetManager<PlayerInventories>()?.GetInventory(Economy.Wallet.CurrencyInventoryName);

    /// <summary>
    /// Loads a stored count; one whose stored form is wrong but still clear is read (and rewritten by the next
    /// save), an unreadable one is noted, and so is a <paramref name="required"/> one that is missing.
    /// </summary>
    private static void LoadCount(IPreferenceStore store, Inventory inventory, string itemName, string key, List<string> unreadable, bool required)
    {
        var stored = StoredCount.Read(store, key);
        if (required && stored is { Value: null, Problem: null })
        {
            Log.Warning("The stored " + key + " is missing: the profile holds neither " + key + Preferences.LowBitsSuffix + " nor " + key + Preferences.HighBitsSuffix + "; it cannot be read");
            unreadable.Add(key);
            return;
        }
        if (stored.Problem != null)
        {
            Log.Warning("The stored " + key + " is damaged: " + stored.Problem + (stored.IsRepairable ? "; it reads as " + stored.Value : "; it cannot be read"));
        }

        if (stored.IsUnreadable)
        {
            unreadable.Add(key);
        }
        else if (stored.Value is { } value)
        {
            inventory.SetValueSilently(itemName, value);
        }
    }

    /// <summary>
    /// Counts that cannot be read start over from a new profile's, but only once the profile as stored is
    /// kept in a copy: no save may write over a value that could not be read and lose it. Without a copy the
    /// session plays on without saving.
    /// </summary>
    private static void StartOverFromDamagedCounts(IPreferenceStore store, Inventory currency, List<string> keys)
    {
        var state = ApplicationState.Current;
        var copy = store.CopyAside("damaged");
        if (copy == null)
        {
            state.SavesBlocked = true;
            Log.Error("The stored " + string.Join(", ", keys) + " cannot be read and the profile could not be copied aside; this session is not saved, so nothing is written over them.");
            state.PendingNotice = (BalanceNotReadTitle, BalanceNotSavedText);
            return;
        }

        foreach (var key in keys)
        {
            var (item, value) = key switch
            {
                CurrencyKey => (Economy.Wallet.CoinItem, (long)DefaultAppSpecificConstants.AppStartingCurrency),
                LevelKey => (LevelKey, 1L),
                _ => (XpKey, 0L),
            };
            currency.SetValueSilently(item, value);
            store.WriteInt64(key, value);
        }

        Log.Error("The stored " + string.Join(", ", keys) + " cannot be read; the profile was copied to " + copy + " and they start over from a new profile's.");
        state.PendingNotice = (BalanceNotReadTitle, string.Format(CultureInfo.InvariantCulture, BalanceStartsOverFormat, DefaultAppSpecificConstants.AppStartingCurrency, Path.GetFileName(copy)));
    }

    /// <summary>Shows, once the dialogs are loaded, what the player must know about the profile read at start.</summary>
    internal static void ShowPendingProfileNotice()
    {
        var state = ApplicationState.Current;
        if (state.PendingNotice is not { } notice)
        {
            return;
        }

        state.PendingNotice = null;
        Log.Warning("Told the player: " + notice.Text);
        DialogManager.Instance?.OpenCustomDialog<AwardMessageDialog>()?.Show(notice.Title, notice.Text);
    }

    private static long UtcTicksNow() => (SceneWorld.Current?.Clock ?? SystemClock).UtcTicks;
}

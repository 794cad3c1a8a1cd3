using System.Globalization;
using RoyalDraw.Engine.Diagnostics;
using RoyalDraw.Engine.Scene;
using RoyalDraw.Game.Core;
using RoyalDraw.Game.Core.Config;
using RoyalDraw.Game.Core.Prefs;
using RoyalDraw.Game.Economy;
using RoyalDraw.Game.Services;
using RoyalDraw.Game.UI;

namespace RoyalDraw.Game.Support;

/// <summary>
/// The support mail and the support awards. An award is credited and recorded as granted in one profile save
/// the moment it is found, and only then shown; closing its message just dismisses it, so quitting with the
/// message open loses nothing and a restart never pays it twice.
/// </summary>
public sealed class SupportManager : Component, ISupportAwardService, IDisposable
{
    public const string AwardsKey = "user_support_awards";
    public const string MessageTitle = "Support Message";
    public const string NoAddressText = "There is no support address in this edition of the game.";

    private FileRemoteSettings? _ownSettings;

    /// <summary>The support manager of the current world, or null.</summary>
    public static SupportManager? Instance => WorldLocal.Get<SupportManager>();

    /// <summary>The address support mail goes to; the edition's unless set.</summary>
    public string Email { get; set; } = Utility.Settings.SupportEmail;

    /// <summary>Opens the support mail with the player's text.</summary>
    public void SendSupportEmail(string? reportBody, string? title)
    {
        if (Email.Length == 0)
        {
            Log.Warning("The support mail has no address to go to.");
            DialogManager.Instance?.OpenCustomDialog<AwardMessageDialog>()?.Show(AddressOpening.MailTitle, NoAddressText);
            return;
        }

        AddressOpening.OpenMail(SupportMail.SupportAddress(Email, reportBody, title, MailFacts.Of(World.GetService<IAppFacts>())), Email);
    }

    public void CheckForSupportAwards() => CheckSupportAwards();

    /// <summary>Grants the awards published for this player that were not granted before.</summary>
    public void CheckSupportAwards()
    {
        var json = GameServices.Current.RemoteSettings.GetString(AwardsKey);
        if (string.IsNullOrEmpty(json))
        {
            return;
        }

        var userId = World.GetService<IAppFacts>()?.UserId ?? string.Empty;
        if (userId.Length == 0)
        {
            Log.Warning("The player has no user id; support awards are not looked for.");
            return;
        }

        var wallet = World.GetService<Wallet>();
        if (wallet == null)
        {
            Log.Warning("There is no currency inventory; support awards wait for the next check.");
            return;
        }

        // A damaged list cannot say what was paid: paying every award again would double coins, so nothing is paid until it reads.
        var store = Preferences.Store;
        if (!store.TryReadStringList(ProfileKeys.SupportAwardsCompleted, out var completed))
        {
            Log.Error($"The list of support awards already granted ({ProfileKeys.SupportAwardsCompleted}) cannot be read; no support award is paid until it can.");
            return;
        }

        var granted = new List<SupportAward>();
        long total = 0;
        foreach (var award in SupportAwardTable.NewAwards(json, userId, completed, Utility.Settings.SupportAwardCap))
        {
            // An award that does not fit whole waits: it is not recorded, so a later check, with room, pays it.
            if (award.Amount > wallet.Room - total)
            {
                Log.Warning($"The support award {award.Id} would overflow the balance of {wallet.Balance.Value}; it is skipped.");
                continue;
            }

            granted.Add(award);
            total += award.Amount;
        }

        if (granted.Count == 0)
        {
            return;
        }

        // The identifiers go into the profile with the coins, in the wallet's one save: a crash keeps both or neither.
        completed.AddRange(granted.Select(a => a.Id));
        if (!store.WriteStringList(ProfileKeys.SupportAwardsCompleted, completed))
        {
            Log.Error($"The support awards {IdsOf(granted)} could not be recorded; they are not granted.");
            return;
        }

        if (granted.Count == 1)
        {
            var award = granted[0];
            wallet.Credit(award.Amount, "the support award " + award.Id);
            Log.Info($"Granted the support award {award.Id}: {award.Amount} coins.");
            ShowSupportMessage(award.Message);
            return;
        }

        wallet.Credit(total, $"{granted.Count} support awards");
        Log.Info($"Granted {granted.Count} support awards ({IdsOf(granted)}): {total} coins.");
        ShowSupportMessage(SupportAwardTable.AwardedPrefix + total.ToString(CultureInfo.InvariantCulture));
    }

    /// <summary>Shows a granted award's message; its coins are already in the balance.</summary>
    public static AwardMessageDialog? ShowSupportMessage(string message)
    {
        var dialog = DialogManager.Instance?.OpenCustomDialog<AwardMessageDialog>();
        dialog?.Show(MessageTitle, message);
        return dialog;
    }

    // The first few identifiers, enough to find the batch in the operators' file.
    private static string IdsOf(List<SupportAward> awards) =>
        string.Join(", ", awards.Take(10).Select(a => a.Id)) + (awards.Count > 10 ? $" and {awards.Count - 10} more" : string.Empty);

    protected override void Awake()
    {
        if (Instance == null)
        {
            WorldLocal.Set(this);
        }

        var services = GameServices.Current;
        if (services.SupportAwards is OfflineServices)
        {
            services.SupportAwards = this;
        }

        // Only a game started with its data folder watches it; a host without one (a test) keeps the offline settings.
        if (services.RemoteSettings is OfflineServices && World.Current is { } world && world.GetService<IAppFacts>()?.DataFolder is { } folder)
        {
            _ownSettings = new FileRemoteSettings(folder, world);
            services.RemoteSettings = _ownSettings;
            _ownSettings.Start();
        }
    }

    protected override void OnDestroy()
    {
        if (Instance == this)
        {
            WorldLocal.Set<SupportManager>(null);
        }

        Dispose();
    }

    /// <summary>Stops watching the remote configuration this manager started.</summary>
    public void Dispose()
    {
        _ownSettings?.Dispose();
        _ownSettings = null;
    }
}

using System.Globalization;
using RoyalDraw.Engine.Binding;
using RoyalDraw.Engine.Diagnostics;

namespace RoyalDraw.Game.Economy;

/// <summary>
/// The one door for the player's coins. It charges (checked: refused, with nothing changed, when the coins
/// do not cover it; one experience point per paid play; saved in the same step) and credits (capped at
/// what a balance can hold, with a warning for what did not fit; saved). <see cref="Balance"/> is the
/// settled count; <see cref="ShownBalance"/> is what the readouts show, which a machine may hold back
/// while its animation catches up with money already settled, and then <see cref="Show"/>s.
/// </summary>
public sealed class Wallet
{
    /// <summary>The inventory the wallet sits on: the coins, the experience ("xp") and the level ("level").</summary>
    public const string CurrencyInventoryName = "currency";

    /// <summary>The inventory item of the coins.</summary>
    public const string CoinItem = "coin";

    /// <summary>The inventory item of the experience.</summary>
    public const string XpItem = "xp";

    private readonly Inventory _currency;
    private readonly Func<bool> _save;

    /// <param name="currency">The "currency" inventory, the only owner of the coins.</param>
    /// <param name="save">Writes the profile in one step; false when it could not be written.</param>
    public Wallet(Inventory currency, Func<bool> save)
    {
        ArgumentNullException.ThrowIfNull(currency);
        ArgumentNullException.ThrowIfNull(save);
        (_currency, _save) = (currency, save);
        Balance = new Bindable<long>(currency.GetCount(CoinItem));
        ShownBalance = new Bindable<long>(Balance.Value);
    }

    /// <summary>The settled coin count, as saved.</summary>
    public Bindable<long> Balance { get; }

    /// <summary>The coin count the readouts show.</summary>
    public Bindable<long> ShownBalance { get; }

    /// <summary>The inventory behind the wallet, for the experience and level that live beside the coins.</summary>
    public Inventory Currency => _currency;

    /// <summary>True while a movement is not yet on disk because its save failed; the next save takes it along.</summary>
    public bool SavePending { get; private set; }

    /// <summary>Coins that can still be credited before the balance is at its top.</summary>
    public long Room => CoinMath.Room(_currency.GetCount(CoinItem));

    /// <summary>
    /// Takes <paramref name="amount"/> coins and adds <paramref name="xp"/> experience, shown at once and saved
    /// in the same step; false, with nothing changed, when the balance does not cover the amount. A play whose
    /// outcome is decided in the same call passes <paramref name="saveWithCredit"/>: the charge then goes to
    /// disk with the <see cref="Credit"/> that settles the play, so no kill can land between a stored charge
    /// and its pay.
    /// </summary>
    public bool TryCharge(long amount, long xp = 1, bool saveWithCredit = false)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(amount);
        ArgumentOutOfRangeException.ThrowIfNegative(xp);
        if (!Take(amount))
        {
            return false;
        }

        if (xp > 0)
        {
            // The experience is announced: the level follows it.
            _currency.Add(XpItem, Math.Min(xp, long.MaxValue - _currency.GetCount(XpItem)));
        }

        Settle(show: true, save: !saveWithCredit);
        SavePending |= saveWithCredit;
        return true;
    }

    /// <summary>
    /// Takes a stake out of the balance, shown at once but not saved: the credit that settles the stake's
    /// outcome saves both, so a kill before then restarts with the coins. False, with nothing changed, when
    /// the balance does not cover it.
    /// </summary>
    public bool TryTakeStake(long amount)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(amount);
        if (!Take(amount))
        {
            return false;
        }

        Settle(show: true, save: false);
        return true;
    }

    /// <summary>
    /// Credits <paramref name="amount"/> coins, or what still fits below the top of the range (with a warning
    /// naming <paramref name="reason"/>), and saves. When <paramref name="show"/> is false the readouts keep
    /// the old balance until <see cref="Show"/>: a machine shows its win when its animation gets there.
    /// Returns what was credited.
    /// </summary>
    public long Credit(long amount, string reason, bool show = true)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(amount);
        ArgumentNullException.ThrowIfNull(reason);
        var paid = Math.Min(amount, Room);
        if (paid < amount)
        {
            Log.Warning(string.Create(CultureInfo.InvariantCulture, $"The balance is at the top of its range: {reason} pays {paid} of {amount} coins."));
        }

        if (paid > 0)
        {
            _currency.AddSilently(CoinItem, paid);
        }

        Settle(show);
        return paid;
    }

    /// <summary>Brings the readouts to the settled balance.</summary>
    public void Show() => ShownBalance.Value = Balance.Value;

    /// <summary>Saves again when the last save failed; true when nothing is left unsaved.</summary>
    public bool RetrySave()
    {
        if (SavePending)
        {
            SavePending = !_save();
        }

        return !SavePending;
    }

    /// <summary>Takes up a balance the profile load wrote straight into the inventory.</summary>
    public void Reload()
    {
        Balance.Value = _currency.GetCount(CoinItem);
        Show();
    }

    // The coins move silently: the readouts follow the shown balance, not the inventory's announcements.
    private bool Take(long amount)
    {
        if (_currency.GetCount(CoinItem) < amount)
        {
            return false;
        }

        if (amount > 0)
        {
            _currency.RemoveSilently(CoinItem, amount);
        }

        return true;
    }

    private void Settle(bool show, bool save = true)
    {
        Balance.Value = _currency.GetCount(CoinItem);
        if (show)
        {
            Show();
        }

        if (save)
        {
            SavePending = !_save();
        }
    }
}

using RoyalDraw.Engine.Diagnostics;
using RoyalDraw.Engine.Scene;
using RoyalDraw.Game.Core.Events;

namespace RoyalDraw.Game.Economy;

/// <summary>
/// A named table of items to signed 64-bit counts, never negative, that announces every change with
/// <see cref="EngineEvents.ResourceChanged"/>. The "currency" inventory is the only owner of the
/// coin balance, the experience and the level. The counts live in the component itself, so an inventory
/// works from the moment it is made, in a running world or not.
/// </summary>
public class Inventory : Component, IUserBlobCallbacks, IUserBlobCallbacksUniqueIdentifier
{
    private const string PositiveAmountMessage = "must be a positive value";

    private readonly string _name;
    private readonly List<string> _initialKeys;
    private readonly List<long> _initialValues;
    private readonly Dictionary<string, long> _inventory = new(StringComparer.Ordinal);

    public Inventory()
        : this(string.Empty)
    {
    }

    /// <summary>An inventory named <paramref name="name"/> holding the starting items, paired by index.</summary>
    public Inventory(string name, IReadOnlyList<string>? initialKeys = null, IReadOnlyList<long>? initialValues = null)
    {
        ArgumentNullException.ThrowIfNull(name);
        _name = name;
        _initialKeys = initialKeys == null ? [] : [.. initialKeys];
        _initialValues = initialValues == null ? [] : [.. initialValues];
        if (_initialKeys.Count != _initialValues.Count)
        {
            throw new ArgumentException($"The inventory {name} has {_initialKeys.Count} starting items but {_initialValues.Count} starting amounts.", nameof(initialValues));
        }

        for (var i = 0; i < _initialKeys.Count; i++)
        {
            AddSilently(_initialKeys[i], _initialValues[i]);
        }
    }

    public string UniqueIdentifier => _name;

    public string GetName() => _name;

    /// <summary>The item's count; 0 when the inventory does not hold it.</summary>
    public long GetCount(string itemName)
    {
        ArgumentNullException.ThrowIfNull(itemName);
        return _inventory.GetValueOrDefault(itemName);
    }

    /// <summary>Adds <paramref name="amount"/> (0 allowed), creating the item when absent, then announces the new count.</summary>
    public void Add(string itemName, long amount)
    {
        var count = AddCore(itemName, amount);
        EngineEvents.RaiseResourceChanged(_name, itemName, count, amount);
    }

    /// <summary>Adds without announcing the change.</summary>
    public void AddSilently(string itemName, long amount) => AddCore(itemName, amount);

    /// <summary>Sets the count without announcing it; the profile load uses this.</summary>
    public void SetValueSilently(string itemName, long amount)
    {
        Validate(itemName, amount);
        Log.Info("SetValueSilently " + itemName + " " + amount);
        if (_inventory.ContainsKey(itemName))
        {
            Log.Info("set inventory " + itemName + " " + amount);
        }
        else
        {
            Log.Info("create and set inventory " + itemName + " " + amount);
        }

        _inventory[itemName] = amount;
    }

    /// <summary>
    /// Removes <paramref name="amount"/> and announces the new count with the change (−amount). Taking the whole
    /// count deletes the item, which then reads 0; that announcement carries 0 and 0, as readers of the event expect.
    /// </summary>
    public void Remove(string itemName, long amount)
    {
        var count = RemoveCore(itemName, amount);
        var deleted = !_inventory.ContainsKey(itemName);
        EngineEvents.RaiseResourceChanged(_name, itemName, count, deleted ? 0 : -amount);
    }

    /// <summary>Removes without announcing the change.</summary>
    public void RemoveSilently(string itemName, long amount) => RemoveCore(itemName, amount);

    /// <summary>
    /// True when the inventory holds every (item, amount) pair. An item named in several pairs must cover
    /// their sum, as <see cref="DeductInventory"/> takes them one after the other.
    /// </summary>
    public bool CheckInventory(IEnumerable<KeyValuePair<string, long>> items)
    {
        ArgumentNullException.ThrowIfNull(items);
        return CanPay([.. items]);
    }

    /// <summary>
    /// Takes every (item, amount) pair, in order, with one announcement each, or nothing at all: when the
    /// inventory cannot pay every pair it returns false and changes nothing. Bets are charged this way.
    /// </summary>
    public bool DeductInventory(IEnumerable<KeyValuePair<string, long>> items)
    {
        ArgumentNullException.ThrowIfNull(items);

        // Read the pairs once: a lazy sequence could yield other pairs the second time.
        KeyValuePair<string, long>[] pairs = [.. items];
        if (!CanPay(pairs))
        {
            return false;
        }

        foreach (var (itemName, amount) in pairs)
        {
            Remove(itemName, amount);
        }

        return true;
    }

    public Dictionary<string, long> GetBlobDataToSave() => new(_inventory, StringComparer.Ordinal);

    /// <summary>Replaces the contents with the table's entries; a table with a negative count changes nothing.</summary>
    public void RestoreFromBlobData(IReadOnlyDictionary<string, long> data)
    {
        ArgumentNullException.ThrowIfNull(data);
        foreach (var (itemName, amount) in data)
        {
            Validate(itemName, amount);
        }

        _inventory.Clear();
        foreach (var (itemName, amount) in data)
        {
            _inventory[itemName] = amount;
        }
    }

    private static void Validate(string itemName, long amount)
    {
        ArgumentNullException.ThrowIfNull(itemName);
        if (amount < 0)
        {
            throw new ArgumentOutOfRangeException(nameof(amount), PositiveAmountMessage);
        }
    }

    private long AddCore(string itemName, long amount)
    {
        Validate(itemName, amount);
        var current = _inventory.GetValueOrDefault(itemName);

        // A count past the 64-bit range would wrap to a negative balance; refuse the award instead.
        if (amount > long.MaxValue - current)
        {
            throw new OverflowException($"Inventory contains {current} {itemName} items.  Cannot add {amount}.");
        }

        var count = current + amount;
        _inventory[itemName] = count;
        return count;
    }

    private long RemoveCore(string itemName, long amount)
    {
        Validate(itemName, amount);
        if (!_inventory.TryGetValue(itemName, out var count))
        {
            throw new InvalidOperationException(itemName + " not found in inventory.");
        }

        if (count > amount)
        {
            _inventory[itemName] = count - amount;
            return count - amount;
        }

        if (count == amount)
        {
            _inventory.Remove(itemName);
            return 0;
        }

        throw new InvalidOperationException("Inventory contains " + count + " " + itemName + " items.  Cannot remove " + amount + ".");
    }

    private bool CanPay(KeyValuePair<string, long>[] pairs)
    {
        foreach (var (itemName, amount) in pairs)
        {
            Validate(itemName, amount);
        }

        if (pairs.Length == 1)
        {
            return GetCount(pairs[0].Key) >= pairs[0].Value;
        }

        var totals = new Dictionary<string, long>(StringComparer.Ordinal);
        foreach (var (itemName, amount) in pairs)
        {
            var total = totals.GetValueOrDefault(itemName);
            if (amount > long.MaxValue - total)
            {
                return false;
            }

            totals[itemName] = total + amount;
        }

        foreach (var (itemName, total) in totals)
        {
            if (GetCount(itemName) < total)
            {
                return false;
            }
        }

        return true;
    }
}

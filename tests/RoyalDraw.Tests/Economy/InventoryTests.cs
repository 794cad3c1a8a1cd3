/*
 * Checks the counting rules of Inventory: adding, removing, silent changes, checks, charges, and
 * saving and restoring. The constructor hooks a recorder to the static ResourceChanged event, and
 * the tests compare the recorded tuples with the counts and with the saved data, which also shows
 * whether an item exists at count zero. Calls that must be refused end in AssertUntouched, which
 * demands the starting contents and no announcement. Dispose has to unhook the recorder, since the
 * event outlives the test instance.
 */
using RoyalDraw.Engine.Hosting;
using RoyalDraw.Engine.Scene;
using RoyalDraw.Game.Core.Events;
using RoyalDraw.Game.Economy;

namespace RoyalDraw.Tests.Economy;

public sealed class InventoryTests : IDisposable
{
    /// <summary>
    /// Supplies the log capture; no test here places an inventory in its world.
    /// </summary>
    private readonly HeadlessHost _host = new();
    /// <summary>
    /// Tuples compare by value, so expected announcements can be written as literals. Amount is the
    /// count after the change, and Delta is negative for a removal.
    /// </summary>
    private readonly List<(string Inventory, string Item, long Amount, long Delta)> _events = [];
    /// <summary>
    /// The two lists are matched by position: coin 1000, xp 19. AssertUntouched repeats these
    /// numbers, so change both together.
    /// </summary>
    private readonly Inventory _currency = new("currency", ["coin", "xp"], [1000, 19]);

    public InventoryTests() => EngineEvents.ResourceChanged += OnResourceChanged;

    public void Dispose()
    {
        EngineEvents.ResourceChanged -= OnResourceChanged;
        _host.Dispose();
    }

    [Fact]
    public void StartingItemsAreThereWithoutAnnouncement()
    {
        Assert.Equal(1000, _currency.GetCount("coin"));
        Assert.Equal(19, _currency.GetCount("xp"));
        // An item that is not held counts as 0 instead of failing.
        Assert.Equal(0, _currency.GetCount("level"));
        Assert.Equal("currency", _currency.GetName());
        Assert.Equal("currency", _currency.UniqueIdentifier);
        Assert.Empty(_events);
    }

    [Fact]
    public void StartingListsOfDifferentLengthsAreRefused() =>
        Assert.Throws<ArgumentException>(() => new Inventory("currency", ["coin", "xp"], [1]));

    /// <summary>
    /// Adding 0 is still announced, and for an item not yet held it creates an entry with count 0,
    /// which the ContainsKey check confirms.
    /// </summary>
    [Theory]
    [InlineData("coin", 500, 1500)]
    [InlineData("coin", 0, 1000)]
    [InlineData("level", 1, 1)]
    [InlineData("level", 0, 0)]
    public void AddAnnouncesTheNewCountAndTheChange(string item, long amount, long expected)
    {
        _currency.Add(item, amount);

        Assert.Equal(expected, _currency.GetCount(item));
        Assert.Equal([("currency", item, expected, amount)], _events);
        Assert.True(_currency.GetBlobDataToSave().ContainsKey(item));
    }

    [Fact]
    public void ListenersSeeTheChangedCount()
    {
        long seen = -1;
        // Kept in a variable so that the same delegate can be removed again; a second lambda with
        // the same body would not match.
        Action<string, string, long, long> read = (_, _, _, _) => seen = _currency.GetCount("coin");
        EngineEvents.ResourceChanged += read;
        _currency.Add("coin", 1);
        EngineEvents.ResourceChanged -= read;

        // The handler reads 1001 from the inventory itself, so the count is stored before the
        // event is raised.
        Assert.Equal(1001, seen);
    }

    [Fact]
    public void RemoveAnnouncesTheNewCountAndTheChange()
    {
        _currency.Remove("coin", 400);

        Assert.Equal(600, _currency.GetCount("coin"));
        Assert.Equal([("currency", "coin", 600L, -400L)], _events);
    }

    [Fact]
    public void RemovingTheWholeCountDeletesTheItem()
    {
        _currency.Remove("coin", 1000);

        Assert.Equal(0, _currency.GetCount("coin"));
        Assert.False(_currency.GetBlobDataToSave().ContainsKey("coin"));

        // A deleted item is announced as amount 0 with change 0.
        Assert.Equal([("currency", "coin", 0L, 0L)], _events);
        // The entry is gone, so even removing 0 fails. This differs from an item added with 0,
        // which stays as an entry.
        Assert.Throws<InvalidOperationException>(() => _currency.Remove("coin", 0));
    }

    [Fact]
    public void SilentChangesAnnounceNothing()
    {
        _currency.AddSilently("coin", 5);
        // Taking the whole count deletes the entry here as well, just as the announced removal
        // does.
        _currency.RemoveSilently("xp", 19);
        _currency.SetValueSilently("level", 3);

        Assert.Equal(1005, _currency.GetCount("coin"));
        Assert.False(_currency.GetBlobDataToSave().ContainsKey("xp"));
        Assert.Equal(3, _currency.GetCount("level"));
        Assert.Empty(_events);
    }

    [Fact]
    public void SetValueSilentlyLogsWhetherItCreatedTheItem()
    {
        _currency.SetValueSilently("coin", 750);
        _currency.SetValueSilently("level", 0);

        Assert.Equal(750, _currency.GetCount("coin"));
        Assert.True(_currency.GetBlobDataToSave().ContainsKey("level"));
        // The second message of each pair tells the cases apart: coin was held and is set, level
        // was not and is created. Setting 0 creates an entry and does not delete one. The whole
        // log is compared, so an extra message would fail the test.
        Assert.Equal(
            ["SetValueSilently coin 750", "set inventory coin 750", "SetValueSilently level 0", "create and set inventory level 0"],
            _host.LogCapture.Messages);
        Assert.Empty(_events);
    }

    /// <summary>
    /// The string only labels the case in test output and failure messages. The DeductInventory
    /// case puts a payable xp pair before the bad one, so the refusal must come before anything is
    /// taken. long.MinValue is used because it cannot be negated within a long.
    /// </summary>
    public static TheoryData<string, Action<Inventory>> NegativeAmounts => new()
    {
        { "Add", i => i.Add("coin", -1) },
        { "AddSilently", i => i.AddSilently("coin", -1) },
        { "SetValueSilently", i => i.SetValueSilently("coin", -5) },
        { "Remove", i => i.Remove("coin", -1) },
        { "RemoveSilently", i => i.RemoveSilently("coin", long.MinValue) },
        { "CheckInventory", i => i.CheckInventory([new("coin", -1)]) },
        { "DeductInventory", i => i.DeductInventory([new("xp", 1), new("coin", -1)]) },
    };

    [Theory]
    [MemberData(nameof(NegativeAmounts))]
    public void ANegativeAmountIsRefusedAndChangesNothing(string operation, Action<Inventory> call)
    {
        var ex = Assert.Throws<ArgumentOutOfRangeException>(() => call(_currency));

        // Only the start is compared because .NET appends the parameter name to the message.
        Assert.StartsWith("must be a positive value", ex.Message);
        Assert.Equal("amount", ex.ParamName);
        AssertUntouched(operation);
    }

    /// <summary>
    /// Covers a null name on its own, a null name after a payable pair, and a null list of pairs;
    /// in each case nothing may have been taken.
    /// </summary>
    public static TheoryData<string, Action<Inventory>> MissingNames => new()
    {
        { "GetCount", i => i.GetCount(null!) },
        { "Add", i => i.Add(null!, 1) },
        { "AddSilently", i => i.AddSilently(null!, 1) },
        { "SetValueSilently", i => i.SetValueSilently(null!, 1) },
        { "Remove", i => i.Remove(null!, 1) },
        { "RemoveSilently", i => i.RemoveSilently(null!, 1) },
        { "DeductInventory", i => i.DeductInventory([new("coin", 1), new(null!, 1)]) },
        { "DeductInventory(null)", i => i.DeductInventory(null!) },
    };

    [Theory]
    [MemberData(nameof(MissingNames))]
    public void AMissingItemNameIsRefusedAndChangesNothing(string operation, Action<Inventory> call)
    {
        Assert.Throws<ArgumentNullException>(() => call(_currency));
        AssertUntouched(operation);
    }

    [Theory]
    [InlineData("level", 1, "level not found in inventory.")]
    [InlineData("coin", 1001, "Inventory contains 1000 coin items.  Cannot remove 1001.")]
    public void RemovingWhatIsNotHeldFailsAndChangesNothing(string item, long amount, string message)
    {
        // Both ways of removing share their checks and wording: an item not held is reported as
        // not found, and asking for 1001 of 1000 names both numbers.
        Assert.Equal(message, Assert.Throws<InvalidOperationException>(() => _currency.Remove(item, amount)).Message);
        Assert.Equal(message, Assert.Throws<InvalidOperationException>(() => _currency.RemoveSilently(item, amount)).Message);
        AssertUntouched("Remove");
    }

    [Fact]
    public void AnAwardPastTheLargestCountIsRefused()
    {
        // 1000 plus long.MaxValue does not fit in a long, and the sum must fail before it is
        // stored.
        Assert.Throws<OverflowException>(() => _currency.Add("coin", long.MaxValue));
        AssertUntouched("Add");

        _currency.SetValueSilently("level", long.MaxValue);
        // The limit applies to the sum, not to the stored count: long.MaxValue plus 0 still fits
        // and is accepted.
        _currency.Add("level", 0);
        Assert.Equal(long.MaxValue, _currency.GetCount("level"));
    }

    [Theory]
    [InlineData(1000, true)]
    [InlineData(999, true)]
    [InlineData(0, true)]
    [InlineData(1001, false)]
    public void CheckInventoryComparesEachCount(long coins, bool expected)
    {
        Assert.Equal(expected, _currency.CheckInventory([new("coin", coins), new("xp", 19)]));
        // An item not held is compared as 0, so needing one gem fails while needing none passes,
        // and an empty list has nothing to fail on.
        Assert.False(_currency.CheckInventory([new("coin", 1), new("gem", 1)]));
        Assert.True(_currency.CheckInventory([new("gem", 0)]));
        Assert.True(_currency.CheckInventory([]));
    }

    [Fact]
    public void ACheckOfTheSameItemTwiceNeedsTheirSum()
    {
        // 500 + 500 equals the 1000 held and passes, 600 + 600 = 1200 does not. Two long.MaxValue
        // would wrap round to -2 in plain long arithmetic and look payable, so the sum must be
        // guarded and give false, not an exception.
        Assert.True(_currency.CheckInventory([new("coin", 500), new("coin", 500)]));
        Assert.False(_currency.CheckInventory([new("coin", 600), new("coin", 600)]));
        Assert.False(_currency.CheckInventory([new("coin", long.MaxValue), new("coin", long.MaxValue)]));
    }

    [Fact]
    public void AChargeThatCannotBePaidChangesNothing()
    {
        // One coin short of the charge, to test the boundary.
        var inventory = new Inventory("currency", ["coin"], [499]);

        Assert.False(inventory.DeductInventory([new("coin", 500)]));

        Assert.Equal(499, inventory.GetCount("coin"));
        Assert.Empty(_events);
    }

    [Fact]
    public void APaidChargeTakesEveryPairInOrder()
    {
        Assert.True(_currency.DeductInventory([new("xp", 4), new("coin", 250), new("coin", 750)]));

        Assert.Equal(15, _currency.GetCount("xp"));
        Assert.Equal(0, _currency.GetCount("coin"));
        // Each pair is announced separately, even for the same item: xp 19 - 4 = 15, coin 1000 -
        // 250 = 750, and then 750 - 750 empties coin, which is announced as a deletion with 0 and
        // 0.
        Assert.Equal([("currency", "xp", 15L, -4L), ("currency", "coin", 750L, -250L), ("currency", "coin", 0L, 0L)], _events);
    }

    [Fact]
    public void AChargeNamingAnItemTwiceIsAllOrNothing()
    {
        // Each pair alone could be paid, together they cannot: nothing is taken.
        Assert.False(_currency.DeductInventory([new("xp", 1), new("coin", 600), new("coin", 600)]));
        AssertUntouched("DeductInventory");
    }

    [Fact]
    public void AChargeReadsItsPairsOnce()
    {
        var reads = 0;
        IEnumerable<KeyValuePair<string, long>> Pairs()
        {
            reads++;
            // The body runs anew on each enumeration, so a second reading would yield 5000, more
            // than the 1000 held. Checking and taking must therefore work from a single reading,
            // which leaves 1000 - 100 = 900.
            yield return new("coin", reads == 1 ? 100 : 5000);
        }

        Assert.True(_currency.DeductInventory(Pairs()));
        Assert.Equal(1, reads);
        Assert.Equal(900, _currency.GetCount("coin"));
    }

    [Fact]
    public void BlobDataIsACopyAndRestoreReplacesTheContents()
    {
        var saved = _currency.GetBlobDataToSave();
        saved["coin"] = 5;
        Assert.Equal(1000, _currency.GetCount("coin"));

        _currency.RestoreFromBlobData(new Dictionary<string, long> { ["coin"] = 42, ["level"] = 2 });
        // xp is absent afterwards, so restoring replaces the contents and does not merge into
        // them.
        Assert.Equal(new Dictionary<string, long> { ["coin"] = 42, ["level"] = 2 }, _currency.GetBlobDataToSave());

        // coin 7 is valid and comes before the negative xp, yet coin stays 42: the data is checked
        // in full before any of it is taken over.
        Assert.Throws<ArgumentOutOfRangeException>(() => _currency.RestoreFromBlobData(new Dictionary<string, long> { ["coin"] = 7, ["xp"] = -1 }));
        Assert.Equal(42, _currency.GetCount("coin"));
        Assert.Empty(_events);
    }

    [Fact]
    public void AnInventoryCountsOnAnObjectOutsideAnyWorld()
    {
        var player = new SceneObject(PlayerInventories.PlayerObjectName);
        // The object is in no world and no frame runs, so counting and announcing must not depend
        // on the component having been started.
        var doobers = player.AddComponent(new Inventory("doobers"));

        doobers.Add("coin", 25);
        doobers.Remove("coin", 25);

        Assert.Same(doobers, player.GetComponent<Inventory>());
        Assert.Equal([("doobers", "coin", 25L, 25L), ("doobers", "coin", 0L, 0L)], _events);
    }

    private void AssertUntouched(string operation)
    {
        // Requiring exactly two entries also catches an item that was created with count 0, which
        // GetCount could not tell from a missing one.
        Assert.True(
            _currency.GetBlobDataToSave() is { Count: 2 } items && items["coin"] == 1000 && items["xp"] == 19,
            operation + " changed the inventory");
        Assert.Empty(_events);
    }

    private void OnResourceChanged(string inventory, string item, long amount, long delta) => _events.Add((inventory, item, amount, delta));
}

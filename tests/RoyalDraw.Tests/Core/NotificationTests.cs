/*
 * Pins down how notifications are delivered: in subscription order, with defined results when
 * listeners subscribe, unsubscribe, raise again or throw during a raise. Listeners belong to the
 * world current on the calling thread, or to a process-wide hub when there is none. The
 * HeadlessHost built for each test supplies that world and the log capture, and most listeners
 * append to one shared list whose order is then compared. Tests that switch or clear the current
 * world put the host's world back before they go on with it.
 */
using RoyalDraw.Engine.Hosting;
using RoyalDraw.Engine.Scene;
using RoyalDraw.Game.Core.Config;
using RoyalDraw.Game.Core.Events;
using RoyalDraw.Game.Economy;
using RoyalDraw.Game.Store;

namespace RoyalDraw.Tests.Core;

public sealed class NotificationTests : IDisposable
{
    private readonly HeadlessHost _host = new();
    private readonly List<string> _calls = [];

    public void Dispose() => _host.Dispose();

    [Fact]
    public void RaisingWithoutListenersDoesNothing()
    {
        ZoGameNotifications.RaiseVideoPokerDealEvent();
        ZoEngineNotifications.RaiseResourceChanged("currency", "coin", 5, 5);
        Assert.Empty(_host.LogCapture.Entries);
    }

    [Fact]
    public void ListenersRunInSubscriptionOrderWithTheArguments()
    {
        var seen = new List<(string, string, long, long)>();
        // Each listener tags the first argument with its own name, so one comparison checks both
        // the order of calls and the values passed.
        Action<string, string, long, long> first = (i, n, a, d) => seen.Add(("first:" + i, n, a, d));
        Action<string, string, long, long> second = (i, n, a, d) => seen.Add(("second:" + i, n, a, d));
        ZoEngineNotifications.ResourceChanged += first;
        ZoEngineNotifications.ResourceChanged += second;

        ZoEngineNotifications.RaiseResourceChanged("currency", "coin", 1500, 500);

        Assert.Equal([("first:currency", "coin", 1500L, 500L), ("second:currency", "coin", 1500L, 500L)], seen);
    }

    /// <summary>
    /// The count goes from 0 to 2 with two subscriptions, then to 3 with one left. The last two
    /// removals take away that one and then find nothing, which is harmless, so the count stays at
    /// 3.
    /// </summary>
    [Fact]
    public void TwiceSubscribedIsCalledTwiceAndOneUnsubscribeLeavesOne()
    {
        ZoGameNotifications.VideoPokerDealEventHandler += OnDeal;
        ZoGameNotifications.VideoPokerDealEventHandler += OnDeal;
        ZoGameNotifications.RaiseVideoPokerDealEvent();
        Assert.Equal(2, _calls.Count);

        ZoGameNotifications.VideoPokerDealEventHandler -= OnDeal;
        ZoGameNotifications.RaiseVideoPokerDealEvent();
        Assert.Equal(3, _calls.Count);

        ZoGameNotifications.VideoPokerDealEventHandler -= OnDeal;
        ZoGameNotifications.VideoPokerDealEventHandler -= OnDeal;
        ZoGameNotifications.RaiseVideoPokerDealEvent();
        Assert.Equal(3, _calls.Count);
    }

    [Fact]
    public void UnsubscribeRemovesTheLastEqualListener()
    {
        // A new delegate over the same target and method is equal to the subscribed one.
        var other = new Recorder("other", _calls);
        ZoGameNotifications.SpinEventHandler += new Action(new Recorder("a", _calls).Record);
        var b = new Recorder("b", _calls);
        ZoGameNotifications.SpinEventHandler += b.Record;
        ZoGameNotifications.SpinEventHandler += other.Record;
        ZoGameNotifications.SpinEventHandler += b.Record;

        // The listeners are a, b, other, b. Removing the last equal one leaves a, b, other;
        // removing the first would have left a, other, b.
        ZoGameNotifications.SpinEventHandler -= new Action(b.Record);
        ZoGameNotifications.RaiseSpinEvent();

        Assert.Equal(["a", "b", "other"], _calls);
    }

    [Fact]
    public void AListenerThatUnsubscribesItselfDuringARaiseStopsHearingButTheRaiseGoesOn()
    {
        // Declared before the lambda is assigned, because the lambda captures this variable to
        // unsubscribe itself.
        Action? self = null;
        self = () =>
        {
            _calls.Add("self");
            ZoEngineNotifications.UIOpenMenuDialog -= self;
        };
        ZoEngineNotifications.UIOpenMenuDialog += self;
        ZoEngineNotifications.UIOpenMenuDialog += () => _calls.Add("after");

        // This raise still reaches the second listener although the first removes itself midway;
        // the next raise reaches only the second.
        ZoEngineNotifications.RaiseUIOpenMenuDialog();
        ZoEngineNotifications.RaiseUIOpenMenuDialog();

        Assert.Equal(["self", "after", "after"], _calls);
    }

    [Fact]
    public void ASubscriptionDuringARaiseCountsFromTheNextRaise()
    {
        ZoEngineNotifications.UIOpenPaytableDialog += () =>
        {
            _calls.Add("outer");
            // Every raise adds one more late listener. The one added in the first raise is heard
            // in the second, and the one added in the second would be heard only in a third.
            ZoEngineNotifications.UIOpenPaytableDialog += () => _calls.Add("late");
        };

        ZoEngineNotifications.RaiseUIOpenPaytableDialog();
        Assert.Equal(["outer"], _calls);

        ZoEngineNotifications.RaiseUIOpenPaytableDialog();
        Assert.Equal(["outer", "outer", "late"], _calls);
    }

    [Fact]
    public void ANestedRaiseCompletesBeforeTheNextOuterListener()
    {
        // As the level manager does: an experience change adds a level, which raises its own change.
        ZoEngineNotifications.ResourceChanged += (_, item, amount, _) =>
        {
            _calls.Add("first " + item + " " + amount);
            // Without this condition the level change would raise itself again without end, since
            // this listener hears its own nested raise.
            if (item == "xp")
            {
                ZoEngineNotifications.RaiseResourceChanged("currency", "level", 2, 1);
            }
        };
        ZoEngineNotifications.ResourceChanged += (_, item, amount, _) => _calls.Add("second " + item + " " + amount);

        // The xp change reaches the first listener, whose nested level change goes to both
        // listeners before the second one hears about xp.
        ZoEngineNotifications.RaiseResourceChanged("currency", "xp", 20, 1);

        Assert.Equal(["first xp 20", "first level 2", "second level 2", "second xp 20"], _calls);
    }

    [Fact]
    public void AFailingListenerIsLoggedAndTheOthersStillHear()
    {
        ZoEngineNotifications.Sound += _ => throw new InvalidOperationException("boom");
        ZoEngineNotifications.Sound += name => _calls.Add(name);

        // The exception must not come out of this call; it is logged with the event's name and its
        // own text, and the next listener still runs.
        ZoEngineNotifications.RaiseSound("sndTap");

        Assert.Equal(["sndTap"], _calls);
        Assert.True(_host.LogCapture.Contains("A listener of Sound"));
        Assert.True(_host.LogCapture.Contains("boom"));
    }

    [Fact]
    public void EachWorldKeepsItsOwnListeners()
    {
        ZoGameNotifications.MenuEventHandler += OnDeal;

        var other = new World();
        other.MakeCurrent();
        // The new world has no listeners yet, so this raise is silent even though OnDeal is
        // subscribed in the host's world.
        ZoGameNotifications.RaiseMenuEvent();
        ZoGameNotifications.MenuEventHandler += () => _calls.Add("other world");
        ZoGameNotifications.RaiseMenuEvent();
        Assert.Equal(["other world"], _calls);

        _host.World.MakeCurrent();
        ZoGameNotifications.RaiseMenuEvent();
        Assert.Equal(["other world", "deal"], _calls);
    }

    /// <summary>
    /// Each thread builds its own host and so has its own current world. The raise on the test
    /// thread may overlap with theirs, yet it adds one deal here and nothing to their counter,
    /// which ends at 4 threads times 1000 raises.
    /// </summary>
    [Fact]
    public void GamesOnOtherThreadsDoNotHearThisOne()
    {
        var heardElsewhere = 0;
        void RunOtherGame()
        {
            using var other = new HeadlessHost();
            // The counter is shared by the four threads, so it needs an atomic increment.
            ZoGameNotifications.BetMaxEventHandler += () => Interlocked.Increment(ref heardElsewhere);
            for (var i = 0; i < 1000; i++)
            {
                ZoGameNotifications.RaiseBetMaxEvent();
            }
        }

        ZoGameNotifications.BetMaxEventHandler += OnDeal;
        var threads = Enumerable.Range(0, 4).Select(_ => new Thread(RunOtherGame)).ToList();
        threads.ForEach(t => t.Start());
        ZoGameNotifications.RaiseBetMaxEvent();
        threads.ForEach(t => t.Join());

        Assert.Equal(["deal"], _calls);
        Assert.Equal(4000, heardElsewhere);
    }

    [Fact]
    public void SubscriptionsFromManyThreadsAreNeverLost()
    {
        var hub = _host.World;
        var count = 0;
        Action listener = () => Interlocked.Increment(ref count);
        var threads = Enumerable.Range(0, 8).Select(_ => new Thread(() =>
        {
            // The current world is set per thread, so without this call the new threads would not
            // subscribe in the host's world.
            hub.MakeCurrent();
            for (var i = 0; i < 500; i++)
            {
                ZoGameNotifications.LowerBetEventHandler += listener;
            }
        })).ToList();
        threads.ForEach(t => t.Start());
        threads.ForEach(t => t.Join());

        // Raised once, after all threads have joined. The same delegate was added 8 times 500
        // times, so a count below 4000 would mean that a concurrent subscription was lost.
        ZoGameNotifications.RaiseLowerBetEvent();

        Assert.Equal(4000, count);
    }

    [Fact]
    public void OutsideAnyWorldTheProcessWideListenersAreUsed()
    {
        World.ClearCurrent();
        try
        {
            Assert.Same(NotificationHub.ProcessWide, NotificationHub.Current);
            ZoGameNotifications.CompleteFreeSpinsEventHandler += OnDeal;
            ZoGameNotifications.RaiseCompleteFreeSpinsEvent();
            // The process-wide hub is not tied to this test's host, so a listener left on it could
            // be called by later code that runs outside a world.
            ZoGameNotifications.CompleteFreeSpinsEventHandler -= OnDeal;
            ZoGameNotifications.RaiseCompleteFreeSpinsEvent();
        }
        finally
        {
            // Restored even when an assertion fails, so the thread is not left without a world
            // when the host is disposed.
            _host.World.MakeCurrent();
        }

        // Back in the host's world, where OnDeal was never added, so the list keeps its single
        // entry.
        ZoGameNotifications.RaiseCompleteFreeSpinsEvent();
        Assert.Equal(["deal"], _calls);
    }

    [Fact]
    public void TheEventsOfOtherSubsystemsFollowTheSameRules()
    {
        var row = ZoConfig.Instance.GetProtoLevelForLevel(2)!;
        var manager = new ZoLevelManager();
        // The reference check shows that the listener receives the very manager passed to the
        // raise.
        ZoLevelManager.LevelUp += (m, r) => _calls.Add($"level {r.Level} {ReferenceEquals(m, manager)}");
        ZoPurchaseManager.OnPurchaseComplete += () => _calls.Add("purchase");

        ZoLevelManager.RaiseLevelUp(manager, row);
        ZoPurchaseManager.RaisePurchaseComplete();

        Assert.Equal(["level 2 True", "purchase"], _calls);
    }

    private void OnDeal() => _calls.Add("deal");

    /// <summary>
    /// Delegates are equal when target and method match, so separate instances keep their Record
    /// listeners apart although the method is the same.
    /// </summary>
    private sealed class Recorder(string name, List<string> calls)
    {
        public void Record() => calls.Add(name);
    }
}

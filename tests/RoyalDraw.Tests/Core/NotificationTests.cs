/*
 * Pins down how the static events deliver: in subscription order, from a listener list fixed when
 * the raise starts, with a failing listener logged and passed over. The events look global, but
 * subscriptions belong to the world current on the calling thread, or to a process-wide hub when
 * there is none. The host field therefore has to exist before a test subscribes, and a test that
 * switches worlds must make the host's world current again before using it. Many listeners write
 * to the shared _calls list, whose order is then asserted.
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
    /// <summary>
    /// xUnit builds a new instance of the class for each test, so neither recorded calls nor the
    /// host's listeners carry over.
    /// </summary>
    private readonly List<string> _calls = [];

    public void Dispose() => _host.Dispose();

    [Fact]
    public void RaisingWithoutListenersDoesNothing()
    {
        GameEvents.RaiseVideoPokerDealEvent();
        EngineEvents.RaiseResourceChanged("currency", "coin", 5, 5);
        Assert.Empty(_host.LogCapture.Entries);
    }

    [Fact]
    public void ListenersRunInSubscriptionOrderWithTheArguments()
    {
        var seen = new List<(string, string, long, long)>();
        Action<string, string, long, long> first = (i, n, a, d) => seen.Add(("first:" + i, n, a, d));
        Action<string, string, long, long> second = (i, n, a, d) => seen.Add(("second:" + i, n, a, d));
        EngineEvents.ResourceChanged += first;
        EngineEvents.ResourceChanged += second;

        EngineEvents.RaiseResourceChanged("currency", "coin", 1500, 500);

        Assert.Equal([("first:currency", "coin", 1500L, 500L), ("second:currency", "coin", 1500L, 500L)], seen);
    }

    [Fact]
    public void TwiceSubscribedIsCalledTwiceAndOneUnsubscribeLeavesOne()
    {
        GameEvents.VideoPokerDealEventHandler += OnDeal;
        GameEvents.VideoPokerDealEventHandler += OnDeal;
        GameEvents.RaiseVideoPokerDealEvent();
        Assert.Equal(2, _calls.Count);

        GameEvents.VideoPokerDealEventHandler -= OnDeal;
        GameEvents.RaiseVideoPokerDealEvent();
        Assert.Equal(3, _calls.Count);

        // One subscription is left, so the first line removes it and the second finds nothing,
        // which must not throw.
        GameEvents.VideoPokerDealEventHandler -= OnDeal;
        GameEvents.VideoPokerDealEventHandler -= OnDeal;
        GameEvents.RaiseVideoPokerDealEvent();
        Assert.Equal(3, _calls.Count);
    }

    [Fact]
    public void UnsubscribeRemovesTheLastEqualListener()
    {
        // A new delegate over the same target and method is equal to the subscribed one.
        var other = new Recorder("other", _calls);
        GameEvents.SpinEventHandler += new Action(new Recorder("a", _calls).Record);
        var b = new Recorder("b", _calls);
        GameEvents.SpinEventHandler += b.Record;
        // Shares the Record method with b but has another target, so it does not count as equal to
        // b's listener.
        GameEvents.SpinEventHandler += other.Record;
        GameEvents.SpinEventHandler += b.Record;

        // The list is a, b, other, b. Removing the last equal entry leaves a, b, other; removing
        // the first would have given a, other, b.
        GameEvents.SpinEventHandler -= new Action(b.Record);
        GameEvents.RaiseSpinEvent();

        Assert.Equal(["a", "b", "other"], _calls);
    }

    [Fact]
    public void AListenerThatUnsubscribesItselfDuringARaiseStopsHearingButTheRaiseGoesOn()
    {
        Action? self = null;
        self = () =>
        {
            _calls.Add("self");
            EngineEvents.UIOpenMenuDialog -= self;
        };
        EngineEvents.UIOpenMenuDialog += self;
        EngineEvents.UIOpenMenuDialog += () => _calls.Add("after");

        EngineEvents.RaiseUIOpenMenuDialog();
        EngineEvents.RaiseUIOpenMenuDialog();

        Assert.Equal(["self", "after", "after"], _calls);
    }

    [Fact]
    public void ASubscriptionDuringARaiseCountsFromTheNextRaise()
    {
        EngineEvents.UIOpenPaytableDialog += () =>
        {
            _calls.Add("outer");
            // Each run of the outer listener adds one more late listener. The second raise
            // therefore calls only the one added during the first; the one added during the second
            // waits for a third.
            EngineEvents.UIOpenPaytableDialog += () => _calls.Add("late");
        };

        EngineEvents.RaiseUIOpenPaytableDialog();
        Assert.Equal(["outer"], _calls);

        EngineEvents.RaiseUIOpenPaytableDialog();
        Assert.Equal(["outer", "outer", "late"], _calls);
    }

    [Fact]
    public void ANestedRaiseCompletesBeforeTheNextOuterListener()
    {
        // As the level manager does: an experience change adds a level, which raises its own change.
        EngineEvents.ResourceChanged += (_, item, amount, _) =>
        {
            _calls.Add("first " + item + " " + amount);
            // Limits the inner raise to xp. The level event comes back to this same listener,
            // which without the condition would raise again without end.
            if (item == "xp")
            {
                EngineEvents.RaiseResourceChanged("currency", "level", 2, 1);
            }
        };
        EngineEvents.ResourceChanged += (_, item, amount, _) => _calls.Add("second " + item + " " + amount);

        EngineEvents.RaiseResourceChanged("currency", "xp", 20, 1);

        // The inner raise reaches both listeners before the outer one goes on, so the second
        // listener hears level 2 ahead of the xp 20 that caused it.
        Assert.Equal(["first xp 20", "first level 2", "second level 2", "second xp 20"], _calls);
    }

    [Fact]
    public void AFailingListenerIsLoggedAndTheOthersStillHear()
    {
        // Subscribed first, so the other listener hears the sound only if the raise goes on after
        // this exception.
        EngineEvents.Sound += _ => throw new InvalidOperationException("boom");
        EngineEvents.Sound += name => _calls.Add(name);

        EngineEvents.RaiseSound("sndTap");

        Assert.Equal(["sndTap"], _calls);
        Assert.True(_host.LogCapture.Contains("A listener of Sound"));
        Assert.True(_host.LogCapture.Contains("boom"));
    }

    [Fact]
    public void EachWorldKeepsItsOwnListeners()
    {
        GameEvents.MenuEventHandler += OnDeal;

        var other = new World();
        other.MakeCurrent();
        // The new world has no listeners yet, so this raise reaches nobody, not even the OnDeal
        // held by the host's world.
        GameEvents.RaiseMenuEvent();
        GameEvents.MenuEventHandler += () => _calls.Add("other world");
        GameEvents.RaiseMenuEvent();
        Assert.Equal(["other world"], _calls);

        _host.World.MakeCurrent();
        GameEvents.RaiseMenuEvent();
        Assert.Equal(["other world", "deal"], _calls);
    }

    [Fact]
    public void GamesOnOtherThreadsDoNotHearThisOne()
    {
        var heardElsewhere = 0;
        void RunOtherGame()
        {
            // Constructing the host makes its world current on this thread only, so the four games
            // and the test's own do not share listeners.
            using var other = new HeadlessHost();
            // The four threads share this counter, so it is incremented atomically; 4 games with
            // 1000 raises each must give 4000.
            GameEvents.BetMaxEventHandler += () => Interlocked.Increment(ref heardElsewhere);
            for (var i = 0; i < 1000; i++)
            {
                GameEvents.RaiseBetMaxEvent();
            }
        }

        GameEvents.BetMaxEventHandler += OnDeal;
        var threads = Enumerable.Range(0, 4).Select(_ => new Thread(RunOtherGame)).ToList();
        threads.ForEach(t => t.Start());
        GameEvents.RaiseBetMaxEvent();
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
            // Points this thread at the shared world, so that the eight threads add to one list.
            // Eight times 500 subscriptions make 4000 calls from the single raise below.
            hub.MakeCurrent();
            for (var i = 0; i < 500; i++)
            {
                GameEvents.LowerBetEventHandler += listener;
            }
        })).ToList();
        threads.ForEach(t => t.Start());
        threads.ForEach(t => t.Join());

        GameEvents.RaiseLowerBetEvent();

        Assert.Equal(4000, count);
    }

    [Fact]
    public void OutsideAnyWorldTheProcessWideListenersAreUsed()
    {
        World.ClearCurrent();
        try
        {
            Assert.Same(NotificationHub.ProcessWide, NotificationHub.Current);
            GameEvents.CompleteFreeSpinsEventHandler += OnDeal;
            GameEvents.RaiseCompleteFreeSpinsEvent();
            // The process-wide hub outlives the test, so the listener is taken off again before
            // leaving it.
            GameEvents.CompleteFreeSpinsEventHandler -= OnDeal;
            GameEvents.RaiseCompleteFreeSpinsEvent();
        }
        finally
        {
            // Restores the world even after a failed assertion. The raise that follows goes to
            // that world, where nothing subscribed, so the one deal stays the only call.
            _host.World.MakeCurrent();
        }

        GameEvents.RaiseCompleteFreeSpinsEvent();
        Assert.Equal(["deal"], _calls);
    }

    [Fact]
    public void TheEventsOfOtherSubsystemsFollowTheSameRules()
    {
        var row = GameConfig.Instance.GetProtoLevelForLevel(2)!;
        var manager = new LevelManager();
        LevelManager.LevelUp += (m, r) => _calls.Add($"level {r.Level} {ReferenceEquals(m, manager)}");
        PurchaseManager.OnPurchaseComplete += () => _calls.Add("purchase");

        LevelManager.RaiseLevelUp(manager, row);
        PurchaseManager.RaisePurchaseComplete();

        Assert.Equal(["level 2 True", "purchase"], _calls);
    }

    private void OnDeal() => _calls.Add("deal");

    /// <summary>
    /// Recorders write to the list they are given, so the order of calls across different targets
    /// can be compared.
    /// </summary>
    private sealed class Recorder(string name, List<string> calls)
    {
        public void Record() => calls.Add(name);
    }
}

/*
 * Checks how a variant's return travels from a StrategyService to the lobby tiles and the table's
 * paytable, and what shows when it cannot be had. StoredReturns fills a temporary folder with
 * known returns, and StrategyServices.Use gives the world a service over that folder during
 * set-up. Answers come back through the world's queue, so the scene tests must step frames,
 * usually with Waits.Until, before they read a label. The queue test does without a scene: it
 * drives PendingReturns directly and pumps a ConcurrentQueue in place of the world's queue.
 */
using System.Collections.Concurrent;
using RoyalDraw.Engine.Diagnostics;
using RoyalDraw.Engine.Widgets;
using RoyalDraw.Game.Cards;
using RoyalDraw.Game.Lobby;
using RoyalDraw.Game.Strategy;
using RoyalDraw.Game.Table.Paytables;
using RoyalDraw.Tests.Lobby;
using RoyalDraw.Tests.Strategy;
using RoyalDraw.Tests.Support;

namespace RoyalDraw.Tests.InGame;

public sealed class ReturnDisplayTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance of the class for each test case, so each case gets its own
    /// folder, which Dispose deletes.
    /// </summary>
    private readonly StoredReturns _returns = new();

    public void Dispose() => _returns.Dispose();

    [Fact]
    public void Every_lobby_tile_shows_the_return_its_service_gives()
    {
        using var lobby = new LobbyGame(beforeBuild: world => StrategyServices.Use(world, _returns.Service(world))).EnterLobby();
        var tiles = lobby.Launcher.Tiles;
        // The returns arrive over several frames, so the test waits for the last tile before it
        // compares any.
        Assert.True(Waits.Until(lobby.Game.Host, () => tiles.Values.All(t => t.Return != null)), "Not every tile got its return.");

        foreach (var name in VariantCatalogue.ClassNames)
        {
            var expected = StoredReturns.ReturnOf(name);
            Assert.Equal(expected, tiles[name].Return!.Value, 12);
            // The expected text goes through the tile's own FormatReturn, so this checks that the
            // right value reaches the right tile, not how the number is rounded.
            Assert.Equal("RETURN " + VariantTile.FormatReturn(expected), tiles[name].ReturnLabel!.Text);
        }

        // Back in the lobby, the known returns show on the first frame.
        lobby.Launcher.SetReturn("JacksOrBetter", double.NaN);
        // The NaN set just before must be overwritten when the launcher comes back on; without it
        // the old value would still be there and the last assertion would prove nothing.
        lobby.Launcher.GameObject.SetActive(false);
        lobby.Launcher.GameObject.SetActive(true);
        Assert.Equal(StoredReturns.ReturnOf("JacksOrBetter"), tiles["JacksOrBetter"].Return!.Value, 12);
    }

    [Theory]
    [InlineData(false, "damaged tables")]
    [InlineData(true, "the work was cancelled")]
    public void A_return_that_fails_or_is_cancelled_shows_a_plain_line_on_its_tile_and_is_logged_once(bool cancelled, string reason)
    {
        const string broken = "DeucesWild";
        // The lookup throws for one name only, with the exception type picked by the case. A
        // stored return for that variant is in the folder as well, but the failing lookup keeps it
        // from reaching the tile.
        StrategyService Service(RoyalDraw.Engine.Scene.World world) => new(
            name => name != broken ? StrategyCatalogue.Get(name) : throw (cancelled ? new OperationCanceledException() : new InvalidDataException("damaged tables")),
            new ReturnStore(_returns.Folder),
            world.Post);
        // The capture starts before the lobby is built, so a failure logged while the tiles are
        // first filled is counted too.
        using var capture = Log.BeginCapture();
        using var lobby = new LobbyGame(beforeBuild: world => StrategyServices.Use(world, Service(world))).EnterLobby();
        var tiles = lobby.Launcher.Tiles;

        // This waits on IsPending and not on Return, because the broken tile never gets a return
        // and the wait would run out.
        Assert.True(Waits.Until(lobby.Game.Host, () => tiles.Values.All(t => !t.IsPending)), "A tile still waits for its return.");
        Assert.Equal(VariantTile.UnknownText, tiles[broken].ReturnLabel!.Text);
        Assert.True(tiles[broken].ReturnLabel!.GameObject.ActiveSelf);
        Assert.Null(tiles[broken].Return);
        Assert.All(tiles.Where(t => t.Key != broken), t => Assert.NotNull(t.Value.Return));

        // Back in the lobby the tile is not left waiting, and the work is not tried again.
        lobby.Launcher.GameObject.SetActive(false);
        lobby.Launcher.GameObject.SetActive(true);
        // A second attempt would need some frames to post its failure back; running them here
        // gives it the chance to show up in the log count below.
        lobby.Game.Host.RunFrames(30);
        Assert.False(tiles[broken].IsPending);
        Assert.Equal(VariantTile.UnknownText, tiles[broken].ReturnLabel!.Text);
        var logged = Assert.Single(capture.Messages, m => m.Contains("The return of " + broken, StringComparison.Ordinal));
        Assert.Contains(reason, logged, StringComparison.Ordinal);
    }

    [Theory]
    [InlineData("JacksOrBetter", 1)]
    [InlineData("DeucesWild", 10)]
    public void The_tables_paytable_shows_the_variants_return(string variant, int hands)
    {
        using var table = new TableGame(variant, hands, setUp: world => StrategyServices.Use(world, _returns.Service(world)));
        var label = table.Scene.PaytableView!.GameObject.Find(VideoPokerPaytableView.ReturnLabelName)!.GetComponent<Label>()!;
        // The label is empty until the return is in, so any text at all ends the wait.
        Assert.True(Waits.Until(table.Host, () => label.Text.Length > 0), "The paytable got no return.");
        Assert.Equal("RETURN " + VariantTile.FormatReturn(StoredReturns.ReturnOf(variant)), label.Text);
    }

    [Fact]
    public void Without_a_service_the_paytable_shows_no_return()
    {
        using var table = new TableGame();
        // There is no event to wait for when nothing should happen, so a few frames pass before
        // the label is read.
        table.Host.RunFrames(10);
        var label = table.Scene.PaytableView!.GameObject.Find(VideoPokerPaytableView.ReturnLabelName)!.GetComponent<Label>()!;
        Assert.Equal(string.Empty, label.Text);
    }

    [Fact]
    public void The_queue_works_out_one_variant_at_a_time_and_moves_on_past_one_that_fails()
    {
        var rules = new Dictionary<string, StrategyRules>
        {
            ["A"] = Named(SyntheticRules.Create(52, seed: 11), "A"),
            ["B"] = Named(SyntheticRules.Create(52, seed: 12), "B"),
            ["C"] = Named(SyntheticRules.Create(52, seed: 13), "C"),
        };
        var store = new ReturnStore(_returns.Folder);
        // Saved returns let the service answer without working anything out. The last two numbers
        // make the return: 1/2 for A, 3/4 for B and 5/8 for C.
        store.Save(rules["A"], new PaytableReturn("A", "A", 52, 1, 2, []));
        store.Save(rules["B"], new PaytableReturn("B", "B", 52, 3, 4, []));
        store.Save(rules["C"], new PaytableReturn("C", "C", 52, 5, 8, []));
        var posted = new ConcurrentQueue<Action>();
        var badAttempts = 0;
        // Bad is the only name asked for that has no rules, so its lookup throws, and the counter
        // shows how often the service tried it.
        var service = new StrategyService(
            name =>
            {
                if (rules.TryGetValue(name, out var r))
                {
                    return r;
                }

                Interlocked.Increment(ref badAttempts);
                throw new KeyNotFoundException(name);
            },
            store,
            posted.Enqueue);
        var queue = new PendingReturns(service, posted.Enqueue);
        var arrived = new List<string>();
        var failed = new List<string>();
        queue.Failed += failed.Add;
        // When A arrives, B must still be unknown to the service; if the queue had asked for both
        // at once, B could already be there.
        queue.Ready += r =>
        {
            // The next variant is asked for only after this one is in.
            Assert.False(service.TryGetReturn("B", out _) && r.ClassName == "A");
            arrived.Add(r.ClassName);
        };

        using var capture = Log.BeginCapture();
        queue.Want(["Bad", "A", "B"]);
        // A is already wanted, so this must add nothing. A second A would become the third arrival
        // and break the later check that the third is C.
        queue.Want(["A"]);
        Assert.True(RunUntil(() => arrived.Count == 2));

        Assert.Equal(["A", "B"], arrived);
        // B was saved as 3 out of 4, hence 0.75.
        Assert.Equal(0.75, queue.Known("B"));
        Assert.Equal(["Bad"], failed);
        Assert.True(queue.HasFailed("Bad"));

        // Asked for again, ahead of another, a variant that failed is not worked out again: the other comes in alone.
        queue.Want(["Bad", "C"]);
        // Two variants had arrived before, so the third arrival is the only one this call can
        // bring, and it must be C.
        Assert.True(RunUntil(() => arrived.Count == 3));
        Assert.Equal("C", arrived[^1]);
        // The lookup may run on a pool thread, which is why the counter is raised with Interlocked
        // and read with Volatile.
        Assert.Equal(1, Volatile.Read(ref badAttempts));
        Assert.Equal(["Bad"], failed);
        Assert.Single(capture.Messages, m => m.Contains("The return of Bad could not be worked out", StringComparison.Ordinal));

        // Runs the posted work on the test's own thread and then tests the condition, again and
        // again, until it holds or 30 seconds pass, when the result is false. Nothing posted runs
        // outside this loop, so arrivals can only show up during a call.
        bool RunUntil(Func<bool> done) => SpinWait.SpinUntil(
            () =>
            {
                while (posted.TryDequeue(out var work))
                {
                    work();
                }

                return done();
            },
            TimeSpan.FromSeconds(30));
    }

    /// <summary>
    /// Hands the rules their own rows back and changes just the names, so that the class name
    /// matches the key the lookup uses and the name the queue reports.
    /// </summary>
    private static StrategyRules Named(StrategyRules rules, string name) => rules.WithRows(rules.Rows, name, name);
}

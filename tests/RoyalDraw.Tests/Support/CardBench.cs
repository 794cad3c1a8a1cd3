/*
 * Sets up a headless world in which card and pile tests can run without the real artwork. The
 * constructor puts preferences and pictures in place before it adds the card factory and steps the
 * host.
 */
using RoyalDraw.Engine.Hosting;
using RoyalDraw.Engine.Scene;
using RoyalDraw.Engine.Storage;
using RoyalDraw.Game.Cards;
using RoyalDraw.Game.Core.Prefs;
using RoyalDraw.Game.Piles;

namespace RoyalDraw.Tests.Support;

/// <summary>A headless world with plain card pictures, a card factory and piles made on request.</summary>
internal sealed class CardBench : IDisposable
{
    public CardBench(params string[] missingPictures)
    {
        Host = new HeadlessHost();
        Store = new MemoryPreferenceStore();
        Preferences.Use(Host.World, Store);
        // Names listed in missingPictures, such as "Back_3", are left unregistered, so a test can
        // see how cards fare without them.
        PlainCardPictures.Register(Host.World.Assets, missingPictures);
        Table = Host.World.CreateRoot("Table");
        Factory = Table.AddComponent<CardFactory>();
        // Runs one frame with the factory present; piles added later through Pile have had no
        // frame until the test steps the host.
        Host.Step();
    }

    public HeadlessHost Host { get; }

    public World World => Host.World;

    public MemoryPreferenceStore Store { get; }

    public SceneObject Table { get; }

    public CardFactory Factory { get; }

    public T Pile<T>(string name)
        where T : Pile, new() => Table.AddChild(name).AddComponent<T>();

    public Card Card(Card.Suit suit, Card.Rank rank) => Factory.GetCard((int)suit, (int)rank);

    public void Dispose() => Host.Dispose();
}

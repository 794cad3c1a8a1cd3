using System.Globalization;
using System.Numerics;
using RoyalDraw.Engine.Diagnostics;
using RoyalDraw.Engine.Rendering;
using RoyalDraw.Engine.Scene;
using RoyalDraw.Engine.Widgets;
using RoyalDraw.Game.Cards;
using RoyalDraw.Game.Core;
using RoyalDraw.Game.Core.Prefs;

namespace RoyalDraw.Game.Piles;

/// <summary>
/// Makes the cards of a screen from the card template, with their face and back pictures from the
/// card picture folder. The screen that shows it last is the one <see cref="Instance"/> answers with.
/// </summary>
public sealed class CardFactory : Component
{
    /// <summary>The resource folder of every card face and back.</summary>
    public const string CardPath = "Images/CardTable/PlayingCards";

    /// <summary>The resource folder of the four-colour deck's faces and wild deuces, named as in <see cref="CardPath"/>.</summary>
    public const string FourColourCardPath = "Images/CardTable/PlayingCardsFourColour";

    /// <summary>The back shown when the player never chose one.</summary>
    public const string DefaultBack = "Back_5";

    /// <summary>The size of a card of the default template, in design units (the single-hand table's cards).</summary>
    public static readonly Vector2 CardSize = new(160f, 224f);

    /// <summary>Picture name (without the folder) to picture.</summary>
    public readonly Dictionary<string, Picture> CardSprites = new(StringComparer.Ordinal);

    /// <summary>Every picture loaded from <see cref="CardPath"/>.</summary>
    public readonly List<Picture> Sprites = [];

    /// <summary>The object new cards are copied from; when none is set, each card is a plain card of <see cref="CardSize"/>.</summary>
    public SceneObject? CardTemplate;

    /// <summary>The four-colour faces loaded so far, by picture name.</summary>
    private readonly Dictionary<string, Picture> _fourColourFaces = new(StringComparer.Ordinal);

    private readonly HashSet<string> _reportedBacks = new(StringComparer.Ordinal);
    private bool _loaded;

    /// <summary>Whether the player chose the four-colour deck; off in a profile that never set it. Read on every card made.</summary>
    public static bool FourColourDeckOn()
    {
        var store = Preferences.Store;
        return store.HasKey(ProfileKeys.VideoPokerFourColourDeck) && store.ReadFlag(ProfileKeys.VideoPokerFourColourDeck);
    }

    /// <summary>The card factory of the current world's screen on display, or null.</summary>
    public static CardFactory? Instance
    {
        get
        {
            var factory = WorldLocal.Get<CardFactory>();
            return factory is { IsDestroyed: false } ? factory : null;
        }

        private set => WorldLocal.Set(value);
    }

    /// <summary>A card object as the default template makes it: its picture filling its rectangle, face down.</summary>
    public static SceneObject BuildCardTemplate(Vector2 size)
    {
        var o = new SceneObject("Card") { Size = size };
        o.AddComponent<Image>();
        o.AddComponent<Card>();
        return o;
    }

    /// <summary>Loads every picture under the card folder once; the getters call it, so the order of start-up does not matter.</summary>
    public void LoadSprites()
    {
        if (_loaded)
        {
            return;
        }

        _loaded = true;
        var assets = World.Assets;
        var prefix = CardPath + "/";
        var paths = assets.Paths(prefix).ToList();

        // The pictures are drawn on first load; drawing them side by side keeps the first table's frame short.
        // The four-colour faces too, when the player dealt with them.
        var fourColour = FourColourDeckOn() ? assets.Paths(FourColourCardPath + "/").ToList() : [];
        Parallel.ForEach(paths.Concat(fourColour), path => assets.Load<Picture>(path));
        foreach (var path in paths)
        {
            if (assets.Load<Picture>(path) is { } picture)
            {
                Sprites.Add(picture);
                CardSprites[path[prefix.Length..]] = picture;
            }
        }
    }

    /// <summary>A new face-down card with the natural face "PlayingCards{suit}_{rank}" and the player's back.</summary>
    public Card GetCard(int suit, int rank) =>
        Make(suit, rank, string.Format(CultureInfo.InvariantCulture, "PlayingCards{0}_{1}", suit, rank));

    /// <summary>As <see cref="GetCard"/> with the wild face "PlayingCards{suit}_{rank}_WILD".</summary>
    public Card GetWild(int suit, int rank) =>
        Make(suit, rank, string.Format(CultureInfo.InvariantCulture, "PlayingCards{0}_{1}_WILD", suit, rank));

    /// <summary>Joker number 0 or 1, with the face "PlayingCardsJ_{number}".</summary>
    public Card GetJoker(int number) =>
        Make((int)Card.Suit.Joker, (int)Card.Rank.Joker, string.Format(CultureInfo.InvariantCulture, "PlayingCardsJ_{0}", number));

    /// <summary>The back picture of that name.</summary>
    public Picture GetBack(string backName)
    {
        ArgumentNullException.ThrowIfNull(backName);
        LoadSprites();
        if (CardSprites.TryGetValue(backName, out var back))
        {
            return back;
        }

        // A stored choice that names no picture (a damaged profile, a back that was removed) would leave
        // the deck unbuilt; the default back stands in and the choice is reported once.
        if (_reportedBacks.Add(backName))
        {
            Log.Warning("There is no card back named " + backName + "; " + DefaultBack + " is shown.");
        }

        return Sprite(DefaultBack);
    }

    /// <summary>A new face-down card with the same suit, rank, face and back as <paramref name="card"/>.</summary>
    public Card CopyCard(Card card)
    {
        ArgumentNullException.ThrowIfNull(card);
        var copy = NewCard();
        copy.Init((int)card.CardSuit, (int)card.CardRank, card.Front, card.Back);
        copy.FaceName = card.FaceName;
        return copy;
    }

    /// <summary>The card takes its face from the deck the player chose now (the four-colour switch may have changed since it was made) and redraws.</summary>
    public void Reface(Card card)
    {
        ArgumentNullException.ThrowIfNull(card);
        if (card.FaceName is { } name)
        {
            LoadSprites();
            card.Front = Face(name);
            card.SetTexture();
        }
    }

    protected override void Awake() => Instance = this;

    protected override void OnEnable() => Instance = this;

    protected override void Start() => LoadSprites();

    protected override void OnDestroy()
    {
        if (ReferenceEquals(WorldLocal.Get<CardFactory>(), this))
        {
            Instance = null;
        }
    }

    private Card Make(int suit, int rank, string faceName)
    {
        LoadSprites();
        var face = Face(faceName);
        var back = GetBack(CurrentBackName());
        var card = NewCard();
        card.Init(suit, rank, face, back);
        card.FaceName = faceName;
        return card;
    }

    /// <summary>The player's back choice, read on every call.</summary>
    private static string CurrentBackName()
    {
        var store = Preferences.Store;
        return store.HasKey(ProfileKeys.VideoPokerCardBack) ? store.GetString(ProfileKeys.VideoPokerCardBack) : DefaultBack;
    }

    /// <summary>The face picture of that name in the deck the player chose; a face the four-colour deck lacks (a joker) comes from the usual deck.</summary>
    private Picture Face(string name)
    {
        if (!FourColourDeckOn())
        {
            return Sprite(name);
        }

        if (!_fourColourFaces.TryGetValue(name, out var face))
        {
            var path = FourColourCardPath + "/" + name;
            face = World.Assets.Contains(path) ? World.Assets.Load<Picture>(path) ?? Sprite(name) : Sprite(name);
            _fourColourFaces[name] = face;
        }

        return face;
    }

    private Picture Sprite(string name) =>
        CardSprites.TryGetValue(name, out var picture)
            ? picture
            : throw new KeyNotFoundException($"There is no card picture {name} under {CardPath}.");

    private Card NewCard()
    {
        // A multi-hand deal makes thousands of cards; the plain card is put together directly rather than copied.
        var o = CardTemplate?.Clone() ?? BuildCardTemplate(CardSize);
        var card = o.GetComponent<Card>() ?? o.AddComponent<Card>();
        card.FrontVisible = false;
        card.Hold = false;
        return card;
    }
}

using System.Numerics;
using RoyalDraw.Engine.Rendering;
using RoyalDraw.Engine.Scene;
using RoyalDraw.Engine.Widgets;
using RoyalDraw.Game.Art;
using RoyalDraw.Game.Cards;
using RoyalDraw.Game.Core.Config;
using RoyalDraw.Game.Displays;
using RoyalDraw.Game.Piles;
using RoyalDraw.Game.UI;

namespace RoyalDraw.Game.Table.DoubleUp;

/// <summary>
/// The layout of the colour-or-suit double-up: a felt with the row of past cards and the deck, the stake,
/// RED and BLACK under what they pay, the four suits under what they pay, and TAKE WINNINGS.
/// </summary>
public static class DoubleUpGameDialogLayout
{
    public const string Path = "DoubleUpGameDialog";
    public const string Title = "DOUBLE UP";
    public const string RedButtonName = "RedButton";
    public const string BlackButtonName = "BlackButton";
    public const string HeartsButtonName = "HeartsButton";
    public const string DiamondsButtonName = "DiamondsButton";
    public const string ClubsButtonName = "ClubsButton";
    public const string SpadesButtonName = "SpadesButton";
    public const string TakeWinningsButtonName = "TakeWinningsButton";
    public const string CurrentWinLabelName = "CurrentWinLabel";
    public const string DoubleWinLabelName = "DoubleWinLabel";
    public const string QuadWinLabelName = "QuadWinLabel";

    private static readonly Vector2 Size = new(1100f, 680f);

    /// <summary>Where the deck lies; a right guess slides its card to the newest place of the row, 600 to the left.</summary>
    private static readonly Vector2 DeckAt = new(380f, -40f);

    public static SceneObject Build()
    {
        var (_, scaffold) = Controls.Dialog<Dialog>(Path, Title, Size);
        var root = scaffold.Root;
        var game = root.AddComponent<DoubleUpGameDialog>();
        game.DialogToClose = root;
        var assets = World.Current?.Assets;

        // The felt is scaled by the game at its start: to 1040 x 400 on the design screen.
        var felt = Controls.Child(root, "Background", new Frame(0f, 50f, MathF.Sqrt(1040f * Camera.DesignWidth / 2f), MathF.Sqrt(400f * Camera.DesignHeight / 2f)));
        var feltImage = felt.AddComponent<Image>();
        feltImage.Sprite = assets?.Load<Picture>(TableLayoutConstants.FeltPath);
        feltImage.Color = DefaultAppSpecificConstants.VideoPokerDefaultBackgroundColor;
        game.Background = felt;

        var waste = Controls.Child(root, "PastCards", new Frame(DeckAt.X - (PileWaste.Shift * DoubleUpGameDialog.PastCards), 150f, CardFactory.CardSize.X, CardFactory.CardSize.Y));
        game.WastePile = waste.AddComponent<PileWaste>();
        var deck = Controls.Child(root, "Deck", new Frame(DeckAt.X, DeckAt.Y, CardFactory.CardSize.X, CardFactory.CardSize.Y));
        deck.LocalScale = new Vector3(0.8f, 0.8f, 1f);
        game.DeckPile = deck.AddComponent<PileDeck>();

        Controls.Text(root, "StakeCaption", new Frame(-400f, 0f, 240f, 40f), "STAKE", fontSize: 30f, color: Color.White);
        game.CurrentWinLabel = Money(root, CurrentWinLabelName, -400f, -60f, 240f, 80f, 64f);

        game.DoubleWinLabel = Money(root, DoubleWinLabelName, -385f, -175f, 250f, 44f, 36f);
        Guess(root, RedButtonName, "RED", ButtonStyle.Red, -450f, game.OnRed);
        Guess(root, BlackButtonName, "BLACK", ButtonStyle.Grey, -320f, game.OnBlack);

        game.QuadWinLabel = Money(root, QuadWinLabelName, 45f, -175f, 500f, 44f, 36f);
        Guess(root, HeartsButtonName, "HEARTS", ButtonStyle.Red, -150f, game.OnHearts);
        Guess(root, DiamondsButtonName, "DIAMONDS", ButtonStyle.Red, -20f, game.OnDiamonds);
        Guess(root, ClubsButtonName, "CLUBS", ButtonStyle.Grey, 110f, game.OnClubs);
        Guess(root, SpadesButtonName, "SPADES", ButtonStyle.Grey, 240f, game.OnSpades);

        var take = Controls.Button(root, TakeWinningsButtonName, new Frame(430f, -230f, 200f, 80f), "TAKE WINNINGS", style: ButtonStyle.Green, fontSize: 26f, face: ButtonFace.Sliced).Button;
        take.OnClick.AddListener(game.OnTakeWinnings);

        // The game ends by its own buttons, so the frame's close button is not offered.
        scaffold.CloseButton.SetActive(false);
        return root;
    }

    private static Label Money(SceneObject root, string name, float x, float y, float width, float height, float size)
    {
        var label = Controls.Text(root, name, new Frame(x, y, width, height), "$1", fontSize: size, color: Palette.CounterYellow);
        label.OutlineColor = new Color(0f, 0f, 0f, 0.8f);
        label.OutlineWidth = 2f;
        return label;
    }

    private static void Guess(SceneObject root, string name, string caption, ButtonStyle style, float x, Action onClick) =>
        Controls.Button(root, name, new Frame(x, -230f, 120f, 80f), caption, style: style, fontSize: 22f, textColor: Color.White, face: ButtonFace.Sliced).Button.OnClick.AddListener(onClick);
}

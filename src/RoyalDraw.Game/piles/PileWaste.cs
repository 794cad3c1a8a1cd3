using System.Numerics;
using RoyalDraw.Engine.Rendering;
using RoyalDraw.Engine.Tweening;
using RoyalDraw.Game.Cards;
using RoyalDraw.Game.Core;

namespace RoyalDraw.Game.Piles;

/// <summary>The row of turned cards of a card game: shrunk to 0.7, shifting right as cards come.</summary>
public class PileWaste : Pile
{
    public const string FramePath = "Textures/frame1";

    /// <summary>How far the row shifts for each card after the first.</summary>
    public const float Shift = 100f;

    public const float CardScale = 0.7f;

    /// <summary>Puts the card on the pile at once; after <paramref name="delay"/> the row shifts right when it held cards already.</summary>
    public Timeline AddCardAnimated(Card card, float delay)
    {
        ArgumentNullException.ThrowIfNull(card);
        var hadCards = Cards.Count > 0;
        var line = World.Tweens.Timeline();
        line.AppendInterval(delay);
        if (hadCards)
        {
            line.Append(GameObject.TweenLocalX(GameObject.LocalX + Shift, 0.5f));
        }

        line.SetTarget(GameObject);
        Cards.Add(card);
        card.SetPile(this);
        return line;
    }

    /// <summary>Every card at (0.7, 0, 0) in the pile, the pile at x 200.7.</summary>
    public void LayoutDeck()
    {
        foreach (var card in Cards)
        {
            card.GameObject.LocalPosition = new Vector3(0.7f, 0f, 0f);
        }

        GameObject.LocalX = 200.7f;
    }

    public override void DrawDeck()
    {
        foreach (var card in Cards)
        {
            card.GameObject.LocalScale = new Vector3(CardScale, CardScale, CardScale);
        }
    }

    protected override void Awake() => Texture = AssetManager.Load<Picture>(FramePath) ?? Texture;
}

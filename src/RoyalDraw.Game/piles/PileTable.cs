namespace RoyalDraw.Game.Piles;

/// <summary>A column of the card table: the cards fan downwards, face-up cards further apart than face-down ones.</summary>
public class PileTable : Pile
{
    /// <summary>The step below a face-up card, as a share of the card's height.</summary>
    public const float FaceUpStep = 0.26f;

    /// <summary>The step below a face-down card, as a share of the card's height.</summary>
    public const float FaceDownStep = 0.09f;

    /// <summary>How much nearer the viewer each next card lies.</summary>
    public const float DepthStep = 0.001f;

    public override void DrawDeck()
    {
        var x = 0f;
        var y = 0f;
        var z = 0f;
        foreach (var card in Cards)
        {
            var o = card.GameObject;
            o.LocalPosition = new System.Numerics.Vector3(x, y, z);
            o.SetAsLastSibling();
            var height = o.Height * o.LocalScale.Y;
            y -= height * (card.FrontVisible ? FaceUpStep : FaceDownStep);
            z -= DepthStep;
        }
    }
}

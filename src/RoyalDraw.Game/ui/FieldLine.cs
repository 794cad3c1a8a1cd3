namespace RoyalDraw.Game.UI;

/// <summary>One drawn line of a field: where it starts in the text and how many characters it shows.</summary>
public readonly record struct FieldLine(int Start, int Length)
{
    public int End => Start + Length;
}

namespace RoyalDraw.Game.Core.Config;

/// <summary>A prototype that has an icon.</summary>
public interface IProtoItem
{
    string? Icon { get; }
}

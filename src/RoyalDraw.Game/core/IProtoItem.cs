namespace RoyalDraw.Game.Core;

/// <summary>A prototype that has an icon.</summary>
public interface IProtoItem
{
    string? icon { get; }
}

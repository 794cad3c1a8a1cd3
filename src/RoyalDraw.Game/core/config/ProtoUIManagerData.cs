namespace RoyalDraw.Game.Core.Config;

/// <summary>Resource paths of the dialog manager: the dialog catalogue it fills, and atlases (never set).</summary>
public sealed record ProtoUIManagerData : ProtoData
{
    public List<string> AtlasPaths { get; init; } = [];

    public List<string> DialogPaths { get; init; } = [];
}

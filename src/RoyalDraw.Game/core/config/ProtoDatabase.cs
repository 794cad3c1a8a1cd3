namespace RoyalDraw.Game.Core.Config;

/// <summary>The prototypes by id.</summary>
public sealed class ProtoDatabase
{
    public Dictionary<string, ProtoData> Datas { get; } = new(StringComparer.Ordinal);
}

namespace RoyalDraw.Game.Core.Config;

/// <summary>Base of every prototype record of the configuration data.</summary>
public record ProtoData
{
    /// <summary>Free-form data; no prototype sets it.</summary>
    public string? Data { get; init; }
}

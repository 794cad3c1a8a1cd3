using System.Text.Json;
using RoyalDraw.Engine.Diagnostics;

namespace RoyalDraw.Game.Core.Config;

/// <summary>The support part of the edition settings: the largest support award and the game the lobby promotes.</summary>
public sealed partial class EditionSettings
{
    /// <summary>The largest support award granted when the settings name none.</summary>
    public const long DefaultSupportAwardCap = 1_000_000;

    /// <summary>Coins one support award may carry at most; a larger award is refused.</summary>
    public long SupportAwardCap { get; private set; } = DefaultSupportAwardCap;

    /// <summary>The package name of the game the lobby's banner promotes, or empty for no banner link.</summary>
    public string PromotedGamePackage { get; private set; } = string.Empty;

    /// <summary>
    /// The https address of the page where players review this game, or empty when the edition has none; without
    /// one the review flow only thanks the player.
    /// </summary>
    public string ReviewPageAddress { get; private set; } = string.Empty;

    private void ReadSupportSettings(JsonElement? root)
    {
        if (root == null)
        {
            return;
        }

        if (root.Value.TryGetProperty(nameof(SupportAwardCap), out var cap))
        {
            if (cap.ValueKind == JsonValueKind.Number && cap.TryGetInt64(out var coins) && coins >= 0 && coins <= int.MaxValue)
            {
                SupportAwardCap = coins;
            }
            else
            {
                Log.Error($"The edition setting {nameof(SupportAwardCap)} ({cap.GetRawText()}) is not a whole number from 0 to {int.MaxValue}; {DefaultSupportAwardCap} is used.");
            }
        }

        if (root.Value.TryGetProperty(nameof(PromotedGamePackage), out _))
        {
            PromotedGamePackage = ReadString(root, nameof(PromotedGamePackage), BundleIdForm(), "a package name", secret: false);
        }

        if (root.Value.TryGetProperty(nameof(ReviewPageAddress), out _))
        {
            ReviewPageAddress = ReadString(root, nameof(ReviewPageAddress), LinkPrefixForm(), "a plain https address", secret: false);
        }
    }
}

using System.Numerics;
using RoyalDraw.Engine.Diagnostics;
using RoyalDraw.Engine.Scene;

namespace RoyalDraw.Game.UI;

/// <summary>
/// The reward pieces that fly to the HUD readouts. The packaging of an amount into pieces is here; the
/// pieces themselves are not built yet, so every piece is reported in the log and nothing is created.
/// </summary>
public sealed partial class ZoUIManager
{
    /// <summary>Seconds after which a reward piece flies to its readout by itself.</summary>
    public float DooberAutoCollectTime { get; set; } = 5f;

    public bool EnableDooberSize { get; set; } = true;

    public float DooberSize { get; set; } = 48f;

    /// <summary>Seconds before a HUD readout follows a reward.</summary>
    public float HudReadoutUpdateDelay { get; set; } = 1f;

    /// <summary>Pays <paramref name="amount"/> as pieces of <paramref name="packageAmount"/> each and one piece of the rest.</summary>
    public void AnimateBonusCollection(string resourceName, int amount, int packageAmount, Vector3 position)
    {
        foreach (var piece in Packages(amount, packageAmount))
        {
            CreateBonusResource(resourceName, piece, position);
        }
    }

    /// <summary>Pays experience as pieces, packaged as <see cref="AnimateBonusCollection"/> does.</summary>
    public void AnimateXpDrop(string resourceName, int amount, int packageAmount, Vector3 position)
    {
        foreach (var piece in Packages(amount, packageAmount))
        {
            CreateXpResource(resourceName, piece, position);
        }
    }

    /// <summary>The reward piece for <paramref name="amount"/>; not built yet: logged, and null.</summary>
    public SceneObject? CreateBonusResource(string resourceName, int amount, Vector3 position)
    {
        Log.Warning($"Reward pieces are not available yet: BonusDoober_{resourceName}_{amount} at {position} was not created.");
        return null;
    }

    /// <summary>The experience piece for <paramref name="amount"/>; not built yet: logged, and null.</summary>
    public SceneObject? CreateXpResource(string resourceName, int amount, Vector3 position)
    {
        Log.Warning($"Reward pieces are not available yet: Doober_{resourceName}_{amount} at {position} was not created.");
        return null;
    }

    /// <summary>
    /// The amounts of the pieces: amount div package pieces of the package, then the rest when above 0. A
    /// package of 0 or less cannot split anything, so the whole amount goes as one piece.
    /// </summary>
    public static List<int> Packages(int amount, int packageAmount)
    {
        var pieces = new List<int>();
        if (amount <= 0)
        {
            return pieces;
        }

        if (packageAmount <= 0)
        {
            Log.Warning($"A reward package of {packageAmount} cannot split {amount}; it goes as one piece.");
            pieces.Add(amount);
            return pieces;
        }

        for (var i = 0; i < amount / packageAmount; i++)
        {
            pieces.Add(packageAmount);
        }

        if (amount % packageAmount > 0)
        {
            pieces.Add(amount % packageAmount);
        }

        return pieces;
    }
}

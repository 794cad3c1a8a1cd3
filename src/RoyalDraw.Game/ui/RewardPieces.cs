using System.Numerics;
using RoyalDraw.Engine.Diagnostics;
using RoyalDraw.Engine.Input;
using RoyalDraw.Engine.Scene;

namespace RoyalDraw.Game.UI;

/// <summary>
/// The reward pieces that fly to the HUD readouts: an amount is packaged into pieces, each made of a marker
/// where the reward arose and a piece on the fly-off canvas that follows it until it sets off.
/// </summary>
public sealed class RewardPieces
{
    private readonly Func<SceneObject?> _canvas;

    /// <summary>Pieces on the fly-off canvas <paramref name="canvas"/> reads at each use.</summary>
    public RewardPieces(Func<SceneObject?> canvas) => _canvas = canvas;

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

    /// <summary>A coin (or other resource) piece for <paramref name="amount"/> at a world position; null when there is nowhere to put it.</summary>
    public SceneObject? CreateBonusResource(string resourceName, int amount, Vector3 position) =>
        CreatePiece("BonusDoober_" + resourceName + "_" + amount, resourceName, amount, position, autoCollectTime: null);

    /// <summary>An experience piece: the same as a coin piece, named "Doober_…", that sets off after 0.2 s.</summary>
    public SceneObject? CreateXpResource(string resourceName, int amount, Vector3 position) =>
        CreatePiece("Doober_" + resourceName + "_" + amount, resourceName, amount, position, autoCollectTime: 0.2f);

    private SceneObject? CreatePiece(string name, string resourceName, int amount, Vector3 position, float? autoCollectTime)
    {
        var canvas = _canvas();
        if (canvas == null)
        {
            Log.Warning($"There is no fly-off canvas; {name} is not shown.");
            return null;
        }

        // The marker holds the place where the reward arose; the piece follows it until it sets off.
        var entities = EntitiesManager.Instance;
        SceneObject marker;
        if (entities != null)
        {
            marker = entities.CreateMarkerObject(Vector3.Zero);
            marker.Name = RewardPiece.MarkerName;
            marker.WorldPosition = position;
        }
        else
        {
            marker = canvas.AddChild(RewardPiece.MarkerName);
            marker.WorldPosition = position;
        }

        var piece = canvas.AddChild(name);
        piece.WorldPosition = position;
        piece.AddComponent<HitArea>().Size = new Vector2(30f, 30f);
        piece.AddComponent<UIFollowTarget>().Target = marker;
        var resource = piece.AddComponent<RewardPiece>();
        resource.ResourceType = resourceName;
        resource.Amount = amount;
        resource.Marker = marker;
        if (autoCollectTime is { } seconds)
        {
            resource.DooberAutoCollectTime = seconds;
        }

        return piece;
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

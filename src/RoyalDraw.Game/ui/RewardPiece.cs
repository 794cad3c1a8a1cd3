using System.Numerics;
using RoyalDraw.Engine.Diagnostics;
using RoyalDraw.Engine.Input;
using RoyalDraw.Engine.Rendering;
using RoyalDraw.Engine.Scene;
using RoyalDraw.Engine.Tweening;
using RoyalDraw.Engine.Widgets;
using RoyalDraw.Game.Core;
using RoyalDraw.Game.Core.Audio;
using RoyalDraw.Game.Core.Config;
using RoyalDraw.Game.Economy;

namespace RoyalDraw.Game.UI;

/// <summary>
/// One reward piece: it pops out where the reward arose, and after a moment (or at a tap) flies to the HUD
/// readout of its resource, shrinks and is gone. The reward itself was credited and saved before the piece
/// was made; the piece only shows it, so a piece cut short by a screen change or a quit loses nothing.
/// </summary>
public class RewardPiece : Component, IPointerClickHandler
{
    public const string MarkerName = "DooberMarker";
    public const string PictureName = "Sprite";
    public const string TapSound = "sndDooberXP";
    public const float ShrinkTime = 0.3f;

    private Vector3[] _path = [];
    private float _flightTime;
    private bool _arrived;

    public string ResourceType { get; set; } = Wallet.CoinItem;

    public int Amount { get; set; } = 10;

    public float CollectionTime { get; set; } = 0.5f;

    public float DooberAutoCollectTime { get; set; } = 0.7f;

    public Color TextColor { get; set; } = Color.White;

    public bool DisperseOnMap { get; set; } = true;

    public bool IsCollectible { get; private set; } = true;

    public SceneObject? Sprite { get; private set; }

    public SceneObject? Marker { get; set; }

    public float AutoCollectTimeElapsed { get; private set; }

    /// <summary>The pieces of this world that have not started their flight, oldest first.</summary>
    public static IReadOnlyList<RewardPiece> ActiveDoobers => Active;

    private static List<RewardPiece> Active => WorldLocal.GetOrCreate(static () => new List<RewardPiece>());

    /// <summary>Sends every piece still waiting to its readout, then this one.</summary>
    public void ProximityCollect()
    {
        while (Active.Count > 0)
        {
            Active[0].Collect();
        }

        Collect();
    }

    public void OnPointerClick(PointerEventData e)
    {
        SoundManager.Instance?.PlaySoundEvent(TapSound);
        ProximityCollect();
    }

    /// <summary>Starts the flight to the readout; once only.</summary>
    public void Collect()
    {
        Active.Remove(this);
        if (!IsCollectible || Sprite == null)
        {
            return;
        }

        IsCollectible = false;
        if (GetComponent<HitArea>() is { } area)
        {
            area.Enabled = false;
        }

        if (GetComponent<UIFollowTarget>() is { } follow)
        {
            follow.Enabled = false;
        }

        var start = Sprite.WorldPosition;
        var end = Destination();
        end.Z = start.Z;
        var corner = Vector3.Lerp(new Vector3(end.X, start.Y, start.Z), new Vector3(start.X, end.Y, start.Z), 0.3f);
        _path = [start, corner, end];
        _flightTime = 0f;
    }

    /// <summary>Takes the piece and its marker away.</summary>
    public void Remove()
    {
        Active.Remove(this);
        Marker?.Destroy();
        if (!GameObject.IsDestroyed)
        {
            GameObject.Destroy();
        }
    }

    protected override void Start()
    {
        if (GameConfig.Instance?.GetDataByTypeAndId<ProtoInventoryItem>(ResourceType) == null)
        {
            Log.Warning("ZoDoober couldn't find inventory item for Resource Type " + ResourceType);
            Remove();
            return;
        }

        Sprite = GameObject.AddChild(PictureName);
        Sprite.Size = new Vector2(84f, 84f);
        var image = Sprite.AddComponent<Image>();
        image.Sprite = World.Assets.Load<Picture>("Images/Lobby/coin-icon");
        if (image.Sprite == null)
        {
            Log.Warning("failed to load sprite");
        }

        Active.Add(this);
        if (DisperseOnMap)
        {
            Disperse();
        }
        else
        {
            Collect();
        }
    }

    protected override void Update()
    {
        if (Sprite == null)
        {
            return;
        }

        if (GetComponent<HitArea>() is { } area)
        {
            area.Offset = new Vector2(Sprite.LocalPosition.X, Sprite.LocalPosition.Y);
        }

        AutoCollectTimeElapsed += World.Time.DeltaTime;
        if (IsCollectible && AutoCollectTimeElapsed > DooberAutoCollectTime)
        {
            Collect();
        }

        if (!IsCollectible && !_arrived)
        {
            Fly(World.Time.DeltaTime);
        }
    }

    protected override void OnDestroy()
    {
        Active.Remove(this);
        if (Marker is { IsDestroyed: false })
        {
            Marker.Destroy();
        }
    }

    private void Disperse()
    {
        var random = World.Random;
        var p = Sprite!.LocalPosition;
        var r = 100f + (100f * (float)random.NextDouble());
        var theta = (2.8274333f * (float)random.NextDouble()) - 1.9792033f;
        var o = new Vector3(1.5f * r * MathF.Sin(theta), -r - MathF.Cos(theta), p.Z);
        var l = p + (0.7f * (o - p));
        var m = (p + l) / 2f;
        var h = -(m.Y + o.Y);
        var s = 0.5f + (0.5f * (float)random.NextDouble());
        Sprite.TweenLocalY(h, 0.245f).WithEase(Ease.OutQuad);
        Sprite.TweenLocalX(l.X, 0.49f);
        Sprite.TweenScale(s, 0.245f).WithEase(Ease.OutQuad);
    }

    private void Fly(float deltaTime)
    {
        _flightTime += deltaTime;
        var t = CollectionTime <= 0f ? 1f : Math.Clamp(_flightTime / CollectionTime, 0f, 1f);
        Sprite!.WorldPosition = PointOnPath(t);
        if (t >= 1f)
        {
            OnReachHudReadout();
        }
    }

    private Vector3 PointOnPath(float t)
    {
        var first = Vector3.Distance(_path[0], _path[1]);
        var total = first + Vector3.Distance(_path[1], _path[2]);
        if (total <= 0f)
        {
            return _path[2];
        }

        var along = t * total;
        return along <= first
            ? Vector3.Lerp(_path[0], _path[1], first <= 0f ? 1f : along / first)
            : Vector3.Lerp(_path[1], _path[2], (along - first) / Math.Max(total - first, 1e-4f));
    }

    /// <summary>The piece has reached its readout: the amount was paid when the reward was decided, so it only shrinks away.</summary>
    private void OnReachHudReadout()
    {
        _arrived = true;
        Sprite!.TweenScale(0.2f, ShrinkTime).OnComplete(OnCollectAnimationComplete);
    }

    private void OnCollectAnimationComplete() => Remove();

    private Vector3 Destination()
    {
        var ui = DialogManager.Instance;
        if (ui?.Hud.CurrentHud?.GetHudDisplayForResourceName(ResourceType)?.DooberAnchor is { IsDestroyed: false } anchor)
        {
            return anchor.WorldPosition;
        }

        // No readout for this resource on display: the top-left corner of the screen.
        return new Vector3(-Camera.DesignWidth / 2f, Camera.DesignHeight / 2f, 0f);
    }
}

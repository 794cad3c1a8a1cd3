using RoyalDraw.Engine.Assets;
using RoyalDraw.Engine.Diagnostics;
using RoyalDraw.Engine.Rendering;
using RoyalDraw.Engine.Scene;
using RoyalDraw.Engine.Tweening;
using RoyalDraw.Game.Core.App;
using RoyalDraw.Game.Core.Config;
using RoyalDraw.Game.Services;

namespace RoyalDraw.Game.UI;

/// <summary>
/// The dialog manager: loads the catalogue of dialog layouts, spawns dialogs in full-screen containers on
/// the dialog canvas, animates them in and out, and tells the game when the interface is busy
/// (<see cref="EngineEvents.UIFrozen"/>). It also keeps the HUD layouts of the game states and
/// makes the reward pieces. Whoever builds the main scene sets the canvases before the first frame.
/// </summary>
public sealed partial class DialogManager : Component, IDialogManager
{
    /// <summary>The object whose camera the interface is drawn through.</summary>
    public const string MainCameraName = "Main Camera";

    public const string PopupContainerName = "Popup Container";

    /// <summary>The dialog layouts, in the order they are loaded.</summary>
    public static readonly IReadOnlyList<string> DialogCataloguePaths =
    [
        "PurchaseDialog",
        "SettingsDialog",
        "LevelUpDialog",
        "PaytableDialog",
        "MenuDialog",
        "DoubleUpGameDialog",
        "OutOfCoinsDialog",
        "PurchaseCompleteDialog",
        "FreeSpinsCompleteDialog",
        "AdminDialog",
        "BonusGameDialog",
        "BonusCompleteDialog",
        "BonusStartDialog",
        "AwardMessageDialog",
        "PokerBetSelectDialog",
        "CustomizeDialog",
        "ReviewPrePromptDialog",
        "ReviewHighDialog",
        "ReviewLowDialog",
        "WatchVideoPromptDialog",
        "SpecialOfferDialog",
        "Social/FacebookLoginCompleteDialog",
        "Social/FacebookLoginDialog",
        "Social/ReceiveGiftsDialog",
        "Social/SendGiftsDialog",
        "NewPlayerOfferDialog",
        "LastChanceOfferDialog",
        "VideoAwardDialog",
        "DailyBonusDialog",
        "BugReportDialog",
        "TrainerDialog",
    ];

    private readonly List<Dialog> _openDialogs = [];
    private readonly List<DialogLayout> _queuedDialogs = [];

    /// <summary>The manager of the current world, once one exists.</summary>
    public static DialogManager? Instance => WorldLocal.Get<DialogManager>();

    /// <summary>The camera of "Main Camera", looked up when the catalogue loads; the scene may set it earlier.</summary>
    public Camera? HudCamera { get; set; }

    /// <summary>Parent of the HUD layouts.</summary>
    public SceneObject? HudPanel { get; set; }

    /// <summary>Parent of the reward pieces.</summary>
    public SceneObject? DooberCanvas { get; set; }

    /// <summary>Parent of the dialog containers; newer containers draw above older ones.</summary>
    public SceneObject? DialogCanvas { get; set; }

    /// <summary>The shade behind modal dialogs.</summary>
    public SceneObject? CanvasModalLayer { get; set; }

    public Ease DialogOpenEase { get; set; } = Ease.InBounce;

    public UITransitionStyle DialogOpenTransition { get; set; } = UITransitionStyle.Zoom;

    public UIScreenAnchor DialogOpenStartScreenAnchor { get; set; } = UIScreenAnchor.Center;

    public UIScreenAnchor DialogOpenEndScreenAnchor { get; set; } = UIScreenAnchor.Center;

    public float DialogOpenDuration { get; set; } = 1f;

    public Ease DialogCloseEase { get; set; } = Ease.InBounce;

    public UITransitionStyle DialogCloseTransition { get; set; } = UITransitionStyle.Zoom;

    public UIScreenAnchor DialogCloseEndScreenAnchor { get; set; } = UIScreenAnchor.Center;

    public float DialogCloseDuration { get; set; } = 1f;

    /// <summary>The data the catalogue was loaded from.</summary>
    public ProtoUIManagerData? UIManagerData { get; private set; }

    /// <summary>The loaded catalogue, in catalogue order; layouts that did not load are missing.</summary>
    public List<DialogLayout> CustomDialogs { get; } = [];

    /// <summary>The dialogs from their spawn to the end of their exit animation, oldest first.</summary>
    public IReadOnlyList<Dialog> OpenDialogs => _openDialogs;

    public IReadOnlyList<DialogLayout> QueuedDialogs => _queuedDialogs;

    /// <summary>Dialogs opened and not yet closed; the interface is frozen while it is above 0.</summary>
    public int ActiveDialogCount { get; private set; }

    /// <summary>Loads the catalogue of dialog layouts: the last step of boot.</summary>
    public void LoadDialogCatalogue()
    {
        if (World.Find(MainCameraName)?.GetComponent<Camera>() is { } camera)
        {
            HudCamera = camera;
        }

        UIManagerData = new ProtoUIManagerData { DialogPaths = [.. DialogCataloguePaths] };
        CustomDialogs.Clear();
        var withoutLayout = new List<string>();
        foreach (var path in UIManagerData.DialogPaths)
        {
            // Not every dialog of the catalogue has its layout yet; those are reported together below.
            var template = AssetManager.Load<Template>(path);
            if (template == null)
            {
                withoutLayout.Add(path);
                continue;
            }

            var layout = DialogLayout.From(path, template);
            if (layout == null)
            {
                Log.Error("Could not load ZoDialog " + path);
                continue;
            }

            CustomDialogs.Add(layout);
        }

        if (withoutLayout.Count > 0)
        {
            Log.Warning($"{withoutLayout.Count} dialogs of the catalogue have no layout yet and will not open: {string.Join(", ", withoutLayout)}");
        }
    }

    /// <summary>The catalogue entry loaded from <paramref name="path"/>, or null.</summary>
    public DialogLayout? GetDialogLayout(string path) => CustomDialogs.Find(l => l.Path == path);

    protected override void Awake()
    {
        if (Instance == null)
        {
            WorldLocal.Set(this);

            // The boot loads the catalogue and the game states switch the HUD through the services.
            GameServices.Current.DialogManager ??= this;
        }
        else if (!ReferenceEquals(Instance, this))
        {
            Log.Error("More than one dialog manager; the first one stays in charge.");
        }
    }

    protected override void Start() => EnsureHudTable();

    protected override void OnDestroy()
    {
        if (ReferenceEquals(Instance, this))
        {
            WorldLocal.Set<DialogManager>(null);
            var services = GameServices.Current;
            if (ReferenceEquals(services.DialogManager, this))
            {
                services.DialogManager = null;
            }
        }
    }

    private static System.Numerics.Vector2 CanvasSize(SceneObject canvas) =>
        canvas.Size == default ? new System.Numerics.Vector2(Camera.DesignWidth, Camera.DesignHeight) : canvas.Size;
}

using RoyalDraw.Engine.Assets;
using RoyalDraw.Engine.Diagnostics;
using RoyalDraw.Engine.Input;
using RoyalDraw.Engine.Rendering;
using RoyalDraw.Engine.Scene;
using RoyalDraw.Engine.Tweening;
using RoyalDraw.Game.Core;
using RoyalDraw.Game.Core.Config;
using RoyalDraw.Game.Core.Events;
using RoyalDraw.Game.Core.Scenes;
using RoyalDraw.Game.Services;

namespace RoyalDraw.Game.UI;

/// <summary>
/// The dialog manager: loads the catalogue of dialog layouts, spawns dialogs in full-screen containers on
/// the dialog canvas, animates them in and out, and tells the game when the interface is busy
/// (<see cref="EngineEvents.UIFrozen"/>). Its collaborators keep the HUD layouts of the game states
/// (<see cref="Hud"/>), make the reward pieces (<see cref="Rewards"/>) and animate the dialogs in and out
/// (<see cref="Transitions"/>). Whoever builds the main scene sets the canvases before the first frame.
/// </summary>
public sealed class DialogManager : Component, IDialogManager
{
    /// <summary>The object whose camera the interface is drawn through.</summary>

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
        "AddressDialog",
    ];

    private readonly List<Dialog> _openDialogs = [];
    private readonly List<DialogLayout> _queuedDialogs = [];

    public DialogManager()
    {
        Hud = new HudSwitcher(() => HudPanel, () => GameObject);
        Rewards = new RewardPieces(() => DooberCanvas);
        Transitions = new DialogTransitions(() => World, () => HudCamera, FinishClose);
    }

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

    /// <summary>The HUD layouts of the game states, one on display.</summary>
    public HudSwitcher Hud { get; }

    /// <summary>The reward pieces that fly to the HUD readouts.</summary>
    public RewardPieces Rewards { get; }

    /// <summary>The open and close animations and the screen anchors they use.</summary>
    public DialogTransitions Transitions { get; }

    /// <summary>The data the catalogue was loaded from.</summary>
    public ProtoUIManagerData? UIManagerData { get; private set; }

    /// <summary>
    /// The loaded catalogue, in catalogue order: every path that has a layout. Whether a layout is a dialog,
    /// and which kind it carries, is found when it is first asked for (<see cref="DialogLayout.IsDialog"/>).
    /// </summary>
    public List<DialogLayout> CustomDialogs { get; } = [];

    /// <summary>The dialogs from their spawn to the end of their exit animation, oldest first.</summary>
    public IReadOnlyList<Dialog> OpenDialogs => _openDialogs;

    public IReadOnlyList<DialogLayout> QueuedDialogs => _queuedDialogs;

    /// <summary>Dialogs opened and not yet closed; the interface is frozen while it is above 0.</summary>
    public int ActiveDialogCount { get; private set; }

    /// <summary>Loads the catalogue of dialog layouts: the last step of boot.</summary>
    public void LoadDialogCatalogue()
    {
        if (World.Find(SceneNames.MainCamera)?.GetComponent<Camera>() is { } camera)
        {
            HudCamera = camera;
        }

        UIManagerData = new ProtoUIManagerData { DialogPaths = [.. DialogCataloguePaths] };
        CustomDialogs.Clear();
        var withoutLayout = new List<string>();
        foreach (var path in UIManagerData.DialogPaths)
        {
            // Not every dialog of the catalogue has its layout yet; those are reported together below. The
            // layouts that exist are built when first asked for: building a sample of each here was a
            // sixth of the start.
            if (DialogLayout.From(path, AssetManager.Load<Template>(path)) is { } layout)
            {
                CustomDialogs.Add(layout);
            }
            else
            {
                withoutLayout.Add(path);
            }
        }

        if (withoutLayout.Count > 0)
        {
            // Entries nothing opens yet: a note for the log, nothing the player starting the game needs to read.
            Log.Info($"{withoutLayout.Count} dialogs of the catalogue have no layout yet and will not open: {string.Join(", ", withoutLayout)}");
        }
    }

    /// <summary>The catalogue entry loaded from <paramref name="path"/> when it is a dialog, or null.</summary>
    public DialogLayout? GetDialogLayout(string path) => CustomDialogs.Find(l => l.Path == path) is { IsDialog: true } layout ? layout : null;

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

    /// <summary>Puts the HUD of a layout template on display (see <see cref="HudSwitcher.SwitchHUD(Template?)"/>).</summary>
    public void SwitchHUD(Template? hudLayout) => Hud.SwitchHUD(hudLayout);

    protected override void Start() => Hud.EnsureHudTable();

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

    /// <summary>
    /// Opens the first catalogue layout that carries a <typeparamref name="T"/> and returns that component
    /// of the new dialog for the caller to fill; null, with nothing opened, when no layout carries one.
    /// </summary>
    public T? OpenCustomDialog<T>()
        where T : class
    {
        var layout = LayoutOf<T>();
        if (layout == null)
        {
            Log.Warning("No dialog layout has a " + typeof(T).Name);
            return null;
        }

        return OpenDialog(layout)?.GetComponent<T>();
    }

    /// <summary>
    /// The first catalogue layout that carries a <typeparamref name="T"/>. A kind's own layout is named after
    /// it (SettingsDialog, Social/SendGiftsDialog) and is asked first, so opening a dialog builds no other
    /// layout's sample; the rest are asked in catalogue order.
    /// </summary>
    public DialogLayout? LayoutOf<T>()
        where T : class
    {
        var name = typeof(T).Name;
        var named = CustomDialogs.Find(l => l.Path.EndsWith(name, StringComparison.Ordinal) && (l.Path.Length == name.Length || l.Path[^(name.Length + 1)] == '/'));
        if (named != null && named.Carries<T>())
        {
            return named;
        }

        return CustomDialogs.Find(l => !ReferenceEquals(l, named) && l.Carries<T>());
    }

    public Dialog? OpenDialog(DialogLayout? layout) => OpenDialog(layout, false);

    /// <summary>Spawns the dialog now, or, queued, appends the layout to the queue and returns null.</summary>
    public Dialog? OpenDialog(DialogLayout? layout, bool isQueued)
    {
        if (!isQueued)
        {
            return SpawnDialog(layout);
        }

        if (layout != null)
        {
            _queuedDialogs.Add(layout);
        }

        CycleQueue();
        return null;
    }

    /// <summary>Closes the dialog the object belongs to.</summary>
    public void CloseDialog(SceneObject? dialog)
    {
        var zo = dialog?.GetComponentInParent<Dialog>();
        if (zo == null)
        {
            // Only spawned dialogs count towards the frozen interface, so anything else leaves the count alone.
            Log.Warning($"CloseDialog: {dialog?.Name ?? "nothing"} is not a dialog; nothing is closed.");
            return;
        }

        CloseDialog(zo);
    }

    /// <summary>
    /// Closes a dialog: it takes no more taps, plays its exit animation, its close callback runs at once,
    /// and the interface thaws when it was the last one open. A dialog that is closing or was never
    /// spawned here is left alone, so a double tap on a close button cannot close it twice.
    /// </summary>
    public void CloseDialog(Dialog dialog)
    {
        ArgumentNullException.ThrowIfNull(dialog);
        if (dialog.IsBeingClosed || !_openDialogs.Contains(dialog))
        {
            Log.Warning($"CloseDialog: {dialog.DialogIdentifier} is not open; the repeated close is ignored.");
            return;
        }

        dialog.IsBeingClosed = true;
        if (dialog.DialogContainer?.GetComponent<HitArea>() is { } blocker)
        {
            blocker.Enabled = false;
        }

        foreach (var area in dialog.GameObject.GetComponentsInChildren<HitArea>(includeInactive: true))
        {
            area.Enabled = false;
        }

        dialog.OpenAnimation?.Kill();
        dialog.OpenAnimation = null;
        var style = dialog.CloseTransitionStyle == UITransitionStyle.Default ? Transitions.CloseTransition : dialog.CloseTransitionStyle;
        var end = dialog.CloseEndScreenAnchor == UIScreenAnchor.Default ? Transitions.CloseEndScreenAnchor : dialog.CloseEndScreenAnchor;
        Transitions.TweenOut(dialog.GameObject, style, end);
        if (dialog.CloseDelegate is { } closed)
        {
            try
            {
                closed();
            }
            catch (Exception ex)
            {
                Log.Error($"The close callback of {dialog.DialogIdentifier} failed: {ex}");
            }
        }

        ActiveDialogCount--;
        CycleQueue();
        if (ActiveDialogCount <= 0)
        {
            EngineEvents.RaiseUIFrozen(false);
        }
    }

    /// <summary>Closes every open dialog, oldest first.</summary>
    public void CloseAllDialogs()
    {
        foreach (var dialog in _openDialogs.ToArray())
        {
            if (!dialog.IsBeingClosed)
            {
                CloseDialog(dialog);
            }
        }
    }

    private Dialog? SpawnDialog(DialogLayout? layout)
    {
        if (layout == null)
        {
            Log.Warning("Dialog layouts need a ZoDialog component.");
            return null;
        }

        if (DialogCanvas == null)
        {
            Log.Error("DialogCanvas must be set to open " + layout.Path);
            return null;
        }

        var container = DialogCanvas.AddChild(PopupContainerName);
        container.Size = CanvasSize(DialogCanvas);
        var copy = layout.Template.Instantiate(container);
        var dialog = copy.GetComponent<Dialog>();
        if (dialog == null)
        {
            container.Destroy();
            Log.Warning("Dialog layouts need a ZoDialog component: " + layout.Path);
            return null;
        }

        dialog.DialogContainer = container;
        var hitBox = copy.GetComponent<HitArea>() ?? copy.AddComponent<HitArea>();
        hitBox.Size = dialog.HitZone;
        hitBox.Offset = dialog.HitZoneOffset;

        if (dialog.IsModal || dialog.AnimateOnFocusOutside || dialog.DismissOnFocusOutside)
        {
            // Taps outside the dialog land on the container, never on what lies behind it.
            var full = Transitions.FullScreenDimensions;
            container.AddComponent<HitArea>().Size = new System.Numerics.Vector2(full.X, full.Y);
            if (dialog.IsModal && CanvasModalLayer != null)
            {
                CanvasModalLayer.SetActive(true);
            }

            if (dialog.DismissOnFocusOutside)
            {
                var dismiss = container.AddComponent<DismissDialogOnTap>();
                dismiss.Dialog = copy;
                dismiss.IsStrict = dialog.LetTouchFallThrough;
            }
            else if (dialog.AnimateOnFocusOutside)
            {
                container.AddComponent<AnimateDialogOnTap>().Dialog = dialog;
            }
        }

        var style = dialog.OpenTransitionStyle == UITransitionStyle.Default ? Transitions.OpenTransition : dialog.OpenTransitionStyle;
        var start = dialog.OpenStartScreenAnchor == UIScreenAnchor.Default ? Transitions.OpenStartScreenAnchor : dialog.OpenStartScreenAnchor;
        var end = dialog.OpenEndScreenAnchor == UIScreenAnchor.Default ? Transitions.OpenEndScreenAnchor : dialog.OpenEndScreenAnchor;
        if (dialog.OpenDuration != 0f)
        {
            dialog.OpenAnimation = Transitions.TweenIn(copy, style, start, end);
        }

        _openDialogs.Add(dialog);
        PlaceShade();
        ActiveDialogCount++;
        if (ActiveDialogCount == 1)
        {
            EngineEvents.RaiseUIFrozen(true);
        }

        EngineEvents.RaiseUIOpenDialog(dialog.DialogIdentifier);
        return dialog;
    }

    private void CycleQueue()
    {
        if (_queuedDialogs.Count > 0 && ActiveDialogCount <= 0)
        {
            var next = _queuedDialogs[0];
            _queuedDialogs.RemoveAt(0);
            SpawnDialog(next);
        }
    }

    /// <summary>The end of an exit animation: the dialog leaves the open list and its container goes.</summary>
    private void FinishClose(Dialog dialog)
    {
        _openDialogs.Remove(dialog);
        (dialog.DialogContainer ?? dialog.GameObject).Destroy();

        // The shade stays while another dialog is still on screen, even one that is itself on its way out.
        if (ActiveDialogCount <= 0 && _openDialogs.Count == 0)
        {
            CanvasModalLayer?.SetActive(false);
        }
        else
        {
            PlaceShade();
        }
    }

    /// <summary>
    /// Lays the one shade just under the newest modal dialog, so it dims the screen and every dialog below that one
    /// alike: a single title band and close button stand out, however many dialogs are stacked.
    /// </summary>
    private void PlaceShade()
    {
        if (CanvasModalLayer == null || CanvasModalLayer.Parent == null)
        {
            return;
        }

        var top = _openDialogs.LastOrDefault(d => d.IsModal && d.DialogContainer?.Parent == CanvasModalLayer.Parent);
        if (top?.DialogContainer is not { } container)
        {
            CanvasModalLayer.SetAsFirstSibling();
            return;
        }

        // Taken out first, the container's index is where the shade goes to lie right under it.
        CanvasModalLayer.SetAsLastSibling();
        CanvasModalLayer.SetSiblingIndex(container.SiblingIndex);
    }

    private static System.Numerics.Vector2 CanvasSize(SceneObject canvas) =>
        canvas.Size == default ? new System.Numerics.Vector2(Camera.DesignWidth, Camera.DesignHeight) : canvas.Size;
}

using RoyalDraw.Engine.Diagnostics;
using RoyalDraw.Engine.Input;
using RoyalDraw.Engine.Scene;
using RoyalDraw.Game.Core.Events;

namespace RoyalDraw.Game.UI;

/// <summary>Opening and closing dialogs: spawning in a container, the frozen count, the queue and the end of an exit.</summary>
public sealed partial class DialogManager
{
    /// <summary>
    /// Opens the first catalogue layout that carries a <typeparamref name="T"/> and returns that component
    /// of the new dialog for the caller to fill; null, with nothing opened, when no layout carries one.
    /// </summary>
    public T? OpenCustomDialog<T>()
        where T : class
    {
        var layout = CustomDialogs.Find(l => l.Carries<T>());
        if (layout == null)
        {
            Log.Warning("No dialog layout has a " + typeof(T).Name);
            return null;
        }

        return OpenDialog(layout)?.GetComponent<T>();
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
        var style = dialog.CloseTransitionStyle == UITransitionStyle.Default ? DialogCloseTransition : dialog.CloseTransitionStyle;
        var end = dialog.CloseEndScreenAnchor == UIScreenAnchor.Default ? DialogCloseEndScreenAnchor : dialog.CloseEndScreenAnchor;
        TweenOut(dialog.GameObject, style, end);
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
            var full = FullScreenDimensions;
            container.AddComponent<HitArea>().Size = new System.Numerics.Vector2(full.X, full.Y);
            if (dialog.IsModal && CanvasModalLayer != null)
            {
                CanvasModalLayer.SetActive(true);
                CanvasModalLayer.SetAsFirstSibling();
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

        var style = dialog.OpenTransitionStyle == UITransitionStyle.Default ? DialogOpenTransition : dialog.OpenTransitionStyle;
        var start = dialog.OpenStartScreenAnchor == UIScreenAnchor.Default ? DialogOpenStartScreenAnchor : dialog.OpenStartScreenAnchor;
        var end = dialog.OpenEndScreenAnchor == UIScreenAnchor.Default ? DialogOpenEndScreenAnchor : dialog.OpenEndScreenAnchor;
        if (dialog.OpenDuration != 0f)
        {
            dialog.OpenAnimation = TweenIn(copy, style, start, end);
        }

        _openDialogs.Add(dialog);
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
    }
}

using RoyalDraw.Engine.Diagnostics;
using RoyalDraw.Engine.Input;
using RoyalDraw.Engine.Scene;
using RoyalDraw.Game.Core.Events;

namespace RoyalDraw.Game.UI;

/// <summary>A tap area that asks for the settings dialog, which opens itself on the request.</summary>
public class TapOpenDialog : Component, IPointerClickHandler
{
    public void OnTouch()
    {
        Log.Info("Touch Settings. Try and open");
        EngineEvents.RaiseUIOpenSettingsDialog();
    }

    void IPointerClickHandler.OnPointerClick(PointerEventData e) => OnTouch();

    protected override void Awake()
    {
        if (GetComponent<HitArea>() == null)
        {
            AddComponent<HitArea>();
        }
    }
}

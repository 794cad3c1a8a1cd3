using RoyalDraw.Engine.Input;
using RoyalDraw.Engine.Scene;
using RoyalDraw.Game.Core.Events;

namespace RoyalDraw.Game.Table.Paytables;

/// <summary>A tap area on the paytable that asks for the paytable dialog.</summary>
public class TapOpenPaytableDialog : Component, IPointerClickHandler
{
    public void OnTouch() => EngineEvents.RaiseUIOpenPaytableDialog();

    void IPointerClickHandler.OnPointerClick(PointerEventData e) => OnTouch();

    protected override void Awake()
    {
        if (GetComponent<HitArea>() == null)
        {
            AddComponent<HitArea>();
        }
    }
}

using RoyalDraw.Engine.Diagnostics;
using RoyalDraw.Engine.Input;
using RoyalDraw.Engine.Scene;
using RoyalDraw.Game.Core.Events;

namespace RoyalDraw.Game.UI;

/// <summary>A tap area that asks for the purchase dialog, which opens itself on the request.</summary>
public class TapOpenPurchase : Component, IPointerClickHandler
{
    public void OnTouch()
    {
        Log.Info("Touch purcahse. Try and open");
        EngineEvents.RaiseUIOpenPurchaseDialog();
    }

    /// <summary>The same request from a game screen, sent as the purchase-menu event.</summary>
    public void OnGameScreenTouch()
    {
        Log.Info("Touch purcahse from game screen. Try and open");
        GameEvents.RaiseOpenPurchaseMenuEvent();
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

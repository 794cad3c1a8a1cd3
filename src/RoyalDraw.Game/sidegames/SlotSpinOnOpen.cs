using RoyalDraw.Engine.Scene;

namespace RoyalDraw.Game.SideGames;

/// <summary>Presses SPIN once on the slot machine as soon as its screen is up, then goes.</summary>
public sealed class SlotSpinOnOpen : Component
{
    protected override void Update()
    {
        if (World.FindComponent<SlotMachineScene>() is not { IsActiveAndEnabled: true } scene)
        {
            return;
        }

        scene.OnSpin();
        GameObject.Destroy();
    }
}

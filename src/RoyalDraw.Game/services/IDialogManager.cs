using RoyalDraw.Engine.Assets;

namespace RoyalDraw.Game.Services;

/// <summary>
/// The part of the dialog manager that the boot and the game states call: the dialog catalogue, loaded as
/// the last step of boot, and the HUD layout of the state on display.
/// </summary>
public interface IDialogManager
{
    void LoadDialogCatalogue();

    void SwitchHUD(Template? hudLayout);
}

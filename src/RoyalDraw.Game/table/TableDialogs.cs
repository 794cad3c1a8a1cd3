using RoyalDraw.Engine.Assets;
using RoyalDraw.Game.Table.DoubleUp;
using RoyalDraw.Game.Table.Hint;

namespace RoyalDraw.Game.Table;

/// <summary>Registers the dialogs the table opens (its menu, the trainer's warning, the double-up game) under their catalogue paths.</summary>
public static class TableDialogs
{
    public static void Register(AssetRegistry assets)
    {
        ArgumentNullException.ThrowIfNull(assets);
        assets.RegisterTemplateOnce(MenuDialogLayout.Path, MenuDialogLayout.Build);
        assets.RegisterTemplateOnce(TrainerDialogLayout.Path, TrainerDialogLayout.Build);
        assets.RegisterTemplateOnce(DoubleUpGameDialogLayout.Path, DoubleUpGameDialogLayout.Build);
    }
}

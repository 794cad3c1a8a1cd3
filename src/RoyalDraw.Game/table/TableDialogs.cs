using RoyalDraw.Engine.Assets;
using RoyalDraw.Engine.Scene;
using RoyalDraw.Game.Table.DoubleUp;
using RoyalDraw.Game.Table.Hint;

namespace RoyalDraw.Game.Table;

/// <summary>Registers the dialogs the table opens (its menu, the trainer's warning, the double-up game) under their catalogue paths.</summary>
public static class TableDialogs
{
    public static void Register(AssetRegistry assets)
    {
        ArgumentNullException.ThrowIfNull(assets);
        Add(assets, MenuDialogLayout.Path, MenuDialogLayout.Build);
        Add(assets, TrainerDialogLayout.Path, TrainerDialogLayout.Build);
        Add(assets, DoubleUpGameDialogLayout.Path, DoubleUpGameDialogLayout.Build);
    }

    private static void Add(AssetRegistry assets, string path, Func<SceneObject> build)
    {
        if (!assets.Contains(path))
        {
            assets.RegisterTemplate(path, build);
        }
    }
}

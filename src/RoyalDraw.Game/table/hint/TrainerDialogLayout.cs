using System.Numerics;
using RoyalDraw.Engine.Rendering;
using RoyalDraw.Engine.Scene;
using RoyalDraw.Game.Art;
using RoyalDraw.Game.Lobby;
using RoyalDraw.Game.UI;
using static RoyalDraw.Game.UI.DialogLayoutBuilder;

namespace RoyalDraw.Game.Table.Hint;

/// <summary>The layout of the trainer's warning: the two holds, the cost, and the two choices.</summary>
public static class TrainerDialogLayout
{
    public const string Path = "TrainerDialog";
    public const string KeepButtonName = "KeepHoldButton";
    public const string ChangeButtonName = "ChangeHoldButton";

    public static SceneObject Build()
    {
        var (dialog, parts) = DialogLayoutBuilder.Build<TrainerDialog>(Path, TrainerDialog.TitleText, new Vector2(640, 420));
        var root = parts.Root;
        dialog.YourHoldLabel = Line(root, "YourHold", 92f, 28f, Color.White);
        dialog.BestHoldLabel = Line(root, "BestHold", 40f, 32f, LobbyControls.Gold);
        dialog.CostLabel = Line(root, "Cost", -14f, 28f, Color.FromBytes(255, 150, 130));
        var buttonY = (-root.Size.Y / 2f) + 58f;
        LobbyControls.Button(root, KeepButtonName, TrainerDialog.KeepText, ButtonStyle.Blue, -140f, buttonY, 250f, 68f, 28f, dialog.OnKeep);
        LobbyControls.Button(root, ChangeButtonName, TrainerDialog.ChangeText, ButtonStyle.Green, 140f, buttonY, 250f, 68f, 28f, dialog.OnChange);
        return root;
    }

    private static Engine.Widgets.Label Line(SceneObject root, string name, float y, float size, Color color)
    {
        var label = Text(root, name, string.Empty, 0f, y, 560f, 44f, size, color);
        label.ShadowColor = TextShadow;
        return label;
    }
}

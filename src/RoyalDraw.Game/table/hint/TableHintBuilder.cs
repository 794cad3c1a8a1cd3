using System.Numerics;
using RoyalDraw.Engine.Rendering;
using RoyalDraw.Engine.Scene;
using RoyalDraw.Engine.Widgets;
using RoyalDraw.Game.Art;
using RoyalDraw.Game.Displays;
using RoyalDraw.Game.UI;

namespace RoyalDraw.Game.Table.Hint;

/// <summary>
/// Builds the hint of a table: the HINT button and its text in the counter row of the bottom bar, between
/// the bet and the credits (the row's WIN counter is hidden while a hand waits for the draw, the only time
/// the hint is offered), and a "BEST" tag at the foot of each main-hand card.
/// </summary>
internal static class TableHintBuilder
{
    public const string HintButtonName = "HintButton";
    public const string HintTextName = "HintText";
    public const string MarkPrefix = "BestMark";
    public const string MarkText = "BEST";

    public static TableHint Build(VideoPokerScene scene, SceneObject root, TableGeometry g, TableBottomBar bar)
    {
        var hint = root.AddComponent<TableHint>();
        hint.Scene = scene;
        scene.Hint = hint;

        var counterY = (bar.Root.Height / 2f) - (TableControlsBuilder.CounterRowHeight / 2f);
        var left = -bar.Root.Width / 2f;

        // On several hands the longer stake readout comes first, and the hint follows it.
        var buttonX = g.Hands > 1 ? left + 20f + VideoPokerTableLayout.MultiHandStakeWidth + 10f + 55f : left + 275f;
        var textWidth = g.Hands > 1 ? 200f : 240f;
        var (button, _) = Controls.Button(bar.Root, HintButtonName, new Frame(buttonX, counterY, 110f, TableControlsBuilder.CounterRowHeight - 6f), "HINT", style: ButtonStyle.Blue, fontSize: 22f, face: ButtonFace.Sliced);
        button.OnClick.AddListener(hint.ShowHint);
        button.GameObject.SetActive(false);
        hint.HintButton = button;

        var text = Controls.Child(bar.Root, HintTextName, new Frame(buttonX + 55f + 10f + (textWidth / 2f), counterY, textWidth, TableControlsBuilder.CounterRowHeight));
        hint.HintLabel = Controls.CounterOn(text, string.Empty, fontSize: 30f, color: Color.White, align: TextAnchor.MiddleLeft);

        var table = root.FindChild(VideoPokerTableLayout.TableName)!;
        var width = g.MainCardWidth * 0.62f;
        var height = MathF.Max(16f, g.MainCardHeight * 0.15f);
        for (var i = 0; i < 5; i++)
        {
            // Siblings after the piles, so the tags are drawn over the cards.
            var x = (i - 2) * (g.MainCardWidth + g.MainGap);
            var mark = Controls.Box(table, MarkPrefix + i, new Frame(x, (-g.MainCardHeight / 2f) + (height / 2f) + 4f, width, height), new Color(0.75f, 0.05f, 0.05f, 0.92f)).GameObject;
            var label = Controls.Text(mark, "Text", new Frame(0f, 0f, width - 4f, height), MarkText, fontSize: MathF.Round(height * 0.8f), color: VideoPokerTableLayout.HoldYellow);
            label.OutlineColor = Palette.CounterOutline;
            label.OutlineWidth = 1.5f;
            mark.SetActive(false);
            hint.Marks.Add(mark);
        }

        return hint;
    }
}

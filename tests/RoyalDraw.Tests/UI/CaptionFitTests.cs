using RoyalDraw.Engine.MonoGame;
using RoyalDraw.Engine.Scene;
using RoyalDraw.Engine.Widgets;
using RoyalDraw.Game.Art;
using RoyalDraw.Game.UI;

namespace RoyalDraw.Tests.UI;

/// <summary>A button's caption fits its face at any font the game draws with, laid out as the renderer lays it out.</summary>
public sealed class CaptionFitTests
{
    private const string FontFolder = "/usr/share/fonts/truetype/dejavu/";

    /// <summary>Faces from narrow to wide, each as --font would give it; a face this system lacks is left out.</summary>
    public static TheoryData<string> Faces()
    {
        var rows = new TheoryData<string>();
        foreach (var face in new[] { "DejaVuSansCondensed-Bold.ttf", "DejaVuSans-Bold.ttf", "DejaVuSerif-Bold.ttf", "DejaVuSansMono-Bold.ttf" })
        {
            if (File.Exists(FontFolder + face))
            {
                rows.Add(face);
            }
        }

        return rows;
    }

    [Theory]
    [MemberData(nameof(Faces))]
    public void A_caption_shrinks_as_far_as_it_takes_to_fit_its_button_and_a_plain_text_keeps_its_floor(string face)
    {
        using var fonts = new FontSet(new FontFiles(FontFolder + face, FontFolder + face));
        var parent = new SceneObject("Bar");

        // "FREE COINS" at 26 wants about 150 units; the button's face leaves its caption 60, under half of that.
        var button = Controls.Button(parent, "FreeCoins", new Frame(0f, 0f, 80f, 50f), "FREE COINS", style: ButtonStyle.Green, fontSize: 26f);
        var caption = button.GameObject.Find(Controls.CaptionName)!;
        var plain = Controls.Text(parent, "Plain", new Frame(0f, 0f, caption.Width, caption.Height), "FREE COINS", fontSize: 26f, color: Palette.Cream);

        Assert.True(Width(caption.GetComponent<Label>()!, caption, fonts) <= caption.Width + 0.5f, face + ": the caption runs past its button");
        Assert.True(Width(plain, plain.GameObject, fonts) > caption.Width, face + ": a plain label shrank below half its size");
    }

    private static float Width(Label label, SceneObject box, FontSet fonts)
    {
        var layout = new LabelLayout();
        layout.Build(label, fonts, label.FontSize, box.Width, box.Height);
        return layout.Width;
    }
}

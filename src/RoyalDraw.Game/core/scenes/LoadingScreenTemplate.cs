/*
 * Builds the object tree of the loading overlay in code: a veil, a label and a bar whose slider
 * drives a fill child. ScreenManager loads a template by Path, puts a copy under its loading
 * canvas and destroys that copy when its timer runs out.
 */
using System.Numerics;
using RoyalDraw.Engine.Rendering;
using RoyalDraw.Engine.Scene;
using RoyalDraw.Engine.Widgets;

namespace RoyalDraw.Game.Core.Scenes;

/// <summary>The "LoadingScreen" layout: a dark veil over the whole design space with a slim progress bar.</summary>
public static class LoadingScreenTemplate
{
    public const string Path = "LoadingScreen";

    /// <summary>
    /// Alpha 0.88 lets about an eighth of the covered screen show through.
    /// </summary>
    private static readonly Color Veil = new(0.02f, 0.04f, 0.03f, 0.88f);
    private static readonly Color Track = new(1f, 1f, 1f, 0.15f);
    private static readonly Color Fill = new(0.95f, 0.78f, 0.25f, 1f);

    public static SceneObject Build()
    {
        var root = new SceneObject(Path) { Size = new Vector2(Camera.DesignWidth, Camera.DesignHeight) };
        var background = root.AddComponent<Image>();
        background.Color = Veil;

        var title = root.AddChild("LoadingLabel");
        title.Size = new Vector2(600, 60);
        title.LocalPosition = new Vector3(0, 40, 0);
        var label = title.AddComponent<Label>();
        label.Text = "LOADING";
        label.FontSize = 34;
        label.Color = new Color(1f, 1f, 1f, 0.9f);

        var bar = root.AddChild("ProgressBar");
        bar.Size = new Vector2(420, 12);
        bar.LocalPosition = new Vector3(0, -20, 0);
        bar.AddComponent<Image>().Color = Track;

        var fill = bar.AddChild("Fill");
        fill.Size = new Vector2(420, 12);
        fill.Pivot = new Vector2(0f, 0.5f);
        // Half of the bar's 420 width, so the fill's left-edge pivot sits at the bar's left end
        // and scaling X stretches it rightwards.
        fill.LocalPosition = new Vector3(-210, 0, 0);
        fill.AddComponent<Image>().Color = Fill;

        var slider = bar.AddComponent<Slider>();
        slider.MinValue = 0;
        // SetAmount passes its integer on unscaled, so 25 means a quarter of the range.
        slider.MaxValue = 100;
        slider.WholeNumbers = true;
        slider.Interactable = false;
        slider.Fill = fill;
        fill.LocalScale = new Vector3(0f, 1f, 1f);

        // ScreenManager looks for this component on the copy's root, so it belongs here and not on
        // the bar.
        var ui = root.AddComponent<LoadingOverlay>();
        ui.Background = background;
        ui.ProgressBar = slider;
        return root;
    }
}

using System.Numerics;
using RoyalDraw.Engine.Rendering;
using RoyalDraw.Engine.Scene;
using RoyalDraw.Engine.Widgets;

namespace RoyalDraw.Game.Keno;

/// <summary>
/// One number of a board: its disc takes the marked (red) or unmarked (blue) colour, its ring shows that a
/// ball called it, and a marked number that is called is drawn a size larger.
/// </summary>
public class KenoNumberButton : Component
{
    public static readonly Color MarkedColor = new(1f, 0f, 0f, 1f);
    public static readonly Color UnmarkedColor = new(0f, 0f, 1f, 1f);

    /// <summary>How much larger a caught number is drawn.</summary>
    public const float CaughtScale = 1.15f;

    public int Number { get; set; }

    /// <summary>The number is marked on its card.</summary>
    public bool Selected { get; private set; }

    /// <summary>The ring of a called number.</summary>
    public SceneObject? HitImage { get; set; }

    /// <summary>The disc that carries the mark colour.</summary>
    public Image? TargetGraphic { get; set; }

    public Label? Text { get; set; }

    public bool IsHit => HitImage is { ActiveSelf: true };

    public void SelectNumber()
    {
        Selected = true;
        Show(MarkedColor, hit: false);
    }

    public void DeselectNumber()
    {
        Selected = false;
        Show(UnmarkedColor, hit: false);
    }

    /// <summary>Drops the ring and keeps the mark.</summary>
    public void ClearHit()
    {
        if (Selected)
        {
            SelectNumber();
        }
        else
        {
            DeselectNumber();
        }
    }

    public void HitNumber()
    {
        HitImage?.SetActive(true);
        if (Selected)
        {
            GameObject.LocalScale = new Vector3(CaughtScale, CaughtScale, 1f);
        }
    }

    /// <summary>Sets the mark without changing the look.</summary>
    public void OnSelect(bool selected) => Selected = selected;

    protected override void Awake() => HitImage?.SetActive(false);

    private void Show(Color color, bool hit)
    {
        HitImage?.SetActive(hit);
        if (TargetGraphic != null)
        {
            TargetGraphic.Color = color;
        }

        GameObject.LocalScale = Vector3.One;
    }
}

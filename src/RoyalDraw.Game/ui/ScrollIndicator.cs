/*
 * Sizes and places a thumb on a track from a scroll view's heights and offset. Build creates both
 * bars and subscribes to scrolling; Layout then runs on each scroll, on enabling, and when Update
 * finds a changed content or view height.
 */
using RoyalDraw.Engine.Rendering;
using RoyalDraw.Engine.Scene;
using RoyalDraw.Engine.Widgets;
namespace RoyalDraw.Game.UI;

/// <summary>A thin bar at the right of a scroll view that shows how much of the list is in view and where.</summary>
public class ScrollIndicator : Component
{
    public const string TrackName = "ScrollTrack";
    public const string ThumbName = "ScrollThumb";

    public ScrollView? ScrollView { get; set; }

    public SceneObject? Thumb { get; set; }

    public static ScrollIndicator Build(SceneObject viewport, ScrollView scroll)
    {
        ArgumentNullException.ThrowIfNull(viewport);
        var track = Controls.Child(viewport, TrackName, new Frame((viewport.Width / 2f) - 8f, 0f, 8f, viewport.Height - 12f));
        track.AddComponent<Image>().Color = new Color(0f, 0f, 0f, 0.25f);
        var thumb = Controls.Child(track, ThumbName, new Frame(0f, 0f, 8f, track.Height));
        // With the pivot on the top edge, LocalY sets the thumb's top and a new height extends it
        // downwards.
        thumb.Pivot = new System.Numerics.Vector2(0.5f, 1f);
        thumb.AddComponent<Image>().Color = new Color(1f, 0.85f, 0.3f, 0.8f);
        var indicator = track.AddComponent<ScrollIndicator>();
        indicator.ScrollView = scroll;
        indicator.Thumb = thumb;
        scroll.OnScrolled.AddListener(indicator.OnScrolled);
        return indicator;
    }

    /// <summary>
    /// Heights used by the last completed layout; -1 matches no real height, so the first Update
    /// lays out.
    /// </summary>
    private (float Content, float View) _laidOut = (-1f, -1f);

    public void OnScrolled(float offset) => Layout();

    protected override void OnEnable() => Layout();

    /// <summary>A list filled after it opened (gifts answered by the server) grows under the bar: it follows.</summary>
    protected override void Update()
    {
        if (ScrollView != null && _laidOut != (ScrollView.ContentHeight, ScrollView.GameObject.Height))
        {
            Layout();
        }
    }

    private void Layout()
    {
        // Returning before _laidOut is written lets Update retry once both are set.
        if (ScrollView == null || Thumb == null)
        {
            return;
        }

        var track = GameObject.Height;
        var content = ScrollView.ContentHeight;
        var view = ScrollView.GameObject.Height;
        _laidOut = (content, view);
        var fraction = content <= view ? 1f : view / content;
        Thumb.Height = MathF.Max(24f, track * fraction);
        var travel = track - Thumb.Height;
        var t = ScrollView.MaxOffset <= 0f ? 0f : ScrollView.Offset / ScrollView.MaxOffset;
        // Track 300, view 300 and content 900 give a thumb of 100 and travel of 200; halfway down,
        // its top is at 150 - 100 = 50.
        Thumb.LocalY = (track / 2f) - (t * travel);
        // Opacity hides the bar while the object stays active, so Update can show it when the list
        // outgrows the view.
        GameObject.Opacity = content > view ? 1f : 0f;
    }
}

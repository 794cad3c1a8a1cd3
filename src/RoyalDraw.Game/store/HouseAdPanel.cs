/*
 * Draws a full-screen house ad and times it. The two Show methods go through Build, which lays out
 * the panel and stores the caller's callback; Update then advances the clock and the texts. A
 * video finishes by itself when its time is up, while an interstitial waits for the close button
 * that appears at zero. Both endings meet in Finish, which removes the panel and reports once
 * whether the ad ran to completion.
 */
using System.Globalization;
using RoyalDraw.Engine.Rendering;
using RoyalDraw.Engine.Scene;
using RoyalDraw.Engine.Widgets;
using RoyalDraw.Game.Art;
using RoyalDraw.Game.UI;

namespace RoyalDraw.Game.Store;

/// <summary>
/// A house ad on screen: the invitation picture over the felt, and either a countdown before the close button
/// shows (an interstitial) or a progress bar that pays at its end (a rewarded video, whose close button forfeits).
/// A video at a placement that pays nothing runs the same bar but speaks of no reward.
/// </summary>
public class HouseAdPanel : Component
{
    public const string InterstitialName = "HouseInterstitial";
    public const string VideoName = "HouseVideo";
    public const string CloseButtonName = "HouseAdCloseButton";

    private float _elapsed;
    /// <summary>
    /// Set once by Finish; from then on Update and further closes do nothing.
    /// </summary>
    private bool _done;
    /// <summary>
    /// Receives true only when a video ran its full length, and false when the close button ended
    /// the ad.
    /// </summary>
    private Action<bool>? _finished;

    public float Seconds { get; private set; }

    public bool IsVideo { get; private set; }

    /// <summary>Whether this video pays at its end; only such a video shows the reward's texts.</summary>
    public bool IsRewarded { get; private set; }

    public Label? StatusLabel { get; private set; }

    public Slider? Progress { get; private set; }

    public SceneObject? CloseButton { get; private set; }

    /// <summary>
    /// An interstitial ends only through Close, so the completion flag is always false here and is
    /// discarded.
    /// </summary>
    public static HouseAdPanel ShowInterstitial(string placement, float seconds, Action closed) =>
        Build(InterstitialName, placement, seconds, false, false, _ => closed());

    /// <summary>
    /// The rewarded flag changes only the texts and picture. The callback gets true for any video
    /// that runs to its end, so the caller decides what that is worth.
    /// </summary>
    public static HouseAdPanel ShowVideo(string placement, float seconds, bool rewarded, Action<bool> finished) =>
        Build(VideoName, placement, seconds, true, rewarded, finished);

    /// <summary>The close button: an interstitial ends; a video ends early and pays nothing.</summary>
    public void Close() => Finish(false);

    protected override void Update()
    {
        if (_done)
        {
            return;
        }

        // Unscaled time keeps the ad running at its real length even when the game's time scale is
        // changed or zero.
        _elapsed += World.Time.UnscaledDeltaTime;
        var left = Math.Max(0f, Seconds - _elapsed);
        // Rounding up keeps the count above zero until time is really up: with 5 seconds set and
        // 3.2 elapsed, 1.8 are left and the text says 2.
        var shown = ((int)MathF.Ceiling(left)).ToString(CultureInfo.InvariantCulture);
        if (IsVideo)
        {
            if (Progress != null)
            {
                // The last frame can overshoot the length, so the fraction is capped at 1, the
                // slider's maximum.
                Progress.Value = Math.Min(1f, _elapsed / Seconds);
            }

            if (StatusLabel != null)
            {
                StatusLabel.Text = (IsRewarded ? "Your reward in " : "Video ends in ") + shown + " s";
            }

            if (_elapsed >= Seconds)
            {
                Finish(true);
            }
        }
        else
        {
            if (StatusLabel != null)
            {
                StatusLabel.Text = left > 0f ? "Close in " + shown : "Thanks for looking!";
            }

            // The button stays hidden while time is left, so the player cannot leave an
            // interstitial early.
            CloseButton?.SetActive(left <= 0f);
        }
    }

    private static HouseAdPanel Build(string name, string placement, float seconds, bool video, bool rewarded, Action<bool> finished)
    {
        // An interstitial counts as unrewarded whatever was passed, so the reward texts appear
        // only on a paying video.
        var reward = video && rewarded;
        var root = ServicePanel.Open(name, Color.Black);
        var assets = World.Current?.Assets;
        Controls.Child(root, "Felt", new Frame(0f, 0f, Camera.DesignWidth, Camera.DesignHeight)).AddComponent<Image>().Sprite = assets?.Load<Picture>(ArtCatalog.Felt);
        var kicker = Controls.Text(root, "Kicker", new Frame(0f, 270f, 900f, 40f), reward ? "WATCH AND WIN" : "NOW PLAYING IN ROYALDRAW", fontSize: 28f, color: Palette.Cream);
        kicker.ShadowColor = Palette.TextShadow;
        Controls.Outlined(Controls.Text(root, "Headline", new Frame(0f, 200f, 1000f, 90f), reward ? "Free coins for watching!" : "Try Keno tonight!", fontSize: 70f, color: Palette.TextGold), width: 4f);
        Controls.Picture(root, "Art", new Frame(0f, 10f, 290f, 250f), reward ? LobbyArtCatalog.PrizeWheel : LobbyArtCatalog.KenoBalls);
        var line = Controls.Text(root, "Line", new Frame(0f, -150f, 1000f, 40f), reward ? "Stay to the end of the video to collect your reward." : "Pick your lucky numbers in the Keno room.", fontSize: 30f, color: Color.White);
        line.ShadowColor = Palette.TextShadow;
        Controls.Text(root, "Placement", new Frame(0f, -330f, 600f, 24f), "House ad · " + placement, fontSize: 17f, color: new Color(1f, 1f, 1f, 0.6f)).Bold = false;

        var panel = root.AddComponent<HouseAdPanel>();
        // The floor keeps Update from dividing by zero when a length of zero or less is
        // configured.
        panel.Seconds = Math.Max(0.01f, seconds);
        panel.IsVideo = video;
        panel.IsRewarded = reward;
        panel._finished = finished;
        panel.StatusLabel = Controls.Outlined(Controls.Text(root, "Status", new Frame(0f, -210f, 600f, 44f), string.Empty, fontSize: 32f, color: Color.White));
        if (video)
        {
            var track = Controls.Child(root, "ProgressBar", new Frame(0f, -262f, 700f, 34f));
            var trackFace = track.AddComponent<Image>();
            trackFace.Sprite = assets?.Load<Picture>(LobbyArtCatalog.BarTrack);
            trackFace.SliceBorder = 14f;
            // The pivot sits on the left edge, so the fill starts at -344 and its 688 units reach
            // 344, leaving 6 units of the 700-wide track free at each end.
            var fill = Controls.Child(track, "Fill", new Frame(-344f, 0f, 688f, 26f));
            fill.Pivot = new System.Numerics.Vector2(0f, 0.5f);
            fill.AddComponent<Image>().Sprite = assets?.Load<Picture>(LobbyArtCatalog.BarFill);
            var slider = track.AddComponent<Slider>();
            // The bar only displays progress; the player must not be able to drag it to the end.
            slider.Interactable = false;
            slider.Fill = fill;
            slider.MaxValue = 1f;
            panel.Progress = slider;
        }

        var close = Controls.Child(root, Controls.CloseButtonName, new Frame(590f, 310f, 64f, 64f));
        close.AddComponent<Image>().Sprite = assets?.Load<Picture>(LobbyArtCatalog.RoundButton(ButtonStyle.Red));
        close.AddComponent<Button>().OnClick.AddListener(panel.Close);
        Controls.Child(close, "Cross", new Frame(0f, 0f, 32f, 32f)).AddComponent<Image>().Sprite = assets?.Load<Picture>(LobbyArtCatalog.Cross);
        // A video can be closed, and its reward forfeited, from the start; an interstitial's
        // button waits for Update to show it.
        close.SetActive(video);
        panel.CloseButton = close;
        return panel;
    }

    /// <summary>
    /// The flag is set and the panel destroyed before the callback runs, so the callback may open
    /// another ad, and a second call cannot report twice.
    /// </summary>
    private void Finish(bool completed)
    {
        if (_done)
        {
            return;
        }

        _done = true;
        GameObject.Destroy();
        _finished?.Invoke(completed);
    }
}

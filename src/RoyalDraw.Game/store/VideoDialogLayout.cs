/*
 * Builds the two dialogs around a lobby video, both on the shared dialog scaffold and at the same
 * size. Each method returns the dialog's root, and the WATCH and WATCH ANOTHER handlers find their
 * dialog from the tapped button upwards. WATCH closes the prompt and starts the video; once its
 * reward is credited, RewardedVideoButton opens the award and fills it through Show, which writes
 * to the labels BuildAward hands over.
 */
using System.Globalization;
using System.Numerics;
using RoyalDraw.Engine.Rendering;
using RoyalDraw.Engine.Scene;
using RoyalDraw.Game.Art;
using RoyalDraw.Game.Core.Config;
using RoyalDraw.Game.UI;

namespace RoyalDraw.Game.Store;

/// <summary>The layouts of the lobby video's prompt (the camera, the offer, WATCH and NO THANKS) and of its award (the coins earned, OK and WATCH ANOTHER).</summary>
public static class VideoDialogLayout
{
    public const string PromptPath = "WatchVideoPromptDialog";
    public const string AwardPath = "VideoAwardDialog";
    public const string WatchButtonName = "WatchVideoButton";
    public const string NoThanksButtonName = "NoThanksButton";
    public const string AwardOkButtonName = "VideoAwardOkButton";
    public const string WatchAnotherButtonName = "WatchAnotherButton";

    private static readonly Vector2 Size = new(640, 420);

    /// <summary>
    /// Reads the same constant that RewardedVideoButton.GiveReward credits, so the amount offered
    /// and the amount paid change together.
    /// </summary>
    public static string PromptText =>
        string.Create(CultureInfo.InvariantCulture, $"Watch a short video for {GameConstants.VideoBonusAmount} free coins!");

    public static SceneObject BuildPrompt()
    {
        var (_, scaffold) = Controls.Dialog<WatchVideoPromptDialog>(PromptPath, WatchVideoPromptDialog.TitleText, Size);
        var root = scaffold.Root;
        // The store's art is registered before the camera picture is asked for; this needs a
        // current world.
        StoreArt.Register(World.Current!.Assets);
        var disc = Controls.Child(root, "CameraDisc", new Frame(0f, 70f, 120f, 120f));
        disc.AddComponent<Engine.Widgets.Image>().Sprite = World.Current.Assets.Load<Picture>(LobbyArtCatalog.RoundButton(ButtonStyle.Blue));
        Controls.Picture(disc, "Camera", new Frame(0f, 0f, 76f, 76f), StoreArt.VideoCamera);
        var line = Controls.Text(root, "Prompt", new Frame(0f, -40f, 580f, 70f), PromptText, fontSize: 30f, color: Color.White);
        line.WordWrap = true;
        line.ShadowColor = Palette.TextShadow;

        var y = scaffold.ButtonRowY;
        Controls.Button(root, WatchButtonName, new Frame(-130f, y, 220f, 68f), "WATCH", style: ButtonStyle.Green, fontSize: 32f, onClick: static b => b.GameObject.GetComponentInParent<WatchVideoPromptDialog>()?.OnWatch());
        Controls.CloseButton(scaffold, NoThanksButtonName, "NO THANKS", style: ButtonStyle.Blue, x: 130f);
        return root;
    }

    public static SceneObject BuildAward()
    {
        var (dialog, scaffold) = Controls.Dialog<VideoAwardDialog>(AwardPath, VideoAwardDialog.TitleText, Size);
        var root = scaffold.Root;
        for (var c = 0; c < 3; c++)
        {
            // The middle coin is raised: x runs -56, 0, 56 and y 72, 82, 72. At 90 wide and 56
            // apart, neighbours overlap by 34.
            Controls.Picture(root, "Coin" + c, new Frame((c - 1) * 56f, 72f + (c == 1 ? 10f : 0f), 90f, 90f), ArtCatalog.Coin);
        }

        var summary = Controls.Outlined(Controls.Text(root, "Summary", new Frame(0f, -36f, 560f, 60f), RewardedVideoButton.AwardSummary, fontSize: 40f, color: Palette.TextGold), width: 3f);
        // Show skips a label that is null, so without these two assignments its title and summary
        // would be dropped silently.
        dialog.TitleLabel = scaffold.Title;
        dialog.SummaryLabel = summary;

        var y = scaffold.ButtonRowY;
        // OK only has to close, because the coins were credited before this dialog opened.
        Controls.CloseButton(scaffold, AwardOkButtonName, "OK", style: ButtonStyle.Green, x: -135f, width: 240f);
        Controls.Button(root, WatchAnotherButtonName, new Frame(135f, y, 240f, 68f), "WATCH ANOTHER", style: ButtonStyle.Blue, fontSize: 26f, onClick: static b => b.GameObject.GetComponentInParent<VideoAwardDialog>()?.OnWatchAnother());
        return root;
    }
}

using System.Globalization;
using System.Numerics;
using RoyalDraw.Engine.Rendering;
using RoyalDraw.Engine.Scene;
using RoyalDraw.Game.Art;
using RoyalDraw.Game.Core.Config;
using RoyalDraw.Game.Lobby;
using RoyalDraw.Game.UI;
using static RoyalDraw.Game.UI.DialogLayoutBuilder;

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

    public static string PromptText =>
        string.Create(CultureInfo.InvariantCulture, $"Watch a short video for {GameConstants.VideoBonusAmount} free credits!");

    public static SceneObject BuildPrompt()
    {
        var (_, parts) = DialogLayoutBuilder.Build<WatchVideoPromptDialog>(PromptPath, WatchVideoPromptDialog.TitleText, Size);
        var root = parts.Root;
        StoreArt.Register(World.Current!.Assets);
        var disc = Child(root, "CameraDisc", 0f, 70f, 120f, 120f);
        disc.AddComponent<Engine.Widgets.Image>().Sprite = World.Current.Assets.Load<Picture>(LobbyArtCatalog.RoundButton(ButtonStyle.Blue));
        StoreControls.Picture(disc, "Camera", StoreArt.VideoCamera, 0f, 0f, 76f, 76f);
        var line = Text(root, "Prompt", PromptText, 0f, -40f, 580f, 70f, 30f, Color.White);
        line.WordWrap = true;
        line.ShadowColor = TextShadow;

        var y = (-root.Size.Y / 2f) + 58f;
        LobbyControls.Button(root, WatchButtonName, "WATCH", ButtonStyle.Green, -130f, y, 220f, 68f, 32f,
            static b => b.GameObject.GetComponentInParent<WatchVideoPromptDialog>()?.OnWatch());
        LobbyControls.CloseButton(parts, NoThanksButtonName, "NO THANKS", ButtonStyle.Blue, 130f);
        return root;
    }

    public static SceneObject BuildAward()
    {
        var (dialog, parts) = DialogLayoutBuilder.Build<VideoAwardDialog>(AwardPath, VideoAwardDialog.TitleText, Size);
        var root = parts.Root;
        for (var c = 0; c < 3; c++)
        {
            StoreControls.Picture(root, "Coin" + c, ArtCatalog.Coin, (c - 1) * 56f, 72f + (c == 1 ? 10f : 0f), 90f, 90f);
        }

        var summary = StoreControls.Outlined(Text(root, "Summary", RewardedVideoButton.AwardSummary, 0f, -36f, 560f, 60f, 40f, StoreControls.Gold), 3f);
        dialog.TitleLabel = parts.Title;
        dialog.SummaryLabel = summary;

        var y = (-root.Size.Y / 2f) + 58f;
        LobbyControls.CloseButton(parts, AwardOkButtonName, "OK", ButtonStyle.Green, -135f, 240f);
        LobbyControls.Button(root, WatchAnotherButtonName, "WATCH ANOTHER", ButtonStyle.Blue, 135f, y, 240f, 68f, 26f,
            static b => b.GameObject.GetComponentInParent<VideoAwardDialog>()?.OnWatchAnother());
        return root;
    }
}

using System.Numerics;
using RoyalDraw.Engine.Assets;
using RoyalDraw.Engine.Rendering;
using RoyalDraw.Engine.Scene;
using RoyalDraw.Engine.Widgets;
using RoyalDraw.Game.Art;
using RoyalDraw.Game.Lobby;
using RoyalDraw.Game.UI;
using static RoyalDraw.Game.UI.DialogLayoutBuilder;

namespace RoyalDraw.Game.Support;

/// <summary>The layouts of the star prompt and its two follow-up dialogs.</summary>
public static class ReviewDialogLayouts
{
    public const string PrePromptPath = "ReviewPrePromptDialog";
    public const string HighPath = "ReviewHighDialog";
    public const string LowPath = "ReviewLowDialog";
    public const string StarPrefix = "Star";
    public const string SubmitButtonName = "SubmitRatingButton";
    public const string RateButtonName = "ReviewRateButton";
    public const string FeedbackButtonName = "ReviewFeedbackButton";
    public const string LaterButtonName = "ReviewLaterButton";

    public static void Register(AssetRegistry assets)
    {
        ArgumentNullException.ThrowIfNull(assets);
        assets.RegisterTemplate(PrePromptPath, BuildPrePrompt);
        assets.RegisterTemplate(HighPath, BuildHigh);
        assets.RegisterTemplate(LowPath, BuildLow);
    }

    public static SceneObject BuildPrePrompt()
    {
        var (dialog, parts) = DialogLayoutBuilder.Build<ReviewPrePromptDialog>(PrePromptPath, ReviewPrePromptDialog.TitleText, new Vector2(720, 420));
        var root = parts.Root;
        var question = Text(root, "Question", ReviewPrePromptDialog.QuestionText, 0f, 92f, 640f, 44f, 30f, Color.White);
        question.ShadowColor = TextShadow;
        var stars = Child(root, "Stars", 0f, -6f, 600f, 110f);
        var picture = World.Current?.Assets.Load<Picture>(SupportArt.Star);
        for (var i = 0; i < 5; i++)
        {
            var value = i + 1;
            var star = Child(stars, StarPrefix + value, (i - 2) * 116f, 0f, 100f, 100f);
            var image = star.AddComponent<Image>();
            image.Sprite = picture;
            image.Color = ReviewPrePromptDialog.DimStar;
            star.AddComponent<Button>();
            star.AddComponent<ButtonCallDelegate>().OnActivateMethod = b => b.GameObject.GetComponentInParent<ReviewPrePromptDialog>()?.SelectRating(value);
            dialog.Toggles.Add(image);
        }

        var submit = LobbyControls.Button(root, SubmitButtonName, "SUBMIT", ButtonStyle.Green, 0f, (-root.Size.Y / 2f) + 58f, 240f, 68f, 32f, static b => b.GameObject.GetComponentInParent<ReviewPrePromptDialog>()?.SubmitRating());
        dialog.SubmitButton = submit.GetComponent<Button>();
        return root;
    }

    public static SceneObject BuildHigh()
    {
        var (_, parts) = FollowUp<ReviewHighDialog>(HighPath, ReviewHighDialog.TitleText, ReviewHighDialog.MessageText);
        LobbyControls.Button(parts.Root, RateButtonName, "RATE US", ButtonStyle.Yellow, -130f, (-parts.Root.Size.Y / 2f) + 58f, 220f, 68f, 30f, static b => b.GameObject.GetComponentInParent<ReviewHighDialog>()?.OpenRatePage());
        LobbyControls.CloseButton(parts, LaterButtonName, "LATER", ButtonStyle.Blue, 130f);
        return parts.Root;
    }

    public static SceneObject BuildLow()
    {
        var (_, parts) = FollowUp<ReviewLowDialog>(LowPath, ReviewLowDialog.TitleText, ReviewLowDialog.MessageText);
        LobbyControls.Button(parts.Root, FeedbackButtonName, "SEND FEEDBACK", ButtonStyle.Yellow, -140f, (-parts.Root.Size.Y / 2f) + 58f, 260f, 68f, 28f, static b => b.GameObject.GetComponentInParent<ReviewLowDialog>()?.SendSupportEmail());
        LobbyControls.CloseButton(parts, LaterButtonName, "LATER", ButtonStyle.Blue, 140f);
        return parts.Root;
    }

    private static (T Dialog, DialogParts Parts) FollowUp<T>(string path, string title, string message)
        where T : Dialog, new()
    {
        var (dialog, parts) = DialogLayoutBuilder.Build<T>(path, title, new Vector2(680, 380));
        var root = parts.Root;
        var coin = Child(root, "Coin", 0f, 78f, 72f, 72f);
        coin.AddComponent<Image>().Sprite = World.Current?.Assets.Load<Picture>(ArtCatalog.Coin);
        var text = Text(root, "Message", message, 0f, -20f, 600f, 100f, 26f, Color.White);
        text.WordWrap = true;
        text.ShadowColor = TextShadow;
        return (dialog, parts);
    }
}

/*
 * Shows a reminder inside the game as a panel with a title and a message on the dialog canvas.
 * Show builds the object and adds this component last; its Start then runs a routine that destroys
 * the whole object after ShowSeconds. NotificationManager posts the call to the world's queue when
 * its notifier reports that nothing was shown.
 */
using System.Collections;
using RoyalDraw.Engine.Rendering;
using RoyalDraw.Engine.Routines;
using RoyalDraw.Engine.Scene;
using RoyalDraw.Engine.Widgets;
using RoyalDraw.Game.Art;
using RoyalDraw.Game.Core.Scenes;
using RoyalDraw.Game.UI;

namespace RoyalDraw.Game.Support;

/// <summary>A reminder shown in the game where the desktop has no notifier: a banner across the top that leaves by itself.</summary>
public sealed class ReminderBanner : Component
{
    public const string ObjectName = "ReminderBanner";

    /// <summary>Seconds the banner stays.</summary>
    public const float ShowSeconds = 6f;

    public static SceneObject? Show(World world, string title, string message)
    {
        ArgumentNullException.ThrowIfNull(world);
        var canvas = world.FindIncludingInactive(SceneNames.DialogCanvas);
        // Without a dialog canvas there is nowhere to draw, so the caller gets null and no banner
        // appears.
        if (canvas == null)
        {
            return null;
        }

        // A banner still up is removed first, so a newer reminder replaces it instead of lying
        // over it.
        canvas.FindChild(ObjectName)?.Destroy();
        var banner = Controls.Child(canvas, ObjectName, new Frame(0f, 300f, 760f, 92f));
        var face = banner.AddComponent<Image>();
        face.Sprite = world.Assets.Load<Picture>(ArtCatalog.Panel);
        face.SliceBorder = ProceduralArt.PanelSlice;
        Controls.Text(banner, "Title", new Frame(0f, 16f, 720f, 36f), title, fontSize: 26f, color: Color.FromBytes(255, 222, 0)).ShadowColor = Palette.TextShadow;
        Controls.Text(banner, "Message", new Frame(0f, -20f, 720f, 30f), message, fontSize: 22f, color: Color.White).ShadowColor = Palette.TextShadow;
        banner.AddComponent<ReminderBanner>();
        return banner;
    }

    protected override void Start() => StartRoutine(LeaveLater());

    private IEnumerator LeaveLater()
    {
        // Counts unscaled time, so a changed game speed does not alter the stay.
        yield return new WaitForSeconds(ShowSeconds, unscaled: true);
        GameObject.Destroy();
    }
}

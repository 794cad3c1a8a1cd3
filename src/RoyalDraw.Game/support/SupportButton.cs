using RoyalDraw.Engine.Scene;
using RoyalDraw.Game.Art;
using RoyalDraw.Game.UI;

namespace RoyalDraw.Game.Support;

/// <summary>The control that starts the support flow: the bug-report form, which leads on to the support mail once the report is sent.</summary>
public sealed class SupportButton : ButtonAction
{
    public const string ButtonName = "SupportButton";

    /// <summary>Builds the yellow SUPPORT button under <paramref name="parent"/> in <paramref name="frame"/>.</summary>
    public static SupportButton AddTo(SceneObject parent, Frame frame) =>
        Controls.Button(parent, ButtonName, frame, "SUPPORT", style: ButtonStyle.Yellow, fontSize: 30f).GameObject.AddComponent<SupportButton>();

    public override void PerformAction() => OpenBugReport();

    /// <summary>Opens the bug-report form; a second tap while one is open opens no other.</summary>
    public static BugReportDialog? OpenBugReport()
    {
        var ui = DialogManager.Instance;
        if (ui == null)
        {
            return null;
        }

        var open = ui.OpenDialogs.OfType<BugReportDialog>().FirstOrDefault(d => !d.IsBeingClosed);
        return open ?? ui.OpenCustomDialog<BugReportDialog>();
    }

    /// <summary>Opens the support mail.</summary>
    public static void SendSupportEmail() => SupportManager.Instance?.SendSupportEmail(string.Empty, string.Empty);
}

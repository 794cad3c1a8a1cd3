using System.Numerics;
using RoyalDraw.Engine.Widgets;

namespace RoyalDraw.Tests.UI;

/// <summary>The container behind a modal or dismiss-on-tap dialog takes every tap on the design canvas, at any window size.</summary>
public sealed class ModalBlockerTests
{
    // Just inside the corners of the 1280 x 720 design canvas, in design units about its centre.
    private static readonly Vector2[] Corners = [new(-638, 358), new(638, 358), new(-638, -358), new(638, -358)];

    [Theory]
    [InlineData(640, 360)]
    [InlineData(1280, 720)]
    [InlineData(1920, 1080)]
    public void Taps_at_the_corners_never_reach_a_button_behind_a_modal_dialog(int width, int height)
    {
        using var ui = new UiFixture(width, height);
        ui.RegisterDialog<TestDialog>("PurchaseDialog");
        ui.Manager.LoadDialogCatalogue();
        var buttons = CornerButtons(ui);
        var dialog = ui.Manager.OpenCustomDialog<TestDialog>()!;
        ui.RunPast(1f);

        foreach (var corner in Corners)
        {
            ui.Host.Tap(ScreenPoint(ui, corner));
        }

        Assert.Equal([0, 0, 0, 0], buttons.Select(b => b.Clicks));
        Assert.False(dialog.IsBeingClosed);

        // The buttons do lie under the corners: with the dialog gone each tap reaches its own.
        ui.Manager.CloseDialog(dialog);
        ui.RunPast(1f);
        foreach (var corner in Corners)
        {
            ui.Host.Tap(ScreenPoint(ui, corner));
        }

        Assert.Equal([1, 1, 1, 1], buttons.Select(b => b.Clicks));
    }

    [Theory]
    [InlineData(640, 360)]
    [InlineData(1280, 720)]
    [InlineData(1920, 1080)]
    public void A_tap_at_any_corner_closes_a_dismiss_on_tap_dialog_and_reaches_no_button(int width, int height)
    {
        using var ui = new UiFixture(width, height);
        ui.RegisterDialog<TestDialog>("PurchaseDialog", d =>
        {
            d.IsModal = false;
            d.DismissOnFocusOutside = true;
        });
        ui.Manager.LoadDialogCatalogue();
        var buttons = CornerButtons(ui);

        foreach (var corner in Corners)
        {
            var dialog = ui.Manager.OpenCustomDialog<TestDialog>()!;
            ui.RunPast(1f);

            ui.Host.Tap(ScreenPoint(ui, corner));

            Assert.True(dialog.IsBeingClosed, $"A tap at {corner} left the dialog open.");
            ui.RunPast(1f);
        }

        Assert.Equal([0, 0, 0, 0], buttons.Select(b => b.Clicks));
    }

    private static Vector2 ScreenPoint(UiFixture ui, Vector2 design)
    {
        var p = ui.Camera.WorldToScreenPoint(new Vector3(design, 0f));
        return new Vector2(p.X, p.Y);
    }

    /// <summary>A 100 x 100 button in each corner of the design canvas, on the screen below the dialogs.</summary>
    private static List<ClickCounter> CornerButtons(UiFixture ui)
    {
        var counters = new List<ClickCounter>();
        foreach (var corner in Corners)
        {
            var o = ui.Screen.AddChild("Behind" + counters.Count);
            o.LocalPosition = new Vector3(corner.X - (MathF.Sign(corner.X) * 48), corner.Y - (MathF.Sign(corner.Y) * 48), 0);
            o.Size = new Vector2(100, 100);
            var counter = new ClickCounter();
            o.AddComponent<Button>().OnClick.AddListener(() => counter.Clicks++);
            counters.Add(counter);
        }

        return counters;
    }

    private sealed class ClickCounter
    {
        public int Clicks { get; set; }
    }
}

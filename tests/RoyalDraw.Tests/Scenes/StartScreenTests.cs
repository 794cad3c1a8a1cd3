/*
 * Builds the start screen in a headless host, steps it once and then looks objects up by name to
 * check their state. Taps go through the host, either at a named object or at a screen position,
 * so the button's hit area is tested along with its reaction.
 */
using System.Numerics;
using RoyalDraw.Engine.Hosting;
using RoyalDraw.Engine.Widgets;
using RoyalDraw.Game.Core;

namespace RoyalDraw.Tests.Scenes;

public sealed class StartScreenTests
{
    [Fact]
    public void Tapping_play_shows_that_the_tables_open_soon()
    {
        using var host = new HeadlessHost();
        StartScreen.Build(host.World);
        host.Step();
        // The label is fetched once and read again after the tap, so the screen has to change this
        // same component, not replace it.
        var message = host.World.Find(StartScreen.MessageLabelName)!.GetComponent<Label>()!;
        Assert.Equal(string.Empty, message.Text);

        host.Tap(StartScreen.PlayButtonName);

        Assert.Equal(StartScreen.ComingSoonText, message.Text);
    }

    [Fact]
    public void A_tap_beside_the_button_does_nothing()
    {
        using var host = new HeadlessHost();
        StartScreen.Build(host.World);
        host.Step();
        var centre = host.ScreenCenterOf(host.World.Find(StartScreen.PlayButtonName)!);

        // The offset moves the tap 260 to the right at the same height, which must already be
        // outside the button's hit area.
        host.Tap(centre + new Vector2(260, 0));

        Assert.Equal(string.Empty, host.World.Find(StartScreen.MessageLabelName)!.GetComponent<Label>()!.Text);
    }

    [Fact]
    public void The_screen_shows_its_title_on_drawn_felt()
    {
        using var host = new HeadlessHost();
        StartScreen.Build(host.World);
        host.Step();

        Assert.Equal("RoyalDraw", host.World.Find("Title")!.GetComponent<Label>()!.Text);
        var felt = host.World.Find("Felt")!.GetComponent<Image>()!.Sprite;
        Assert.NotNull(felt);
        Assert.Equal((1280, 720), (felt.Width, felt.Height));
        Assert.NotNull(host.World.Find(StartScreen.PlayButtonName)!.GetComponent<Image>()!.Sprite);
    }
}

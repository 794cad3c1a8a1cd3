namespace RoyalDraw.Tests.Rendering;

/// <summary>A test that draws through OpenGL: it is skipped, with the reason, when no display is there to open a window on.</summary>
public sealed class DisplayFactAttribute : FactAttribute
{
    public DisplayFactAttribute()
    {
        if (!OperatingSystem.IsLinux())
        {
            return;
        }

        if (string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY"))
            && string.IsNullOrEmpty(Environment.GetEnvironmentVariable("WAYLAND_DISPLAY")))
        {
            Skip = "No display: DISPLAY is not set, so no OpenGL window can be opened (run the tests under xvfb-run as .ci/run does).";
        }
    }
}

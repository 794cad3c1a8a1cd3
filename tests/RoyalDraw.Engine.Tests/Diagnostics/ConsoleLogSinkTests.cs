/*
 * Writes one entry of each level to a console sink and compares the whole text, so the prefixes of
 * warnings and errors are checked along with the filtering.
 */
using RoyalDraw.Engine.Diagnostics;

namespace RoyalDraw.Engine.Tests.Diagnostics;

public sealed class ConsoleLogSinkTests
{
    [Theory]
    [InlineData(false, "notice line\nwarning: low disk\nerror: no font\n")]
    [InlineData(true, "info line\nnotice line\nwarning: low disk\nerror: no font\n")]
    public void A_quiet_console_drops_the_info_lines_and_a_verbose_one_shows_every_line(bool verbose, string expected)
    {
        // A fixed newline keeps the expected strings the same on every platform.
        using var writer = new StringWriter { NewLine = "\n" };
        var sink = new ConsoleLogSink(verbose, writer);

        sink.Write(new LogEntry(LogLevel.Info, "info line"));
        sink.Write(new LogEntry(LogLevel.Notice, "notice line"));
        sink.Write(new LogEntry(LogLevel.Warning, "low disk"));
        sink.Write(new LogEntry(LogLevel.Error, "no font"));

        Assert.Equal(expected, writer.ToString());
    }
}

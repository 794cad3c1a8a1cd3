using System.Collections.Concurrent;
using System.Diagnostics;
using System.Runtime.InteropServices;

namespace RoyalDraw.Engine.MonoGame;

/// <summary>
/// Finds the TrueType fonts for text: the file given with --font, else what fontconfig matches for
/// DejaVu Sans, else the usual font files of Linux, Windows and macOS.
/// </summary>
public sealed class FontLocator
{
    // fontconfig's answers for this run, by pattern: the text's fonts and the art cache's key ask for the
    // same faces at start, each question a process of its own, and one asked twice at once is run once.
    private static readonly ConcurrentDictionary<string, Lazy<string?>> Matches = new(StringComparer.Ordinal);

    private readonly Func<string, bool> _fileExists;
    private readonly Func<string, string?> _fontConfigMatch;
    /// <summary>
    /// Both lists are in order of preference, since FirstExisting stops at the first path that
    /// exists.
    /// </summary>
    private readonly IReadOnlyList<string> _knownBold;
    private readonly IReadOnlyList<string> _knownRegular;

    /// <summary>A locator over this system's files, which takes only fonts whose tables the rasteriser can read safely.</summary>
    public FontLocator()
        : this(path => File.Exists(path) && FontFileCheck.Problem(path) == null, RunFcMatch, KnownBoldPaths(), KnownRegularPaths())
    {
    }

    public FontLocator(Func<string, bool> fileExists, Func<string, string?> fontConfigMatch, IReadOnlyList<string> knownBold, IReadOnlyList<string> knownRegular)
    {
        _fileExists = fileExists;
        _fontConfigMatch = fontConfigMatch;
        _knownBold = knownBold;
        _knownRegular = knownRegular;
    }

    /// <summary>The fonts to use; <paramref name="overridePath"/> (the --font setting) wins when given.</summary>
    public FontFiles Locate(string? overridePath)
    {
        if (!string.IsNullOrWhiteSpace(overridePath))
        {
            if (!_fileExists(overridePath))
            {
                throw new FontNotFoundException($"The font file \"{overridePath}\" given with --font PATH does not exist.");
            }

            return new FontFiles(overridePath, overridePath);
        }

        // The two questions to fontconfig are two processes: they run at the same time.
        var askingBold = Task.Run(() => FromFontConfig("DejaVu Sans:bold"));
        var regular = FromFontConfig("DejaVu Sans") ?? FirstExisting(_knownRegular);
        var bold = askingBold.GetAwaiter().GetResult() ?? FirstExisting(_knownBold);
        if (bold == null && regular == null)
        {
            throw new FontNotFoundException(
                "No TrueType font was found (fontconfig and the usual font folders were tried). "
                + "Install one, for example the Debian package fonts-dejavu-core, or pass --font PATH.");
        }

        return new FontFiles(bold ?? regular!, regular ?? bold!);
    }

    /// <summary>Asks fontconfig for the file of a pattern, once a run; null when fc-match is missing or fails.</summary>
    public static string? RunFcMatch(string pattern) =>
        Matches.GetOrAdd(pattern, p => new Lazy<string?>(() => AskFontConfig(p))).Value;

    private static string? AskFontConfig(string pattern)
    {
        try
        {
            var info = new ProcessStartInfo("fc-match")
            {
                RedirectStandardOutput = true,
                RedirectStandardError = true,
                UseShellExecute = false,
            };
            info.ArgumentList.Add("-f");
            info.ArgumentList.Add("%{file}");
            info.ArgumentList.Add(pattern);
            using var process = Process.Start(info);
            if (process == null)
            {
                return null;
            }

            var output = process.StandardOutput.ReadToEnd();
            if (!process.WaitForExit(5000) || process.ExitCode != 0)
            {
                return null;
            }

            return output.Trim();
        }
        catch (Exception)
        {
            // No fontconfig on this system: the known paths are tried next.
            return null;
        }
    }

    public static IReadOnlyList<string> KnownBoldPaths()
    {
        if (RuntimeInformation.IsOSPlatform(OSPlatform.Windows))
        {
            var fonts = Environment.GetFolderPath(Environment.SpecialFolder.Fonts);
            return [Path.Combine(fonts, "arialbd.ttf"), Path.Combine(fonts, "segoeuib.ttf"), Path.Combine(fonts, "verdanab.ttf")];
        }

        if (RuntimeInformation.IsOSPlatform(OSPlatform.OSX))
        {
            return ["/System/Library/Fonts/Supplemental/Arial Bold.ttf", "/Library/Fonts/Arial Bold.ttf", "/System/Library/Fonts/Supplemental/Verdana Bold.ttf"];
        }

        // Reached on any system other than Windows and macOS. DejaVu comes first, under the folder
        // layouts of several distributions, then Liberation and FreeSans.
        return
        [
            "/usr/share/fonts/truetype/dejavu/DejaVuSans-Bold.ttf",
            "/usr/share/fonts/TTF/DejaVuSans-Bold.ttf",
            "/usr/share/fonts/dejavu/DejaVuSans-Bold.ttf",
            "/usr/share/fonts/dejavu-sans-fonts/DejaVuSans-Bold.ttf",
            "/usr/share/fonts/truetype/liberation/LiberationSans-Bold.ttf",
            "/usr/share/fonts/liberation-sans/LiberationSans-Bold.ttf",
            "/usr/share/fonts/truetype/freefont/FreeSansBold.ttf",
        ];
    }

    /// <summary>
    /// Keeps the families in the same order as KnownBoldPaths, so that the two separate searches
    /// tend to settle on matching faces; change both lists together.
    /// </summary>
    public static IReadOnlyList<string> KnownRegularPaths()
    {
        if (RuntimeInformation.IsOSPlatform(OSPlatform.Windows))
        {
            var fonts = Environment.GetFolderPath(Environment.SpecialFolder.Fonts);
            return [Path.Combine(fonts, "arial.ttf"), Path.Combine(fonts, "segoeui.ttf"), Path.Combine(fonts, "verdana.ttf")];
        }

        if (RuntimeInformation.IsOSPlatform(OSPlatform.OSX))
        {
            return ["/System/Library/Fonts/Supplemental/Arial.ttf", "/Library/Fonts/Arial.ttf", "/System/Library/Fonts/Supplemental/Verdana.ttf"];
        }

        return
        [
            "/usr/share/fonts/truetype/dejavu/DejaVuSans.ttf",
            "/usr/share/fonts/TTF/DejaVuSans.ttf",
            "/usr/share/fonts/dejavu/DejaVuSans.ttf",
            "/usr/share/fonts/dejavu-sans-fonts/DejaVuSans.ttf",
            "/usr/share/fonts/truetype/liberation/LiberationSans-Regular.ttf",
            "/usr/share/fonts/liberation-sans/LiberationSans-Regular.ttf",
            "/usr/share/fonts/truetype/freefont/FreeSans.ttf",
        ];
    }

    private string? FromFontConfig(string pattern)
    {
        // An answer such as "font.pfb" fails the extension test and yields null, which sends
        // Locate to the known paths.
        var file = _fontConfigMatch(pattern);

        // fontconfig always answers with something; only outline fonts that the rasteriser reads will do.
        return !string.IsNullOrWhiteSpace(file) && IsOutlineFont(file) && _fileExists(file) ? file : null;
    }

    private string? FirstExisting(IReadOnlyList<string> paths)
    {
        foreach (var p in paths)
        {
            if (_fileExists(p))
            {
                return p;
            }
        }

        return null;
    }

    /// <summary>
    /// Judges by the extension alone, ignoring case, without opening the file; a path with no
    /// extension is refused.
    /// </summary>
    private static bool IsOutlineFont(string path)
    {
        var ext = Path.GetExtension(path);
        return ext.Equals(".ttf", StringComparison.OrdinalIgnoreCase)
            || ext.Equals(".otf", StringComparison.OrdinalIgnoreCase)
            || ext.Equals(".ttc", StringComparison.OrdinalIgnoreCase);
    }
}

using System.Diagnostics;

namespace RoyalDraw.Tests.Support;

/// <summary>Puts something at a path where the game expects a small regular file: a link to /dev/zero, a pipe nobody writes to, or a file longer than the game reads.</summary>
internal static class OddFile
{
    public static async Task Make(string path, string form, int tooLongBytes)
    {
        switch (form)
        {
            case "link to /dev/zero":
                File.CreateSymbolicLink(path, "/dev/zero");
                break;
            case "pipe":
                using (var mkfifo = Process.Start("mkfifo", [path]))
                {
                    await mkfifo.WaitForExitAsync();
                }

                break;
            case "too long":
                await File.WriteAllTextAsync(path, new string(' ', tooLongBytes));
                break;
            default:
                throw new ArgumentOutOfRangeException(nameof(form), form, "not an odd file");
        }
    }
}

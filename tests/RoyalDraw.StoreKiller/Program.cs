using System.Globalization;
using RoyalDraw.Engine.Storage;

namespace RoyalDraw.StoreKiller;

/// <summary>
/// A child process for the engine's durability tests, meant to be killed.
/// <c>write DIR</c>: continues from the saved counter "n" and forever sets "n" and the keys "k0".."k199"
/// to the next value, saves, and prints the value once the save returned.
/// <c>lock DIR</c>: takes the profile lock, prints "locked" (or "busy") and holds it until standard input closes.
/// </summary>
public static class Program
{
    public const int KeyCount = 200;

    public static int Main(string[] args)
    {
        if (args.Length != 2)
        {
            Console.Error.WriteLine("usage: RoyalDraw.StoreKiller write|lock DIR");
            return 2;
        }

        return args[0] switch
        {
            "write" => Write(args[1]),
            "lock" => HoldLock(args[1]),
            _ => 2,
        };
    }

    private static int Write(string dataDir)
    {
        using var store = new SqlitePreferenceStore(dataDir);
        if (!store.IsDurable)
        {
            return 1;
        }

        for (var k = store.GetInt("n") + 1; k < int.MaxValue; k++)
        {
            store.SetInt("n", k);
            for (var i = 0; i < KeyCount; i++)
            {
                store.SetInt("k" + i.ToString(CultureInfo.InvariantCulture), k);
            }

            store.SetString("text", "value " + k.ToString(CultureInfo.InvariantCulture));
            if (!store.Save())
            {
                return 1;
            }

            Console.Out.WriteLine(k.ToString(CultureInfo.InvariantCulture));
            Console.Out.Flush();
        }

        return 0;
    }

    private static int HoldLock(string dataDir)
    {
        using var held = ProfileLock.TryAcquire(dataDir);
        Console.Out.WriteLine(held is null ? "busy" : "locked");
        Console.Out.Flush();
        while (Console.In.ReadLine() is not null)
        {
        }

        return held is null ? 1 : 0;
    }
}

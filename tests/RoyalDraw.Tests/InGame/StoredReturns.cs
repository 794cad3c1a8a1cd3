using RoyalDraw.Game.Cards;
using RoyalDraw.Game.Strategy;

namespace RoyalDraw.Tests.InGame;

/// <summary>
/// A strategy folder filled with made-up returns for every catalogue variant, so a real service reads them
/// back at once instead of working them out: variant i of the catalogue returns (9000 + i) / 10000.
/// </summary>
internal sealed class StoredReturns : IDisposable
{
    public StoredReturns()
    {
        var store = new ReturnStore(Folder);
        var names = VariantCatalogue.ClassNames.ToList();
        for (var i = 0; i < names.Count; i++)
        {
            var rules = StrategyCatalogue.Get(names[i]);
            store.Save(rules, new PaytableReturn(rules.ClassName, rules.DisplayName, rules.DeckSize, 9000 + i, 10000, []));
        }
    }

    public string Folder { get; } = Path.Combine(Path.GetTempPath(), "royaldraw-returns-" + Guid.NewGuid().ToString("N"));

    /// <summary>The made-up return of a variant.</summary>
    public static double ReturnOf(string className)
    {
        var names = VariantCatalogue.ClassNames.ToList();
        for (var i = 0; i < names.Count; i++)
        {
            if (names[i] == className)
            {
                return (9000 + i) / 10000d;
            }
        }

        throw new KeyNotFoundException(className);
    }

    /// <summary>A service over these returns, posting to the world's queue.</summary>
    public StrategyService Service(RoyalDraw.Engine.Scene.World world) =>
        new(StrategyCatalogue.Get, new ReturnStore(Folder), world.Post);

    public void Dispose()
    {
        if (Directory.Exists(Folder))
        {
            Directory.Delete(Folder, recursive: true);
        }
    }
}

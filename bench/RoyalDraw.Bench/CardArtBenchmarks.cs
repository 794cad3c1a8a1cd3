using BenchmarkDotNet.Attributes;
using RoyalDraw.Engine.Assets;
using RoyalDraw.Game.Art;

namespace RoyalDraw.Bench;

/// <summary>Start-up cost of the card pictures: all 64 drawn one after another, and drawn through the registry several at a time.</summary>
[MemoryDiagnoser]
public class CardArtBenchmarks
{
    [Benchmark(Baseline = true)]
    public int DrawEveryCardOneByOne()
    {
        var pixels = 0;
        foreach (var name in CardArt.AllNames)
        {
            pixels += CardArt.Draw(name).Pixels.Length;
        }

        return pixels;
    }

    [Benchmark]
    public AssetRegistry DrawEveryCardInParallel()
    {
        var assets = new AssetRegistry();
        CardArt.RegisterAll(assets);
        CardArt.DrawAll(assets);
        return assets;
    }
}

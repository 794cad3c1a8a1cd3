namespace RoyalDraw.Tests.InGame;

/// <summary>
/// The test classes that need a variant's strategy charts share one service, so the charts are built once
/// and the classes do not build them side by side and starve the thread pool the other tests wait on.
/// </summary>
[CollectionDefinition(Name)]
public sealed class SharedCharts : ICollectionFixture<SharedStrategy>
{
    public const string Name = "Strategy charts";
}

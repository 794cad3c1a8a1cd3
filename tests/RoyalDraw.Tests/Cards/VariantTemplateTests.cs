/*
 * Loads each catalogued variant's template by class name in a headless host and instantiates it
 * twice, to show that the name leads to the right game type and that the instances share no game
 * object.
 */
using RoyalDraw.Engine.Assets;
using RoyalDraw.Engine.Hosting;
using RoyalDraw.Game.Cards;
using RoyalDraw.Game.Core;
using RoyalDraw.Game.Core.App;
using RoyalDraw.Game.Piles;

namespace RoyalDraw.Tests.Cards;

public class VariantTemplateTests
{
    public static TheoryData<string> ClassNames => [.. VariantCatalogue.ClassNames];

    [Theory]
    [MemberData(nameof(ClassNames))]
    public void Every_variant_loads_by_its_class_name_as_a_fresh_object(string className)
    {
        using var host = new HeadlessHost();
        // The templates must be registered in the host's world before AssetManager can load them.
        GameResources.Register(host.World.Assets);

        var template = AssetManager.Load<Template>("VideoPoker/" + className)!;
        var first = template.Instantiate().GetComponent<VideoPokerGameHolder>()!.VideoPokerGame!;
        var second = template.Instantiate().GetComponent<VideoPokerGameHolder>()!;

        Assert.Equal(className, first.GetType().Name);
        Assert.Equal(VariantCatalogue.Get(className).DisplayName, first.GameName);
        // Games hold the state of play, so two holders must not share one.
        Assert.NotSame(first, second.VideoPokerGame);
        Assert.Equal(className, second.GameObject.Name);
    }
}

using RoyalDraw.Engine.Rendering;
using RoyalDraw.Engine.Scene;
using RoyalDraw.Engine.Widgets;
using RoyalDraw.Game.Core.Config;
using RoyalDraw.Game.Core.Prefs;

namespace RoyalDraw.Game.Displays;

/// <summary>
/// A felt backdrop in the player's table colour: it takes the stored colour whenever it comes on display,
/// and the colour choice repaints every felt at once.
/// </summary>
public class TableFelt : Component, ITableBackground
{
    /// <summary>The colour the felt shows.</summary>
    public Color Color { get; private set; } = DefaultAppSpecificConstants.VideoPokerDefaultBackgroundColor;

    /// <summary>The stored table colour; the default when none is stored or the stored one is not a colour.</summary>
    public static Color StoredColor()
    {
        var store = Preferences.Store;
        if (!store.HasKey(ProfileKeys.VideoPokerBackgroundColor))
        {
            return DefaultAppSpecificConstants.VideoPokerDefaultBackgroundColor;
        }

        var color = store.ReadColor(ProfileKeys.VideoPokerBackgroundColor);
        return color.A > 0f ? color : DefaultAppSpecificConstants.VideoPokerDefaultBackgroundColor;
    }

    /// <summary>Repaints every table background of the world, shown or hidden.</summary>
    public static void RepaintAll(World world, Color color)
    {
        ArgumentNullException.ThrowIfNull(world);
        foreach (var background in world.FindComponents<ITableBackground>(includeInactive: true))
        {
            background.SetBackgroundColor(color);
        }
    }

    public void SetBackgroundColor(Color color) => Paint(color);

    public void Paint(Color color)
    {
        Color = color;
        if (GetComponent<Image>() is not { } image)
        {
            return;
        }

        // A colour of the list has its felt picture; another colour shows plain.
        var known = TableColors.NameOf(color) != null;
        image.Sprite = known ? World.Assets.Load<Picture>(TableColors.FeltPathOf(color)) : null;
        image.Color = known ? Color.White : color;
    }

    protected override void OnEnable() => Paint(StoredColor());
}

using System.Globalization;
using RoyalDraw.Engine.Scene;
using RoyalDraw.Engine.Widgets;

namespace RoyalDraw.Game.SideGames;

/// <summary>A machine of the slots menu: its PLAY button when the player's level reaches it, else a lock with the level it needs.</summary>
public class MachineMenuItem : Component
{
    public const string LevelText = "Level ";

    public int RequiredLevel = 1;

    /// <summary>The machine has a game; one without shows "coming soon" instead of PLAY once unlocked.</summary>
    public bool IsPlayable;

    public SceneObject? PlayButton;

    public SceneObject? LockedButton;

    public Label? LockedLabel;

    public SceneObject? ComingSoonBadge;

    public void ShowLocked()
    {
        PlayButton?.SetActive(false);
        ComingSoonBadge?.SetActive(false);
        LockedButton?.SetActive(true);
        if (LockedLabel != null)
        {
            LockedLabel.Text = LevelText + RequiredLevel.ToString(CultureInfo.InvariantCulture);
        }
    }

    public void ShowUnlocked()
    {
        PlayButton?.SetActive(IsPlayable);
        ComingSoonBadge?.SetActive(!IsPlayable);
        LockedButton?.SetActive(false);
    }

    /// <summary>Locked below <see cref="RequiredLevel"/>, unlocked from it.</summary>
    public void ShowFor(long level)
    {
        if (level >= RequiredLevel)
        {
            ShowUnlocked();
        }
        else
        {
            ShowLocked();
        }
    }
}

using RoyalDraw.Engine.Scene;
using RoyalDraw.Game.Core.Config;
using RoyalDraw.Game.Core.Prefs;

namespace RoyalDraw.Game.Bonus;

/// <summary>Shows one of the hourly bonus button's three faces: collect, rate the game, or speed up with a video.</summary>
public class BonusSystem : Component
{
    public SceneObject? NormalBonusButton { get; set; }

    public SceneObject? ReviewBonusButton { get; set; }

    public SceneObject? ReviewSpeedUpButton { get; set; }

    public BonusFace Face { get; private set; }

    public HourlyBonus Bonus => new(Preferences.Store, () => World.Clock.UtcNow.Ticks);

    /// <summary>Chooses the face for the player's rating, session and stored times.</summary>
    public void EnableButtons() => Show(Bonus.ChooseFace(World.GetService<IAppFacts>()?.SessionCount ?? 1));

    /// <summary>Called every frame while the bonus is ready: the collect face comes back the moment the wait ends.</summary>
    public void BonusReady()
    {
        if (Face != BonusFace.Normal || NormalBonusButton is not { ActiveSelf: true })
        {
            Show(BonusFace.Normal);
        }
    }

    public void CollectBonus() => EnableButtons();

    public void CompleteReview() => EnableButtons();

    /// <summary>The speed-up video was watched: the bonus is ready now, the next speed-up waits a day.</summary>
    public void CompleteSpeedUp()
    {
        var profile = World.GetService<IProfileSave>();
        Bonus.CompleteSpeedUp(() => profile?.Save() ?? false);
        EnableButtons();
    }

    protected override void OnEnable() => EnableButtons();

    private void Show(BonusFace face)
    {
        Face = face;
        NormalBonusButton?.SetActive(face == BonusFace.Normal);
        ReviewBonusButton?.SetActive(face == BonusFace.Rating);
        ReviewSpeedUpButton?.SetActive(face == BonusFace.SpeedUp);
    }
}

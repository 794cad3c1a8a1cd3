using System.Globalization;
using RoyalDraw.Engine.Widgets;
using RoyalDraw.Game.Core.Config;

namespace RoyalDraw.Game.Economy;

/// <summary>The experience readout: the level, the experience gained within it and the progress towards the next.</summary>
public class HudXpDisplay : HudResourceDisplay
{
    public HudXpDisplay() => ResourceName = "xp";

    public Label? LevelLabel { get; set; }

    /// <summary>Progress from 0 to 1 through the current level.</summary>
    public Slider? XpProgressBar { get; set; }

    public override long ShownAmount
    {
        get => Amount;
        set
        {
            Amount = value;
            ProtoLevel? row = null;
            ProtoLevel? next = null;
            foreach (var level in GameConfig.Instance.GetLevels())
            {
                if (level.XpRequirement > value)
                {
                    next = level;
                    break;
                }

                row = level;
            }

            // Below the first row (never in play: experience is not negative) the first row is the level.
            row ??= next;
            var floor = row?.XpRequirement ?? 0;
            if (LevelLabel != null)
            {
                LevelLabel.Text = (row?.Level ?? 1).ToString(CultureInfo.InvariantCulture);
            }

            if (AmountLabel != null)
            {
                AmountLabel.Text = (value - floor).ToString(CultureInfo.InvariantCulture);
            }

            XpProgressBar?.SetValueWithoutNotify(next == null || ReferenceEquals(next, row) ? 1f : (float)((double)(value - floor) / (next.XpRequirement - floor)));
        }
    }
}

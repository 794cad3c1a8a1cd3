using System.Globalization;
using RoyalDraw.Engine.Scene;
using RoyalDraw.Engine.Widgets;

namespace RoyalDraw.Game.Keno;

/// <summary>The hot and cold numbers: ten most drawn, most first, and ten least drawn, least first.</summary>
public class HotColdPopup : Component
{
    public List<Label> HotLabels { get; } = [];

    public List<Label> ColdLabels { get; } = [];

    public void SetColdWithList(IReadOnlyList<int> numbers) => Fill(ColdLabels, numbers);

    public void SetHotWithList(IReadOnlyList<int> numbers) => Fill(HotLabels, numbers);

    private static void Fill(List<Label> labels, IReadOnlyList<int> numbers)
    {
        ArgumentNullException.ThrowIfNull(numbers);
        for (var i = 0; i < labels.Count && i < numbers.Count; i++)
        {
            labels[i].Text = numbers[i].ToString(CultureInfo.InvariantCulture);
        }
    }
}

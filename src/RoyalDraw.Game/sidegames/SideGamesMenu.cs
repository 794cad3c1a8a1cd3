using RoyalDraw.Engine.Scene;

namespace RoyalDraw.Game.SideGames;

/// <summary>The small menu the lobby's Side Games room opens: free play, high or low and the slots room.</summary>
public class SideGamesMenu : Component
{
    public void Show() => GameObject.SetActive(true);

    public void Hide() => GameObject.SetActive(false);

    public void OnFreePlay() => Go(() => SideGameShortcuts.Enter(SideGameShortcuts.FreePlay));

    public void OnHighOrLow() => Go(() => SideGameShortcuts.Enter(SideGameShortcuts.HighOrLow));

    public void OnSlots() => Go(() => SideGameShortcuts.Enter(SideGameShortcuts.Slots));

    private void Go(Action enter)
    {
        Hide();
        enter();
    }
}

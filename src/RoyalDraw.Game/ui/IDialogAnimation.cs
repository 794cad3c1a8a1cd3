namespace RoyalDraw.Game.UI;

/// <summary>Plays a dialog's own named animations ("DefaultDialog_Out"); a dialog layout may carry one.</summary>
public interface IDialogAnimation
{
    void Play(string animationName);
}

namespace RoyalDraw.Game.Services;

/// <summary>Opens a web or mail address with the desktop's own handler.</summary>
public interface IUrlOpener
{
    /// <summary>Hands the address to the desktop; false when it is refused or could not be handed over.</summary>
    bool Open(string url);
}

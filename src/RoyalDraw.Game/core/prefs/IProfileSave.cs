namespace RoyalDraw.Game.Core.Prefs;

/// <summary>
/// The save of the player's profile: the coins, the experience and the level copied to the store and
/// flushed in one step with every other change made since the last save, so bookkeeping written before a
/// save goes to disk with it. The application keeps one in the world's services.
/// </summary>
public interface IProfileSave
{
    /// <summary>Saves now; false when nothing was saved or the write failed (the changes then go with the next save).</summary>
    bool Save();

    /// <summary>Asks for a save at the next periodic check.</summary>
    void RequestSave();
}

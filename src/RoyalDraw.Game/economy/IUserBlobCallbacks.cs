namespace RoyalDraw.Game.Economy;

/// <summary>An object whose contents can travel as a table of named counts.</summary>
public interface IUserBlobCallbacks
{
    /// <summary>A copy of the contents to save.</summary>
    Dictionary<string, long> GetBlobDataToSave();

    /// <summary>Replaces the contents with the table's entries.</summary>
    void RestoreFromBlobData(IReadOnlyDictionary<string, long> data);
}

namespace RoyalDraw.Game.Economy;

/// <summary>The name under which a saved table of counts belongs to its object.</summary>
public interface IUserBlobCallbacksUniqueIdentifier
{
    string UniqueIdentifier { get; }
}

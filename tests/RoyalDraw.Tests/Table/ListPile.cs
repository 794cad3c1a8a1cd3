using RoyalDraw.Game.Table;

namespace RoyalDraw.Tests.Table;

/// <summary>A pile that is a plain list, bottom card first.</summary>
internal sealed class ListPile<T> : IRoundPile<T>
{
    public List<T> List { get; } = [];

    public IList<T> Cards => List;

    public void Put(T card) => List.Add(card);
}

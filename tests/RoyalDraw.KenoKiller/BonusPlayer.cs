using System.Globalization;
using RoyalDraw.Engine.Scene;
using RoyalDraw.Game.Economy;
using RoyalDraw.Game.Keno;

namespace RoyalDraw.KenoKiller;

/// <summary>Marks and deals once at the bonus screen, tells each change of the free spins left, and takes the balance once all is played.</summary>
internal sealed class BonusPlayer : Component
{
    private bool _started;
    private int _spinsLeft = -1;

    public int[] Marks { get; set; } = [];

    /// <summary>The stored balance once no draw or free spin is left; null before.</summary>
    public long? Coins { get; private set; }

    protected override void Update()
    {
        var scene = World.FindComponent<KenoScene>();
        if (scene?.Game is not { } game || Coins != null)
        {
            return;
        }

        if (!_started)
        {
            _started = true;
            if (Marks.Length > 0)
            {
                foreach (var n in Marks)
                {
                    scene.SelectNumber(n);
                }

                scene.DoDeal();
            }
        }

        if (game.BonusSpinsLeft != _spinsLeft)
        {
            _spinsLeft = game.BonusSpinsLeft;
            Console.Out.WriteLine("spins " + _spinsLeft.ToString(CultureInfo.InvariantCulture));
            Console.Out.Flush();
        }

        if (!game.BonusSpinsActive && scene.UiEnabled && !scene.IsShowingDraw)
        {
            Coins = World.GetService<Wallet>()!.Balance.Value;
        }
    }
}

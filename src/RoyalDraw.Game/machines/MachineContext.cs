using RoyalDraw.Game.Core.States;
using RoyalDraw.Game.Economy;
using RoyalDraw.Game.UI;

namespace RoyalDraw.Game.Machines;

/// <summary>
/// What a machine's shell is handed when the machine's state enters: the wallet it shows and charges, the
/// dialogs it opens and the game states it leaves through. Any of them may be missing in a bare world; the
/// shell then warns and does without.
/// </summary>
public sealed record MachineContext(Wallet? Wallet, DialogManager? Dialogs, GameStateManager? States);

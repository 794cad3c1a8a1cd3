using RoyalDraw.Engine.Binding;
using RoyalDraw.Engine.Diagnostics;
using RoyalDraw.Engine.Scene;
using RoyalDraw.Engine.Widgets;
using RoyalDraw.Game.Core.States;
using RoyalDraw.Game.Displays;
using RoyalDraw.Game.Economy;
using RoyalDraw.Game.Lobby;

namespace RoyalDraw.Game.Machines;

/// <summary>
/// The frame a machine (the video-poker table, keno, the slots) sits in: the credit readout bound to the
/// wallet's shown balance, MENU, the bet amount and its dialog, and the one out-of-coins dialog. The machine
/// adds only its board.
/// <para>How a machine uses it: its layout calls <see cref="Add{TMenu}"/> on the screen's root (naming the
/// state MENU goes to), hands it the bar's pieces with <see cref="UseBar"/>, and wires MENU and the bet
/// amount to <see cref="Menu"/> and <see cref="ChangeBet"/>. The game hands the shell its
/// <see cref="MachineContext"/> when the machine's state enters (<see cref="Enter"/>). The machine charges
/// through <see cref="Wallet"/>, calls <see cref="OutOfCoins"/> when a play cannot be paid, and shows a
/// settled win when its animation gets there (the wallet's <c>Show</c>); the readout follows by itself.</para>
/// </summary>
public sealed class MachineShell : Component
{
    /// <summary>The catalogue entry of the out-of-coins dialog.</summary>
    public const string OutOfCoinsDialogPath = "OutOfCoinsDialog";

    private Func<GameStateManager, GameState>? _menu;
    private Label? _betAmountLabel;
    private HudResourceDisplay? _credits;
    private Bindable<long>? _shown;

    /// <summary>What the game handed the shell when the machine's state last entered.</summary>
    public MachineContext Context { get; private set; } = new(null, null, null);

    /// <summary>The wallet the machine charges and credits; null in a world without a profile.</summary>
    public Wallet? Wallet => Context.Wallet;

    /// <summary>Asked before MENU leaves; false keeps the player at the machine.</summary>
    public Func<bool>? CanLeave { get; set; }

    /// <summary>Raised when MENU leaves, before the next state enters: the machine stops what it plays by itself.</summary>
    public event Action? Leaving;

    /// <summary>Raised after the player chose another denomination and the bar shows it.</summary>
    public event Action? BetChanged;

    /// <summary>The shell of a machine screen whose MENU goes to <typeparamref name="TMenu"/>.</summary>
    public static MachineShell Add<TMenu>(SceneObject root)
        where TMenu : GameState, new()
    {
        ArgumentNullException.ThrowIfNull(root);
        var shell = root.AddComponent<MachineShell>();
        shell._menu = states => states.GoToState<TMenu>();
        return shell;
    }

    /// <summary>The bar's shared pieces: the credit readout (in credits of the bet) and the bet amount's caption, either may be absent.</summary>
    public void UseBar(HudResourceDisplay? credits, Label? betAmountLabel)
    {
        _credits = credits;
        _betAmountLabel = betAmountLabel;
        BindCredits();
    }

    /// <summary>The machine's state entered: the shell takes the game's wallet, dialogs and states and shows the balance and the bet.</summary>
    public void Enter(MachineContext context)
    {
        ArgumentNullException.ThrowIfNull(context);
        Context = context;
        if (context.Wallet == null)
        {
            Log.Warning("The machine has no wallet; its credit readout shows nothing.");
        }

        BindCredits();
        ShowBet();
    }

    /// <summary>MENU: leaves the machine for its menu through the game states, unless the machine asks to stay.</summary>
    public void Menu()
    {
        Log.Info("OnVideoPokerMenu");
        if (CanLeave?.Invoke() == false)
        {
            return;
        }

        if (Context.States is not { } states || _menu == null)
        {
            Log.Warning("There are no game states to leave the machine with.");
            return;
        }

        Leaving?.Invoke();
        _menu(states);
    }

    /// <summary>The bet amount: the player picks another denomination in the bet dialog, and the bar shows it when it closes.</summary>
    public void ChangeBet()
    {
        var dialog = Context.Dialogs?.OpenCustomDialog<PokerBetSelectDialog>();
        if (dialog == null)
        {
            return;
        }

        dialog.CloseDelegate = () =>
        {
            ShowBet();
            BetChanged?.Invoke();
        };
    }

    /// <summary>Shows the stored denomination on the bet amount and the shown balance in credits of it.</summary>
    public void ShowBet()
    {
        var denomination = BetDenomination.Read();
        Log.Info("Read and Set new bet amount " + denomination);
        if (_betAmountLabel != null)
        {
            _betAmountLabel.Text = MoneyFormat.Denomination(denomination);
        }

        if (_shown != null)
        {
            _credits?.SetAmount(_shown.Value);
        }
    }

    /// <summary>A play the coins do not cover: the out-of-coins dialog of the catalogue opens (the machine's own offer fills it in).</summary>
    public void OutOfCoins()
    {
        Log.Info("no more coins!");
        var dialogs = Context.Dialogs;
        var layout = dialogs?.GetDialogLayout(OutOfCoinsDialogPath);
        if (dialogs == null || layout == null)
        {
            Log.Warning("There is no out-of-coins dialog to offer more coins.");
            return;
        }

        dialogs.OpenDialog(layout);
    }

    protected override void OnDestroy()
    {
        _shown?.Unbind(OnShownChanged);
        _shown = null;
    }

    // A rise counts up on the readout, anything else shows at once; the readout knows how.
    private void OnShownChanged(long old, long shown) => _credits?.SetDisplayAmount(shown);

    private void BindCredits()
    {
        var shown = Context.Wallet?.ShownBalance;
        if (!ReferenceEquals(shown, _shown))
        {
            _shown?.Unbind(OnShownChanged);
            _shown = shown;
            _shown?.Bind(OnShownChanged, runNow: false);
        }

        if (_shown != null)
        {
            _credits?.SetAmount(_shown.Value);
        }
    }
}

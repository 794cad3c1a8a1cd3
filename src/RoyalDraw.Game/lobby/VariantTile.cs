using System.Globalization;
using RoyalDraw.Engine.Scene;
using RoyalDraw.Engine.Widgets;

namespace RoyalDraw.Game.Lobby;

/// <summary>
/// A variant's tile in the lobby list: its display name and its return to the player, "RETURN …" with a
/// turning mark while the return is worked out, or "RETURN —" when it could not be.
/// </summary>
public class VariantTile : Component
{
    public const string PendingText = "RETURN …";

    /// <summary>The return line of a variant whose return could not be worked out.</summary>
    public const string UnknownText = "RETURN —";

    /// <summary>Seconds each quarter turn of the progress mark shows.</summary>
    public const float SpinStep = 0.15f;

    // Built once: the mark turns every few frames without making a string.
    private static readonly string[] PendingFrames = [.. "◐◓◑◒".Select(c => PendingText + " " + c)];

    private float _spin;

    /// <summary>Where the name sits with the return line below it, and alone.</summary>
    public const float NameYWithReturn = 11f;

    public string ClassName { get; set; } = string.Empty;

    public Label? NameLabel { get; set; }

    public Label? ReturnLabel { get; set; }

    /// <summary>The return as a fraction of the stake (0.9954), or null until it is known.</summary>
    public double? Return { get; private set; }

    /// <summary>True while the return is being worked out and the tile shows the progress mark.</summary>
    public bool IsPending { get; private set; }

    /// <summary>Shows "RETURN …" and the turning mark until the return arrives; a tile with its return keeps it.</summary>
    public void ShowPending()
    {
        if (Return != null)
        {
            return;
        }

        IsPending = true;
        _spin = 0f;
        if (ReturnLabel != null)
        {
            ReturnLabel.Text = PendingFrames[0];
            ReturnLabel.GameObject.SetActive(true);
        }

        if (NameLabel != null)
        {
            NameLabel.GameObject.LocalY = NameYWithReturn;
        }
    }

    /// <summary>The return could not be worked out: the mark stops and the line says so plainly; a tile with its return keeps it.</summary>
    public void ShowUnknown()
    {
        if (Return != null)
        {
            return;
        }

        IsPending = false;
        if (ReturnLabel != null)
        {
            ReturnLabel.Text = UnknownText;
            ReturnLabel.GameObject.SetActive(true);
        }

        if (NameLabel != null)
        {
            NameLabel.GameObject.LocalY = NameYWithReturn;
        }
    }

    protected override void Update()
    {
        if (!IsPending || ReturnLabel == null || GameObject.World is not { } world)
        {
            return;
        }

        _spin += world.Time.DeltaTime;
        ReturnLabel.Text = PendingFrames[(int)(_spin / SpinStep) % PendingFrames.Length];
    }

    /// <summary>The return as the tile shows it: 0.99544 gives "99.54%".</summary>
    public static string FormatReturn(double ret) => (ret * 100d).ToString("0.00", CultureInfo.InvariantCulture) + "%";

    /// <summary>Shows the return under the name; a value that is not a number clears it.</summary>
    public void SetReturn(double ret)
    {
        var known = double.IsFinite(ret) && ret >= 0d;
        Return = known ? ret : null;
        IsPending = false;
        if (ReturnLabel != null)
        {
            ReturnLabel.Text = known ? "RETURN " + FormatReturn(ret) : string.Empty;
            ReturnLabel.GameObject.SetActive(known);
        }

        if (NameLabel != null)
        {
            NameLabel.GameObject.LocalY = known ? NameYWithReturn : 0f;
        }
    }
}

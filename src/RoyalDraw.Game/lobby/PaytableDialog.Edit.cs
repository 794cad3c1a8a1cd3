using System.Globalization;
using RoyalDraw.Engine.Scene;
using RoyalDraw.Engine.Widgets;
using RoyalDraw.Game.Cards;
using RoyalDraw.Game.Core.Prefs;
using RoyalDraw.Game.Strategy;
using RoyalDraw.Game.UI;

namespace RoyalDraw.Game.Lobby;

/// <summary>
/// The player's own tables in the paytable dialog: showing one, and EDIT, which turns the pays into fields
/// whose return (and chart) is worked out off the main thread as they change, and SAVE AS, which keeps the
/// pays under a name in the profile. A variant's own pays are never changed: editing them edits a copy.
/// Only one return and one set of charts is worked out at a time; when one arrives for pays changed since,
/// the latest pays are asked for next.
/// </summary>
public partial class PaytableDialog
{
    public const string EditText = "EDIT";
    public const string SaveAsText = "SAVE AS";
    public const string CancelText = "CANCEL";

    /// <summary>The return while the edited pays' return is worked out.</summary>
    public const string WorkingText = "working…";

    private CustomPaytable? _draft;
    private VariantInfo? _editVariant;
    private bool _returnBusy;
    private bool _chartsBusy;

    /// <summary>The player's table on show, or null for a variant's own pays.</summary>
    public CustomPaytable? Table { get; private set; }

    /// <summary>True while the pays are being edited.</summary>
    public bool IsEditing { get; private set; }

    /// <summary>The edited pays, when they can be played; null while they cannot (see <see cref="EditProblem"/>).</summary>
    public CustomPaytable? Draft => IsEditing ? _draft : null;

    /// <summary>Why the edited pays cannot be played or kept; empty when they can.</summary>
    public string EditProblem { get; private set; } = string.Empty;

    public SceneObject? EditButton { get; set; }

    public SceneObject? EditBar { get; set; }

    public TextField? NameField { get; set; }

    /// <summary>The pay fields while editing, by the row's place in the variant's list.</summary>
    public IReadOnlyList<TextField> PayFields { get; private set; } = [];

    /// <summary>Opens the dialog for a table of the player's; null when there is no dialog manager or no layout.</summary>
    public static PaytableDialog? Open(CustomPaytable table)
    {
        ArgumentNullException.ThrowIfNull(table);
        var dialog = DialogManager.Instance?.OpenCustomDialog<PaytableDialog>();
        if (dialog == null)
        {
            Engine.Diagnostics.Log.Warning("The paytable dialog cannot be opened.");
            return null;
        }

        dialog.ShowCustom(table);
        return dialog;
    }

    /// <summary>The name a copy of a variant's pays starts with: "MY " and the variant's name, cut to fit.</summary>
    public static string CopyName(VariantInfo variant)
    {
        ArgumentNullException.ThrowIfNull(variant);
        var name = "My " + variant.DisplayName;
        return name.Length <= CustomPaytable.MaxNameLength ? name : name[..CustomPaytable.MaxNameLength].TrimEnd();
    }

    /// <summary>Fills the dialog for a table of the player's: its name and pays at once, its returns and chart as they become known.</summary>
    public void ShowCustom(CustomPaytable table)
    {
        ArgumentNullException.ThrowIfNull(table);
        EndEdit();
        Table = table;
        ShowPays(table.Key, table.Name, table.Rows);
    }

    /// <summary>EDIT: the pays on show (a copy of a variant's) become fields, the name a field in the title band.</summary>
    public void OnEdit()
    {
        if (IsEditing || PaysBox == null)
        {
            return;
        }

        var start = Table ?? (ClassName is { } name && VariantCatalogue.TryGet(name, out var variant) ? CustomPaytable.CopyOf(variant, CopyName(variant)) : null);
        if (start == null)
        {
            return;
        }

        IsEditing = true;
        _editVariant = start.Variant;
        _draft = start;
        EditProblem = string.Empty;
        EditButton?.SetActive(false);
        TitleLabel?.GameObject.SetActive(false);
        EditBar?.SetActive(true);
        if (NameField != null)
        {
            NameField.Text = start.Name;
        }

        PayFields = PaytableEditLayout.FillEditRows(PaysBox, this, start, PaytableDialogLayout.PaysTop, PaytableDialogLayout.PaysHeight);
        WorkOutDraft();
    }

    /// <summary>A pay field's text changed: the pays are checked and, when they can be played, worked out.</summary>
    public void OnPayField(int row, string text)
    {
        if (!IsEditing)
        {
            return;
        }

        Redraft();
    }

    /// <summary>− or + beside a row: its pay one lower or higher, within 0 and the largest pay.</summary>
    public void OnStep(int row, int delta)
    {
        if (!IsEditing || row < 0 || row >= PayFields.Count)
        {
            return;
        }

        var field = PayFields[row];
        var now = long.TryParse(field.Text, NumberStyles.None, CultureInfo.InvariantCulture, out var pay) ? pay : 0;
        field.Text = Math.Clamp(now + delta, 0, CustomPaytable.MaxPay).ToString(CultureInfo.InvariantCulture);
    }

    /// <summary>SAVE AS: keeps the edited pays under the name in the field (replacing a table of that name) and shows the kept table.</summary>
    public void OnSaveAs()
    {
        if (!IsEditing)
        {
            return;
        }

        if (_draft == null)
        {
            SetChartReturn(EditProblem);
            return;
        }

        if (!CustomPaytable.TryCreate(NameField?.Text ?? string.Empty, _draft.Variant, [.. _draft.Pays], out var table, out var problem))
        {
            SetChartReturn(problem);
            return;
        }

        var replaced = CustomPaytables.Find(Preferences.Store, table.Name) != null;
        if (!CustomPaytables.Save(Preferences.Store, table))
        {
            SetChartReturn(string.Create(CultureInfo.InvariantCulture, $"You keep {CustomPaytables.MaxTables} tables at most: delete one in the lobby first."));
            return;
        }

        Engine.Diagnostics.Log.Info($"Saved the paytable {table}{(replaced ? " over the one of that name" : string.Empty)}.");
        ShowCustom(table);
    }

    /// <summary>CANCEL: the edit is dropped and the pays shown before it come back.</summary>
    public void OnCancelEdit()
    {
        if (!IsEditing)
        {
            return;
        }

        var variant = _editVariant;
        EndEdit();
        if (Table is { } table)
        {
            ShowPays(table.Key, table.Name, table.Rows);
        }
        else if (variant != null)
        {
            Show(variant.ClassName);
        }
    }

    private void EndEdit()
    {
        IsEditing = false;
        EditProblem = string.Empty;
        PayFields = [];
        _draft = null;
        _editVariant = null;
        EditButton?.SetActive(true);
        TitleLabel?.GameObject.SetActive(true);
        EditBar?.SetActive(false);
    }

    /// <summary>The pays in the fields as a table, or the reason they cannot be one.</summary>
    private void Redraft()
    {
        if (_editVariant is not { } variant)
        {
            return;
        }

        var pays = new int[PayFields.Count];
        for (var i = 0; i < pays.Length; i++)
        {
            var text = PayFields[i].Text.Trim();
            if (!long.TryParse(text, NumberStyles.None, CultureInfo.InvariantCulture, out var pay) || CustomPaytable.PayProblem(variant.Rows[i].Label, pay) is not null)
            {
                Refuse(text.Length == 0
                    ? $"{variant.Rows[i].Label} needs a pay: a whole number from 0 to {CustomPaytable.MaxPay:N0} per credit."
                    : CustomPaytable.PayProblem(variant.Rows[i].Label, pay) ?? $"{variant.Rows[i].Label} cannot pay \"{text}\": a pay is a whole number from 0 to {CustomPaytable.MaxPay:N0} per credit.");
                return;
            }

            pays[i] = (int)pay;
        }

        // The name is checked when the table is kept; while editing, the draft goes by the variant's.
        if (!CustomPaytable.TryCreate(variant.DisplayName, variant, pays, out var draft, out var problem))
        {
            Refuse(problem);
            return;
        }

        _draft = draft;
        EditProblem = string.Empty;
        WorkOutDraft();
    }

    private void Refuse(string problem)
    {
        EditProblem = problem;
        _draft = null;
        IsPending = false;
        ClassName = null;
        SetBestPlay(null);
        SetStatistics(null);
        SetStatus(string.Empty);
        ChartBox?.FindChild(PaytableDialogLayout.ChartLinesName)?.Destroy();
        SetChartReturn(problem);
    }

    /// <summary>Shows what is known of the draft's pays and asks for the rest, one request of each kind at a time.</summary>
    private void WorkOutDraft()
    {
        if (_draft is not { } draft)
        {
            return;
        }

        var key = draft.Key;
        ClassName = key;
        _charts = null;
        var service = StrategyServices.Current;
        if (service == null)
        {
            SetBestPlay(null);
            SetStatus(NoServiceText);
            return;
        }

        if (service.TryGetReturn(key, out var known))
        {
            SetBestPlay(known.Return);
            ShowStatistics(service, key);
        }
        else
        {
            // The statistics follow the return, so that a run of changes asks for no more than the last.
            SetStatistics(null);
            if (BestPlayLabel != null)
            {
                BestPlayLabel.Text = WorkingText;
            }

            if (!_returnBusy)
            {
                _returnBusy = true;
                var world = GameObject.World;
                service.GetReturnAsync(key).ContinueWith(
                    done => Post(world, () => DraftReturnArrived(key, done.IsCompletedSuccessfully ? done.GetAwaiter().GetResult() : null)),
                    CancellationToken.None,
                    TaskContinuationOptions.ExecuteSynchronously,
                    TaskScheduler.Default);
            }
        }

        if (service.TryGetCharts(key, out var charts))
        {
            ChartsArrived(key, charts);
            return;
        }

        IsPending = true;
        _spin = 0f;
        ChartBox?.FindChild(PaytableDialogLayout.ChartLinesName)?.Destroy();
        SetStatus(PendingFrames[0]);
        SetChartReturn(PendingNote);
        if (!_chartsBusy)
        {
            _chartsBusy = true;
            service.RequestCharts(
                key,
                c =>
                {
                    _chartsBusy = false;
                    DraftChartsArrived(key, c, null);
                },
                message =>
                {
                    _chartsBusy = false;
                    DraftChartsArrived(key, null, message);
                });
        }
    }

    private static void Post(World? world, Action action)
    {
        if (world != null)
        {
            world.Post(action);
        }
    }

    private void DraftReturnArrived(string key, PaytableReturn? result)
    {
        _returnBusy = false;
        if (GameObject.IsDestroyed || IsBeingClosed)
        {
            return;
        }

        if (ClassName == key)
        {
            if (result != null)
            {
                SetBestPlay(result.Return);
                ShowStatistics(StrategyServices.Current, key);
            }
            else
            {
                SetBestPlay(null);
            }
        }
        else if (IsEditing && _draft != null)
        {
            WorkOutDraft();
        }
    }

    private void DraftChartsArrived(string key, StrategyCharts? charts, string? failure)
    {
        if (GameObject.IsDestroyed || IsBeingClosed)
        {
            return;
        }

        if (ClassName == key)
        {
            if (charts != null)
            {
                ChartsArrived(key, charts);
            }
            else
            {
                ChartsFailed(key, failure ?? FailedText);
            }
        }
        else if (IsEditing && _draft != null)
        {
            WorkOutDraft();
        }
    }
}

/*
 * Checks how DialogManager turns its list of layout paths into dialogs that can be opened. Tests
 * register templates with the fixture, load the catalogue, and then ask for a layout by path or a
 * dialog by its type. Loading only notes which paths have a template; a layout is built when first
 * asked for, so faults inside one show up then and not at load. The tests also cover the order of
 * search, what is logged, and a queued dialog that waits for the open one to close.
 */
using RoyalDraw.Engine.Diagnostics;
using RoyalDraw.Engine.Scene;
using RoyalDraw.Game.UI;

namespace RoyalDraw.Tests.UI;

public sealed class DialogCatalogueTests : IDisposable
{
    /// <summary>
    /// The 32 paths in the order the manager must hold them. The order matters: it decides which
    /// layout is tried first when several carry the same kind of dialog. A path added to the
    /// manager's list has to be added here at the same place.
    /// </summary>
    private static readonly string[] Catalogue =
    [
        "PurchaseDialog", "SettingsDialog", "LevelUpDialog", "PaytableDialog", "MenuDialog", "DoubleUpGameDialog",
        "OutOfCoinsDialog", "PurchaseCompleteDialog", "FreeSpinsCompleteDialog", "AdminDialog", "BonusGameDialog",
        "BonusCompleteDialog", "BonusStartDialog", "AwardMessageDialog", "PokerBetSelectDialog", "CustomizeDialog",
        "ReviewPrePromptDialog", "ReviewHighDialog", "ReviewLowDialog", "WatchVideoPromptDialog", "SpecialOfferDialog",
        "Social/FacebookLoginCompleteDialog", "Social/FacebookLoginDialog", "Social/ReceiveGiftsDialog",
        "Social/SendGiftsDialog", "NewPlayerOfferDialog", "LastChanceOfferDialog", "VideoAwardDialog",
        "DailyBonusDialog", "BugReportDialog", "TrainerDialog", "AddressDialog",
    ];

    private readonly UiFixture _ui = new();

    public void Dispose() => _ui.Dispose();

    [Fact]
    public void TheLayoutsFoundAreKeptInCatalogueOrderAndALayoutWithoutADialogIsAnErrorWhenFirstAskedFor()
    {
        // Registered out of catalogue order on purpose, so that the order expected below can only
        // come from the catalogue.
        _ui.RegisterDialog<OtherTestDialog>("SettingsDialog");
        _ui.RegisterDialog<TestDialog>("Social/SendGiftsDialog");
        _ui.RegisterDialog<TestDialog>("PurchaseDialog");

        // A layout without a dialog component at its root is no dialog layout.
        _ui.World.Assets.RegisterTemplate("MenuDialog", () => new SceneObject("MenuDialog"));
        // Drops whatever was logged during setup, so the counts below concern the loading alone.
        _ui.Host.LogCapture.Clear();

        _ui.Manager.LoadDialogCatalogue();

        Assert.Equal(Catalogue, _ui.Manager.UIManagerData!.DialogPaths);
        // MenuDialog is listed although its root carries no dialog, because loading does not build
        // the layout and so cannot know.
        Assert.Equal(["PurchaseDialog", "SettingsDialog", "MenuDialog", "Social/SendGiftsDialog"], _ui.Manager.CustomDialogs.Select(l => l.Path));
        Assert.Equal(0, _ui.Host.LogCapture.Count(LogLevel.Error));
        Assert.Equal(0, _ui.Host.LogCapture.Count(LogLevel.Warning));
        // Despite the variable's name, the entry has the Info level; the two counts above require
        // that nothing higher is logged.
        var warning = Assert.Single(_ui.Host.LogCapture.Entries, e => e.Level == LogLevel.Info && e.Message.Contains("have no layout yet", StringComparison.Ordinal));
        Assert.EndsWith(": " + string.Join(", ", Catalogue.Except(["PurchaseDialog", "SettingsDialog", "Social/SendGiftsDialog", "MenuDialog"])), warning.Message, StringComparison.Ordinal);
        Assert.Same(_ui.Camera, _ui.Manager.HudCamera);

        // Asked for twice, the layout without a dialog is found out and logged once.
        Assert.Null(_ui.Manager.GetDialogLayout("MenuDialog"));
        Assert.Null(_ui.Manager.GetDialogLayout("MenuDialog"));
        Assert.NotNull(_ui.Manager.GetDialogLayout("SettingsDialog"));
        // Two requests for MenuDialog gave one error, so the failed result is remembered.
        Assert.Equal(["Could not load ZoDialog MenuDialog"], _ui.Host.LogCapture.Entries.Where(e => e.Level == LogLevel.Error).Select(e => e.Message));
        // Where GetDialogLayout answers with null, reading Sample on the layout itself throws.
        Assert.Throws<InvalidOperationException>(() => _ui.Manager.CustomDialogs.Single(l => l.Path == "MenuDialog").Sample);
    }

    [Fact]
    public void A_layout_that_fails_to_build_is_logged_when_asked_for_and_opens_nothing()
    {
        // The template exists, so loading lists it; the exception comes only when the layout is
        // built.
        _ui.World.Assets.RegisterTemplate("PurchaseDialog", () => throw new InvalidOperationException("no art"));
        _ui.RegisterDialog<TestDialog>("SettingsDialog", d => d.DialogIdentifier = "Settings");
        _ui.Manager.LoadDialogCatalogue();
        _ui.Host.LogCapture.Clear();

        // TestDialog matches no path by name, so the layouts are searched in catalogue order.
        // PurchaseDialog comes first and fails to build, is logged, and the search goes on to
        // SettingsDialog.
        var dialog = _ui.Manager.OpenCustomDialog<TestDialog>();

        Assert.Equal("Settings", dialog?.DialogIdentifier);
        Assert.Equal(["The dialog layout PurchaseDialog could not be built: no art"], _ui.Host.LogCapture.Entries.Where(e => e.Level == LogLevel.Error).Select(e => e.Message));
        Assert.Null(_ui.Manager.GetDialogLayout("PurchaseDialog"));
    }

    [Fact]
    public void Loading_the_catalogue_builds_no_layout_and_a_dialog_named_after_its_kind_builds_only_its_own()
    {
        var built = new Dictionary<string, int>();
        // Registers a template that counts its own builds under its path, starting from 0, so that
        // a layout never built still has an entry to compare.
        void Counted<T>(string path)
            where T : Dialog, new()
        {
            built[path] = 0;
            _ui.World.Assets.RegisterTemplate(path, () =>
            {
                built[path]++;
                var root = new SceneObject(path) { Size = new System.Numerics.Vector2(400, 300) };
                root.AddComponent<T>().HitZone = root.Size;
                return root;
            });
        }

        Counted<TestDialog>("PurchaseDialog");
        Counted<OtherTestDialog>("SettingsDialog");
        Counted<AddressDialog>("AddressDialog");

        _ui.Manager.LoadDialogCatalogue();
        Assert.All(built.Values, n => Assert.Equal(0, n));

        // The sample that tells what the layout carries, and the copy that opens.
        Assert.NotNull(_ui.Manager.OpenCustomDialog<AddressDialog>());
        // The type's name equals the path AddressDialog, so the manager goes straight to that
        // layout and leaves the two earlier ones unbuilt. Its 2 builds are the sample and the
        // opened copy.
        Assert.Equal(new Dictionary<string, int> { ["PurchaseDialog"] = 0, ["SettingsDialog"] = 0, ["AddressDialog"] = 2 }, built);

        // A kind no layout is named after is looked for in catalogue order, each sample built once.
        Assert.NotNull(_ui.Manager.OpenCustomDialog<OtherTestDialog>());
        Assert.NotNull(_ui.Manager.OpenCustomDialog<OtherTestDialog>());
        // PurchaseDialog is built once, as a sample that turns out to be of another kind.
        // SettingsDialog is built three times: one sample and one copy for each of the two
        // openings.
        Assert.Equal(new Dictionary<string, int> { ["PurchaseDialog"] = 1, ["SettingsDialog"] = 3, ["AddressDialog"] = 2 }, built);
    }

    [Fact]
    public void Dialogs_without_a_layout_yet_are_one_line_of_the_log_that_names_them_and_no_warning_or_error()
    {
        _ui.RegisterDialog<TestDialog>("PurchaseDialog");
        _ui.RegisterDialog<OtherTestDialog>("TrainerDialog");
        _ui.Host.LogCapture.Clear();

        _ui.Manager.LoadDialogCatalogue();

        Assert.Equal(0, _ui.Host.LogCapture.Count(LogLevel.Error));
        Assert.Equal(0, _ui.Host.LogCapture.Count(LogLevel.Warning));
        var warning = Assert.Single(_ui.Host.LogCapture.Entries, e => e.Level == LogLevel.Info && e.Message.Contains("have no layout yet", StringComparison.Ordinal));
        // Two of the 32 paths are registered, so the message must begin with 30 and name the rest
        // in catalogue order.
        var missing = Catalogue.Except(["PurchaseDialog", "TrainerDialog"]).ToArray();
        Assert.Equal($"{missing.Length} dialogs of the catalogue have no layout yet and will not open: {string.Join(", ", missing)}", warning.Message);
    }

    [Fact]
    public void A_catalogue_whose_layouts_all_exist_loads_without_a_warning()
    {
        // One kind of dialog for every path is enough, since loading looks at whether a layout
        // exists and not at what it carries.
        foreach (var path in Catalogue)
        {
            _ui.RegisterDialog<TestDialog>(path);
        }

        _ui.Host.LogCapture.Clear();

        _ui.Manager.LoadDialogCatalogue();

        Assert.Equal(Catalogue, _ui.Manager.CustomDialogs.Select(l => l.Path));
        Assert.DoesNotContain(_ui.Host.LogCapture.Entries, e => e.Level >= LogLevel.Warning);
    }

    [Fact]
    public void OpenCustomDialogOpensTheFirstLayoutOfTheKind()
    {
        // The first layout in the catalogue is of another kind and must be passed over. Of the two
        // that fit, SettingsDialog stands before LevelUpDialog and wins.
        _ui.RegisterDialog<OtherTestDialog>("PurchaseDialog");
        _ui.RegisterDialog<TestDialog>("SettingsDialog", d => d.DialogIdentifier = "Settings");
        _ui.RegisterDialog<TestDialog>("LevelUpDialog", d => d.DialogIdentifier = "LevelUp");
        _ui.Manager.LoadDialogCatalogue();

        var dialog = _ui.Manager.OpenCustomDialog<TestDialog>();

        Assert.NotNull(dialog);
        Assert.Equal("Settings", dialog.DialogIdentifier);
        // An opened dialog is not put on the canvas itself but in a popup container of its own,
        // which is the canvas's child.
        Assert.Equal(DialogManager.PopupContainerName, dialog.GameObject.Parent?.Name);
        Assert.Same(dialog.GameObject.Parent, dialog.DialogContainer);
        Assert.Same(_ui.DialogCanvas, dialog.DialogContainer!.Parent);
        Assert.True(dialog.GameObject.ActiveInHierarchy);
    }

    [Fact]
    public void AKindWithoutALayoutOpensNothing()
    {
        _ui.RegisterDialog<OtherTestDialog>("PurchaseDialog");
        _ui.Manager.LoadDialogCatalogue();
        // Records freeze events from here on, to show that a failed opening freezes nothing. It
        // also must leave no empty popup container behind.
        using var events = new FrozenRecorder();

        Assert.Null(_ui.Manager.OpenCustomDialog<TestDialog>());
        Assert.Equal(0, _ui.Manager.ActiveDialogCount);
        Assert.Empty(events.Frozen);
        Assert.DoesNotContain(_ui.DialogCanvas.Children, c => c.Name == DialogManager.PopupContainerName);
    }

    [Fact]
    public void BeforeTheCatalogueLoadsNothingOpens()
    {
        // The template is registered but LoadDialogCatalogue is not called, so the manager has no
        // layouts to search.
        _ui.RegisterDialog<TestDialog>("PurchaseDialog");

        Assert.Null(_ui.Manager.OpenCustomDialog<TestDialog>());
        Assert.Equal(0, _ui.Manager.ActiveDialogCount);
    }

    [Fact]
    public void AQueuedDialogWaitsUntilNoneIsOpen()
    {
        _ui.RegisterDialog<TestDialog>("PurchaseDialog");
        _ui.RegisterDialog<OtherTestDialog>("SettingsDialog", d => d.DialogIdentifier = "Queued");
        _ui.Manager.LoadDialogCatalogue();
        var first = _ui.Manager.OpenCustomDialog<TestDialog>()!;

        // Null here means that the dialog was queued, not that it failed: one is still open, so
        // the count stays at 1.
        Assert.Null(_ui.Manager.OpenDialog(_ui.Manager.GetDialogLayout("SettingsDialog"), isQueued: true));
        Assert.Single(_ui.Manager.QueuedDialogs);
        Assert.Equal(1, _ui.Manager.ActiveDialogCount);

        // Closing the first dialog is what opens the queued one, so the count is 1 again with a
        // different dialog and the queue is empty.
        _ui.Manager.CloseDialog(first);

        Assert.Empty(_ui.Manager.QueuedDialogs);
        Assert.Equal(1, _ui.Manager.ActiveDialogCount);
        Assert.Contains(_ui.Manager.OpenDialogs, d => d.DialogIdentifier == "Queued");
    }

    /// <summary>A kind named as a layout of the catalogue is.</summary>
    private sealed class AddressDialog : Dialog
    {
    }
}

using RoyalDraw.Engine.Assets;
using RoyalDraw.Engine.Diagnostics;
using RoyalDraw.Engine.Scene;
using RoyalDraw.Game.Economy;

namespace RoyalDraw.Game.UI;

/// <summary>
/// The HUD layouts of the game states: one on display at a time, all of them kept for the run, under the HUD
/// panel the dialog manager was given (or under the manager's own object while it has none).
/// </summary>
public sealed class HudSwitcher
{
    private readonly Dictionary<string, Hud> _huds = new(StringComparer.Ordinal);
    private readonly Func<SceneObject?> _panel;
    private readonly Func<SceneObject> _fallbackParent;
    private bool _hudTableBuilt;

    /// <summary>A switcher over the panel <paramref name="panel"/> reads at each use; copies go under <paramref name="fallbackParent"/> while there is none.</summary>
    public HudSwitcher(Func<SceneObject?> panel, Func<SceneObject> fallbackParent)
    {
        _panel = panel;
        _fallbackParent = fallbackParent;
    }

    private SceneObject? HudPanel => _panel();

    /// <summary>The HUD on display, or null before the first switch.</summary>
    public Hud? CurrentHud { get; private set; }

    /// <summary>The HUD layouts by name.</summary>
    public IReadOnlyDictionary<string, Hud> Huds
    {
        get
        {
            EnsureHudTable();
            return _huds;
        }
    }

    /// <summary>
    /// Puts the HUD of <paramref name="layout"/> on display and hides the one before it. A layout not yet in
    /// the table is copied under the HUD panel and the copy entered under the layout's name.
    /// </summary>
    public void SwitchHUD(SceneObject? layout)
    {
        EnsureHudTable();
        if (layout == null)
        {
            Log.Info("SwitchHUD without a HUD layout; the HUD on display stays.");
            return;
        }

        Log.Info("SwitchHUD " + layout.Name);
        if (!_huds.TryGetValue(layout.Name, out var hud))
        {
            if (layout.GetComponent<Hud>() == null)
            {
                Log.Warning($"SwitchHUD: {layout.Name} has no ZoHud; the HUD on display stays.");
                return;
            }

            var copy = layout.Clone();
            copy.SetParent(HudPanel ?? _fallbackParent());
            hud = copy.GetComponent<Hud>()!;
            _huds[layout.Name] = hud;
        }

        Show(hud);
    }

    /// <summary>Puts the HUD of a layout template on display, building it under the HUD panel the first time.</summary>
    public void SwitchHUD(Template? layout)
    {
        EnsureHudTable();
        if (layout == null)
        {
            Log.Info("SwitchHUD without a HUD layout; the HUD on display stays.");
            return;
        }

        Log.Info("SwitchHUD " + layout.Path);
        if (!_huds.TryGetValue(layout.Path, out var hud))
        {
            var copy = layout.Instantiate(HudPanel);
            hud = copy.GetComponent<Hud>();
            if (hud == null)
            {
                Log.Warning($"SwitchHUD: {layout.Path} has no ZoHud; the HUD on display stays.");
                copy.Destroy();
                return;
            }

            _huds[layout.Path] = hud;
        }

        Show(hud);
    }

    /// <summary>A copy of <paramref name="layout"/> under the HUD panel.</summary>
    public SceneObject CreateUIElement(Template layout)
    {
        ArgumentNullException.ThrowIfNull(layout);
        return layout.Instantiate(HudPanel ?? _fallbackParent());
    }

    /// <summary>A copy of the layout object under the HUD panel.</summary>
    public SceneObject CreateUIElement(SceneObject layout)
    {
        ArgumentNullException.ThrowIfNull(layout);
        var copy = layout.Clone();
        copy.SetParent(HudPanel ?? _fallbackParent());
        return copy;
    }

    /// <summary>A copy of <paramref name="layout"/> under the HUD panel, as its <typeparamref name="T"/> component.</summary>
    public T? CreateUIElement<T>(Template layout)
        where T : class => CreateUIElement(layout).GetComponent<T>();

    /// <summary>Enters every HUD under the panel in the table, by object name, and hides it; once.</summary>
    public void EnsureHudTable()
    {
        if (_hudTableBuilt)
        {
            return;
        }

        _hudTableBuilt = true;
        if (HudPanel == null)
        {
            Log.Warning("Main Panel must be set!");
            return;
        }

        foreach (var hud in HudPanel.GetComponentsInChildren<Hud>(includeInactive: true))
        {
            _huds.TryAdd(hud.Name, hud);
            hud.GameObject.SetActive(false);
        }
    }

    private void Show(Hud hud)
    {
        if (ReferenceEquals(CurrentHud, hud))
        {
            return;
        }

        CurrentHud?.GameObject.SetActive(false);
        CurrentHud = hud;
        hud.GameObject.SetActive(true);
    }
}

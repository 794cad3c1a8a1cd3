using RoyalDraw.Engine.Assets;
using RoyalDraw.Engine.Diagnostics;
using RoyalDraw.Engine.Scene;

namespace RoyalDraw.Game.UI;

/// <summary>
/// One entry of the dialog catalogue: the layout's path, its template and, once something asks what the
/// layout carries, a sample copy, kept outside the world so that it never wakes up. The sample is built on
/// that first question, not when the catalogue loads: most dialogs are never opened in a session.
/// </summary>
public sealed class DialogLayout
{
    private SceneObject? _sample;
    private Dialog? _dialog;
    private bool _built;

    private DialogLayout(string path, Template template)
    {
        Path = path;
        Template = template;
    }

    public string Path { get; }

    public Template Template { get; }

    /// <summary>
    /// True when the layout builds and its root carries a <see cref="Dialog"/>; the first call builds the
    /// sample, and a layout that is no dialog is logged then, once.
    /// </summary>
    public bool IsDialog
    {
        get
        {
            Build();
            return _dialog != null;
        }
    }

    /// <summary>An inert copy of the layout (never in a world, so none of its components ever run).</summary>
    /// <exception cref="InvalidOperationException">The layout is no dialog (see <see cref="IsDialog"/>).</exception>
    public SceneObject Sample => IsDialog ? _sample! : throw new InvalidOperationException($"The layout {Path} is no dialog.");

    /// <summary>The sample's dialog component, for reading the layout's settings.</summary>
    /// <exception cref="InvalidOperationException">The layout is no dialog (see <see cref="IsDialog"/>).</exception>
    public Dialog Dialog => IsDialog ? _dialog! : throw new InvalidOperationException($"The layout {Path} is no dialog.");

    /// <summary>True when the layout is a dialog whose root carries a component of kind <typeparamref name="T"/>.</summary>
    public bool Carries<T>()
        where T : class => IsDialog && _sample!.GetComponent<T>() != null;

    /// <summary>The entry of a template, its sample not built yet; null when there is no template.</summary>
    public static DialogLayout? From(string path, Template? template) =>
        template == null ? null : new DialogLayout(path, template);

    private void Build()
    {
        if (_built)
        {
            return;
        }

        _built = true;
        try
        {
            _sample = Template.Instantiate();
        }
        catch (Exception ex)
        {
            Log.Error($"The dialog layout {Path} could not be built: {ex.Message}");
            return;
        }

        _dialog = _sample.GetComponent<Dialog>();
        if (_dialog == null)
        {
            _sample = null;
            Log.Error("Could not load ZoDialog " + Path);
        }
    }
}

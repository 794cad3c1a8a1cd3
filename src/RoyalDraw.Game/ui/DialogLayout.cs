using RoyalDraw.Engine.Assets;
using RoyalDraw.Engine.Diagnostics;
using RoyalDraw.Engine.Scene;

namespace RoyalDraw.Game.UI;

/// <summary>
/// One entry of the dialog catalogue: the layout's path, its template and a sample copy, kept outside the
/// world so that it never wakes up, to tell which dialog kind the layout carries.
/// </summary>
public sealed class DialogLayout
{
    private DialogLayout(string path, Template template, SceneObject sample, Dialog dialog)
    {
        Path = path;
        Template = template;
        Sample = sample;
        Dialog = dialog;
    }

    public string Path { get; }

    public Template Template { get; }

    /// <summary>An inert copy of the layout (never in a world, so none of its components ever run).</summary>
    public SceneObject Sample { get; }

    /// <summary>The sample's dialog component, for reading the layout's settings.</summary>
    public Dialog Dialog { get; }

    /// <summary>True when the layout's root carries a component of kind <typeparamref name="T"/>.</summary>
    public bool Carries<T>()
        where T : class => Sample.GetComponent<T>() != null;

    /// <summary>The layout of a template whose root carries a <see cref="Dialog"/>, or null when it has none or cannot be built.</summary>
    public static DialogLayout? From(string path, Template? template)
    {
        if (template == null)
        {
            return null;
        }

        SceneObject sample;
        try
        {
            sample = template.Instantiate();
        }
        catch (Exception ex)
        {
            Log.Error($"The dialog layout {path} could not be built: {ex.Message}");
            return null;
        }

        var dialog = sample.GetComponent<Dialog>();
        return dialog == null ? null : new DialogLayout(path, template, sample, dialog);
    }
}

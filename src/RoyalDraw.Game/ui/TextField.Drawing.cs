using System.Numerics;

namespace RoyalDraw.Game.UI;

/// <summary>The text field's drawing: the shown stretch or lines of its text, the placeholder and the caret's place.</summary>
public sealed partial class TextField
{
    /// <summary>
    /// How far the text moves the pen: a measurer may give the ink's width, which leaves out a trailing space and
    /// the last letter's side, so the text is measured before a bar and the bar taken away again.
    /// </summary>
    private float Measure(string text)
    {
        if (text.Length == 0 || TextLabel == null)
        {
            return 0f;
        }

        var measurer = World.TextMeasurer;
        return measurer.Measure(text + "|", TextLabel.FontSize, TextLabel.Bold).X - measurer.Measure("|", TextLabel.FontSize, TextLabel.Bold).X;
    }

    private float LineHeight => TextLabel == null ? 0f : World.TextMeasurer.Measure("Ag", TextLabel.FontSize, TextLabel.Bold).Y;

    private void Refresh()
    {
        if (TextLabel == null || GameObject.World == null)
        {
            return;
        }

        if (PlaceholderLabel != null)
        {
            // The placeholder sits where the text would be, also in a field whose text was moved or narrowed.
            var hint = PlaceholderLabel.GameObject;
            (hint.LocalX, hint.LocalY, hint.Width, hint.Height) = (TextLabel.GameObject.LocalX, TextLabel.GameObject.LocalY, TextLabel.GameObject.Width, TextLabel.GameObject.Height);
            hint.SetActive(_text.Length == 0);
        }

        var shown = ShownText;
        var width = TextLabel.GameObject.Width;
        var rect = TextLabel.GameObject.LocalRect;
        Vector2 caretAt;
        if (MultiLine)
        {
            FieldLayout.Wrap(shown, width, Measure, _lines);
            var line = FieldLayout.LineOf(_lines, _caret);
            var visible = Math.Max(1, (int)(rect.Height / Math.Max(1f, LineHeight)));
            _shownFrom = Math.Clamp(_shownFrom, Math.Max(0, line - visible + 1), line);
            var last = Math.Min(_lines.Count, _shownFrom + visible);
            TextLabel.Text = string.Join('\n', _lines.Skip(_shownFrom).Take(last - _shownFrom).Select(l => shown.Substring(l.Start, l.Length)));
            var current = _lines[line];
            var column = Math.Min(_caret, current.End) - current.Start;
            caretAt = new Vector2(rect.XMin + Measure(shown.Substring(current.Start, column)), rect.YMax - ((line - _shownFrom + 0.5f) * LineHeight));
        }
        else
        {
            _shownFrom = FieldLayout.ScrollStart(shown, _caret, _shownFrom, width, Measure);
            TextLabel.Text = shown.Substring(_shownFrom, FieldLayout.FittingLength(shown, _shownFrom, width, Measure));
            caretAt = new Vector2(rect.XMin + Measure(shown[_shownFrom.._caret]), rect.Center.Y);
        }

        if (CaretBar != null)
        {
            var world = TextLabel.GameObject.TransformPoint(caretAt);
            var local = CaretBar.Parent is { } parent ? parent.InverseTransformPoint(world) : world;
            (CaretBar.LocalX, CaretBar.LocalY) = (local.X, local.Y);
            CaretBar.Height = Math.Max(8f, Math.Min(LineHeight, rect.Height));
        }
    }

    /// <summary>The gap between characters nearest a point on the text label, in the label's own units.</summary>
    private int IndexAt(Vector2 local)
    {
        var rect = TextLabel!.GameObject.LocalRect;
        var shown = ShownText;
        if (!MultiLine)
        {
            return _shownFrom + FieldLayout.IndexAt(shown[_shownFrom..], local.X - rect.XMin, Measure);
        }

        if (_lines.Count == 0)
        {
            return 0;
        }

        var row = Math.Clamp(_shownFrom + (int)((rect.YMax - local.Y) / Math.Max(1f, LineHeight)), 0, _lines.Count - 1);
        var line = _lines[row];
        return line.Start + FieldLayout.IndexAt(shown.Substring(line.Start, line.Length), local.X - rect.XMin, Measure);
    }
}

using System.Text;

namespace RoyalDraw.FriendsServer;

/// <summary>
/// How player names compare: two names are the same account when their keys match. The key is the name in
/// compatibility form, case-folded over the whole of Unicode (so "Ärger" is "ärger", "İstanbul" is
/// "istanbul", "Straße" is "STRASSE" and full-width "Ａｎｎ" is "Ann"), then composed again.
/// </summary>
public static class PlayerNames
{
    private const char CombiningDotAbove = '\u0307';

    /// <summary>The name as it is kept and shown: trimmed and in composed form.</summary>
    public static string Tidy(string name)
    {
        ArgumentNullException.ThrowIfNull(name);
        return Normalize(name.Trim(), NormalizationForm.FormC);
    }

    public static string Key(string name)
    {
        ArgumentNullException.ThrowIfNull(name);
        var spread = Normalize(name.Trim(), NormalizationForm.FormKD);
        var folded = new StringBuilder(spread.Length);
        foreach (var c in spread)
        {
            switch (c)
            {
                // The dotted capital I spreads to I and a dot above; its folded form is a plain i.
                case CombiningDotAbove when folded.Length > 0 && folded[^1] == 'i':
                    break;
                case '\u0130' or '\u0131':
                    folded.Append('i');
                    break;
                case '\u00DF' or '\u1E9E':
                    folded.Append("ss");
                    break;
                default:
                    folded.Append(char.ToLowerInvariant(char.ToUpperInvariant(c)));
                    break;
            }
        }

        return Normalize(folded.ToString(), NormalizationForm.FormC);
    }

    // Without the platform's Unicode data (invariant globalization) a name stays as written: the case still folds.
    private static string Normalize(string text, NormalizationForm form)
    {
        try
        {
            return text.Normalize(form);
        }
        catch (ArgumentException)
        {
            return text;
        }
    }
}

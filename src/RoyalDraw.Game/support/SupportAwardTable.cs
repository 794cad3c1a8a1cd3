using System.Globalization;
using System.Text.Json;
using System.Text.RegularExpressions;
using RoyalDraw.Engine.Diagnostics;

namespace RoyalDraw.Game.Support;

/// <summary>
/// Reads the operators' support awards: a JSON object from user id to that player's awards, each award an
/// object with an optional whole "amount" and an optional "message". The text comes from outside, so it is
/// read defensively: at most <see cref="MaxJsonLength"/> characters, identifiers of plain short text only,
/// amounts whole and from 0 to the edition's cap, and each identifier once.
/// </summary>
public static partial class SupportAwardTable
{
    /// <summary>Characters of award JSON read at most.</summary>
    public const int MaxJsonLength = 64 * 1024;

    /// <summary>Characters of an award identifier at most; the completed list keeps up to 255 per entry.</summary>
    public const int MaxIdLength = 64;

    /// <summary>Characters of an award's message shown at most.</summary>
    public const int MaxMessageLength = 200;

    public const string AwardedPrefix = "You've been awarded: ";

    private static readonly JsonDocumentOptions ReadOptions = new() { MaxDepth = 16 };

    /// <summary>The awards of <paramref name="userId"/> in <paramref name="json"/> not yet in <paramref name="completed"/>, in document order.</summary>
    public static List<SupportAward> NewAwards(string? json, string userId, IReadOnlyCollection<string> completed, long cap)
    {
        ArgumentNullException.ThrowIfNull(completed);
        var found = new List<SupportAward>();
        if (string.IsNullOrEmpty(json) || string.IsNullOrEmpty(userId))
        {
            return found;
        }

        if (json.Length > MaxJsonLength)
        {
            Log.Warning($"The support awards are {json.Length} characters, more than the {MaxJsonLength} read; none are granted.");
            return found;
        }

        try
        {
            using var doc = JsonDocument.Parse(json, ReadOptions);
            if (doc.RootElement.ValueKind != JsonValueKind.Object)
            {
                Log.Warning("error parsing support award json");
                return found;
            }

            if (!doc.RootElement.TryGetProperty(userId, out var awards))
            {
                return found;
            }

            if (awards.ValueKind != JsonValueKind.Object)
            {
                Log.Warning("award array is null!");
                return found;
            }

            var seen = new HashSet<string>(completed, StringComparer.Ordinal);
            foreach (var member in awards.EnumerateObject())
            {
                if (member.Value.ValueKind != JsonValueKind.Object)
                {
                    // One award the operator mistyped does not hold back the ones after it.
                    Log.Warning("awardData is null for key: " + Shown(member.Name));
                    continue;
                }

                if (!IdForm().IsMatch(member.Name))
                {
                    Log.Warning($"The support award id {Shown(member.Name)} is not 1 to {MaxIdLength} letters, digits, '.', '_' or '-'; it is skipped.");
                    continue;
                }

                if (!seen.Add(member.Name))
                {
                    continue;
                }

                if (!TryAmount(member.Value, cap, out var amount))
                {
                    Log.Warning($"The support award {member.Name} has the amount {Shown(member.Value.GetProperty("amount").GetRawText())}, not a whole number from 0 to {cap}; it is skipped.");
                    seen.Remove(member.Name);
                    continue;
                }

                var number = amount.ToString(CultureInfo.InvariantCulture);
                var message = MessageOf(member.Value);
                found.Add(new SupportAward(member.Name, message == null ? AwardedPrefix + number : message + " " + number, amount));
            }
        }
        catch (JsonException)
        {
            Log.Warning("error parsing support award json");
        }

        return found;
    }

    private static bool TryAmount(JsonElement award, long cap, out long amount)
    {
        amount = 0;
        if (!award.TryGetProperty("amount", out var value) || value.ValueKind == JsonValueKind.Null)
        {
            return true;
        }

        return value.ValueKind == JsonValueKind.Number && value.TryGetInt64(out amount) && amount >= 0 && amount <= cap;
    }

    private static string? MessageOf(JsonElement award)
    {
        if (!award.TryGetProperty("message", out var value) || value.ValueKind == JsonValueKind.Null)
        {
            return null;
        }

        var text = value.ValueKind == JsonValueKind.String ? value.GetString() ?? string.Empty : value.GetRawText();
        return Capped(new string([.. text.Where(c => !char.IsControl(c))]), MaxMessageLength);
    }

    private static string Shown(string text) => "\"" + Capped(new string([.. text.Where(c => !char.IsControl(c))]), 40) + "\"";

    private static string Capped(string text, int length)
    {
        if (text.Length <= length)
        {
            return text;
        }

        var end = char.IsHighSurrogate(text[length - 1]) ? length - 1 : length;
        return text[..end];
    }

    [GeneratedRegex("^[A-Za-z0-9._-]{1,64}$")]
    private static partial Regex IdForm();
}

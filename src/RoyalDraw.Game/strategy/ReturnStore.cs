using System.Globalization;
using System.Security.Cryptography;
using System.Text;
using System.Text.Json;
using System.Text.Json.Nodes;
using RoyalDraw.Engine.Diagnostics;
using RoyalDraw.Engine.Storage;

namespace RoyalDraw.Game.Strategy;

/// <summary>
/// Paytable returns kept on disk with the variant's deck totals, one small JSON file per variant in the
/// strategy folder, so the lobby has them at start without working them out again, and the table can
/// analyse a hand quickly before the variant's tables are built. A file is used only when its key matches the
/// variant's deck, paytable and rules version; a file that cannot be read is logged and worked out anew.
/// Files are replaced whole (written aside, then moved over), so a crash never leaves half a file.
/// </summary>
public sealed class ReturnStore(string folder)
{
    private const int FormatVersion = 1;

    /// <summary>Bytes of a stored return read at most; one with its deck totals is a few tens of kilobytes.</summary>
    public const int MaxFileBytes = 4 * 1024 * 1024;

    public string Folder { get; } = folder;

    /// <summary>The key of a variant's stored return; empty when its rules carry no version or its name is no plain file name.</summary>
    public static string KeyOf(StrategyRules rules)
    {
        ArgumentNullException.ThrowIfNull(rules);
        if (rules.RulesVersion.Length == 0 || rules.ClassName.Length == 0 || !rules.ClassName.All(c => char.IsAsciiLetterOrDigit(c) || c == '_'))
        {
            return "";
        }

        var text = new StringBuilder();
        text.Append(CultureInfo.InvariantCulture, $"{FormatVersion}|{rules.ClassName}|{rules.DeckSize}|{rules.RulesVersion}|{rules.RoyalType}|{rules.SequentialType}");
        foreach (var row in rules.Rows)
        {
            text.Append(CultureInfo.InvariantCulture, $"|{row.HandType}:{row.Payout}:{row.Label}");
        }

        return Convert.ToHexString(SHA256.HashData(Encoding.UTF8.GetBytes(text.ToString())));
    }

    public bool TryLoad(StrategyRules rules, out PaytableReturn? result) => TryLoad(rules, out result, out _);

    /// <summary>The stored return and, when they were stored with it, the deck totals.</summary>
    public bool TryLoad(StrategyRules rules, out PaytableReturn? result, out DeckTotals? totals)
    {
        ArgumentNullException.ThrowIfNull(rules);
        result = null;
        totals = null;
        var key = KeyOf(rules);
        var path = PathOf(rules);
        if (key.Length == 0 || !File.Exists(path))
        {
            return false;
        }

        try
        {
            var file = RegularFile.Read(path, MaxFileBytes);
            if (!file.Succeeded)
            {
                Log.Warning($"The stored return of {rules.ClassName} {file.Problem}; it is worked out again.");
                return false;
            }

            var json = JsonNode.Parse(file.Text());
            if (json is null || (string?)json["key"] != key)
            {
                return false;
            }

            var total = long.Parse((string)json["total"]!, CultureInfo.InvariantCulture);
            var frequencies = json["frequencies"]!.AsArray().Select(f => new HandFrequency(
                (int)f!["type"]!,
                (string)f["label"]!,
                (int)f["payout"]!,
                long.Parse((string)f["count"]!, CultureInfo.InvariantCulture),
                total)).ToList();
            result = new PaytableReturn(
                rules.ClassName,
                rules.DisplayName,
                rules.DeckSize,
                Int128.Parse((string)json["numerator"]!, CultureInfo.InvariantCulture),
                Int128.Parse((string)json["denominator"]!, CultureInfo.InvariantCulture),
                frequencies);
            if (json["deckTotals"] is JsonObject deck)
            {
                totals = new DeckTotals(
                    rules,
                    Numbers(deck["all"]!),
                    Numbers(deck["byCard"]!),
                    deck["royals"]!.AsArray().Select(r => new RoyalSet(Bytes(r!["cards"]!), Bytes(r["places"]!))).ToArray());
            }

            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or JsonException or FormatException or InvalidOperationException or NullReferenceException or OverflowException or ArgumentException)
        {
            Log.Warning($"The stored return of {rules.ClassName} could not be read ({e.Message}); it is worked out again.");
            return false;
        }
    }

    public void Save(StrategyRules rules, PaytableReturn result, DeckTotals? totals = null)
    {
        ArgumentNullException.ThrowIfNull(rules);
        ArgumentNullException.ThrowIfNull(result);
        var key = KeyOf(rules);
        if (key.Length == 0)
        {
            return;
        }

        var json = new JsonObject
        {
            ["key"] = key,
            ["variant"] = rules.ClassName,
            ["return"] = result.Return,
            ["numerator"] = result.Numerator.ToString(CultureInfo.InvariantCulture),
            ["denominator"] = result.Denominator.ToString(CultureInfo.InvariantCulture),
            ["total"] = (result.Frequencies.Count > 0 ? result.Frequencies[0].Total : 1).ToString(CultureInfo.InvariantCulture),
            ["frequencies"] = new JsonArray(result.Frequencies.Select(f => (JsonNode)new JsonObject
            {
                ["type"] = f.HandType,
                ["label"] = f.Label,
                ["payout"] = f.Payout,
                ["count"] = f.Count.ToString(CultureInfo.InvariantCulture),
            }).ToArray()),
        };
        if (totals is not null)
        {
            json["deckTotals"] = new JsonObject
            {
                ["all"] = new JsonArray(totals.All.Select(v => (JsonNode)v).ToArray()),
                ["byCard"] = new JsonArray(totals.ByCard.Select(v => (JsonNode)v).ToArray()),
                ["royals"] = new JsonArray(totals.Royals.Select(r => (JsonNode)new JsonObject
                {
                    ["cards"] = new JsonArray(r.Cards.Select(c => (JsonNode)(int)c).ToArray()),
                    ["places"] = new JsonArray(r.Places.Select(c => (JsonNode)(int)c).ToArray()),
                }).ToArray()),
            };
        }

        var path = PathOf(rules);
        var temporary = path + ".tmp";
        try
        {
            Directory.CreateDirectory(Folder);
            File.WriteAllText(temporary, json.ToJsonString());
            File.Move(temporary, path, overwrite: true);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"The return of {rules.ClassName} could not be stored: {e.Message}");
        }
    }

    private static long[] Numbers(JsonNode node) => node.AsArray().Select(v => (long)v!).ToArray();

    private static byte[] Bytes(JsonNode node) => node.AsArray().Select(v => checked((byte)(int)v!)).ToArray();

    private string PathOf(StrategyRules rules) => Path.Combine(Folder, rules.ClassName + ".json");
}

using System.Text;
using System.Text.Json;

namespace RoyalDraw.Game.Cards;

/// <summary>
/// The stored form of the player's tables, in JSON. One table is an object
/// <c>{"name": "My 8/5", "variant": "JacksOrBetter", "pays": {"OnePair": 1, …, "RoyalFlush": 800}}</c>:
/// the variant by class name, and the pay of every one of its rows exactly once, named as
/// <see cref="PayNames"/> reads them (written with the hand types' names); other members are ignored.
/// A file given to <c>analyze --paytable</c> holds one such object; the profile keeps a list of them as
/// <c>{"version": 1, "tables": [ … ]}</c>.
/// </summary>
public static class CustomPaytableJson
{
    public const int Version = 1;

    private static readonly JsonWriterOptions Indented = new() { Indented = true };

    /// <summary>One table from its object's text; a <see cref="FormatException"/> says what is wrong.</summary>
    public static CustomPaytable ParseTable(string text)
    {
        using var document = Parse(text);
        return ReadTable(document.RootElement);
    }

    /// <summary>
    /// The tables of a stored list, in order. A table that cannot be read, or has the name of one before it,
    /// is told to <paramref name="damaged"/> with its place and what is wrong, and skipped; the rest are kept.
    /// A text that is no list at all is one <see cref="FormatException"/>.
    /// </summary>
    public static IReadOnlyList<CustomPaytable> ParseList(string text, Action<int, string> damaged) =>
        ParseList(text, (index, problem, _) => damaged(index, problem));

    /// <summary>As <see cref="ParseList(string, Action{int, string})"/>, with the damaged entry's own JSON text as well.</summary>
    public static IReadOnlyList<CustomPaytable> ParseList(string text, Action<int, string, string> damaged)
    {
        ArgumentNullException.ThrowIfNull(damaged);
        using var document = Parse(text);
        var root = document.RootElement;
        if (root.ValueKind != JsonValueKind.Object || !root.TryGetProperty("tables", out var tables) || tables.ValueKind != JsonValueKind.Array)
        {
            throw new FormatException("The list of tables is no object with a \"tables\" array.");
        }

        var list = new List<CustomPaytable>();
        var index = 0;
        foreach (var element in tables.EnumerateArray())
        {
            try
            {
                var table = ReadTable(element);
                if (list.Exists(t => string.Equals(t.Name, table.Name, StringComparison.OrdinalIgnoreCase)))
                {
                    throw new FormatException($"A table named \"{table.Name}\" comes earlier in the list.");
                }

                list.Add(table);
            }
            catch (FormatException e)
            {
                damaged(index, e.Message, element.GetRawText());
            }

            index++;
        }

        return list;
    }

    /// <summary>One table as its object, indented.</summary>
    public static string WriteTable(CustomPaytable table)
    {
        ArgumentNullException.ThrowIfNull(table);
        using var stream = new MemoryStream();
        using (var writer = new Utf8JsonWriter(stream, Indented))
        {
            Write(writer, table);
        }

        return Encoding.UTF8.GetString(stream.ToArray());
    }

    /// <summary>
    /// The stored list of tables, in order, on one line, then the entries that could not be read, as they
    /// were (<paramref name="kept"/>, each one JSON value), so that writing the list never drops a table.
    /// </summary>
    public static string WriteList(IEnumerable<CustomPaytable> tables, IEnumerable<string>? kept = null)
    {
        ArgumentNullException.ThrowIfNull(tables);
        using var stream = new MemoryStream();
        using (var writer = new Utf8JsonWriter(stream))
        {
            writer.WriteStartObject();
            writer.WriteNumber("version", Version);
            writer.WriteStartArray("tables");
            foreach (var table in tables)
            {
                Write(writer, table);
            }

            foreach (var raw in kept ?? [])
            {
                writer.WriteRawValue(raw);
            }

            writer.WriteEndArray();
            writer.WriteEndObject();
        }

        return Encoding.UTF8.GetString(stream.ToArray());
    }

    private static JsonDocument Parse(string text)
    {
        try
        {
            return JsonDocument.Parse(text ?? string.Empty, new JsonDocumentOptions { MaxDepth = 8 });
        }
        catch (JsonException e)
        {
            throw new FormatException($"The text is no JSON: {e.Message}", e);
        }
    }

    private static CustomPaytable ReadTable(JsonElement element)
    {
        if (element.ValueKind != JsonValueKind.Object)
        {
            throw new FormatException("A table is a JSON object with \"name\", \"variant\" and \"pays\".");
        }

        var name = Text(element, "name");
        var className = Text(element, "variant");
        if (!VariantCatalogue.TryGet(className, out var variant))
        {
            throw new FormatException($"There is no variant \"{className}\". The variants are: {string.Join(", ", VariantCatalogue.ClassNames)}.");
        }

        if (!element.TryGetProperty("pays", out var paysElement) || paysElement.ValueKind != JsonValueKind.Object)
        {
            throw new FormatException("A table needs \"pays\": an object of NAME: PAY, one for every row.");
        }

        var pays = new int[variant.Rows.Count];
        var given = new bool[pays.Length];
        foreach (var member in paysElement.EnumerateObject())
        {
            var row = PayNames.FindRow(variant, member.Name);
            if (row < 0)
            {
                throw new FormatException(PayNames.UnknownName(variant, member.Name));
            }

            var label = variant.Rows[row].Label;
            if (given[row])
            {
                throw new FormatException($"{label} is given twice.");
            }

            if (member.Value.ValueKind != JsonValueKind.Number || !member.Value.TryGetInt64(out var pay))
            {
                throw new FormatException($"{label} cannot pay {member.Value.GetRawText()}: a pay is a whole number from 0 to {CustomPaytable.MaxPay:N0} per credit.");
            }

            if (CustomPaytable.PayProblem(label, pay) is { } problem)
            {
                throw new FormatException(problem);
            }

            given[row] = true;
            pays[row] = (int)pay;
        }

        var missing = variant.Rows.Where((_, i) => !given[i]).Select(r => $"{r.Label} ({r.HandType})").ToList();
        if (missing.Count > 0)
        {
            throw new FormatException($"The pays of {variant.DisplayName} need every row; missing: {string.Join(", ", missing)}.");
        }

        return CustomPaytable.Create(name, variant, pays);
    }

    private static string Text(JsonElement element, string property) =>
        element.TryGetProperty(property, out var value) && value.ValueKind == JsonValueKind.String
            ? value.GetString()!
            : throw new FormatException($"A table needs \"{property}\" as a text.");

    private static void Write(Utf8JsonWriter writer, CustomPaytable table)
    {
        writer.WriteStartObject();
        writer.WriteString("name", table.Name);
        writer.WriteString("variant", table.BaseClassName);
        writer.WriteStartObject("pays");
        for (var i = 0; i < table.Pays.Count; i++)
        {
            writer.WriteNumber(table.Variant.Rows[i].HandType.ToString(), table.Pays[i]);
        }

        writer.WriteEndObject();
        writer.WriteEndObject();
    }
}

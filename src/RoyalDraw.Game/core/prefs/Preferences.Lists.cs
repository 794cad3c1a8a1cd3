using System.Buffers.Binary;
using System.Text;
using RoyalDraw.Engine.Diagnostics;
using RoyalDraw.Engine.Rendering;
using RoyalDraw.Engine.Storage;

namespace RoyalDraw.Game.Core.Prefs;

/// <summary>
/// Colours and lists. Numeric lists are Base64 of a block: one element-type byte, then every element as
/// four little-endian bytes. String lists are Base64 of a type byte and one length byte per string, then
/// "|", then the strings back to back.
/// </summary>
public static partial class Preferences
{
    private const byte FloatType = 0;
    private const byte Int32Type = 1;
    private const byte StringType = 3;
    private const int MaxStringLength = 255;

    /// <summary>Stores r, g, b, a as a float list.</summary>
    public static bool WriteColor(this IPreferenceStore store, string key, Color value) =>
        WriteBlock(store, key, FloatType, 4, (span, i) => BinaryPrimitives.WriteSingleLittleEndian(span, i switch
        {
            0 => value.R,
            1 => value.G,
            2 => value.B,
            _ => value.A,
        }));

    /// <summary>The stored colour, or (0, 0, 0, 0) when it is missing, rejected or shorter than four floats.</summary>
    public static Color ReadColor(this IPreferenceStore store, string key)
    {
        var block = ReadBlock(store, key, FloatType, "Float");
        if (block == null || block.Length < 1 + (4 * 4))
        {
            return new Color(0, 0, 0, 0);
        }

        float At(int i) => BinaryPrimitives.ReadSingleLittleEndian(block.AsSpan(1 + (4 * i), 4));
        return new Color(At(0), At(1), At(2), At(3));
    }

    public static bool WriteIntList(this IPreferenceStore store, string key, IReadOnlyList<int> ints)
    {
        ArgumentNullException.ThrowIfNull(ints);
        return WriteBlock(store, key, Int32Type, ints.Count, (span, i) => BinaryPrimitives.WriteInt32LittleEndian(span, ints[i]));
    }

    /// <summary>The stored integers; empty when the key is missing or its text is rejected.</summary>
    public static List<int> ReadIntList(this IPreferenceStore store, string key)
    {
        var list = new List<int>();
        var block = ReadBlock(store, key, Int32Type, "Int32");
        if (block != null)
        {
            for (var offset = 1; offset < block.Length; offset += 4)
            {
                list.Add(BinaryPrimitives.ReadInt32LittleEndian(block.AsSpan(offset, 4)));
            }
        }

        return list;
    }

    /// <summary>
    /// Stores the strings; refused (nothing stored, false) for an empty list, a missing entry or an entry
    /// longer than 255 text units, since one length byte per string is all the form has.
    /// </summary>
    public static bool WriteStringList(this IPreferenceStore store, string key, IReadOnlyList<string?> strings)
    {
        ArgumentNullException.ThrowIfNull(strings);
        if (strings.Count == 0)
        {
            Log.Error("The string array cannot have 0 entries when setting " + key);
            return false;
        }

        var block = new byte[strings.Count + 1];
        block[0] = StringType;
        var text = new StringBuilder();
        for (var i = 0; i < strings.Count; i++)
        {
            var s = strings[i];
            if (s == null)
            {
                Log.Error("Can't save null entries in the string array when setting " + key);
                return false;
            }

            if (s.Length > MaxStringLength)
            {
                Log.Error("Strings cannot be longer than 255 characters when setting " + key);
                return false;
            }

            block[i + 1] = (byte)s.Length;
            text.Append(s);
        }

        store.SetString(key, Convert.ToBase64String(block) + "|" + text);
        return true;
    }

    /// <summary>The stored strings; empty when the key is missing or its text is rejected.</summary>
    public static List<string> ReadStringList(this IPreferenceStore store, string key)
    {
        TryReadStringList(store, key, out var list);
        return list;
    }

    /// <summary>
    /// The stored strings, empty when the key is missing; false (and an empty list) when the stored text is
    /// rejected, for a caller to whom a damaged list and an empty one must not look alike.
    /// </summary>
    public static bool TryReadStringList(this IPreferenceStore store, string key, out List<string> list)
    {
        list = [];
        if (!store.HasKey(key))
        {
            return true;
        }

        var text = store.GetString(key);
        var bar = text.IndexOf('|', StringComparison.Ordinal);

        // A type byte and at least one length byte make four Base64 characters before the bar.
        if (bar < 4 || !TryDecode(text.AsSpan(0, bar), out var block) || block.Length == 0)
        {
            ReportCorrupt(store, key, text, "Corrupt preference file for " + key);
            return false;
        }

        if (block[0] != StringType)
        {
            ReportCorrupt(store, key, text, key + " is not a string array");
            return false;
        }

        var position = bar + 1;
        for (var i = 1; i < block.Length; i++)
        {
            var length = block[i];
            if (position + length > text.Length)
            {
                ReportCorrupt(store, key, text, "Corrupt preference file for " + key);
                list.Clear();
                return false;
            }

            list.Add(text.Substring(position, length));
            position += length;
        }

        return true;
    }

    private static bool WriteBlock(IPreferenceStore store, string key, byte type, int count, SpanAction<byte, int> writeElement)
    {
        var block = new byte[1 + (4 * count)];
        block[0] = type;
        for (var i = 0; i < count; i++)
        {
            writeElement(block.AsSpan(1 + (4 * i), 4), i);
        }

        store.SetString(key, Convert.ToBase64String(block));
        return true;
    }

    /// <summary>The decoded block with its type byte, or null when the key is missing or the text is rejected.</summary>
    private static byte[]? ReadBlock(IPreferenceStore store, string key, byte type, string typeName)
    {
        if (!store.HasKey(key))
        {
            return null;
        }

        var text = store.GetString(key);
        if (!TryDecode(text, out var block) || block.Length == 0 || (block.Length - 1) % 4 != 0)
        {
            ReportCorrupt(store, key, text, "Corrupt preference file for " + key);
            return null;
        }

        if (block[0] != type)
        {
            ReportCorrupt(store, key, text, key + " is not a " + typeName + " array");
            return null;
        }

        return block;
    }

    private static bool TryDecode(ReadOnlySpan<char> text, out byte[] block)
    {
        var buffer = new byte[((text.Length + 3) / 4) * 3];
        if (Convert.TryFromBase64Chars(text, buffer, out var written))
        {
            block = buffer[..written];
            return true;
        }

        block = [];
        return false;
    }

    private delegate void SpanAction<T, in TArg>(Span<T> span, TArg arg);
}

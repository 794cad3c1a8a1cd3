/*
 * Writes typed values to an in-memory store and checks both the raw entries they become and the
 * value read back. A 64-bit number becomes two int entries, a flag one int, and colours, lists and
 * timestamps become strings. The literal stored texts matter because a writer and reader changed
 * together would still agree with each other while no longer reading profiles already saved. Other
 * tests feed in damaged text: reads must fall back to an empty or zero value, warn once and leave
 * the stored text untouched.
 */
using RoyalDraw.Engine.Diagnostics;
using RoyalDraw.Engine.Rendering;
using RoyalDraw.Engine.Storage;
using RoyalDraw.Game.Core.Prefs;

namespace RoyalDraw.Tests.Core;

/// <summary>The stored forms of the typed preference values, bit for bit, and how damaged values read.</summary>
public sealed class PreferencesTests
{
    private readonly MemoryPreferenceStore _store = new();

    /// <summary>
    /// The low half is the bottom 32 bits and the high half the rest, both kept as signed ints.
    /// 4294967296 is 2 to the 32nd, hence low 0 and high 1; 4294967295 has all its low bits set,
    /// hence low -1 and high 0.
    /// </summary>
    [Theory]
    [InlineData(-1L, -1, -1)]
    [InlineData(4294967296L, 0, 1)]
    [InlineData(0L, 0, 0)]
    [InlineData(10000L, 10000, 0)]
    [InlineData(4294967295L, -1, 0)]
    [InlineData(long.MaxValue, -1, int.MaxValue)]
    [InlineData(long.MinValue, 0, int.MinValue)]
    [InlineData(-4294967296L, 0, -1)]
    public void A_64_bit_value_is_stored_as_two_halves_and_reads_back(long value, int low, int high)
    {
        _store.WriteInt64("xp", value);

        Assert.Equal(low, _store.GetInt("xp_lowBits"));
        Assert.Equal(high, _store.GetInt("xp_highBits"));
        // Nothing is stored under the plain name, so a presence check has to go through HasInt64.
        Assert.False(_store.HasKey("xp"));
        Assert.True(_store.HasInt64("xp"));
        Assert.Equal(value, _store.ReadInt64("xp"));
    }

    [Fact]
    public void A_missing_high_half_reads_the_low_half_as_unsigned()
    {
        // Sign-extending the low half would give -1 here; it has to be widened as unsigned, with
        // the missing high half taken as 0.
        _store.SetInt("currency_lowBits", -1);

        Assert.Equal(4294967295L, _store.ReadInt64("currency"));
        Assert.False(_store.HasInt64("level"));
        Assert.Equal(0L, _store.ReadInt64("level"));
    }

    /// <summary>
    /// The rule is equality with 1, not being nonzero, so 2 and -1 read as false.
    /// </summary>
    [Theory]
    [InlineData(1, true)]
    [InlineData(0, false)]
    [InlineData(2, false)]
    [InlineData(-1, false)]
    public void A_flag_is_true_only_for_exactly_one(int stored, bool expected)
    {
        _store.SetInt("game_music", stored);

        Assert.Equal(expected, _store.ReadFlag("game_music"));
    }

    [Fact]
    public void Flags_are_stored_as_one_and_zero_and_missing_reads_false()
    {
        _store.WriteFlag("game_sound", true);
        _store.WriteFlag("payer", false);

        Assert.Equal(1, _store.GetInt("game_sound"));
        Assert.Equal(0, _store.GetInt("payer"));
        Assert.False(_store.ReadFlag("game_music"));
    }

    [Fact]
    public void The_table_colour_is_stored_as_seventeen_bytes_and_reads_back_bit_identical()
    {
        var colour = new Color(0f, 0.549f, 0f, 1f);

        Assert.True(_store.WriteColor("video_poker_background_color", colour));

        // One leading byte and four floats of four bytes each make the 17 bytes.
        Assert.Equal("AAAAAABEiww/AAAAAAAAgD8=", _store.GetString("video_poker_background_color"));
        var read = _store.ReadColor("video_poker_background_color");
        Assert.Equal(BitConverter.SingleToInt32Bits(0.549f), BitConverter.SingleToInt32Bits(read.G));
        Assert.Equal(colour, read);
    }

    [Fact]
    public void A_colour_of_three_floats_or_none_reads_as_transparent_black()
    {
        // Thirteen bytes are the leading byte and three floats. With the fourth float missing the
        // whole colour is dropped, not completed with a default.
        _store.SetString("three", Convert.ToBase64String([0, 0, 0, 0, 0, 0, 0, 0x80, 0x3F, 0, 0, 0x80, 0x3F]));

        Assert.Equal(new Color(0, 0, 0, 0), _store.ReadColor("three"));
        Assert.Equal(new Color(0, 0, 0, 0), _store.ReadColor("missing"));
    }

    [Fact]
    public void An_integer_list_has_its_stored_form_and_an_empty_one_reads_empty()
    {
        Assert.True(_store.WriteIntList("keno_hit_history", [1, -1, 7]));
        Assert.Equal("AQEAAAD/////BwAAAA==", _store.GetString("keno_hit_history"));
        Assert.Equal([1, -1, 7], _store.ReadIntList("keno_hit_history"));

        Assert.True(_store.WriteIntList("empty", []));
        Assert.Empty(_store.ReadIntList("empty"));
        Assert.Empty(_store.ReadIntList("missing"));
    }

    /// <summary>
    /// Data that cannot be decoded or whose length does not fit is called corrupt, while
    /// well-formed data of another element type gets the "is not a" message. In the first row five
    /// bytes follow the leading one, which is no whole number of four-byte integers.
    /// </summary>
    public static TheoryData<string, string, bool, string> DamagedNumericLists => new()
    {
        // key, stored text, read as colour (else as integer list), message
        { "k", Convert.ToBase64String([1, 1, 0, 0, 0, 9]), false, "Corrupt preference file for k" },
        { "k", Convert.ToBase64String([1, 1, 0, 0, 0]), true, "k is not a Float array" },
        { "k", Convert.ToBase64String([0, 0, 0, 0, 0]), false, "k is not a Int32 array" },
        { "k", "not base64 at all!", false, "Corrupt preference file for k" },
        { "k", "", true, "Corrupt preference file for k" },
    };

    [Theory]
    [MemberData(nameof(DamagedNumericLists))]
    public void A_damaged_numeric_list_reads_empty_warns_once_and_stays_stored(string key, string text, bool asColour, string message)
    {
        using var cap = Log.BeginCapture();
        _store.SetString(key, text);

        // Reads three times to show that only the first read warns. Rows reuse the key k and
        // partly the same message, so the record of warnings given must not carry over from one
        // row to the next.
        for (var i = 0; i < 3; i++)
        {
            if (asColour)
            {
                Assert.Equal(new Color(0, 0, 0, 0), _store.ReadColor(key));
            }
            else
            {
                Assert.Empty(_store.ReadIntList(key));
            }
        }

        Assert.Equal([message], cap.Messages);
        Assert.Equal(text, _store.GetString(key));
    }

    /// <summary>
    /// The encoded lengths stand before the first bar, and after it the strings run together; the
    /// lengths cut abcde back into ab, an empty string and cde. Only the first bar divides, so a
    /// bar inside a string survives.
    /// </summary>
    [Theory]
    [InlineData(new[] { "" }, "AwA=|")]
    [InlineData(new[] { "ab", "", "cde" }, "AwIAAw==|abcde")]
    [InlineData(new[] { "a|b" }, "AwM=|a|b")]
    public void A_string_list_has_its_stored_form_and_reads_back(string[] strings, string stored)
    {
        Assert.True(_store.WriteStringList("sent_gifts", strings));

        Assert.Equal(stored, _store.GetString("sent_gifts"));
        Assert.Equal(strings, _store.ReadStringList("sent_gifts"));
    }

    /// <summary>
    /// One bad entry after a good one refuses the whole list, so no partial list is ever stored.
    /// </summary>
    public static TheoryData<string?[], string> RefusedStringLists => new()
    {
        { [], "The string array cannot have 0 entries when setting sent_gifts" },
        { ["ok", null], "Can't save null entries in the string array when setting sent_gifts" },
        { ["ok", new string('x', 256)], "Strings cannot be longer than 255 characters when setting sent_gifts" },
    };

    [Theory]
    [MemberData(nameof(RefusedStringLists))]
    public void A_refused_string_list_stores_nothing_and_the_previous_value_stays(string?[] strings, string message)
    {
        _store.WriteStringList("sent_gifts", ["earlier"]);
        var before = _store.GetString("sent_gifts");
        using var cap = Log.BeginCapture();

        Assert.False(_store.WriteStringList("sent_gifts", strings));

        Assert.Equal(before, _store.GetString("sent_gifts"));
        Assert.Equal([message], cap.Messages);
    }

    [Fact]
    public void A_string_of_255_units_is_kept()
    {
        // 255 is the longest length accepted, as 256 is refused. The short second string shows
        // that the boundary after the long one is kept.
        var longest = new string('y', 255);

        Assert.True(_store.WriteStringList("requests_to_delete", [longest, "z"]));

        Assert.Equal([longest, "z"], _store.ReadStringList("requests_to_delete"));
    }

    /// <summary>
    /// Among the rows are text without a bar, a bar with nothing before it and a header that is not
    /// Base64. The last row is readable but holds another element type, so it gets its own message.
    /// </summary>
    [Theory]
    [InlineData("abc", "Corrupt preference file for k")]
    [InlineData("AwA|x", "Corrupt preference file for k")]
    [InlineData("|AwA=", "Corrupt preference file for k")]
    [InlineData("AwU=|abc", "Corrupt preference file for k")]
    [InlineData("AwICAA==|abc", "Corrupt preference file for k")]
    [InlineData("!!!!|abc", "Corrupt preference file for k")]
    [InlineData("AQA=|", "k is not a string array")]
    public void A_damaged_string_list_reads_empty_and_warns(string text, string message)
    {
        _store.SetString("k", text);
        using var cap = Log.BeginCapture();

        Assert.Empty(_store.ReadStringList("k"));
        Assert.Empty(_store.ReadStringList("k"));

        Assert.Equal([message], cap.Messages);
        Assert.Equal(text, _store.GetString("k"));
        Assert.Empty(_store.ReadStringList("missing"));
    }

    [Theory]
    [InlineData("638846496000000000", 638846496000000000L)]
    [InlineData("0", 0L)]
    [InlineData("-5", -5L)]
    public void A_timestamp_is_decimal_ticks(string text, long ticks)
    {
        _store.WriteTimestamp("bonus_time", ticks);

        Assert.Equal(text, _store.GetString("bonus_time"));
        Assert.True(_store.TryReadTimestamp("bonus_time", out var read));
        Assert.Equal(ticks, read);
    }

    /// <summary>
    /// Digits with an optional leading minus are the accepted form, so a blank, a plus sign, a lone
    /// minus or a trailing letter fails. The last row has twenty digits and overflows a 64-bit
    /// value, whose maximum has nineteen.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("abc")]
    [InlineData("12a")]
    [InlineData(" 12")]
    [InlineData("+12")]
    [InlineData("-")]
    [InlineData("99999999999999999999")]
    public void A_corrupt_timestamp_reads_as_absent_with_one_warning_and_is_left_in_place(string text)
    {
        _store.SetString("next_daily_bonus_time", text);
        using var cap = Log.BeginCapture();

        Assert.False(_store.TryReadTimestamp("next_daily_bonus_time", out var first));
        Assert.False(_store.TryReadTimestamp("next_daily_bonus_time", out _));

        Assert.Equal(0L, first);
        Assert.Equal(1, cap.Count(LogLevel.Warning));
        Assert.Equal(text, _store.GetString("next_daily_bonus_time"));
        // A missing key is not corruption, so it returns false without adding to the warning
        // count.
        Assert.False(_store.TryReadTimestamp("missing", out _));
        Assert.Equal(1, cap.Count(LogLevel.Warning));
    }

    [Fact]
    public void Random_values_of_every_encoding_read_back_exactly()
    {
        // The fixed seed repeats the same values on each run, so a failure can be reproduced.
        var random = new Random(20260601);
        for (var round = 0; round < 500; round++)
        {
            var big = random.NextInt64(long.MinValue, long.MaxValue);
            _store.WriteInt64("i64", big);
            Assert.Equal(big, _store.ReadInt64("i64"));

            // Random patterns can be NaN, which a float comparison cannot tell apart bit by bit,
            // so the check below compares the bits themselves.
            var bits = new[] { random.Next(int.MinValue, int.MaxValue), random.Next(), random.Next(int.MinValue, 0), random.Next() };
            var colour = new Color(
                BitConverter.Int32BitsToSingle(bits[0]),
                BitConverter.Int32BitsToSingle(bits[1]),
                BitConverter.Int32BitsToSingle(bits[2]),
                BitConverter.Int32BitsToSingle(bits[3]));
            Assert.True(_store.WriteColor("colour", colour));
            var back = _store.ReadColor("colour");
            Assert.Equal(bits, new[] { back.R, back.G, back.B, back.A }.Select(BitConverter.SingleToInt32Bits));

            var ints = Enumerable.Range(0, random.Next(0, 40)).Select(_ => random.Next(int.MinValue, int.MaxValue)).ToList();
            Assert.True(_store.WriteIntList("ints", ints));
            Assert.Equal(ints, _store.ReadIntList("ints"));

            // Starts at 1 because the writer refuses an empty string list, whereas the integer
            // list above may be empty.
            var strings = Enumerable.Range(0, random.Next(1, 12)).Select(_ => RandomText(random)).ToList();
            Assert.True(_store.WriteStringList("strings", strings));
            Assert.Equal(strings, _store.ReadStringList("strings"));

            var ticks = random.NextInt64(long.MinValue, long.MaxValue);
            _store.WriteTimestamp("time", ticks);
            Assert.True(_store.TryReadTimestamp("time", out var readTicks));
            Assert.Equal(ticks, readTicks);
        }
    }

    /// <summary>
    /// Builds 0 to 255 units, the range of lengths the writer accepts. The alphabet holds the bar,
    /// the Base64 signs and characters outside ASCII, so text that resembles the stored form must
    /// survive too.
    /// </summary>
    private static string RandomText(Random random)
    {
        const string alphabet = "abcXYZ019|=+/ \u00e9\u2660\u65e5";
        var length = random.Next(0, 256);
        return string.Create(length, random, (span, r) =>
        {
            for (var i = 0; i < span.Length; i++)
            {
                span[i] = alphabet[r.Next(alphabet.Length)];
            }
        });
    }
}

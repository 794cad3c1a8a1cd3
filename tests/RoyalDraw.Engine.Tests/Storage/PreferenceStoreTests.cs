/*
 * Runs the same expectations against each store kind listed by StoreUnderTest. A typical test
 * writes through sut.Store, saves, calls Reopen to act as a new launch and reads from the store
 * that Reopen returns. Values must come back exactly and under their own kind, while a missing key
 * or another kind gives the caller's default. Refused input, such as NaN or null, must leave the
 * stored state as it was.
 */
using RoyalDraw.Engine.Diagnostics;
using RoyalDraw.Engine.Tests.Support;

namespace RoyalDraw.Engine.Tests.Storage;

/// <summary>What both preference stores promise; the file store is also read back after a new launch.</summary>
public sealed class PreferenceStoreTests
{
    /// <summary>
    /// Repeated here because MemberData with a bare name looks for the member on the test class.
    /// </summary>
    public static TheoryData<string> Kinds => StoreUnderTest.Kinds;

    public static readonly int[] Ints = [0, 1, -1, int.MaxValue, int.MinValue, 750];

    /// <summary>
    /// Covers both signs of zero, both infinities, the ends of the range and values too small for
    /// normal precision, such as 1e-38f. NaN is missing because SetFloat refuses it, which has its
    /// own test.
    /// </summary>
    public static readonly float[] Floats =
    [
        0f, -0f, 0.549f, -123.25f, float.Epsilon, float.MaxValue, float.MinValue,
        float.PositiveInfinity, float.NegativeInfinity, 1e-38f,
    ];

    /// <summary>
    /// Each text is used as a value and as a key, so the entries must differ from one another.
    /// Quotes, SQL fragments and parameter marks would show up text pasted into a statement, and
    /// the inner nul would show a string cut short at its first zero.
    /// </summary>
    public static readonly string[] Texts =
    [
        "",
        "Back_5",
        "it's \"quoted\" `twice`",
        "'); DROP TABLE prefs; --",
        "' OR '1'='1",
        "Ünïcødé ♠♥♦♣ — 🂡🂮 日本語",
        "line one\nline two\r\n\ttabbed",
        "nul\0inside",
        "$key @value :name ?1",
        new string('x', 100_000),
    ];

    [Theory]
    [MemberData(nameof(Kinds))]
    public void Every_kind_of_value_reads_back_exactly_also_after_a_new_launch(string kind)
    {
        using var sut = new StoreUnderTest(kind);
        var store = sut.Store;
        for (var i = 0; i < Ints.Length; i++)
        {
            // The prefixes keep the three groups apart, since a key holds one kind at a time and a
            // shared name would be overwritten.
            store.SetInt("int_" + i, Ints[i]);
        }

        for (var i = 0; i < Floats.Length; i++)
        {
            store.SetFloat("float_" + i, Floats[i]);
        }

        for (var i = 0; i < Texts.Length; i++)
        {
            store.SetString("string_" + i, Texts[i]);

            // Odd keys too: the key is a parameter like the value.
            store.SetString(Texts[i], "key " + i);
        }

        Assert.True(store.Save());
        // Continue with the returned store; the old reference belongs to the launch that has
        // ended.
        store = sut.Reopen();

        for (var i = 0; i < Ints.Length; i++)
        {
            // The default 99 is not among the test values, so a lost key cannot pass as a match.
            // The same holds for 99f below.
            Assert.Equal(Ints[i], store.GetInt("int_" + i, 99));
        }

        for (var i = 0; i < Floats.Length; i++)
        {
            // Bit for bit, so -0 stays -0.
            Assert.Equal(BitConverter.SingleToInt32Bits(Floats[i]), BitConverter.SingleToInt32Bits(store.GetFloat("float_" + i, 99f)));
        }

        for (var i = 0; i < Texts.Length; i++)
        {
            Assert.Equal(Texts[i], store.GetString("string_" + i, "missing"));
            Assert.Equal("key " + i, store.GetString(Texts[i]));
        }
    }

    [Theory]
    [MemberData(nameof(Kinds))]
    public void Missing_keys_and_keys_of_another_kind_read_the_default(string kind)
    {
        using var sut = new StoreUnderTest(kind);
        var store = sut.Store;
        store.SetString("text", "5");
        store.SetInt("number", 3);
        store.SetFloat("ratio", 0.5f);

        Assert.Equal(0, store.GetInt("absent"));
        Assert.Equal(0f, store.GetFloat("absent"));
        Assert.Equal("", store.GetString("absent"));
        Assert.Equal(7, store.GetInt("absent", 7));

        // Kinds are not converted: the text "5" is not parsed as 5, so GetInt returns the default
        // 7, and the int 3 does not read as a string.
        Assert.Equal(7, store.GetInt("text", 7));
        Assert.Equal(1.5f, store.GetFloat("text", 1.5f));
        Assert.Equal("d", store.GetString("number", "d"));
        Assert.Equal(0f, store.GetFloat("number"));
        Assert.Equal(0, store.GetInt("ratio"));
        Assert.True(store.HasKey("text"));
        Assert.False(store.HasKey("absent"));
    }

    [Theory]
    [MemberData(nameof(Kinds))]
    public void A_key_set_again_with_another_kind_holds_only_the_new_one(string kind)
    {
        using var sut = new StoreUnderTest(kind);
        sut.Store.SetInt("coin", 750);
        Assert.True(sut.Store.Save());
        sut.Store.SetString("coin", "seven fifty");
        Assert.True(sut.Store.Save());

        var store = sut.Reopen();
        Assert.Equal("seven fifty", store.GetString("coin"));
        // The default -1 shows that the int is gone; had the old entry survived, this would read
        // 750.
        Assert.Equal(-1, store.GetInt("coin", -1));
    }

    [Theory]
    [MemberData(nameof(Kinds))]
    public void Deleted_keys_stay_deleted_and_delete_all_empties_the_store(string kind)
    {
        using var sut = new StoreUnderTest(kind);
        var store = sut.Store;
        store.SetInt("a", 1);
        store.SetInt("b", 2);
        store.SetString("c", "three");
        Assert.True(store.Save());

        store.DeleteKey("a");
        // Deleting an unknown key does nothing, and the save after it still succeeds.
        store.DeleteKey("never_there");
        Assert.False(store.HasKey("a"));
        Assert.True(store.Save());
        store = sut.Reopen();
        Assert.False(store.HasKey("a"));
        Assert.Equal(2, store.GetInt("b"));

        // The set follows the clear within one unsaved batch. A save that applied the clear last
        // would lose "after", so the order of changes matters.
        store.DeleteAll();
        store.SetInt("after", 4);
        Assert.False(store.HasKey("b"));
        Assert.True(store.Save());
        store = sut.Reopen();
        Assert.False(store.HasKey("b"));
        Assert.False(store.HasKey("c"));
        Assert.Equal(4, store.GetInt("after"));
    }

    [Theory]
    [MemberData(nameof(Kinds))]
    public void NaN_is_refused_with_a_warning_and_the_key_keeps_its_value(string kind)
    {
        using var cap = Log.BeginCapture();
        using var sut = new StoreUnderTest(kind);
        sut.Store.SetFloat("purchase_max", 4.99f);
        // One NaN goes to a key that has a value and one to a new key. The first must keep 4.99,
        // the second must stay absent, and together they give the two warnings.
        sut.Store.SetFloat("purchase_max", float.NaN);
        sut.Store.SetFloat("purchase_average", float.NaN);

        // A refused value does not make the save fail.
        Assert.True(sut.Store.Save());
        var store = sut.Reopen();
        Assert.Equal(4.99f, store.GetFloat("purchase_max"));
        Assert.False(store.HasKey("purchase_average"));
        Assert.Equal(2, cap.Count(LogLevel.Warning));
        Assert.True(cap.Contains("purchase_average cannot hold NaN"));
    }

    [Theory]
    [MemberData(nameof(Kinds))]
    public void A_null_key_or_string_is_a_programming_error(string kind)
    {
        using var sut = new StoreUnderTest(kind);
        Assert.Throws<ArgumentNullException>(() => sut.Store.SetString("k", null!));
        Assert.Throws<ArgumentNullException>(() => sut.Store.SetInt(null!, 1));
        Assert.Throws<ArgumentNullException>(() => sut.Store.GetInt(null!));
        // The refused SetString must throw before it stores anything, so no entry for "k" is left
        // behind.
        Assert.False(sut.Store.HasKey("k"));
    }
}

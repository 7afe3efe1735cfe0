using Goalmouth.Platform.Storage;

namespace Goalmouth.Platform.Tests.Storage;

/// <summary>
/// The behaviour table every store must follow. Each case runs against the in-memory store and
/// the SQLite store; for the file store "reopen" closes the file and opens it again, so every
/// value is also checked after a round trip through the disk.
/// </summary>
public sealed class PreferenceStoreBehaviourTests : IDisposable
{
    public enum Kind { Memory, Sqlite }

    public static TheoryData<Kind> Kinds => new() { Kind.Memory, Kind.Sqlite };

    private readonly TempFolder _folder = new();
    private IPreferenceStore? _store;

    private IPreferenceStore Open(Kind kind)
    {
        _store = kind == Kind.Memory
            ? new MemoryPreferenceStore()
            : SqlitePreferenceStore.Open(_folder.File("preferences.db"));
        return _store;
    }

    private IPreferenceStore Reopen(Kind kind)
    {
        if (kind == Kind.Memory)
            return _store!;
        _store!.Dispose();
        return Open(kind);
    }

    public void Dispose()
    {
        _store?.Dispose();
        _folder.Dispose();
    }

    [Theory, MemberData(nameof(Kinds))]
    public void Absent_keys_read_as_zero_and_empty(Kind kind)
    {
        var store = Open(kind);
        Assert.Equal(0, store.GetInt("TeamToPlay"));
        Assert.Equal(0f, store.GetFloat("CameraDis"));
        Assert.Equal("", store.GetString("ExtraCT0"));
        Assert.False(store.HasKey("TeamToPlay"));
    }

    [Theory, MemberData(nameof(Kinds))]
    public void Reads_of_another_type_give_that_types_zero_and_the_last_set_decides_the_type(Kind kind)
    {
        var store = Open(kind);
        store.SetInt("i", 42);
        store.SetFloat("f", 2.5f);
        store.SetString("s", "17");
        store.SetString("changed", "text");
        store.SetInt("changed", 9);

        Check(store);
        Check(Reopen(kind));

        static void Check(IPreferenceStore s)
        {
            Assert.Equal((0f, ""), (s.GetFloat("i"), s.GetString("i")));
            Assert.Equal((0, ""), (s.GetInt("f"), s.GetString("f")));
            Assert.Equal((0, 0f), (s.GetInt("s"), s.GetFloat("s")));
            Assert.Equal((9, ""), (s.GetInt("changed"), s.GetString("changed")));
            Assert.True(s.HasKey("i") && s.HasKey("f") && s.HasKey("s"));
        }
    }

    public static TheoryData<Kind, int> IntCases()
    {
        var data = new TheoryData<Kind, int>();
        foreach (var kind in new[] { Kind.Memory, Kind.Sqlite })
            foreach (int v in new[] { 0, 1, -1, 20, int.MaxValue, int.MinValue, 100_000_000, -99_999_999 })
                data.Add(kind, v);
        return data;
    }

    [Theory, MemberData(nameof(IntCases))]
    public void Integers_round_trip(Kind kind, int value)
    {
        var store = Open(kind);
        store.SetInt("Gold", value);
        Assert.Equal(value, store.GetInt("Gold"));
        Assert.Equal(value, Reopen(kind).GetInt("Gold"));
    }

    public static TheoryData<Kind, float> FloatCases()
    {
        var data = new TheoryData<Kind, float>();
        foreach (var kind in new[] { Kind.Memory, Kind.Sqlite })
            foreach (float v in new[] { 0f, -0f, 40f, 0.1f, -123.456f, 3.3f, float.MaxValue, float.MinValue,
                         float.Epsilon, float.NaN, float.PositiveInfinity, float.NegativeInfinity, 16777217f })
                data.Add(kind, v);
        return data;
    }

    [Theory, MemberData(nameof(FloatCases))]
    public void Floats_round_trip_bit_for_bit(Kind kind, float value)
    {
        var store = Open(kind);
        store.SetFloat("CupgoalTK", value);
        int bits = BitConverter.SingleToInt32Bits(value);
        Assert.Equal(bits, BitConverter.SingleToInt32Bits(store.GetFloat("CupgoalTK")));
        Assert.Equal(bits, BitConverter.SingleToInt32Bits(Reopen(kind).GetFloat("CupgoalTK")));
    }

    public static TheoryData<Kind, string> StringCases()
    {
        var data = new TheoryData<Kind, string>();
        foreach (var kind in new[] { Kind.Memory, Kind.Sqlite })
            foreach (string v in new[] { "", "ABCDEFGHIJKLMNOPQRSTUVWXYZabc", "it's \"quoted\"",
                         "'); DELETE FROM preferences; --", "Ünïcödé ⚽ 日本語 \U0001F600", "line\nbreak\ttab",
                         "nul\0inside", new string('x', 100_000) })
                data.Add(kind, v);
        return data;
    }

    [Theory, MemberData(nameof(StringCases))]
    public void Strings_round_trip_and_keys_may_hold_any_text(Kind kind, string value)
    {
        var store = Open(kind);
        store.SetString("Tatic", value);
        store.SetInt(value + "Leaguewin", 3); // the text also works as a key
        store.SetInt("other", 1);
        Check(store);
        Check(Reopen(kind));

        void Check(IPreferenceStore s)
        {
            Assert.Equal(value, s.GetString("Tatic"));
            Assert.Equal(3, s.GetInt(value + "Leaguewin"));
            Assert.Equal(1, s.GetInt("other"));
        }
    }

    [Theory, MemberData(nameof(Kinds))]
    public void Keys_are_case_sensitive(Kind kind)
    {
        var store = Open(kind);
        store.SetInt("Gold", 5);
        store.SetInt("gold", 6);
        Assert.Equal((5, 6), (Reopen(kind).GetInt("Gold"), _store!.GetInt("gold")));
        Assert.False(_store.HasKey("GOLD"));
    }

    [Theory, MemberData(nameof(Kinds))]
    public void Delete_one_removes_only_that_key_and_delete_all_removes_everything(Kind kind)
    {
        var store = Open(kind);
        store.SetInt("WeekOfLeague", 4);
        store.SetFloat("Volume", 7f);
        store.SetString("ExtraCT0", "Sandor");
        store.DeleteKey("WeekOfLeague");
        store.DeleteKey("never-set");

        store = Reopen(kind);
        Assert.False(store.HasKey("WeekOfLeague"));
        Assert.Equal(0, store.GetInt("WeekOfLeague"));
        Assert.Equal(7f, store.GetFloat("Volume"));
        Assert.Equal("Sandor", store.GetString("ExtraCT0"));

        store.DeleteAll();
        Assert.False(store.HasKey("Volume") || store.HasKey("ExtraCT0"));
        store = Reopen(kind);
        Assert.False(store.HasKey("Volume") || store.HasKey("ExtraCT0"));
        store.SetInt("WeekOfLeague", 1); // the store stays usable after a wipe
        Assert.Equal(1, Reopen(kind).GetInt("WeekOfLeague"));
    }

    [Theory, MemberData(nameof(Kinds))]
    public void A_deleted_key_can_be_set_again_with_another_type(Kind kind)
    {
        var store = Open(kind);
        store.SetFloat("k", 1.5f);
        store.DeleteKey("k");
        store.SetString("k", "again");
        Assert.Equal(("again", 0f), (Reopen(kind).GetString("k"), _store!.GetFloat("k")));
    }

    [Theory, MemberData(nameof(Kinds))]
    public void Transaction_writes_are_seen_at_once_and_kept_when_committed(Kind kind)
    {
        var store = Open(kind);
        using (var outer = store.BeginTransaction())
        {
            store.SetInt("a", 1);
            using (var inner = store.BeginTransaction())
            {
                store.SetString("b", "two");
                store.DeleteKey("a");
                inner.Commit();
            }
            Assert.Equal("two", store.GetString("b"));
            Assert.False(store.HasKey("a"));
            store.SetFloat("c", 3f);
            outer.Commit();
        }
        store = Reopen(kind);
        Assert.Equal(("two", 3f, false), (store.GetString("b"), store.GetFloat("c"), store.HasKey("a")));
    }

    public static TheoryData<Kind, bool> AbandonCases => new()
    {
        { Kind.Memory, false }, { Kind.Sqlite, false },
        { Kind.Memory, true }, { Kind.Sqlite, true },
    };

    /// <summary>
    /// A failure half-way (the exception leaves the scope before Commit) must leave reads and the
    /// file as they were, whether the outer or an inner transaction was the one left.
    /// </summary>
    [Theory, MemberData(nameof(AbandonCases))]
    public void A_transaction_left_by_an_exception_undoes_every_write(Kind kind, bool innerAbandoned)
    {
        var store = Open(kind);
        store.SetInt("Gold", 50);
        store.SetString("ExtraCT0", "Sandor");
        store.SetFloat("Volume", 7f);

        Assert.Throws<InvalidDataException>(void () =>
        {
            using var outer = store.BeginTransaction();
            store.SetInt("Gold", 10);
            store.DeleteKey("ExtraCT0");
            store.SetInt("WeekOfLeague", 2);
            if (innerAbandoned)
            {
                try
                {
                    using var inner = store.BeginTransaction();
                    store.DeleteAll();
                    store.SetString("ExtraCT0", "Other");
                    throw new IOException("inner step failed");
                }
                catch (IOException) { }
                // The inner step's failure was swallowed: committing now would keep half a change.
                var refused = Assert.Throws<InvalidOperationException>(outer.Commit);
                throw new InvalidDataException(refused.Message);
            }
            throw new InvalidDataException("half-way");
        });

        var expected = (50, "Sandor", 7f, false);
        Assert.Equal(expected, (store.GetInt("Gold"), store.GetString("ExtraCT0"), store.GetFloat("Volume"), store.HasKey("WeekOfLeague")));
        store = Reopen(kind);
        Assert.Equal(expected, (store.GetInt("Gold"), store.GetString("ExtraCT0"), store.GetFloat("Volume"), store.HasKey("WeekOfLeague")));

        // The store goes on working after an undone transaction.
        using (var again = store.BeginTransaction())
        {
            store.SetInt("Gold", 60);
            again.Commit();
        }
        Assert.Equal(60, Reopen(kind).GetInt("Gold"));
    }

    [Theory, MemberData(nameof(Kinds))]
    public void Null_arguments_are_refused_and_change_nothing(Kind kind)
    {
        var store = Open(kind);
        store.SetString("s", "kept");
        Assert.Throws<ArgumentNullException>(() => store.SetString("s", null!));
        Assert.Throws<ArgumentNullException>(() => store.SetInt(null!, 1));
        Assert.Throws<ArgumentNullException>(() => store.GetInt(null!));
        Assert.Equal("kept", Reopen(kind).GetString("s"));
    }

    [Theory, MemberData(nameof(Kinds))]
    public void A_closed_store_refuses_use(Kind kind)
    {
        var store = Open(kind);
        store.Dispose();
        Assert.Throws<ObjectDisposedException>(() => store.GetInt("a"));
        Assert.Throws<ObjectDisposedException>(() => store.SetInt("a", 1));
        _store = null;
    }
}

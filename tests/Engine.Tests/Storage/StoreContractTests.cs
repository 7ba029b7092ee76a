/*
 * Runs one shared set of store tests against three ways of making a store: in memory, a SQLite
 * file opened directly, and a SQLite file opened in the background. The abstract base holds the
 * tests, and each sealed class only supplies a store and cleans up after it. xUnit builds a new
 * instance per test case, so a case starts with an empty store, created when it first touches the
 * Store property. The two SQLite classes also own a temp folder, which has to outlive the store
 * whose file lies in it.
 */
using Pawsville.Engine.Logging;
using Pawsville.Engine.Storage;

namespace Pawsville.Engine.Tests.Storage;

/// <summary>The behaviour every <see cref="IStore"/> must share; run once per implementation below.</summary>
public abstract class StoreContractTests : IDisposable
{
    /// <summary>
    /// Stays null until a test first touches Store, which is why Dispose has to allow for null.
    /// </summary>
    private IStore? _store;

    protected abstract IStore CreateStore();

    /// <summary>
    /// The lazy creation takes no lock, so the first access must happen on one thread before a test
    /// goes parallel.
    /// </summary>
    protected IStore Store => _store ??= CreateStore();

    /// <summary>
    /// Virtual so that a subclass can remove its files, but only after this has closed the store.
    /// </summary>
    public virtual void Dispose() => _store?.Dispose();

    [Fact]
    public void FreshStoreGivesDefaults()
    {
        Assert.Equal(0, Store.GetInt("missing"));
        Assert.Equal(7, Store.GetInt("missing", 7));
        Assert.Equal(0f, Store.GetFloat("missing"));
        Assert.Equal(2.5f, Store.GetFloat("missing", 2.5f));
        Assert.Equal("", Store.GetString("missing"));
        Assert.Equal("fallback", Store.GetString("missing", "fallback"));
        Assert.False(Store.HasKey("missing"));
        // The reads above passed fallbacks for a missing key; none of them may have written an
        // entry.
        Assert.Empty(Store.Entries());
    }

    [Theory]
    [InlineData(int.MinValue)]
    [InlineData(-1)]
    [InlineData(0)]
    [InlineData(int.MaxValue)]
    public void IntReadsBack(int value)
    {
        Store.SetInt("k", value);
        // The fallback differs from each value under test, so a lost write of 0 can't pass as the
        // usual default.
        Assert.Equal(value, Store.GetInt("k", 12345));
    }

    [Theory]
    [InlineData(0x80000000u)] // -0
    [InlineData(0x7FC00000u)] // NaN
    [InlineData(0x7FC00123u)] // NaN with a payload
    [InlineData(0x00000001u)] // smallest denormal
    [InlineData(0x7F7FFFFFu)] // float.MaxValue
    [InlineData(0xFF800000u)] // -infinity
    [InlineData(0x3DCCCCCDu)] // 0.1f
    [InlineData(0x3F800001u)] // next float after 1
    public void FloatReadsBackBitForBit(uint bits)
    {
        // Working on bits tells -0 from 0 and one NaN payload from another, which float equality
        // can't do.
        var value = BitConverter.UInt32BitsToSingle(bits);
        Store.SetFloat("k", value);
        Assert.Equal(bits, BitConverter.SingleToUInt32Bits(Store.GetFloat("k", 99f)));
        // The unboxing cast accepts only a boxed float, so an entry that hands back a double fails
        // here.
        Assert.Equal(bits, BitConverter.SingleToUInt32Bits((float)Store.Entries().Single().Value));
    }

    [Theory]
    [InlineData("")]
    [InlineData("plain")]
    [InlineData("ünïcödé \U0001F600 猫")]
    [InlineData("quote ' \" ; -- DROP TABLE entries")]
    [InlineData("line\nbreak\ttab")]
    [InlineData("nul\0inside")]
    public void StringReadsBack(string value)
    {
        Store.SetString("k", value);
        Assert.Equal(value, Store.GetString("k", "default"));
    }

    /// <summary>
    /// Public because it appears in the signature of a public test method.
    /// </summary>
    public enum Kind { Int, Float, String }

    [Theory]
    [InlineData(Kind.Int, Kind.Float)]
    [InlineData(Kind.Int, Kind.String)]
    [InlineData(Kind.Float, Kind.Int)]
    [InlineData(Kind.Float, Kind.String)]
    [InlineData(Kind.String, Kind.Int)]
    [InlineData(Kind.String, Kind.Float)]
    public void ReadingAnotherTypeGivesTheDefault(Kind written, Kind read)
    {
        // All three writes mean five, so a store that converted between types would return 5 and
        // not the fallback.
        switch (written)
        {
            case Kind.Int: Store.SetInt("k", 5); break;
            case Kind.Float: Store.SetFloat("k", 5f); break;
            default: Store.SetString("k", "5"); break;
        }

        // The key does exist, so the fallback below must come from the type mismatch and not from
        // a missing entry.
        Assert.True(Store.HasKey("k"));
        switch (read)
        {
            case Kind.Int: Assert.Equal(-3, Store.GetInt("k", -3)); break;
            case Kind.Float: Assert.Equal(-3f, Store.GetFloat("k", -3f)); break;
            default: Assert.Equal("d", Store.GetString("k", "d")); break;
        }
    }

    [Fact]
    public void WritingAnotherTypeReplacesTheEntry()
    {
        Store.SetInt("k", 1);
        Store.SetString("k", "now text");

        Assert.Equal(-1, Store.GetInt("k", -1));
        Assert.Equal("now text", Store.GetString("k"));
        // One entry has to remain: kinds share a single key space, and the last write decides both
        // kind and value.
        Assert.Equal([new StoreEntry("k", StoreValueKind.String, "now text")], Store.Entries());
    }

    [Fact]
    public void KeysAreCaseAndFormSensitive()
    {
        Store.SetInt("Selected_level_Mode1", 1);
        Store.SetInt("Selected_level_mode1", 2);
        // The next two keys look alike on screen: one uses a single code point, the other an e
        // with a combining accent. They must stay separate.
        Store.SetInt("caf\u00e9", 3);
        Store.SetInt("cafe\u0301", 4);

        Assert.Equal(1, Store.GetInt("Selected_level_Mode1"));
        Assert.Equal(2, Store.GetInt("Selected_level_mode1"));
        Assert.Equal(3, Store.GetInt("caf\u00e9"));
        Assert.Equal(4, Store.GetInt("cafe\u0301"));
        Assert.False(Store.HasKey("SELECTED_LEVEL_MODE1"));

        Store.DeleteKey("Selected_level_mode1");
        Assert.True(Store.HasKey("Selected_level_Mode1"));
        // Four keys were written and one deleted, so a store that folded case or normalised text
        // would have fewer than three left.
        Assert.Equal(3, Store.Entries().Count);
    }

    [Fact]
    public void DeleteKeyAndDeleteAll()
    {
        Store.SetInt("a", 1);
        Store.SetFloat("b", 2f);
        Store.SetString("c", "3");

        Store.DeleteKey("a");
        // Deleting a key that was never written must pass without an exception.
        Store.DeleteKey("never-written");
        Assert.False(Store.HasKey("a"));
        Assert.Equal(0, Store.GetInt("a"));
        Assert.True(Store.HasKey("b"));

        Store.DeleteAll();
        Assert.Empty(Store.Entries());
        Assert.False(Store.HasKey("c"));

        Store.SetInt("a", 9);
        Assert.Equal(9, Store.GetInt("a"));
    }

    [Fact]
    public void EntriesAreOrderedOrdinallyWithTheirKinds()
    {
        // Written out of order on purpose. The empty string counts as a key too and sorts first.
        string[] written = ["b", "\uE000", "a1", "B", "\U0001F600", "_", "", "a"];
        foreach (var key in written) Store.SetString(key, "v" + key);
        // These overwrite "a" and "b" with other kinds, so the count stays at eight and both keep
        // their places, 3 and 5.
        Store.SetInt("a", 1);
        Store.SetFloat("b", 0.5f);

        var entries = Store.Entries();

        // Ordinal is UTF-16 code-unit order: the surrogate pair (D83D) sorts before U+E000.
        Assert.Equal(["", "B", "_", "a", "a1", "b", "\U0001F600", "\uE000"], entries.Select(e => e.Key));
        Assert.Equal(new StoreEntry("a", StoreValueKind.Int, 1), entries[3]);
        Assert.Equal(new StoreEntry("b", StoreValueKind.Float, 0.5f), entries[5]);
        Assert.Equal(new StoreEntry("B", StoreValueKind.String, "vB"), entries[1]);
    }

    [Fact]
    public void CallsFromManyThreadsLoseNothing()
    {
        // Creates the store on this thread, since the property could otherwise build several at
        // once inside the loop.
        var store = Store;
        Parallel.For(0, 400, i =>
        {
            store.SetInt($"k{i}", i);
            Assert.Equal(i, store.GetInt($"k{i}", -1));
            // The neighbour may not be written yet (399 looks at k0), so the result is ignored;
            // the call only adds reads that overlap the writes.
            store.HasKey($"k{(i + 1) % 400}");
        });

        var entries = store.Entries();
        Assert.Equal(400, entries.Count);
        // Checks that no value landed under another thread's key: k17 has to hold 17.
        Assert.All(entries, e => Assert.Equal(e.Key, $"k{e.Value}"));
    }
}

public sealed class MemoryStoreContractTests : StoreContractTests
{
    protected override IStore CreateStore() => new MemoryStore();
}

public sealed class SqliteStoreContractTests : StoreContractTests
{
    /// <summary>
    /// A folder per test instance, so store.db doesn't exist yet when a case begins.
    /// </summary>
    private readonly TempDirectory _dir = new();

    protected override IStore CreateStore() => new SqliteStore(_dir.File("store.db"), new EngineLog());

    public override void Dispose()
    {
        // The store must let go of its file first. TempDirectory swallows the IOException from a
        // file still open, so the wrong order could leave folders behind without failing a test.
        base.Dispose();
        _dir.Dispose();
    }
}

public sealed class SqliteStoreOpenedInBackgroundContractTests : StoreContractTests
{
    private readonly TempDirectory _dir = new();

    /// <summary>
    /// The tests use the store at once without waiting for it to open, so calls made during opening
    /// must give the same results as later ones.
    /// </summary>
    protected override IStore CreateStore() => SqliteStore.OpenInBackground(_dir.File("store.db"), new EngineLog());

    public override void Dispose()
    {
        // Closes the store before its folder goes, as in the class above.
        base.Dispose();
        _dir.Dispose();
    }
}

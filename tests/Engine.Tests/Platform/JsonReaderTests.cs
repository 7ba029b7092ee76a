/*
 * Pins down how strictly JsonReader treats text that comes from outside the program. Read fills a
 * typed object, and TryParseObject and ReadObject handle a flat object of keys and values; all of
 * them report bad text through their return value, not an exception. The limits on nesting and
 * size are tested on both sides of the boundary. One reader with default limits serves most tests,
 * and the size test adds a smaller one.
 */
using System.Text.Json;
using Pawsville.Engine.Platform;

namespace Pawsville.Engine.Tests.Platform;

public sealed class JsonReaderTests
{
    /// <summary>
    /// Mixes public fields with one property, because System.Text.Json skips fields unless told to
    /// include them. The initial values are what remains when the text does not mention a name.
    /// </summary>
    public sealed class Pet
    {
        public string Name = "";
        public int Level;
        public float Happiness;
        public List<Toy> Toys = new();
        public string Owner { get; set; } = "";
    }

    public sealed class Toy
    {
        public string Kind = "";
        public int Uses;
    }

    private readonly JsonReader _reader = new();

    [Fact]
    public void ReadsPublicFieldsPropertiesAndNestedLists()
    {
        var result = _reader.Read<Pet>(
            """
            { "Name": "Biscuit", "Level": 7, "Happiness": 0.75, "Owner": "Ann",
              "Toys": [ { "Kind": "ball", "Uses": 3 }, { "Kind": "rope", "Uses": 0 } ],
              "Unknown": { "ignored": true } }
            """);

        Assert.True(result.Success, result.Error);
        var pet = result.Value;
        Assert.Equal(("Biscuit", 7, 0.75f, "Ann"), (pet.Name, pet.Level, pet.Happiness, pet.Owner));
        Assert.Equal([("ball", 3), ("rope", 0)], pet.Toys.Select(t => (t.Kind, t.Uses)));
    }

    [Fact]
    public void NamesMustMatchExactly()
    {
        var result = _reader.Read<Pet>("""{ "name": "Biscuit", "LEVEL": 7 }""");

        Assert.True(result.Success);
        // Names that differ in case count as unknown and are skipped, so reading succeeds and the
        // initial values stay.
        Assert.Equal(("", 0), (result.Value.Name, result.Value.Level));
    }

    /// <summary>
    /// Besides broken syntax, this covers valid JSON that does not fit: a literal null yields no
    /// Pet, and text in a number or an object in place of a list is not converted. Trailing commas
    /// and trailing text are refused too.
    /// </summary>
    [Theory]
    [InlineData(null)]
    [InlineData("")]
    [InlineData("{")]
    [InlineData("""{ "Name": }""")]
    [InlineData("""{ "Name": "a" } trailing""")]
    [InlineData("not json")]
    [InlineData("null")]
    [InlineData("""{ "Level": "seven" }""")]
    [InlineData("""{ "Toys": { "Kind": "ball" } }""")]
    [InlineData("""{ "Name": "a", }""")]
    public void BadTextIsAnErrorResult(string? json)
    {
        var result = _reader.Read<Pet>(json);

        Assert.False(result.Success);
        Assert.Null(result.Value);
        Assert.NotEmpty(result.Error);
    }

    [Theory]
    [InlineData(32, true)]
    [InlineData(33, false)]
    public void NestingDeeperThanTheLimitIsRefused(int depth, bool accepted)
    {
        // A depth of 3 gives [[[]]]. 32 levels are still accepted and 33 are not, whichever type
        // is being read.
        var json = new string('[', depth) + new string(']', depth);

        Assert.Equal(accepted, _reader.Read<JsonElement>(json).Success);
        Assert.Equal(accepted, _reader.Read<List<object>>(json).Success);
    }

    [Fact]
    public void TextOverTheSizeLimitIsRefused()
    {
        // The limit counts UTF-8 bytes and is inclusive: 20 bytes pass, while the accented text,
        // with only 19 characters, is refused for its 24 bytes.
        var small = new JsonReader(maxBytes: 20);
        var fits = """{ "Name": "abcdef" }""";   // 20 bytes
        var multiByte = """{ "Name": "ééééé" }""";  // 19 chars, 24 bytes

        Assert.True(small.Read<Pet>(fits).Success);
        Assert.Contains("larger than", small.Read<Pet>(multiByte).Error);
        // The name alone fills the default limit, so the JSON around it pushes the text over.
        Assert.False(_reader.Read<Pet>($$"""{ "Name": "{{new string('x', JsonReader.DefaultMaxBytes)}}" }""").Success);
    }

    [Fact]
    public void ReadsAFlatObjectIntoKeysAndValues()
    {
        var ok = _reader.TryParseObject(
            """{ "ads_enabled": true, "Ads_Enabled": false, "interval": 90, "banner": "spring", "rate": 0.5, "interval": 120 }""",
            out var values);

        Assert.True(ok);
        // Six entries make five keys: the two spellings of ads_enabled stay apart, while the
        // repeated interval keeps its last value, 120.
        Assert.Equal(5, values.Count);
        Assert.True(values["ads_enabled"].GetBoolean());
        Assert.False(values["Ads_Enabled"].GetBoolean());
        Assert.Equal(120, values["interval"].GetInt32());
        Assert.Equal("spring", values["banner"].GetString());
        Assert.Equal(0.5, values["rate"].GetDouble());
    }

    [Theory]
    [InlineData("[1, 2]")]
    [InlineData("\"text\"")]
    [InlineData("{ \"a\": ")]
    [InlineData("")]
    public void AnythingButAnObjectIsNotAFlatObject(string json)
    {
        // After a failure the dictionary is empty, not null, so callers can look things up in it
        // without a check. ReadObject supplies the reason that the boolean cannot.
        Assert.False(_reader.TryParseObject(json, out var values));
        Assert.Empty(values);
        Assert.NotEmpty(_reader.ReadObject(json).Error);
    }
}

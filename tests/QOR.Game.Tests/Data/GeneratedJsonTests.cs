/*
 * Compares StoreJson, VoJson and PreferenceJson with the reflection-based serializer as the
 * reference. Written output must match exactly; what is read is compared by value or by writing it
 * out again. For stored records and configuration, the reference uses a copy of the store's
 * options with only the type resolver replaced, so a difference can come only from the type
 * information. Preferences are checked both ways: input the serializer accepts must give the same
 * values, and input it refuses must be refused.
 */
using System.Text;
using System.Text.Json;
using System.Text.Json.Serialization.Metadata;
using Kiv.Util.Desktop;
using Kiv.Util.Vo;
using QOR.Data;
using QOR.Engine;

namespace QOR.Game.Tests.Data;

/// <summary>
/// The serialisation code made at build time writes and reads exactly what the serializer's reflection did for the
/// same options: every stored record, with values that are easy to get wrong (Chinese names, negatives, quotes and
/// control characters, empty and nested lists, nulls); and the preferences' format, read and written by hand,
/// against the serializer's default options.
/// </summary>
public class GeneratedJsonTests
{
    /// <summary>
    /// The UTF-8 mark that StoreJson.Serialize puts before the JSON. The serializer writes none and
    /// refuses one in a span, so the tests add it to the expected bytes and cut it off before
    /// reading.
    /// </summary>
    private static readonly byte[] Bom = [0xEF, 0xBB, 0xBF];

    /// <summary>
    /// Typed as object so that one theory covers all record types; the test takes the real type
    /// from each record. The sum 0.1 + 0.2 is 0.30000000000000004, which comes back unchanged only
    /// if all its digits are written.
    /// </summary>
    public static TheoryData<object> StoreRecords() => new()
    {
        new User { id = -1, name = "勇者 \"A\" <b>&\\\n\t", hp = int.MinValue, attack = int.MaxValue, money = 7, posX = 11, posY = -11, yellowKey = 1, blueKey = 2, redKey = 3 },
        new User(),
        new Checkpoint { id = 3, name = "第三层", baseMap = -2, endIndex = 120, gridInfo = [new GridItem { id = 3001, type = 3, hideID = -5 }, new GridItem()] },
        new CheckpointList(),
        new CheckpointList { data = [new Checkpoint { name = "\u2028\u0001" }, new Checkpoint { gridInfo = [] }] },
        new SlotManifest { savedAt = "2026-12-24T07:00:00Z", files = { ["UserInfo.json"] = "ABC", ["名字"] = "" } },
        new PlayerInfo { openID = "玩家 1", run = -3 },
        new RankInfo { boards = [new RankBoard { rankName = "RankQOR", best = [new RankBest { name = "小明", score = 0.1 + 0.2 }], runs = [new RankRun { run = 2, score = -1e300, hero = 2 }] }, new RankBoard()] },
    };

    [Theory]
    [MemberData(nameof(StoreRecords))]
    public void Store_records_are_written_and_read_as_by_reflection(object record)
    {
        var reflection = ByReflection(StoreJson.Options);
        var written = StoreJson.Serialize(record);

        Assert.Equal(Bom.Concat(JsonSerializer.SerializeToUtf8Bytes(record, record.GetType(), reflection)), written);
        // The type must be passed along: read as plain object, the JSON would come back as a
        // JsonElement and not as the record.
        var back = JsonSerializer.Deserialize(written.AsSpan(Bom.Length), record.GetType(), StoreJson.Options);
        // Writing the copy again compares every stored member at once, without needing an equality
        // of the records' own.
        Assert.Equal(written, StoreJson.Serialize(back!));
    }

    [Fact]
    public void Messages_are_written_and_read_as_by_reflection()
    {
        // The serializer skips public fields by default, so the reference has to ask for them.
        var reflection = new JsonSerializerOptions { IncludeFields = true };

        Assert.Equal(JsonSerializer.Serialize(new SaveScoreVo { status = null, info = "{\"名\":1}" }, reflection), VoJson.Write(new SaveScoreVo { status = null, info = "{\"名\":1}" }));
        Assert.Equal(JsonSerializer.Serialize(new SaveScoreFloatVo(), reflection), VoJson.Write(new SaveScoreFloatVo()));
        Assert.Equal(JsonSerializer.Serialize(new RankShowVo { name = "排行<&>" }, reflection), VoJson.Write(new RankShowVo { name = "排行<&>" }));
        Assert.Equal(JsonSerializer.Serialize(new LoginVo(), reflection), VoJson.Write(new LoginVo()));
        // The member "other" has no counterpart in the message and must be skipped without an
        // error.
        var initOver = VoJson.Parse<InitOverVo>("""{"num":-4,"language":"zh-cn","other":{}}""");
        Assert.Equal((-4, "zh-cn"), (initOver.num, initOver.language));
    }

    [Fact]
    public void Configuration_records_read_as_by_reflection()
    {
        // Holds an unknown member with a nested array, which must be skipped, and an empty object,
        // whose members must keep their defaults.
        const string enemies = """[{"id":3001,"name":"史莱姆","hp":-1,"attack":2,"defend":3,"gold":4,"desc":"","icon":"x","extra":[1]},{}]""";
        const string treasures = """[{"id":1,"name":"红药水","type":6,"hp":200,"strength":-2,"desc":"回复"}]""";
        const string doors = """[{"id":1,"name":"黄门","type":1,"icon":"d"}]""";
        var reflection = ByReflection(StoreJson.Options);

        AssertSameRead<Enemy[]>(enemies, reflection);
        AssertSameRead<Treasure[]>(treasures, reflection);
        AssertSameRead<Door[]>(doors, reflection);
    }

    /// <summary>
    /// Accepted input with its corner cases: "null" gives no dictionary at all, not an empty one;
    /// of two equal keys the last wins, here 2; -0 reads as 0; and 2147483647 is the largest int.
    /// </summary>
    [Theory]
    [InlineData("{}")]
    [InlineData("null")]
    [InlineData(" {\"CurrentUserID\":2,\"音量\":-1,\"a+b<c>\":2147483647,\"q\\\"\\u00e9\":-0} \n")]
    [InlineData("{\"CurrentUserID\":1,\"CurrentUserID\":2}")]
    public void Preferences_are_written_and_read_as_with_the_default_options(string json)
    {
        var bytes = Encoding.UTF8.GetBytes(json);
        var values = PreferenceJson.Read(bytes);

        Assert.Equal(JsonSerializer.Deserialize<Dictionary<string, int>>(bytes), values);
        // Nothing is written back for the "null" case, which has no values.
        if (values != null) Assert.Equal(JsonSerializer.SerializeToUtf8Bytes(values), PreferenceJson.Write(values));
    }

    /// <summary>
    /// Refused input: wrong root or value types, 2147483648 as one more than an int holds, number
    /// forms such as 1.5 and 1e2, a trailing comma, a comment, a second value, a cut-off object and
    /// a leading byte order mark.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("[]")]
    [InlineData("7")]
    [InlineData("{\"CurrentUserID\":\"2\"}")]
    [InlineData("{\"CurrentUserID\":1.5}")]
    [InlineData("{\"CurrentUserID\":1e2}")]
    [InlineData("{\"CurrentUserID\":2147483648}")]
    [InlineData("{\"CurrentUserID\":null}")]
    [InlineData("{\"a\":{}}")]
    [InlineData("{\"a\":1,}")]
    [InlineData("{\"a\":1} {}")]
    [InlineData("{\"a\":1")]
    [InlineData("{\"a\":1} // note")]
    [InlineData("\uFEFF{\"KeyIntroPending\":0}")]
    public void Preferences_that_the_default_options_refuse_are_refused(string json)
    {
        var bytes = Encoding.UTF8.GetBytes(json);

        // Proves first that the serializer itself refuses the case, so the list cannot drift from
        // the reference. ThrowsAny is needed because the serializer may throw a type derived from
        // JsonException.
        Assert.ThrowsAny<JsonException>(() => JsonSerializer.Deserialize<Dictionary<string, int>>(bytes));
        Assert.ThrowsAny<JsonException>(() => PreferenceJson.Read(bytes));
    }

    private static void AssertSameRead<T>(string json, JsonSerializerOptions reflection)
    {
        var read = JsonSerializer.Deserialize<T>(json, StoreJson.Options);
        // Both results are written with the same reflection options, so unequal bytes can only
        // come from the reading.
        Assert.Equal(JsonSerializer.SerializeToUtf8Bytes(JsonSerializer.Deserialize<T>(json, reflection), reflection), JsonSerializer.SerializeToUtf8Bytes(read, reflection));
    }

    /// <summary>
    /// Copies the options and does not change the given ones, which the serializer locks once they
    /// have been used; the encoder and the other settings stay the same.
    /// </summary>
    private static JsonSerializerOptions ByReflection(JsonSerializerOptions options) => new(options) { TypeInfoResolver = new DefaultJsonTypeInfoResolver() };
}

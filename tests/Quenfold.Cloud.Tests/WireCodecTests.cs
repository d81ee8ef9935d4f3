/*
 * Sends commits, queries, listen targets and results through WireCodec and WireResult and checks
 * what comes back. The tests mostly write a value to text, read it again and compare the parts
 * where JSON could blur a type: whole against real numbers, null against absent, text against
 * dates. Input that cannot be read must fail as a FormatException. The last test holds the
 * directly built tokens to what Newtonsoft's own serializer makes of the same map.
 */
using Quenfold.Cloud.Documents;
using Quenfold.Cloud.Values;
using Quenfold.Cloud.Wire;

namespace Quenfold.Cloud.Tests;

public sealed class WireCodecTests
{
    [Fact]
    public void A_commit_crosses_the_line_with_its_types_and_transforms()
    {
        // The whole number is 2^53 + 1, which a double cannot hold: a reader passing through
        // double would give back 9007199254740992.
        var fields = new Dictionary<string, object?>
        {
            ["whole"] = 9_007_199_254_740_993L,
            ["real"] = 1.0,
            ["nil"] = null,
            ["text"] = "\U0001F600",
            ["nested"] = new Dictionary<string, object?> { ["list"] = new List<object?> { 1L, "a", null } },
            ["points"] = FieldTransform.Add(5),
            ["share"] = FieldTransform.Add(0.5),
            ["at"] = FieldTransform.Now,
        };
        var commit = new CommitRequest("c1", [CloudWrites.Make(WriteKind.Merge, "a/b", fields), CloudWrite.Delete("a/c")], [new ReadStamp("a/b", 7)]);

        var back = WireCodec.ReadCommit(WireCodec.Commit(commit));

        var write = back.Writes[0];
        Assert.Equal(9_007_199_254_740_993L, write.Fields["whole"]);
        // 1.0 must not return as the whole number 1, so the type is checked and not only the
        // value.
        Assert.IsType<double>(write.Fields["real"]);
        // A field set to null differs from a missing one, so the key itself is looked for.
        Assert.True(write.Fields.ContainsKey("nil"));
        Assert.True(CloudValues.Equals(commit.Writes[0].Fields["nested"], write.Fields["nested"]));
        // The flag tells a whole increment from a real one: Add(5) gives true, Add(0.5) gives
        // false.
        Assert.Equal(new FieldTransform.Increment(5, true), write.Transforms["points"]);
        Assert.Equal(new FieldTransform.Increment(0.5, false), write.Transforms["share"]);
        Assert.IsType<FieldTransform.ServerTimestamp>(write.Transforms["at"]);
        Assert.Equal(WriteKind.Delete, back.Writes[1].Kind);
        Assert.Equal(commit.Reads, back.Reads);
    }

    /// <summary>
    /// In turn: no text, broken JSON, an unknown write kind, an array where the fields' object
    /// belongs, and a whole number too large for a long. Assert.Throws accepts only FormatException
    /// itself, so a JSON library exception that slips through fails the test.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("{not json")]
    [InlineData("{\"id\":\"x\",\"writes\":[{\"k\":\"Explode\",\"p\":\"a/b\",\"f\":{}}]}")]
    [InlineData("{\"id\":\"x\",\"writes\":[{\"k\":\"Set\",\"p\":\"a/b\",\"f\":[]}]}")]
    [InlineData("{\"id\":\"x\",\"writes\":[{\"k\":\"Set\",\"p\":\"a/b\",\"f\":{\"n\":123456789012345678901234567890}}]}")]
    public void A_malformed_commit_reads_as_a_format_error(string text) =>
        Assert.Throws<FormatException>(() => WireCodec.ReadCommit(text));

    [Fact]
    public void A_query_keeps_its_filters_order_and_limit()
    {
        // The null upper bound leaves the range open at the top, and must come back open.
        var query = new CloudQuery("clans").WhereEqualTo("tier", 3).WhereBetween("name", "a", null).OrderByDescending("power").Take(20);
        var back = WireCodec.ReadQuery(WireCodec.Query(query));
        Assert.Equal(query.Collection, back.Collection);
        Assert.Equal(query.Equalities, back.Equalities);
        Assert.Equal(query.Range, back.Range);
        Assert.Equal((query.OrderField, query.Descending, query.Limit), (back.OrderField, back.Descending, back.Limit));
    }

    [Fact]
    public void A_target_reads_back_to_the_same_text_which_names_it_on_both_sides()
    {
        // Mixes 1.0, 2L, a null equality and a range open below, since losing any of these in
        // reading would change the text written the second time.
        var query = new CloudQuery("c").WhereEqualTo("a", 1.0).WhereEqualTo("b", 2L).WhereEqualTo("n", null).WhereBetween("t", null, "z").Take(3);
        foreach (var target in new[] { ListenTarget.Of(query), ListenTarget.Document("a/b") })
        {
            var text = WireCodec.Target(target);
            Assert.Equal(text, WireCodec.Target(WireCodec.ReadTarget(text)));
        }
    }

    [Fact]
    public void An_answer_keeps_texts_that_look_like_dates_and_a_plain_acknowledgement_reads_as_one()
    {
        var document = new CloudDocument("chats/global/messages/m", true, new Dictionary<string, object?> { ["text"] = "2038-01-19T03:14:08Z" }, 3);

        // Newtonsoft by default turns strings shaped like dates into date values, which would
        // alter a player's message, so the text must return character for character.
        var read = WireResult.Read(WireResult.Ok(WireCodec.DocumentToken(document)), answer => WireCodec.ReadDocument((Newtonsoft.Json.Linq.JObject)answer));

        Assert.True(read.Succeeded, read.Error?.Message);
        Assert.Equal("2038-01-19T03:14:08Z", read.Value!.Fields["text"]);
        Assert.True(WireResult.Read(WireResult.Of(CloudResult.Ok)).Succeeded);
        Assert.Equal(CloudErrorCode.Conflict, WireResult.Read(WireResult.Of(CloudResult.Fail(CloudErrorCode.Conflict, "moved"))).Error!.Code);
    }

    [Fact]
    public void Values_built_directly_read_as_the_serializer_writes_them()
    {
        var fields = new Dictionary<string, object?>
        {
            ["whole"] = long.MaxValue,
            ["real"] = 1e16,
            ["negative zero"] = -0.0,
            ["text"] = "\"\u0001\U0001F600",
            ["flag"] = false,
            ["nil"] = null,
            ["list"] = new List<object?> { 1L, new Dictionary<string, object?> { ["deep"] = 0.5 } },
            ["int"] = 7,
            ["float"] = 1.1f,
            ["array"] = new[] { "a" },
        };

        // The int, float and array are not kinds that reading gives, yet must be written just as
        // the serializer writes them.
        Assert.Equal(Newtonsoft.Json.Linq.JToken.FromObject(fields).ToString(), WireCodec.ValueToken(fields).ToString());
    }
}

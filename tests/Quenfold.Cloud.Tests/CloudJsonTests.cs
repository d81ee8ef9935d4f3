/*
 * Holds CloudJson.CopyAsRead to the result of writing a map as text with Write and reading it back
 * with ReadMap. A map made of the kinds that reading gives must come out equal to that round trip
 * and share no list with its source. A map holding another kind, or text that is refused, gives
 * null instead of a copy.
 */
using Newtonsoft.Json;
using Quenfold.Cloud.Values;

namespace Quenfold.Cloud.Tests;

public sealed class CloudJsonTests
{
    [Fact]
    public void Fields_as_read_are_copied_deeply_and_match_their_text_read_back()
    {
        var inner = new List<object?> { 1L, -0.0, "a\U0001F600", null, new Dictionary<string, object?> { ["deep"] = true } };
        var fields = new Dictionary<string, object?>(StringComparer.Ordinal)
        {
            ["whole"] = long.MinValue,
            ["real"] = 1e16,
            ["tiny"] = 5e-324,
            ["text"] = "line\n\"quoted\"",
            ["nil"] = null,
            ["list"] = inner,
        };

        var copy = CloudJson.CopyAsRead(fields)!;

        Assert.Equal(JsonConvert.SerializeObject(CloudJson.ReadMap(CloudJson.Write(fields))), JsonConvert.SerializeObject(copy));
        // Compared by bits because -0.0 equals 0.0 as a double, so a lost sign would pass an
        // ordinary check.
        Assert.Equal(BitConverter.DoubleToInt64Bits(-0.0), BitConverter.DoubleToInt64Bits((double)((List<object?>)copy["list"]!)[1]!));
        // The source list grows to six items, while a deep copy keeps its five.
        inner.Add("added later");
        Assert.Equal(5, ((List<object?>)copy["list"]!).Count);
    }

    [Theory]
    [InlineData("int")]
    [InlineData("float")]
    [InlineData("array")]
    [InlineData("half pair")]
    [InlineData("nul in a key")]
    public void Fields_of_other_kinds_are_not_copied_and_go_by_their_text(string kind)
    {
        var fields = kind switch
        {
            "int" => new Dictionary<string, object?> { ["n"] = 1 },
            "float" => new Dictionary<string, object?> { ["n"] = 1.1f },
            "array" => new Dictionary<string, object?> { ["n"] = new[] { "a" } },
            "half pair" => new Dictionary<string, object?> { ["n"] = new List<object?> { "\uD800" } },
            _ => new Dictionary<string, object?> { ["a\0"] = 1L },
        };

        Assert.Null(CloudJson.CopyAsRead(fields));
    }
}

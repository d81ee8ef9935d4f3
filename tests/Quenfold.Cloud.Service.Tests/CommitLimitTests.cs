/*
 * Checks that CommitLimits.TooLarge agrees with the UTF-8 length of the text CloudJson.Write makes
 * of a document. Sized builds documents of an exact length by measuring trial ones with Bytes, so
 * the tests hold whatever the limit is and whatever the keys and quotes cost.
 */
using Quenfold.Cloud.Service.Engine;
using Quenfold.Cloud.Values;

namespace Quenfold.Cloud.Service.Tests;

public sealed class CommitLimitTests
{
    /// <summary>Texts whose characters take one, two, three and six bytes (an escape) in the stored text.</summary>
    [Theory]
    [InlineData("x")]
    [InlineData("é")]
    [InlineData("€")]
    [InlineData("\u0001")]
    public void A_document_is_refused_from_one_byte_past_the_limit_of_its_stored_text(string character)
    {
        foreach (var nested in new[] { false, true })
        {
            var exact = Sized(character, CommitLimits.MaxDocumentBytes, nested);
            var over = Sized(character, CommitLimits.MaxDocumentBytes + 1, nested);

            Assert.Equal(CommitLimits.MaxDocumentBytes, Bytes(exact));
            Assert.False(CommitLimits.TooLarge(exact));
            Assert.True(CommitLimits.TooLarge(over));
        }
    }

    [Fact]
    public void Values_of_any_kind_are_measured_by_their_text()
    {
        // Even keys hold whole numbers and odd ones a one-element array of doubles, such as k3
        // with [1.5].
        var many = Enumerable.Range(0, 8000).ToDictionary(i => "k" + i, i => (object?)(i % 2 == 0 ? i : (object?)new[] { i * 0.5 }));

        Assert.Equal(Bytes(many) > CommitLimits.MaxDocumentBytes, CommitLimits.TooLarge(many));
        // Without this, the comparison above could also pass with both sides false.
        Assert.True(CommitLimits.TooLarge(many));
        Assert.False(CommitLimits.TooLarge(new Dictionary<string, object?> { ["n"] = 1, ["list"] = new[] { 1.5f } }));
    }

    private static int Bytes(IReadOnlyDictionary<string, object?> fields) => System.Text.Encoding.UTF8.GetByteCount(CloudJson.Write(fields));

    /// <summary>A document of exactly <paramref name="bytes"/> bytes of text, padded with one-byte characters.</summary>
    private static Dictionary<string, object?> Sized(string character, int bytes, bool nested)
    {
        Dictionary<string, object?> Make(string text, string pad) => nested
            ? new() { ["list"] = new List<object?> { new Dictionary<string, object?> { ["t"] = text, ["pad"] = pad } } }
            : new() { ["t"] = text, ["pad"] = pad };
        // Measures the frame, then one character as stored, and fills the rest with padding. With
        // 100 bytes left and a three-byte character, 33 of them take 99 and one "p" takes the
        // last. A target smaller than the empty frame throws, as a count or length would be
        // negative.
        var empty = Bytes(Make("", ""));
        var one = Bytes(Make(character, "")) - empty;
        var count = (bytes - empty) / one;
        return Make(string.Concat(Enumerable.Repeat(character, count)), new string('p', bytes - empty - count * one));
    }
}

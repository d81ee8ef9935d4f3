using Quenfold.Cloud.Values;

namespace Quenfold.Cloud.Service.Rules;

/// <summary>One member card of a clan, parsed: every writer re-serialises all cards, so cards compare by value.</summary>
internal sealed record MemberCard(string? UserId, object? Value)
{
    public const string MembersField = "members";

    public bool SameAs(MemberCard other) => CloudValues.Equals(Value, other.Value);

    /// <summary>The cards of a clan document; null when "members" is not a list of texts.</summary>
    public static List<MemberCard>? Read(IReadOnlyDictionary<string, object?>? clan)
    {
        if (clan?.GetValueOrDefault(MembersField) is not IReadOnlyList<object?> items)
            return clan is null || !clan.ContainsKey(MembersField) ? [] : null;
        var cards = new List<MemberCard>(items.Count);
        foreach (var item in items)
        {
            if (item is not string text)
                return null;
            cards.Add(Parse(text));
        }
        return cards;
    }

    public static bool Lists(IReadOnlyList<MemberCard>? cards, string playerId) => cards?.Any(c => c.UserId == playerId) == true;

    /// <summary>True when <paramref name="after"/> is <paramref name="before"/> with some cards taken out, in order.</summary>
    public static bool IsSubsequence(IReadOnlyList<MemberCard> before, IReadOnlyList<MemberCard> after, out List<MemberCard> removed)
    {
        removed = [];
        var j = 0;
        foreach (var card in before)
        {
            if (j < after.Count && card.SameAs(after[j]))
                j++;
            else
                removed.Add(card);
        }
        return j == after.Count;
    }

    private static MemberCard Parse(string text)
    {
        try
        {
            var map = CloudJson.ReadMap(text);
            return new MemberCard(map.GetValueOrDefault("UserId") as string, map);
        }
        catch (Exception broken) when (broken is FormatException or Newtonsoft.Json.JsonException)
        {
            return new MemberCard(null, text);
        }
    }
}

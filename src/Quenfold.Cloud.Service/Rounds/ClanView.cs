using Quenfold.Cloud.Documents;
using Quenfold.Cloud.Service.Rules;

namespace Quenfold.Cloud.Service.Rounds;

/// <summary>What the rounds need of a clan document, read tolerantly: a broken field counts as 0 or none.</summary>
internal sealed record ClanView(CloudDocument Document)
{
    public string Id => Document.Id;

    public long Tier => Document["tier"] as long? ?? 0;

    public long Power => Document["power"] as long? ?? 0;

    public string? WarId => Document["warId"] as string;

    public int MemberCount => MemberCard.Read(Document.Fields)?.Count ?? 0;

    public IReadOnlySet<string> MemberIds => (MemberCard.Read(Document.Fields) ?? []).Select(c => c.UserId).OfType<string>().ToHashSet(StringComparer.Ordinal);

    public static long ClampTier(long tier) => Math.Clamp(tier, RoundSettings.MinTier, RoundSettings.MaxTier);
}

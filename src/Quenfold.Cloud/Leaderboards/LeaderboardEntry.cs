namespace Quenfold.Cloud.Leaderboards;

/// <summary>One player's best score; rank 0 is the highest.</summary>
public sealed record LeaderboardEntry(string PlayerId, string PlayerName, long Score, int Rank, string? Metadata);

public sealed record LeaderboardPage(string LeaderboardId, string? VersionId, int Offset, int Limit, int Total, IReadOnlyList<LeaderboardEntry> Entries);

/// <summary>An archived state of a leaderboard.</summary>
public sealed record LeaderboardVersion(string Id, long ArchivedAt);

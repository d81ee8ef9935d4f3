namespace Quenfold.Cloud.Service.Players;

/// <summary>A player as stored: the token only as its hash.</summary>
public sealed record PlayerRecord(string Id, string TokenHash, string Name, long CreatedAt);

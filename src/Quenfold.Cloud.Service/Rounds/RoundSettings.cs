namespace Quenfold.Cloud.Service.Rounds;

/// <summary>
/// How long wars and sieges run and how soon a clan is free for the next one of the same kind. The keeper looks
/// for due rounds every <see cref="Tick"/>; reads of clans look too, so a closed round never shows as running.
/// </summary>
public sealed record RoundSettings
{
    public TimeSpan WarLength { get; init; } = TimeSpan.FromDays(2);
    public TimeSpan SiegeLength { get; init; } = TimeSpan.FromDays(3);
    public TimeSpan Rest { get; init; } = TimeSpan.FromHours(1);
    public TimeSpan Tick { get; init; } = TimeSpan.FromSeconds(30);
    public const int MinTier = 0;
    public const int MaxTier = 10;

    public static RoundSettings Default { get; } = new();
}

using Quenfold.Game.Shell.Timing;

namespace Quenfold.Game.Online;

/// <summary>The game's trusted time as a clock, so the embedded service runs its rounds on the same time.</summary>
public sealed class TrustedTimeProvider(NtpTimeManager time) : TimeProvider
{
    public override DateTimeOffset GetUtcNow() => new(DateTime.SpecifyKind(time.GetTrustedUtcNow(), DateTimeKind.Utc));
}

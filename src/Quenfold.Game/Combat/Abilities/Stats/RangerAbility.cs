using Quenfold.Game.Combat.Fight;
using Quenfold.Game.Model;
using Quenfold.Game.Shell.Utilities;

namespace Quenfold.Game.Combat.Abilities;

/// <summary>
/// Makes the carriers of this ability on the caster's side all but impossible to hit for a few seconds of fight
/// time. A reset of temporary stats takes the bonus away and ends its countdown, and an expiry takes back only a
/// bonus still held, so nobody is left short of dodge.
/// </summary>
public sealed class RangerAbility : LungeAbility
{
    /// <summary>Enough dodge to beat any ordinary accuracy; the resolver's dodge cap still lets a seventh hit through.</summary>
    public const long DodgeBonus = 99_999_999;

    public float IncreaseTeamDodgeSeconds { get; init; } = 2.5f;
    public float IncreaseTeamDidgeSecondsPerStar { get; init; } = 0.5f;

    private readonly Dictionary<ProfileInstance, Action<string>> held = new(ReferenceEqualityComparer.Instance);

    protected override LungeCamera Camera => LungeCamera.Centre;

    public override string GetDescription(int starLevel) =>
        Describe(ConversionUtils.ToSecondsTimer(Share(IncreaseTeamDodgeSeconds, IncreaseTeamDidgeSecondsPerStar, starLevel), "F1"));

    /// <summary>Whether the profile holds the dodge bonus now.</summary>
    public bool IsHeld(ProfileInstance profile) => held.ContainsKey(profile);

    protected override void Apply(AbilitySceneData data, Side side)
    {
        var duration = Share(IncreaseTeamDodgeSeconds, IncreaseTeamDidgeSecondsPerStar, StarLevelOf(data.Trigger));
        foreach (var (profile, hp) in data.TriggerTeam.ToArray())
        {
            if (profile is null || !hp.IsAlive || hp.IsDead() || !chargedProfiles.TryGetValue(profile, out var record)
                || record.Countdown >= float.Epsilon)
                continue;
            profile.TemporaryStats.Apply(Stat.Dodge, DodgeBonus);
            record.Countdown = duration;
            Hold(profile, record);
        }
        SpawnFX(data);
    }

    protected override void OnCountdownExpired(ProfileInstance profile)
    {
        base.OnCountdownExpired(profile);
        if (Release(profile))
            profile.TemporaryStats.Apply(Stat.Dodge, -DodgeBonus);
    }

    private void Hold(ProfileInstance profile, ProfileAbilityCache record)
    {
        void OnChange(string statId)
        {
            // A reset of temporary stats already took the bonus: forget it and stop its clock.
            if ((statId.Length == 0 || statId == Stat.Dodge) && profile.TemporaryStats.GetStat(Stat.Dodge) < DodgeBonus && Release(profile))
                record.Countdown = 0;
        }
        held[profile] = OnChange;
        profile.TemporaryStats.onTemporaryStatChange += OnChange;
    }

    private bool Release(ProfileInstance profile)
    {
        if (!held.Remove(profile, out var handler))
            return false;
        profile.TemporaryStats.onTemporaryStatChange -= handler;
        return true;
    }
}

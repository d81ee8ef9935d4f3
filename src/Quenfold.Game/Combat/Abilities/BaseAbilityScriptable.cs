using Quenfold.Engine;
using Quenfold.Game.Combat.Fight;
using Quenfold.Game.Data;
using Quenfold.Game.Model;
using Quenfold.Game.Shell.CameraRig;

namespace Quenfold.Game.Combat.Abilities;

/// <summary>
/// One hero ability, shared by every unit that carries it; all per-unit state lives in a record per profile. A unit
/// charges it after each own attack and it is ready once the charge reaches <see cref="ChargeThreshold"/>.
/// </summary>
public abstract partial class BaseAbilityScriptable : IHeroAbility
{
    public const float ChargeThreshold = 9.9999f;

    public delegate void AbilityCallback(BaseAbilityScriptable ability, AbilitySceneData data, Side side);

    public string Id { get; init; } = "";

    /// <summary>Picture id shown by the quick-time panel and the heroes' HUD.</summary>
    public string Icon { get; init; } = "";

    public Rgba Color { get; init; } = new(0, 0, 0, 0);
    public float ChargeAmount { get; init; } = 1;
    public float ChargeAmountIncreasePerStarLevel { get; init; }
    public float HitChance { get; init; } = 0.2f;
    public float HitSpeed { get; init; } = 500;
    public string SFX { get; init; } = "";
    public string VFX { get; init; } = "";
    public System.Numerics.Vector3 FirstPersonFXOffset { get; init; }

    /// <summary>Raised for every trigger of any ability of the running game.</summary>
    public static event AbilityCallback? onAnyAbilityTrigger
    {
        add => Events.AnyTrigger += value;
        remove => Events.AnyTrigger -= value;
    }

    /// <summary>Raised whenever a unit's charge of any ability changes, also when it was full already.</summary>
    public static event Action<ProfileInstance>? onChargeChanged
    {
        add => Events.ChargeChanged += value;
        remove => Events.ChargeChanged -= value;
    }

    private readonly List<ProfileInstance> expired = [];

    /// <summary>The per-unit records, by profile object.</summary>
    public Dictionary<ProfileInstance, ProfileAbilityCache> chargedProfiles { get; } = new(ReferenceEqualityComparer.Instance);

    /// <summary>Gains the charge of one own attack, the hero's stars adding theirs, up to full.</summary>
    public virtual void Charge(AbilitySceneData data, float ratio)
    {
        if (data.Trigger is not { } trigger)
            return;
        var gain = ChargeAmount * ratio;
        if (trigger is HeroProfileInstance hero)
            gain += ChargeAmountIncreasePerStarLevel * hero.StarLevel * ratio;
        var record = Record(trigger);
        record.Charge = Math.Min(record.Charge + gain, ChargeThreshold);
        Events.ChargeChanged?.Invoke(trigger);
    }

    public bool WillTrigger(ProfileInstance profile) => Record(profile).Charge >= ChargeThreshold;

    public float GetChargePerc(ProfileInstance profile) => Record(profile).Charge / ChargeThreshold;

    /// <summary>
    /// Runs every lasting effect down by game time; an effect ends once its countdown reaches 0 or below, so one that
    /// lands exactly on 0 ends too.
    /// </summary>
    public void TickCountdowns()
    {
        var seconds = Application.Current.Time.DeltaTime * GameConfig.GameSpeed;
        foreach (var (profile, record) in chargedProfiles)
        {
            if (record.Countdown <= 0)
                continue;
            record.Countdown -= seconds;
            if (record.Countdown <= 0)
                expired.Add(profile);
        }
        // Ends run after the walk, as an end may touch the records; the list is kept, so a frame makes no garbage.
        foreach (var profile in expired)
            OnCountdownExpired(profile);
        expired.Clear();
    }

    /// <summary>Ends every lasting effect and forgets every unit, telling the charge bars.</summary>
    public virtual void Clear()
    {
        var profiles = chargedProfiles.Keys.ToArray();
        foreach (var profile in profiles)
            OnCountdownExpired(profile);
        chargedProfiles.Clear();
        foreach (var profile in profiles)
            Events.ChargeChanged?.Invoke(profile);
        CameraHighlightController.Instance?.RemoveBlocker(this);
    }

    public string GetLocalizedName() => DataLoader.Instance.GetLocalized("Ability.Name." + Id);

    /// <summary>The description at a star level: a share shows as the ceiling of share times 100.</summary>
    public abstract string GetDescription(int starLevel);

    /// <summary>The effect of a successful trigger.</summary>
    protected abstract void Apply(AbilitySceneData data, Side side);

    /// <summary>The end of a lasting effect.</summary>
    protected virtual void OnCountdownExpired(ProfileInstance profile) { }

    /// <summary>The unit's record, made empty on first use.</summary>
    protected ProfileAbilityCache Record(ProfileInstance profile)
    {
        if (!chargedProfiles.TryGetValue(profile, out var record))
            chargedProfiles[profile] = record = new ProfileAbilityCache();
        return record;
    }

    private static AbilityEvents Events => Application.Current.Services.Get(static () => new AbilityEvents());

    private sealed class AbilityEvents
    {
        public AbilityCallback? AnyTrigger;
        public Action<ProfileInstance>? ChargeChanged;
    }
}

/// <summary>One unit's record of one ability.</summary>
public sealed class ProfileAbilityCache
{
    /// <summary>0 up to <see cref="BaseAbilityScriptable.ChargeThreshold"/>.</summary>
    public float Charge;

    /// <summary>The outcome of the last trigger check, read by the cast.</summary>
    public bool DidTrigger;

    /// <summary>Seconds left of a lasting effect; 0 when idle.</summary>
    public float Countdown;
}

using Quenfold.Engine;
using Quenfold.Engine.Drawing;
using Quenfold.Engine.Physics;
using Quenfold.Engine.Scenes;
using Quenfold.Game.Data.Registries;
using Quenfold.Game.Shell.Audio;
using Quenfold.Game.Shell.Flashers;
using Quenfold.Game.Shell.Panels;
using Quenfold.Game.Shell.Singletons;
using Quenfold.Game.Shell.Utilities;

namespace Quenfold.Game.Combat.Fight;

/// <summary>
/// The hit points of a unit. Every hit of combat comes through <see cref="Hit"/>; death, revival, hits survived and
/// full heals are announced at once, so a listener may destroy objects or start routines, and callers must not
/// trust what they read before a hit. A component destroyed alive, outside a scene unload, announces a death
/// from destruction, which units use to skip their death presentation.
/// </summary>
public sealed class HPController : Component
{
    /// <summary>Hit effects and sounds of one unit come at most this often; repeats, bleeds and sweeps hit many times a second.</summary>
    public const float HitEffectInterval = 0.5f;

    private HitPoints points = null!;
    private bool init;
    private bool sceneUnloading;
    private double fxLastTime = double.NegativeInfinity;

    /// <summary>The baseline hit points; an override may move it.</summary>
    public long HP { get; set; }

    /// <summary>Key of the team registry.</summary>
    public string TeamTag { get; init; } = "";

    public bool DestroyIfDead { get; init; }

    /// <summary>Flashes the unit's material on hits and tints a dead unit that stays with <see cref="SetColorOnDeath"/>.</summary>
    public bool FlashOnHit { get; init; }

    public Color SetColorOnDeath { get; init; } = Color.White;
    public bool RegenerateHP { get; init; }
    public string DeathAnimationTrigger { get; init; } = "Death";
    public string ReviveAnimationTrigger { get; init; } = "Revive";

    /// <summary>Effect and sound ids of a hit and of the death; empty for none.</summary>
    public string OnHitVFX { get; init; } = "";
    public string OnHitSFX { get; init; } = "";
    public string OnDeathVFX { get; init; } = "";
    public string OnDeathSFX { get; init; } = "";

    /// <summary>The living components by team, for the actors that look for targets.</summary>
    public static Dictionary<string, List<HPController>> HPControllers =>
        Application.Current.Services.Get(static () => new Registry()).Teams;

    public delegate void OnDeathDelegate(HPController hpController, bool fromDestroy);

    public delegate void OnReviveDelegate(HPController hpController);

    public delegate void OnBeingHit(HPController hpController, long Damage, SceneObject? source);

    public delegate void OnHealFull(HPController hpController);

    public event Action? OnDeath;
    public event Action? OnRevive;

    /// <summary>A death, or (fromDestroy) the unit went away alive.</summary>
    public event OnDeathDelegate? onDeathDelegate;

    public event OnReviveDelegate? onReviveDelegate;

    /// <summary>A hit the unit survived; the killing hit raises a death instead.</summary>
    public event OnBeingHit? onBeingHit;

    public event OnHealFull? onHealFull;

    public bool IsDead() => Points.IsDead;
    public long GetCurrentHP() => Points.Current;
    public long GetCurrentMaxHP() => Points.Max;
    public float GetHPPerc() => Points.Perc;

    /// <summary>Starts at the baseline and joins its team, once.</summary>
    public void ForceInit()
    {
        if (init)
            return;
        init = true;
        points = new HitPoints(HP);
        Team(create: true)!.Add(this);
    }

    public void Hit(long damage, SceneObject? source)
    {
        if (Points.IsDead || Debug.Cheats.CheatsGame.ShouldIgnoreDamage(Owner))
            return;
        var visible = IsVisible();
        if (visible && App.Time.GameTime - fxLastTime > HitEffectInterval)
        {
            fxLastTime = App.Time.GameTime;
            Present(OnHitVFX, OnHitSFX);
        }
        switch (Points.Hit(damage))
        {
            case HitOutcome.Survived:
                if (visible && FlashOnHit)
                    Flasher(create: true)!.Flash(0);
                onBeingHit?.Invoke(this, damage, source);
                break;
            case HitOutcome.Died:
                Die(visible);
                break;
        }
    }

    public void Heal(long amount) => Points.Heal(amount);

    public void HealFull()
    {
        ForceInit();
        if (Points.IsDead)
        {
            Revive();
        }
        else
        {
            Flasher(create: false)?.SetColor(Color.White);
            Points.Heal(Points.Max);
        }
        onHealFull?.Invoke(this);
    }

    public void Revive()
    {
        if (!Points.Revive())
            return;
        SetCollider(true);
        OnRevive?.Invoke();
        onReviveDelegate?.Invoke(this);
        // A revived unit stands upright again, facing where it faced.
        Transform.LocalEulerAngles = Transform.LocalEulerAngles with { X = 0, Z = 0 };
        Flasher(create: false)?.SetColor(Color.White);
    }

    public void OverrideHP(long newHP, bool overrideCurrent, bool overrideBaseline)
    {
        ForceInit();
        Points.Override(newHP, overrideCurrent, overrideBaseline);
        HP = Points.HP;
    }

    public void OverrideHPPerc(float percentage, bool overrideCurrent) =>
        OverrideHP((long)(HP * percentage), overrideCurrent, overrideBaseline: false);

    protected override void OnCreate()
    {
        ForceInit();
        App.Scenes.Unloading += OnUnloading;
    }

    protected override void OnFrame()
    {
        // Regeneration runs on plain frame time; the game speed does not hurry it.
        if (RegenerateHP)
            Points.Regenerate(App.Time.DeltaTime);
    }

    protected override void OnDestroyed()
    {
        App.Scenes.Unloading -= OnUnloading;
        Team(create: false)?.Remove(this);
        if (!init || Points.IsDead || sceneUnloading)
            return;
        OnDeath?.Invoke();
        onDeathDelegate?.Invoke(this, true);
    }

    private HitPoints Points
    {
        get
        {
            ForceInit();
            return points;
        }
    }

    private void Die(bool visible)
    {
        SetCollider(false);
        Team(create: false)?.Remove(this);
        OnDeath?.Invoke();
        onDeathDelegate?.Invoke(this, false);
        if (!DestroyIfDead)
            Flasher(create: false)?.ResetFlash();
        // A death listener may have opened a panel; a death behind one stays quiet.
        if (visible && !SceneCache.Instance.IsAnyPanelOpen)
            Present(OnDeathVFX, OnDeathSFX);
        if (DestroyIfDead)
            Owner.Destroy();
        else if (FlashOnHit)
            Flasher(create: true)!.SetColor(SetColorOnDeath);
    }

    /// <summary>The material flasher of the unit; once made it stays, so the next hit finds it.</summary>
    private ToonMaterialFlasher? Flasher(bool create) =>
        Owner.GetComponent<ToonMaterialFlasher>() ?? (create ? Owner.AddComponent(new ToonMaterialFlasher { AutoDestroyWhenFinished = false }) : null);

    /// <summary>On screen, and no panel covers the fight.</summary>
    private bool IsVisible() => !SceneCache.Instance.IsAnyPanelOpen && Utils.IsVisible(Transform.Position);

    private void Present(string effect, string sound)
    {
        if (effect.Length > 0 && StaticScriptable<VFXConfig>.Instance is { } effects)
        {
            try
            {
                effects.Spawn(effect, Transform.Position);
            }
            catch (InvalidOperationException exception)
            {
                App.Log.Error($"{Owner.Name} cannot show its effect: {exception.Message}");
            }
        }
        if (sound.Length > 0)
            AudioController.Instance?.Play2DAudioClip(sound, rangePitch: true);
    }

    private void SetCollider(bool enabled)
    {
        if (Owner.GetComponent<Collider>() is { } collider)
            collider.Enabled = enabled;
    }

    private List<HPController>? Team(bool create)
    {
        var teams = HPControllers;
        if (!teams.TryGetValue(TeamTag, out var team) && create)
            teams[TeamTag] = team = [];
        return team;
    }

    private void OnUnloading(Scene scene)
    {
        if (Owner.Root == scene)
            sceneUnloading = true;
    }

    private sealed class Registry
    {
        public Dictionary<string, List<HPController>> Teams { get; } = new(StringComparer.Ordinal);
    }
}

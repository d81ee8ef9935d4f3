/*
 * Runs a countdown that AutoDestroyController advances through ForceUpdate while the object is
 * active. Two flags carry the state: execute while the timer runs, destroy once it has expired and
 * the ending is under way. Autodestroy is then called each tick until the particle and screen
 * waits are over, and destroys or deactivates the object.
 */
using Quenfold.Engine.Particles;
using Quenfold.Engine.Scenes;
using Quenfold.Game.Shell.Utilities;

namespace Quenfold.Game.Shell.Motion;

/// <summary>
/// Ends its object after a countdown of real time: destroyed, or deactivated for pooled objects. It can wait for
/// its particle effects to play out and for the object to leave the screen.
/// </summary>
public sealed class AutoDestroy : Component
{
    private readonly List<ParticleEmitter> particleSystems = [];
    private bool execute;
    private bool destroy;
    /// <summary>
    /// Stays at -1 without effects, which makes the particle wait in Autodestroy pass at once.
    /// </summary>
    private float maxParticleDuration = -1;
    private float currentTimer;
    private float particleWait;

    public bool checkForParticles { get; init; } = true;
    public bool autoStart { get; init; } = true;
    public bool disableInsteadOfDestroy { get; init; }
    public bool destroyWhenOffScreen { get; set; }
    public bool startWhenVisible { get; init; }
    public bool unparentIfDisabled { get; init; } = true;
    public float destroyAfter { get; set; }


    /// <summary>
    /// Starts the countdown afresh. destroyAfter is copied here, so changing it during a countdown
    /// has no effect on the time left.
    /// </summary>
    public void ResetAutoDestroy()
    {
        execute = true;
        destroy = false;
        currentTimer = destroyAfter;
        particleWait = maxParticleDuration;
    }

    public void Stop()
    {
        execute = false;
        destroy = false;
        currentTimer = destroyAfter;
    }

    /// <summary>
    /// The share of time left, falling from 1: with destroyAfter 4 and 1 second remaining it gives
    /// 0.25.
    /// </summary>
    public float GetTimerPerc() => currentTimer / destroyAfter;

    public float GetCurrentTimer() => currentTimer;

    public void SetParticleSystems(bool enable)
    {
        foreach (var system in particleSystems.Where(p => p.IsAlive))
        {
            if (enable)
                system.Play();
            else
                system.Stop();
        }
    }

    public void GatherParticleSystems()
    {
        particleSystems.Clear();
        particleSystems.AddRange(Owner.GetComponentsInChildren<ParticleEmitter>(includeInactive: true));
        maxParticleDuration = particleSystems.Count == 0 ? -1 : particleSystems.Max(GetParticleLifetime);
    }

    /// <summary>Duration plus the longest lifetime.</summary>
    public static float GetParticleLifetime(ParticleEmitter particleSystem)
    {
        // A Duration of 2 with a largest lifetime of 1.5 gives 3.5, since a particle born at the
        // very end still has to live out its time.
        var settings = particleSystem.Settings;
        var lifetime = settings.Lifetime.Largest;
        return settings.Duration + lifetime;
    }

    public void ForceUpdate(float deltaTime)
    {
        // Both flags down means idle, so the countdown starts here and already loses this tick's
        // time below.
        if (autoStart && !execute && !destroy)
        {
            if (disableInsteadOfDestroy)
                SetParticleSystems(true);
            if (!startWhenVisible || Utils.IsVisible(Transform.Position))
                ResetAutoDestroy();
        }
        if (execute)
        {
            currentTimer -= deltaTime;
            // Zero is not yet the end: with destroyAfter 1 and ticks of 0.5 the timer reads 0.5,
            // 0, -0.5 and expires on the third.
            if (currentTimer < 0)
            {
                execute = false;
                destroy = true;
                SetParticleSystems(false);
            }
        }
        if (destroy)
            Autodestroy(deltaTime);
    }

    /// <summary>The ending: the particle wait, then the wait to leave the screen, then the end itself.</summary>
    public void Autodestroy(float deltaTime)
    {
        if (particleWait > 0)
        {
            particleWait -= deltaTime;
            return;
        }
        if (destroyWhenOffScreen)
        {
            // The flag doubles as the state of the wait: it drops on the first tick off screen,
            // and the end follows on the next tick.
            destroyWhenOffScreen = Utils.IsOnScreen(Transform.Position);
            return;
        }
        execute = false;
        if (!disableInsteadOfDestroy)
        {
            Owner.Destroy();
            return;
        }
        // A pooled object goes back to idle with a full timer, so its next activation can start a
        // new countdown.
        destroy = false;
        currentTimer = destroyAfter;
        Owner.SetActive(false);
        if (unparentIfDisabled && Owner.Parent is not null)
            Owner.SetParent(null, keepWorldPosition: true);
    }

    protected override void OnCreate()
    {
        if (checkForParticles)
            GatherParticleSystems();
    }

    /// <summary>
    /// Only active objects are on the controller's list, so a countdown stands still while its
    /// object is inactive.
    /// </summary>
    protected override void OnActivate() => AutoDestroyController.Instance?.Add(this);

    protected override void OnDeactivate()
    {
        if (AutoDestroyController.HasInstance())
            AutoDestroyController.Instance?.Remove(this);
    }
}

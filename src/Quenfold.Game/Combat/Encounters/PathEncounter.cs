using Quenfold.Engine.Scenes;
using Quenfold.Game.Combat.Fight;
using Quenfold.Game.Combat.Path;

namespace Quenfold.Game.Combat.Encounters;

/// <summary>
/// Everything the heroes meet on the path, and every enemy unit in a group. A driver queues it walking toward the
/// heroes, starts it once it has arrived, updates it while it is ready, and on <see cref="onComplete"/> reads its
/// reward and progress answers and destroys it. Destroying it never completes it.
/// </summary>
public abstract class PathEncounter : Component
{
    public delegate void OnComplete();

    public event OnComplete? onComplete;

    /// <summary>The hit points on the same object, found when it is created.</summary>
    public HPController? HPController { get; private set; }

    /// <summary>The walker on the same object; it finishes when the encounter has reached the heroes.</summary>
    public ParallaxMoverPath? ParallaxMoverPath { get; set; }

    /// <summary>Whether it counts as a fight of the section; constant for its life.</summary>
    public virtual bool AdvancesSectionProgress => true;

    /// <summary>The hit points that stand for the encounter, for targeting and the HUD; null for kinds without.</summary>
    public virtual HPController? GetHPController() => HPController;

    /// <summary>Whether it may act this frame; asking changes nothing.</summary>
    public abstract bool IsReadyToInteract();

    /// <summary>Called once, when it becomes the active encounter.</summary>
    public abstract void StartEncounter();

    /// <summary>Called each frame while it is active and ready.</summary>
    public abstract void UpdateEncounter();

    /// <summary>Whether beating it pays a gear drop (or a boss soul) in the win flow.</summary>
    public virtual bool DoesRewardGearOnCompletion() => true;

    public void ForceEncounterComplete() => onComplete?.Invoke();

    protected override void OnCreate()
    {
        HPController = Owner.GetComponent<HPController>();
        if (GetHPController() is { } hitPoints)
            hitPoints.onDeathDelegate += OnDeath;
        ParallaxMoverPath = Owner.GetComponent<ParallaxMoverPath>();
    }

    /// <summary>A death completes the encounter; its object going away does not.</summary>
    protected virtual void OnDeath(HPController hpController, bool fromDestroy)
    {
        if (!fromDestroy)
            onComplete?.Invoke();
    }
}

using Quenfold.Engine.Routines;
using Quenfold.Game.Combat.Fight;
using Quenfold.Game.Shell.Panels;

namespace Quenfold.Game.Combat.Encounters.Offers;

/// <summary>
/// Something on the path that is opened rather than fought: no hit points and no gear. Once it stands before the
/// heroes it waits for a calm screen, opens, completes and takes itself off the path. Destroyed while it waited,
/// it opens and completes nothing.
/// </summary>
public abstract class OpeningEncounter : PathEncounter
{
    private bool opening;

    /// <summary>Seconds of calm it waits before it opens; the paid offers set one on their template.</summary>
    public float DelayOpening { get; init; }

    public override HPController? GetHPController() => null;

    public override bool IsReadyToInteract() => true;

    public override void StartEncounter() { }

    public override bool DoesRewardGearOnCompletion() => false;

    public override void UpdateEncounter()
    {
        if (opening)
            return;
        opening = true;
        StartRoutine(OpenEnum());
    }

    /// <summary>Opens its own screen.</summary>
    protected abstract void Open();

    /// <summary>Opens a panel of this scene; a scene without it notes that and the walk goes on.</summary>
    protected void OpenPanel(IGamePanelController? panel)
    {
        if (panel is null)
            App.Log.Warning($"[ENCOUNTER] {GetType().Name} found no screen to open; the walk goes on");
        else
            panel.Display();
    }

    private IEnumerator<object?> OpenEnum()
    {
        yield return Wait.Until(FightFlow.NothingHolds);
        if (DelayOpening > 0)
        {
            yield return Wait.Seconds(DelayOpening);
            yield return Wait.Until(FightFlow.NothingHolds);
        }
        if (!IsAlive)
            yield break;
        Open();
        ForceEncounterComplete();
        Owner.Destroy();
    }
}

/// <summary>An offer met on the path: it opens its screen and does not count as a fight of the section.</summary>
public abstract class OfferEncounter : OpeningEncounter
{
    public override bool AdvancesSectionProgress => false;

    /// <summary>Opens the screen that another feature put in <see cref="PathOfferScreens"/> for this kind.</summary>
    protected void OpenElsewhere()
    {
        if (!PathOfferScreens.Of(App).TryOpen(this))
            OpenPanel(null);
    }
}

using Quenfold.Game.Model;

namespace Quenfold.Game.Shell.NavBar;

/// <summary>
/// A screen button that unlocks with campaign progress. While locked it asks again at each section the campaign
/// reaches, so the unlock and its greeting come the moment they are earned, and it stops asking once unlocked.
/// </summary>
public abstract class NavBarProgressButton : NavBarScreenButton
{
    private readonly SectionWatch sections = new();
    private bool sectionReached;

    protected override void OnStart()
    {
        // Every controller has been created by now, the campaign among them when this scene runs one.
        if (IsUnlockSaved() || Campaign.Current is not { } campaign)
            return;
        sections.Follow(campaign, OnSectionReached);
    }

    // The campaign announces a section before it stores it, so the question waits for the next frame.
    private void OnSectionReached() => sectionReached = true;

    protected override void OnFrame()
    {
        if (!sectionReached)
            return;
        sectionReached = false;
        RecheckUnlock();
    }

    protected override void OnDestroyed() => sections.Stop();

    /// <summary>Whether the unlock is already held, so there is nothing to follow.</summary>
    protected abstract bool IsUnlockSaved();

    public void RecheckUnlock()
    {
        if (IsUnlocked())
            sections.Stop();
    }
}

using Quenfold.Desktop.Headless;
using Quenfold.Game.Combat.Campaign;
using Quenfold.Game.HeroesUi.Prestige;
using Quenfold.Game.Model;
using Quenfold.Game.Modes.Arena;
using Quenfold.Game.Shell.NavBar;

namespace Quenfold.Playtest.Campaign;

/// <summary>
/// The arena as a free player uses it: a raid from its Battle button every so often (<see cref="PlayerHabits"/>), and a prestige as soon as the
/// ladder is climbed, through the arena's prestige button and the prestige panel. Between raids the arena is left by
/// the bar's home button, or by its own close when it came up over the bar.
/// </summary>
public sealed class ArenaVisits(HeadlessGame game, PlayerHabits habits)
{
    private double nextRaid;

    /// <summary>When the arena's refill timer, as last read on its screen, runs out.</summary>
    private double refillAt;

    /// <summary>The arena and the walk's section at the last look from the walk, to tell a promotion and a defeat.</summary>
    private int arenaSeen = -1;
    private int sectionSeen;

    /// <summary>A promotion found the walk behind its furthest section: no raid until it is back there or loses again.</summary>
    private bool walkingBack;

    public int Raids { get; private set; }
    public int Prestiges { get; private set; }

    /// <summary>
    /// Notes the time spent away from the campaign, so the next raid waits for the walk to go on a while, and from the
    /// walk a promotion that found it sent back by defeats.
    /// </summary>
    public void Look()
    {
        if (CombatControllerIdle.Instance is not { } walk)
        {
            nextRaid = Math.Max(nextRaid, game.App.Time.GameTime + Wait(habits.RestAfterRaid));
            return;
        }
        if (!habits.WalkBackFirst)
            return;
        var arena = ArenaController.Instance.ArenaIndex;
        var position = walk.Position;
        if (arenaSeen >= 0 && arena > arenaSeen && position.Section < position.HighestSectionReached)
            walkingBack = true;
        // A defeat sends the walk a section back; a lost boss fight, which leaves it where it was, is not one.
        else if (walkingBack && (position.Section >= position.HighestSectionReached || position.Section < sectionSeen))
            walkingBack = false;
        (arenaSeen, sectionSeen) = (arena, position.Section);
    }

    /// <summary>Opens the arena from the bar when a raid is due; false when there was nothing to do.</summary>
    public bool VisitWhenDue()
    {
        if (!IsRaidDue() && !PrestigeController.Instance.CanPrestige || !NavBarButtonCombat.IsRaidUnlocked() || !IsBetweenFights())
            return false;
        // A screen of the path that is still coming up is waited for, as the player sees it come before tapping on.
        if (Quenfold.Game.Shell.Panels.SceneCache.Instance.IsAnyPanelOpen)
            return false;
        if (game.Shown<NavBarButtonCombat>() is not { } button || !game.CanTap(button.Owner))
            return false;
        game.Tap(button);
        return true;
    }

    /// <summary>
    /// No fight of the walk is going on. A raid or the ladder leaves the walk's scene, and the fight on the path
    /// starts again on return, so a long boss fight left for one every few minutes would never end.
    /// </summary>
    public static bool IsBetweenFights() => Quenfold.Game.Combat.Fight.CombatScene.Instance is not { ActiveEncounter: { IsAlive: true } };

    /// <summary>The arena on top: a prestige when the ladder allows it, else a raid when due, else home.</summary>
    public void Answer(ArenaPanel arena)
    {
        if (arena.IsScrollSettling)
            return;
        if (PrestigeController.Instance.CanPrestige && arena.PrestigeButton.FirstOrDefault(b => game.CanTap(b.Owner)) is { } prestige)
        {
            game.Tap(prestige);
            return;
        }
        // With no chest left the timer tells when to come back, whatever the bar's mark still shows.
        if (habits.ForChests && !ChestsLeft(arena))
            nextRaid = Math.Max(nextRaid, refillAt = game.App.Time.GameTime + ArenaController.Instance.GetChestRewardRegenTime());
        else if (game.App.Time.GameTime >= nextRaid && !walkingBack && Raid(arena))
            return;
        // After a won raid the arena opens itself over the bar, whose home it then covers: its own close is the way
        // back to the walk, so the next raid waits for the habits' clock. Only an arena with no close is left by a raid.
        if (ScreenWays.GoHome(game))
            return;
        if (ScreenWays.OwnClose(game, arena) is { } close)
            game.Tap(close);
        else
            Raid(arena);
    }

    /// <summary>
    /// Whether the arena shows a way on: home, a raid or a prestige. A screen of the path that came up in the very
    /// moment the arena opened stands over it, and is answered first.
    /// </summary>
    public bool CanLeave(ArenaPanel arena) =>
        game.Shown<NavBarButtonHome>() is { } home && game.CanTap(home.Owner)
        || game.CanTap(arena.BattleButton.Owner)
        || arena.PrestigeButton.Any(b => game.CanTap(b.Owner));

    /// <summary>
    /// A raid is due by the clock of the habits and, when they raid for chests, by what the bar shows: its arena
    /// button's mark of chests left, or a refill timer that has run out since the arena was last looked at.
    /// </summary>
    private bool IsRaidDue()
    {
        var now = game.App.Time.GameTime;
        if (now < nextRaid || walkingBack)
            return false;
        return !habits.ForChests || now >= refillAt || game.Shown<NavBarButtonCombat>() is { Notification.ActiveInHierarchy: true };
    }

    /// <summary>The arena's chest track shows chests left to win; when none are, its refill timer stands in their place.</summary>
    private static bool ChestsLeft(ArenaPanel arena) => !arena.ArenaChestTimerContainer.ActiveInHierarchy;

    private bool Raid(ArenaPanel arena)
    {
        if (!game.CanTap(arena.BattleButton.Owner))
            return false;
        game.Tap(arena.BattleButton);
        nextRaid = game.App.Time.GameTime + Wait(habits.RaidEvery);
        Raids++;
        return true;
    }

    /// <summary>The wait before the next raid: shorter while the deck shows an empty seat, if the habits say so.</summary>
    private double Wait(double usual)
    {
        var deck = PlayerDeckController.Instance;
        var seated = deck.ActiveHeroes.Count(id => deck.GetProfile(id)?.IsUnlocked == true);
        return habits.RaidWhileShort > 0 && seated < PlayerDeckController.MAX_DECK_SIZE ? Math.Min(usual, habits.RaidWhileShort) : usual;
    }

    /// <summary>The prestige panel: prestige when it can, else close it.</summary>
    public void Answer(PrestigePanelController panel)
    {
        if (PrestigeController.Instance.CanPrestige && game.CanTap(panel.PrestigeButton.Owner))
            game.Tap(panel.PrestigeButton);
        else if (game.CanTap(panel.CloseButton.Owner))
            game.Tap(panel.CloseButton);
    }

    /// <summary>The prestige's last word: confirmed while it can be, then its result closed.</summary>
    public void Answer(PrestigeOverlayController overlay)
    {
        if (PrestigeController.Instance.CanPrestige && game.CanTap(overlay.PrestigeButton.Owner))
        {
            game.Tap(overlay.PrestigeButton);
            Prestiges++;
        }
        else if (game.CanTap(overlay.ConfirmButton.Owner))
            game.Tap(overlay.ConfirmButton);
        else if (game.CanTap(overlay.CloseButton.Owner))
            game.Tap(overlay.CloseButton);
    }
}

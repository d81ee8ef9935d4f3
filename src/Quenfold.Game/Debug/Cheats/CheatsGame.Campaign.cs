using Quenfold.Game.Combat.Campaign;
using Quenfold.Game.Combat.Drops;
using Quenfold.Game.Data;
using Quenfold.Game.Model;
using Quenfold.Game.Shell.Saving;
using Quenfold.Game.Shop.Chest;

namespace Quenfold.Game.Debug.Cheats;

public static partial class CheatsGame
{
    public const string CompletedAllArenasKey = ArenaController.CompletedAllArenasKey;
    public const int TenSections = 10;

    /// <summary>The hit of <see cref="Die"/>: not always enough to fell a strong hero.</summary>
    public const long DieDamage = 1000;

    private static CombatControllerIdle? Idle => CombatControllerIdle.Instance;

    /// <summary>The active encounter takes a hit of all its hit points, from the first-person hero.</summary>
    public static void Kill()
    {
        if (Combat.Fight.CombatScene.Instance?.ActiveEncounter?.GetHPController() is { } hitPoints)
            hitPoints.Hit(hitPoints.GetCurrentHP(), Combat.FirstPerson.FirstPersonHeroController.Instance?.Owner);
    }

    /// <summary>Every standing hero of the team takes a hit of <see cref="DieDamage"/>, from no one.</summary>
    public static void Die()
    {
        foreach (var hero in Combat.Units.ThirdPersonHeroTeam.Instance?.ThirdPersonHeroes ?? [])
        {
            if (hero.HPController is { } hp && !hp.IsDead())
                hp.Hit(DieDamage, null);
        }
    }

    public static int GetSection() => Idle?.Position.Section ?? 0;

    public static int GetSubsection() => Idle?.Position.Subsection ?? 0;

    /// <summary>Up to the next section through the usual advance; a boss fight only ends.</summary>
    public static void SectionUp()
    {
        if (Idle is not { } idle)
            return;
        var steps = idle.Position.SubsectionCountForCurrentSection() - idle.Position.Subsection;
        for (var i = 0; i < steps; i++)
            idle.GoUpSubsection();
    }

    public static void TenSectionsUp()
    {
        for (var i = 0; i < TenSections; i++)
            SectionUp();
    }

    /// <summary>
    /// Back by a jump, forward through the usual advances. A forward jump ends where a step no longer moves the
    /// position (the plan's last section, or a boss fight that only ends), so it never runs on without end.
    /// </summary>
    public static void JumpTo(int section, int subsection)
    {
        if (Idle is not { } idle)
            return;
        var position = idle.Position;
        section = Math.Max(section, 0);
        var count = position.HasSectionPlan ? 1 : GameConfig.Instance.GetSubsectionCount(section);
        subsection = Math.Clamp(subsection, 0, Math.Max(0, count - 1));
        if (section < position.Section || (section == position.Section && subsection < position.Subsection))
        {
            idle.JumpToSection(section, subsection);
            return;
        }
        if (position.IsBossFight)
            idle.GoUpSubsection();
        while (position.Section < section || (position.Section == section && position.Subsection < subsection))
        {
            var before = (position.Section, position.Subsection);
            idle.GoUpSubsection();
            if ((position.Section, position.Subsection) == before)
                return;
        }
    }

    public static void OpenBossChest() =>
        ChestOpeningScreen.Instance?.Display(null, BossChest.RollBossChestRewards(), BossChest.Placement, false, ChestOpeningScreen.DefaultChestIcon);

    public static void ArenaUp() => ArenaController.Instance.SetArena(ArenaController.Instance.ArenaIndex + 1);

    public static void ArenaDown() => ArenaController.Instance.SetArena(ArenaController.Instance.ArenaIndex - 1);

    public static void SetCompleteAllArena() => Database.Instance.SetData(CompletedAllArenasKey, true, true);

    public static void Prestige()
    {
        SetCompleteAllArena();
        PrestigeController.Instance.Prestige();
    }

    public static void AddSiegeAttempts() => Online.CloudClanController.SiegeAttempts += 3;

    /// <summary>Adds to the player's entry of the loaded castle's contributions, in memory only: the cloud is not written.</summary>
    public static void AddClanContribution(int amount)
    {
        if (Online.SocialController.Current is not { } social || !social.IsSignedIn() || Online.CloudClanController.Instance.PlayerClan is null)
            return;
        var contributions = Online.CloudClanController.Instance.PlayerClanCastle.Contributions;
        contributions[social.PlayerId] = contributions.GetValueOrDefault(social.PlayerId) + amount;
    }
}

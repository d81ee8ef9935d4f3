/*
 * Holds the options that act when pressed, as parameterless methods, beside the value options in
 * the class's other half. Most forward in one line to CheatsGame; the rest reach the database,
 * inventory, saga, clock or publisher directly. GoToSection is the one that depends on stored
 * state: it reads the Section and Subsection targets set beforehand. Each attribute gives a group,
 * then usually a label and a sort number, which the front ends get through the option's
 * definition.
 */
using Quenfold.Engine;
using Quenfold.Game.Data;
using Quenfold.Game.Debug.Cheats;
using Quenfold.Game.Model;
using Quenfold.Game.Shell.Saving;
using Quenfold.Game.Shell.Session;
using Quenfold.Publisher;
using Quenfold.Publisher.Debugging;

namespace Quenfold.Game.Debug.Options;

/// <summary>
/// The testers' options, one object that both front ends list: the in-game panel and the publisher debugger's
/// "Orvix Cheats" screen. Almost every option forwards to a cheat action. The jump targets live until the game closes.
/// </summary>
public sealed partial class DebugOptions
{
    /// <summary>
    /// Aliases the campaign's own key, so the TotalEncounters option reads the entry stored under
    /// that key.
    /// </summary>
    public const string TotalEncountersKey = Combat.Campaign.CampaignKeys.TotalEncounters;
    /// <summary>
    /// Names the database entry that ResetRelic sets to zero; changing the text would make it write
    /// a different entry.
    /// </summary>
    public const string RelicTimestampKey = "relic_gear_refresh_timestamp";

    /// <summary>
    /// Null means not yet read or written; the Section getter then fills it from the campaign. The
    /// subsection target works the same way, independently.
    /// </summary>
    private int? targetSection;
    private int? targetSubsection;

    /// <summary>
    /// The instance comes from the application's services, with the factory supplying one when
    /// needed. Both front ends must go through here to see the same jump targets.
    /// </summary>
    public static DebugOptions Current => Application.Current.Services.Get(static () => new DebugOptions());

    [DebugOption("Debugger", "Open Bx Debugger", -1000)]
    public void OpenBxDebugger()
    {
        // Hide closes the application's debugger view, so it comes before Open; called afterwards,
        // it could close the screen just opened.
        DebugOptionsPanel.Hide();
        Debugger.Open(Application.Current);
    }

    [DebugOption("Resources", "+1 All Heroes", 1)]
    public void GetHeroShards() => CheatsGame.AllHeroShards();

    [DebugOption("Resources", "+1 Active Heroes", 2)]
    public void GetActiveHeroShards() => CheatsGame.ActiveHeroShards();

    [DebugOption("Resources", "+100k Soft Currency", 3)]
    public void ResourcesUp() => CheatsGame.SCUp();

    [DebugOption("Resources", "Refill Mana", 4)]
    public void RefillMana() => CheatsGame.RefillMana();

    [DebugOption("Resources", "Resources Visible +", 5)]
    public void ResourcesGet() => CheatsGame.ResourcesUp();

    [DebugOption("Resources", "Resources All +", 6)]
    public void ResourcesAllGet() => CheatsGame.ResourcesUpAll();

    [DebugOption("Resources", "Resources Visible = 0", 7)]
    public void ResourcesClear() => CheatsGame.ResourcesClear();

    [DebugOption("Resources", "Resources All = 0", 8)]
    public void ResourcesClearAll() => CheatsGame.ResourcesClearAll();

    /// <summary>
    /// Passes Slot.None, so no particular slot is asked for and the choice is left to
    /// DropGearInSlot.
    /// </summary>
    [DebugOption("Resources", "Get Gear", 9)]
    public void GetGear() => CheatsGame.DropGearInSlot(Slot.None);

    [DebugOption("Resources", "Reset Dice RV Timer", 14)]
    public void ResetDiceRVTimer() => CheatsGame.ResetDiceRVTimer();

    [DebugOption("Main Loop", "Kill")]
    public void Kill() => CheatsGame.Kill();

    [DebugOption("Main Loop", "Die")]
    public void Die() => CheatsGame.Die();

    [DebugOption("Main Loop", "Open Boss Chest")]
    public void OpenBossChest() => CheatsGame.OpenBossChest();

    /// <summary>
    /// Moves the campaign without touching the stored jump target, so GO still leads to the section
    /// held in Section.
    /// </summary>
    [DebugOption("Main Loop", "+1 Section")]
    public void SectionUp() => CheatsGame.SectionUp();

    [DebugOption("Main Loop", "+10 Section")]
    public void TenSectionsUp() => CheatsGame.TenSectionsUp();

    [DebugOption("Main Loop", "Arena+")]
    public void ArenaUp() => CheatsGame.ArenaUp();

    [DebugOption("Main Loop", "Arena-")]
    public void ArenaDown() => CheatsGame.ArenaDown();

    [DebugOption("Main Loop", "Win PvP")]
    public void WinPvP() => CheatsGame.WinPvP();

    [DebugOption("Main Loop", "Prestige")]
    public void Prestige() => CheatsGame.Prestige();

    [DebugOption("Side Loops", "Reset Boss")]
    public void SagaReset() => CheatsGame.SagaReset();

    [DebugOption("Side Loops", "Good Points +10")]
    public void SagaLeft() => CheatsGame.SagaLeft();

    [DebugOption("Side Loops", "Evil Points +10")]
    public void SagaRight() => CheatsGame.SagaRight();

    [DebugOption("Side Loops", "Good Boss +1")]
    public void BossUp() => CheatsGame.BossUp();

    [DebugOption("Side Loops", "Evil Boss +1")]
    public void BossDown() => CheatsGame.BossDown();

    [DebugOption("Side Loops", "Make Player Rank 2")]
    public void MakePlayerRank2() => CheatsGame.MakePlayerRank2();

    [DebugOption("Side Loops", "Expire Rank Event")]
    public void ExpireRankEvent() => CheatsGame.ExpireRankEvent();

    [DebugOption("Side Loops", "Add Siege Attempts")]
    public void GetSiegePoints() => CheatsGame.AddSiegeAttempts();

    /// <summary>
    /// Shares one signed call with the option below: 100 here raises the score, -100 there lowers
    /// it.
    /// </summary>
    [DebugOption("Side Loops", "Leaderboard Trophies +100")]
    public void GetLeaderboardTrophies() => CheatsGame.ChangeLeaderboardScore(100);

    [DebugOption("Side Loops", "Leaderboard Trophies -100")]
    public void LoseLeaderboardTrophies() => CheatsGame.ChangeLeaderboardScore(-100);

    [DebugOption("Side Loops", "Clan Contribution +1000")]
    public void AddClanContribution() => CheatsGame.AddClanContribution(1000);

    [DebugOption("Main Loop", "GO", 102)]
    public void GoToSection()
    {
        // The targets are 1-based and JumpTo counts from zero, so section 5, subsection 1 becomes
        // JumpTo(4, 0). A target nobody has set is filled by its getter with the current place, so
        // changing only Section keeps the subsection. The lower bound of 1 on both options keeps
        // typed targets from going negative here.
        var section = Section;
        var subsection = Subsection;
        CheatsGame.JumpTo(section - 1, subsection - 1);
    }

    [DebugOption("HEROES", "Star Up All Heroes", 1)]
    public void StarUpAllHeroes() => CheatsGame.StarUpAllHeroes();

    [DebugOption("HEROES", "Level Up +10 All Heroes", 2)]
    public void LevelUpAllHeroes() => CheatsGame.LevelUpAllHeroes(10);

    /// <summary>
    /// The rarity is passed as a text id, here and in the eight options that follow. The compiler
    /// does not check these ids, so renaming a rarity in the data means changing the matching
    /// string by hand.
    /// </summary>
    [DebugOption("HEROES", "Fill Slots: Common", 10)]
    public void FillCommonGear() => CheatsGame.FillAllHeroGear("common");

    [DebugOption("HEROES", "Fill Slots: Uncommon", 11)]
    public void FillUncommonGear() => CheatsGame.FillAllHeroGear("uncommon");

    [DebugOption("HEROES", "Fill Slots: Rare", 12)]
    public void FillRareGear() => CheatsGame.FillAllHeroGear("rare");

    [DebugOption("HEROES", "Fill Slots: Epic", 13)]
    public void FillEpicGear() => CheatsGame.FillAllHeroGear("epic");

    [DebugOption("HEROES", "Fill Slots: Legendary", 14)]
    public void FillLegendaryGear() => CheatsGame.FillAllHeroGear("legendary");

    [DebugOption("HEROES", "Fill Slots: Mythic", 15)]
    public void FillMythicGear() => CheatsGame.FillAllHeroGear("mythic");

    [DebugOption("HEROES", "Fill Slots: Ancient", 16)]
    public void FillAncientGear() => CheatsGame.FillAllHeroGear("ancient");

    [DebugOption("HEROES", "Fill Slots: Divine", 17)]
    public void FillDivineGear() => CheatsGame.FillAllHeroGear("divine");

    [DebugOption("HEROES", "Fill Slots: Relic", 18)]
    public void FillRelicGear() => CheatsGame.FillAllHeroGear("relic");

    [DebugOption("HEROES", "Equipped Gear Lvl +10", 20)]
    public void IncreaseAllEquippedGearLevels() => CheatsGame.IncreaseAllEquippedGearLevels(10);

    /// <summary>
    /// Adds int.MaxValue, 2,147,483,647, in a single call to the inventory, bypassing CheatsGame.
    /// </summary>
    [DebugOption("Gameplay")]
    public void GainSC() => InventoryController.Instance.AddItem(GameConfig.SC_ITEM_ID, int.MaxValue);

    /// <summary>
    /// Writes 0 over the stored timestamp, and does not remove the entry.
    /// </summary>
    [DebugOption("Gameplay")]
    public void ResetRelic() => Database.Instance.SetData(RelicTimestampKey, 0, true);

    /// <summary>
    /// Adds the configured points per encounter to the left side; the next option passes the same
    /// amount negated to the same method. With 5 points configured, the two give +5 and -5 and
    /// cancel out.
    /// </summary>
    [DebugOption("Gameplay")]
    public void AddFaction1Score() => Modes.Saga.SagaController.Instance.AddPointsLeft(GameConfig.Instance.BossPointPerEncounter);

    [DebugOption("Gameplay")]
    public void AddFaction2Score() => Modes.Saga.SagaController.Instance.AddPointsLeft(-GameConfig.Instance.BossPointPerEncounter);

    /// <summary>
    /// Sets the scale and does not multiply it, so a second press leaves it at 10. TimeScaleNormal
    /// puts it back to 1.
    /// </summary>
    [DebugOption("Gameplay")]
    public void TimeScale10x() => Application.Current.Time.TimeScale = 10;

    [DebugOption("Gameplay")]
    public void TimeScaleNormal() => Application.Current.Time.TimeScale = 1;

    [DebugOption("App")]
    public void ResetProgress()
    {
        // The order matters. The reset store is written out at once, so the cleared state is on
        // record before the application ends. PlayerData.SetSave(false) is then called ahead of
        // Quit, so that it is already in force when shutdown begins.
        var store = Database.Instance;
        store.ForceResetSave();
        store.ForceWriteSave();
        PlayerData.SetSave(false);
        Application.Current.Quit();
    }

    /// <summary>
    /// Throws on purpose and catches nothing here, so the exception travels up to whatever invoked
    /// the option.
    /// </summary>
    [DebugOption("App")]
    public void ThrowExceptionsCrashReporting() => throw new InvalidOperationException("test exception please ignore");

    /// <summary>
    /// Closes the options panel first, as OpenBxDebugger does, so it does not stay open with the
    /// mediation debugger. The attribute has a single argument, so the text stands in the group's
    /// position.
    /// </summary>
    [DebugOption("Show Mediation Debugger")]
    public void ShowMediationDebugger()
    {
        DebugOptionsPanel.Hide();
        Brixel.ShowMediationDebugger();
    }
}

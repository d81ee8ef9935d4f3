using Quenfold.Desktop.Headless;
using Quenfold.Game.Data;
using Quenfold.Game.HeroesUi.Prestige;
using Quenfold.Game.Model;
using Quenfold.Game.Modes.Arena;
using Quenfold.Game.Modes.Saga;
using Quenfold.Game.Shell.Saving;
using Quenfold.Game.Shell.Utilities;

namespace Quenfold.Game.Tests.Journeys;

/// <summary>Prestige from the arena screen, by pointer: refused before the ladder is climbed, then done once.</summary>
public sealed class PrestigeJourney
{
    /// <summary>The arena's prestige button, then the prestige panel that it opens.</summary>
    private static PrestigePanelController OpenPrestige(HeadlessGame game, ArenaPanel arena)
    {
        game.WaitUntil(() => arena.PrestigeButton.Any(b => game.CanTap(b.Owner)) && game.App.Input.Enabled, "The arena's prestige button", 10);
        game.Tap(arena.PrestigeButton.First(b => game.CanTap(b.Owner)));
        var panel = PrestigePanelController.Instance!;
        game.WaitUntil(() => panel.IsOpen() && game.CanTap(panel.CloseButton.Owner) && game.App.Input.Enabled, "The prestige panel", 10);
        return panel;
    }

    /// <summary>What a prestige keeps, read off the running game.</summary>
    private static object Kept()
    {
        var wallet = InventoryController.Instance;
        var heroes = PlayerDeckController.Instance.AllHeroes
            .Select(h => (h.HeroId, h.Level, h.StarLevel, string.Join(",", h.Gears.Select(g => g.Id)))).ToList();
        return (wallet.GetAmount(GameConfig.SC_ITEM_ID), wallet.GetAmount(GameConfig.HAMMER_ITEM_ID),
            Database.Instance.GetData(Game.Combat.Campaign.CampaignKeys.Section, 0), string.Join(";", heroes));
    }

    private static IEnumerable<string> Materials() =>
        DataLoader.Instance.OrderedRarities.Select(r => r.ForgeMaterial).Where(m => !string.IsNullOrEmpty(m));

    /// <summary>The arena's foot before the ladder is climbed: the arenas to complete, and no prestige button.</summary>
    private static void AssertLocked(HeadlessGame game, ArenaPanel arena)
    {
        Assert.True(arena.PrestigeLockedState.ActiveInHierarchy);
        Assert.False(arena.PrestigeUnlockedState.ActiveInHierarchy);
        Assert.Equal(Texts.Get("UI.Label.CompleteArena", DataLoader.Instance.Arenas.Count), arena.PrestigeLockedText.Text);
        Assert.DoesNotContain(arena.PrestigeButton, b => game.CanTap(b.Owner));
    }

    private static ArenaPanel ReopenArena(HeadlessGame game, ArenaPanel arena)
    {
        game.Tap(arena.CloseButton!);
        game.WaitUntil(() => !arena.IsOpen() && game.App.Input.Enabled, "The arena closed", 10);
        return RaidJourney.OpenArena(game);
    }

    [Fact]
    public void Prestige_is_refused_until_the_last_arena_is_complete_then_resets_the_ladder_and_keeps_the_heroes_once() => Journey.Play(game =>
    {
        GameScreen.Reach(game);
        var ladder = ArenaController.Instance;
        var wallet = InventoryController.Instance;
        var last = DataLoader.Instance.Arenas.Count - 1;

        // The last arena, one win short of its threshold, with something of everything a prestige touches.
        ladder.ArenaIndex = last;
        Database.Instance.SetData(ArenaController.ArenaIndexKey, last, true);
        while (ladder.ArenaTrophyWins + ladder.CurrentArena.TrophyWin < ladder.CurrentArena.TrophyThreshold)
            ladder.EarnTrophyWins();
        Database.Instance.SetData(PrestigeController.ClaimedStoriesKey, new List<int> { 0, 1 }, true);
        SagaController.Instance.DefeatBoss(true);
        foreach (var material in Materials())
            wallet.AddItem(material, 5);
        wallet.AddItem(GameConfig.HAMMER_ITEM_ID, 7);
        wallet.AddItem(GameConfig.SC_ITEM_ID, 1000);
        PlayerDeckController.Instance.AllHeroes[0].Level += 3;

        // Not yet: the arena names the arenas to complete and offers no prestige; nothing changes.
        // (The way to the arena answers the first fight's drop, so what is kept is read once it is open.)
        var arena = RaidJourney.OpenArena(game);
        var kept = Kept();
        Assert.False(PrestigeController.Instance.CanPrestige);
        AssertLocked(game, arena);
        game.RunSeconds(0.5);
        Assert.Equal((0, last, kept), (PrestigeController.Instance.Level, ladder.ArenaIndex, Kept()));
        Assert.All(Materials(), m => Assert.Equal(5, wallet.GetAmount(m)));

        // The last win completes the ladder: the panel offers the next level, and the overlay says what it resets.
        ladder.EarnTrophyWins();
        Assert.True(PrestigeController.Instance.CanPrestige);
        arena = ReopenArena(game, arena);
        var panel = OpenPrestige(game, arena);
        Assert.True(panel.UnlockedState.ActiveInHierarchy);
        Assert.False(panel.LockedState.ActiveInHierarchy);
        Assert.Equal(("0", "1"), (panel.CurrentPrestige.Text, panel.NextPrestige.Text));
        game.Tap(panel.PrestigeButton);
        var overlay = PrestigeOverlayController.Instance!;
        game.WaitUntil(() => overlay.IsOpen() && game.CanTap(overlay.PrestigeButton.Owner) && game.App.Input.Enabled, "The confirmation", 10);
        Assert.False(panel.IsOpen());
        game.FindText(Texts.Get("UI.Label.PrestigeResets"));
        Assert.All(overlay.NewPrestigeLevel, l => Assert.Equal("1", l.Text));
        Assert.Equal(0, PrestigeController.Instance.Level);
        kept = Kept();
        game.Tap(overlay.PrestigeButton);

        // Done: the ladder, stories, materials and saga start again; heroes, gear, gold, hammers and the walk stay.
        game.WaitUntil(() => overlay.SequenceState.ActiveInHierarchy && game.CanTap(overlay.ConfirmButton.Owner), "The new level celebrated", 10);
        Assert.All(overlay.NewPrestigeLevel, l => Assert.Equal("1", l.Text));
        Assert.Equal(1, PrestigeController.Instance.Level);
        Assert.Equal((0, 0, ArenaController.MAX_CHEST_REWARDS, ArenaController.CHEST_REFRESHES_PER_RESET),
            (ladder.ArenaIndex, ladder.ArenaTrophyWins, ladder.TotalChestRewards, ladder.ChestRefreshes));
        Assert.Empty(Database.Instance.GetData(PrestigeController.ClaimedStoriesKey, new List<int> { -1 }));
        Assert.Equal(0, SagaController.Instance.Faction1BossIndex);
        Assert.All(Materials(), m => Assert.Equal(0, wallet.GetAmount(m)));
        Assert.Equal(kept, Kept());
        game.Tap(overlay.ConfirmButton);
        game.WaitUntil(() => !overlay.IsOpen() && arena.IsOpen() && !arena.IsScrollSettling && game.App.Input.Enabled, "Back on the arena", 20);

        // Not twice: the ladder must be climbed again, and the level outlives a restart.
        Assert.False(PrestigeController.Instance.CanPrestige);
        AssertLocked(game, arena);
        Assert.Equal(1, PrestigeController.Instance.Level);
        game.Restart();
        using var scope = game.App.Enter();
        game.WaitUntil(() => game.App.Scenes.Active?.Name == Game.Shell.Boot.SceneFlow.GameScene, "The game again", 60);
        Assert.Equal((1, 0), (PrestigeController.Instance.Level, ArenaController.Instance.ArenaIndex));
        Assert.Equal(kept, Kept());
    });
}

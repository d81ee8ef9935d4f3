using Quenfold.Desktop.Headless;
using Quenfold.Game.Combat.Campaign;
using Quenfold.Game.Debug.Cheats;
using Quenfold.Game.Model;
using Quenfold.Game.Modes.Arena;
using Quenfold.Game.Shell.Boot;
using Quenfold.Game.Shell.NavBar;
using Quenfold.Game.Shell.Panels;
using Quenfold.Playtest.Campaign;

namespace Quenfold.Playtest.Tests;

/// <summary>The campaign bot on the arena screen, as a free player who raids for the chests it shows.</summary>
public sealed class ArenaVisitsTests() : ScratchFolder("quenfold-arena-")
{
    [Fact]
    public void An_arena_that_shows_its_refill_timer_is_left_by_its_close_when_the_bar_is_out_of_reach()
    {
        using var game = new HeadlessGame(Folder, scene: SceneFlow.GameScene);
        using (game.App.Enter())
        {
            game.WaitUntil(() => CombatControllerIdle.Instance is not null && ArenaPanel.Instance is not null, "The campaign", 60);
            var chests = ArenaController.Instance;
            chests.TotalChestRewards = 0;
            chests.ChestRewardResetTime = ModelSeams.Current.TrustedUnixNow() + 3600;
            // The bar hidden stands for a bar that cannot be pressed, as when the arena came up by itself after a raid.
            NavBarController.Instance!.Hide(false);
            var arena = ArenaPanel.Instance!;
            arena.Display();
            game.WaitUntil(() => arena.IsOpen() && !arena.IsScrollSettling && game.App.Input.Enabled, "The arena screen settled", 20);
            Assert.True(arena.ArenaChestTimerContainer.ActiveInHierarchy);

            var visits = new ArenaVisits(game, PlayerHabits.Raider);
            for (var look = 0; look < 10 && arena.IsOpen(); look++)
            {
                visits.Answer(arena);
                game.RunSeconds(1);
            }

            // A raid would win no chest: the screen is closed and the walk goes on.
            Assert.False(arena.IsOpen());
            Assert.Equal(0, visits.Raids);
            Assert.Equal(SceneFlow.GameScene, game.App.Scenes.Active?.Name);
        }
    }

    [Fact]
    public void The_arena_that_comes_up_after_a_won_raid_is_closed_and_the_next_raid_waits_for_the_habits_clock()
    {
        using var game = new HeadlessGame(Folder, scene: SceneFlow.GameScene);
        using (game.App.Enter())
        {
            // Heroes well above the first arena's opponents, so the raid is won and the arena comes up after it.
            OnTheWalkWithStrongHeroes(game, levels: 30, rarity: "rare");
            var answers = new PanelAnswers(game, PlayerHabits.Walker);
            var arena = ArenaPanel.Instance!;
            arena.Display();
            game.WaitUntil(() => arena.IsOpen() && !arena.IsScrollSettling && game.App.Input.Enabled, "The arena screen settled", 20);
            answers.Arena.Answer(arena);
            Assert.Equal(1, answers.Arena.Raids);

            // The raid is played through by the bot's answers until the walk goes on again. The raid's return
            // builds the walk's scene, and with it the arena screen, anew.
            var (raided, cameUpAfter) = (false, false);
            var scenes = new List<string?>();
            var until = game.App.Time.GameTime + 900;
            while (game.App.Time.GameTime < until)
            {
                game.RunSeconds(0.5);
                answers.Arena.Look();
                if (scenes.Count == 0 || scenes[^1] != game.App.Scenes.Active?.Name)
                    scenes.Add(game.App.Scenes.Active?.Name);
                raided |= CombatControllerIdle.Instance is null;
                var shown = raided && CombatControllerIdle.Instance is not null && ArenaPanel.Instance is { } again && again.IsOpen();
                cameUpAfter |= shown;
                if (cameUpAfter && !shown && !SceneCache.Instance.IsAnyPanelOpen)
                    break;
                answers.AnswerTop();
            }

            Assert.True(ArenaController.Instance.TotalWins == 1, $"one raid won, not {ArenaController.Instance.TotalWins} of {ArenaController.Instance.TotalPlayed}, through {string.Join(", ", scenes)}");
            Assert.True(cameUpAfter, "the arena came up by itself after the won raid");
            Assert.Equal(1, answers.Arena.Raids);
            Assert.Equal(SceneFlow.GameScene, game.App.Scenes.Active?.Name);
            Assert.False(ArenaPanel.Instance?.IsOpen());

            // Back on the walk, the next raid is not due until the walk has gone on for the habits' rest.
            for (var look = 0; look < 120; look++)
            {
                game.RunSeconds(0.5);
                answers.Arena.Look();
                Assert.False(answers.Arena.VisitWhenDue());
            }
        }
    }

    [Fact]
    public void A_promotion_that_finds_the_walk_sent_back_holds_the_raids_until_the_walk_loses_again()
    {
        using var game = new HeadlessGame(Folder, scene: SceneFlow.GameScene);
        using (game.App.Enter())
        {
            // Heroes far above the path's monsters, so that no defeat moves the walk meanwhile; the walk has been to
            // the seventh section and stands at the fifth, as after defeats.
            OnTheWalkWithStrongHeroes(game, levels: 60, rarity: "epic");
            game.OnMainThread(() =>
            {
                CheatsGame.JumpTo(6, 0);
                CheatsGame.JumpTo(4, 0);
            });
            var answers = new PanelAnswers(game, PlayerHabits.Raider);
            var visits = answers.Arena;
            visits.Look();
            game.OnMainThread(CheatsGame.ArenaUp);
            game.RunSeconds(1);
            visits.Look();

            Assert.Equal(0, RaidsOnTheArena(game, answers));
            // A defeat's step back: the wall stands where it was, and only a raid moves it.
            game.OnMainThread(() => CheatsGame.JumpTo(3, 0));
            game.RunSeconds(1);
            visits.Look();
            Assert.Equal(1, RaidsOnTheArena(game, answers));
        }
    }

    /// <summary>Waits for the walk and its arena screen, then lifts every hero by the levels and fills its gear at the rarity.</summary>
    private static void OnTheWalkWithStrongHeroes(HeadlessGame game, int levels, string rarity)
    {
        game.WaitUntil(() => CombatControllerIdle.Instance is not null && ArenaPanel.Instance is not null, "The campaign", 60);
        game.OnMainThread(() =>
        {
            CheatsGame.LevelUpAllHeroes(levels);
            CheatsGame.FillAllHeroGear(rarity);
        });
    }

    /// <summary>
    /// The bot's raids from the arena screen, opened with chests to win, by the time it has answered it and whatever
    /// came up over it.
    /// </summary>
    private static int RaidsOnTheArena(HeadlessGame game, PanelAnswers answers)
    {
        var visits = answers.Arena;
        var arena = ArenaPanel.Instance!;
        arena.Display();
        game.WaitUntil(() => arena.IsOpen() && !arena.IsScrollSettling && game.App.Input.Enabled, "The arena screen settled", 20);
        Assert.False(arena.ArenaChestTimerContainer.ActiveInHierarchy);
        for (var look = 0; look < 10 && arena.IsOpen() && visits.Raids == 0; look++)
        {
            answers.AnswerTop();
            game.RunSeconds(1);
        }
        return visits.Raids;
    }
}

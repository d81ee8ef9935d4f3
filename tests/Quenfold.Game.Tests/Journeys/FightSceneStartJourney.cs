/*
 * Opens each fight scene directly on an empty save folder, waits for a running encounter, then
 * lets it play and checks the panel, the saved scene and the journal. The rank scene first needs a
 * hero picked, which the waiting loop does by tapping cards.
 */
using Quenfold.Desktop.Headless;
using Quenfold.Game.Combat.Fight;
using Quenfold.Game.Modes.Rank;
using Quenfold.Game.Scenes;
using Quenfold.Game.Shell.Boot;
using Quenfold.Game.Shell.Session;

namespace Quenfold.Game.Tests.Journeys;

/// <summary>Each fight scene opened straight from the command line on a new save: it makes up what it lacks and fights under the sudden-death timer.</summary>
public sealed class FightSceneStartJourney
{
    [Theory]
    [InlineData(FightScenes.RaidScene)]
    [InlineData(FightScenes.RankScene)]
    [InlineData(FightScenes.SiegeScene)]
    public void A_fight_scene_plays_on_a_new_save_and_leaves_the_campaign_for_the_next_start(string scene)
    {
        var folder = Directory.CreateTempSubdirectory("quenfold-fight-scene-").FullName;
        try
        {
            // Declared inside the try, so the game is disposed before the finally deletes its
            // folder.
            using var game = new HeadlessGame(folder, scene: scene);
            using (game.App.Enter())
            {
                game.WaitUntil(() => game.App.Scenes.Active?.Name == scene, "The fight scene", 60);
                // At most 60 turns of half a second, 30 seconds in all; a fight that never starts
                // fails at the encounter check below.
                for (var turns = 0; turns < 60 && (CombatScene.Instance is not { IsEncounterActive: true, ActiveEncounter: not null } || RankPicking()); turns++)
                {
                    // A card is tapped only near full scale and with input enabled; otherwise the
                    // next turn looks again.
                    if (RankPicking() && RankHeroChoicePanel.Instance!.HeroCards.FirstOrDefault(c => c.Owner.ActiveInHierarchy && c.Transform.LocalScale.X > 0.99f) is { } card && game.App.Input.Enabled)
                        game.Tap(card.Button);
                    game.RunSeconds(0.5);
                }
                Assert.NotNull(CombatScene.Instance!.ActiveEncounter);
                // Its timer is what ends a fight that neither side can finish.
                Assert.NotNull(SuddenDeathPanel.Instance);
                game.RunSeconds(8);
                Assert.Equal(SceneFlow.GameScene, PlayerData.GetLastPlayedScene());
                Assert.Empty(game.Journal.Errors);
            }
        }
        finally
        {
            Journey.DeleteFolder(folder);
        }
    }

    /// <summary>
    /// False when there is no rank controller, so a scene without one waits on the encounter alone.
    /// </summary>
    private static bool RankPicking() => CombatControllerRank.Instance is { IsStarted: false };
}

using Quenfold.Desktop.Headless;
using Quenfold.Game.Combat.Campaign;
using Quenfold.Game.Combat.Fight;
using Quenfold.Game.Combat.Units;
using Quenfold.Game.HeroesUi.GearChoice;

namespace Quenfold.Game.Tests.Journeys;

/// <summary>The heroes on the real game: they walk the path, meet monsters, fight, win and are offered the drop.</summary>
public sealed class CampaignJourney
{
    private static string? PictureFolder => Environment.GetEnvironmentVariable("QUENFOLD_JOURNEY_PICTURES");

    private static void Snap(HeadlessGame game, string name)
    {
        if (PictureFolder is { } folder)
        {
            Directory.CreateDirectory(folder);
            game.SavePicture(Path.Combine(folder, name + ".png"));
        }
    }

    [Fact]
    public void A_new_player_walks_meets_a_monster_wins_and_is_offered_the_drop() => Journey.Play(game =>
    {
        GameScreen.Reach(game);
        game.WaitUntil(() => CombatControllerIdle.Instance is not null, "The campaign loop", 30);
        game.RunSeconds(1);
        Snap(game, "walk");
        var controller = CombatControllerIdle.Instance!;
        Assert.Single(controller.QueuedEncounters);

        game.WaitUntil(() => CombatScene.Instance!.IsEncounterActive, "A monster in front of the heroes", 60);
        game.RunSeconds(1);
        Snap(game, "fight");
        Assert.All(ThirdPersonHeroTeam.Instance!.Heroes, h => Assert.False(h.Owner.ActiveSelf));

        game.WaitUntil(() => GearChoicePanel.Instance!.IsOpen(), "The gear choice of the drop", 120);
        Snap(game, "drop");
        Assert.Equal(1, controller.Wins);
        Assert.Equal(1, controller.Drops);
    });
}

using Quenfold.Desktop.Headless;
using Quenfold.Game.Combat.Abilities;
using Quenfold.Game.Combat.Campaign;
using Quenfold.Game.Combat.Path;
using Quenfold.Game.Combat.Units;
using Quenfold.Game.Data;
using Quenfold.Game.Data.Registries;
using Quenfold.Game.Model;
using Quenfold.Game.Shell.Boot;
using Quenfold.Playtest.Gallery;

namespace Quenfold.Playtest.Frames;

/// <summary>
/// A scene whose frames are measured: how a new game is brought there (a gallery shot, so it is the same screen the
/// gallery pictures), and what goes on in each frame counted, given its place among them.
/// </summary>
internal sealed record FrameScene(string Name, GalleryShot Shot, Action<HeadlessGame, int> Step)
{
    /// <summary>Frames between two casts of every hero's ability in the fight.</summary>
    private const int CastEvery = 60;

    public static IReadOnlyList<FrameScene> All { get; } =
    [
        new("walk", new GalleryShot("Walk", null, ReachPath) { Scene = SceneFlow.GameScene }, Walk),
        new("fight of three against three, with abilities", Gallery("CombatScene (team view, a group of three)"), FightWithAbilities),
        new("chest", Gallery("ChestOpeningScreen (mixed)"), Idle),
        new("hero list", Gallery("HeroListTab"), Idle),
        new("full chat", Gallery("ChatTab (filled)"), Idle),
        new("built-up base", Gallery("ClanCastlePanel (own)"), Idle),
    ];

    private static GalleryShot Gallery(string name) =>
        GalleryScreens.All.SingleOrDefault(shot => shot.ToString() == name)
        ?? throw new InvalidOperationException($"The gallery has no shot named {name}");

    private static void Idle(HeadlessGame game, int frame) => game.Run();

    /// <summary>The campaign on the path, with the heroes in front of nothing.</summary>
    public static void ReachPath(HeadlessGame game)
    {
        game.WaitUntil(() => CombatControllerIdle.Instance is not null && ParallaxSpawner.Instance is not null
            && ThirdPersonHeroTeam.Instance is { FocusedHero: not null }, "The campaign on the path", 90);
        ClearPath();
        game.Run();
    }

    /// <summary>The heroes walk on: whatever the campaign queues on the way is taken away before they reach it.</summary>
    private static void Walk(HeadlessGame game, int frame)
    {
        ClearPath();
        game.Run();
    }

    private static void ClearPath()
    {
        foreach (var queued in CombatControllerIdle.Instance!.QueuedEncounters.ToList())
            queued.Owner.Destroy();
    }

    /// <summary>The fight goes on, and every hero of the team casts its ability once a second.</summary>
    private static void FightWithAbilities(HeadlessGame game, int frame)
    {
        if (frame % CastEvery == 0)
        {
            RemoteItems.Current.Get<ZindleGameConfig>().EnableHeroAbilityQuickTime = false;
            var deck = PlayerDeckController.Instance;
            foreach (var hero in deck.ActiveHeroes.Select(deck.GetProfile).OfType<HeroProfileInstance>())
            {
                hero.StarLevel = Math.Max(hero.StarLevel, 1);
                if (hero.GetAbility() is BaseAbilityScriptable ability)
                    ability.chargedProfiles[hero] = new ProfileAbilityCache { Charge = BaseAbilityScriptable.ChargeThreshold };
            }
        }
        game.Run();
    }
}

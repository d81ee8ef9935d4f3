using Quenfold.Desktop.Headless;
using Quenfold.Game.Combat.Campaign;
using Quenfold.Game.Combat.Hud;
using Quenfold.Game.Data;
using Quenfold.Game.Shell.Boot;
using Quenfold.Game.Shell.Saving;

namespace Quenfold.Playtest.Gallery;

/// <summary>The steps that bring the combat HUD's widgets into a gallery picture.</summary>
public static class CombatHudShots
{
    /// <summary>The section bar three fights into an elite subsection, its last node badged.</summary>
    public static void Section(HeadlessGame game)
    {
        game.WaitUntil(() => game.App.Scenes.Active?.Name == SceneFlow.GameScene && game.App.Scenes.FindFirst<SectionHUD>() is not null, "The game scene", 60);
        RemoteItems.Current.Get<CoreGamePacingV1>().EnableCoreGamePacingV1 = true;
        var position = new CampaignPosition(Database.Instance, GameConfig.Instance, null);
        position.JumpToSection(0, 1);
        for (var i = 0; i < 3; i++)
            position.PassEncounter(true, out _);
        game.App.Scenes.FindFirst<SectionHUD>()!.Position = () => position;
        game.RunSeconds(0.3);
    }
}

using System.Numerics;
using Quenfold.Desktop.Headless;
using Quenfold.Engine.Drawing.World;
using Quenfold.Game.Minigames;
using Quenfold.Game.Minigames.Base;
using Quenfold.Game.Model;

namespace Quenfold.Game.Tests.Minigames;

/// <summary>The base world played by pointer from a new save.</summary>
public sealed class BaseJourneyTests
{
    [Fact]
    public void The_base_world_opens() => MinigameJourney.Play(MinigameScenes.BaseScene, (game, _) =>
    {
        game.WaitUntil(() => PlayerController.Current is not null, "the player");
        game.RunSeconds(2);
        game.SavePicture("/tmp/base_scene.png");
    });
}

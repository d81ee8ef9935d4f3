/*
 * Checks that BodyContainerPick dresses a figure by making a body, a hair and a head from the
 * lists in GameConfig, each under its own container. The component sits on the parent of the three
 * containers, and loading the scene and running a frame is enough to make the pick. The test then
 * reads the instances and switches the naked state on and off.
 */
using Quenfold.Engine.Drawing;
using Quenfold.Engine.Drawing.World;
using Quenfold.Engine.Scenes;
using Quenfold.Game.Data;
using Quenfold.Game.Scenes;
using Quenfold.Game.Shell.Motion;

namespace Quenfold.Game.Tests.Shell.Motion;

public sealed class BodyContainerPickTests : IDisposable
{
    private readonly ShellFixture game = new();

    public void Dispose() => game.Dispose();

    [Fact]
    public void A_figure_is_dressed_from_each_list_under_its_container()
    {
        // Two bodies leave the choice open, so the test accepts either. Hair and head have one
        // entry apiece; the hair's picture can therefore be named exactly.
        var config = new GameConfig { Bodies = ["Heroes/hero_0_torso", "Heroes/hero_1_torso"], Hairs = ["Heroes/hero_0_hair"], Heads = ["Heroes/hero_0_head"] };
        var body = new SceneObject(game.App, "Body");
        var hair = new SceneObject(game.App, "Hair");
        var head = new SceneObject(game.App, "Head");
        var pick = new BodyContainerPick { BodyContainer = body, HairContainer = hair, HeadContainer = head, GameConfig = config };
        game.App.Scenes.Register("Figure", scene =>
        {
            SceneBasics.Add(scene);
            scene.Add(new SceneObject(scene.App, "Figure").Add(body, hair, head).With(pick));
        });
        game.App.Scenes.LoadNow("Figure");
        game.Run();

        Assert.Contains(pick.BodyInstance!.GetComponent<Sprite>()!.Picture, config.Bodies);
        Assert.Same(body, pick.BodyInstance.Parent);
        Assert.Equal("Heroes/hero_0_hair", hair.Children.Single().GetComponent<Sprite>()!.Picture);
        Assert.Same(head, pick.HeadInstance!.Parent);

        // Going naked and back must leave no trace on the body, whose tint has to be plain white
        // again.
        pick.SetNaked(true);
        pick.SetNaked(false);
        Assert.Equal(Color.White, pick.BodyInstance.GetComponent<Sprite>()!.Tint);
    }
}

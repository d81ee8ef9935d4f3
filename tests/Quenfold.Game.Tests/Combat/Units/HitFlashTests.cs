/*
 * Checks when HitFlash whitens a struck unit and when it refuses to. The constructor loads a scene
 * holding one unit, whose sprite sits on a child object, and runs a frame; the test then
 * alternates HitFlash.On with counted frames.
 */
using Quenfold.Engine.Drawing.World;
using Quenfold.Engine.Scenes;
using Quenfold.Game.Combat.Units;
using Quenfold.Game.Scenes;
using Quenfold.Game.Tests.Shell;

namespace Quenfold.Game.Tests.Combat.Units;

/// <summary>A struck unit flashes briefly and pale, and a hail of hits does not keep it white.</summary>
public sealed class HitFlashTests : IDisposable
{
    private readonly ShellFixture game = new();
    private readonly Sprite sprite = new() { Picture = "Monsters/monster_0_idle" };
    private readonly SceneObject unit;

    public HitFlashTests()
    {
        unit = new SceneObject(game.App, "Unit").Add(new SceneObject(game.App, "Body").With(sprite));
        game.App.Scenes.Register("Hits", scene =>
        {
            SceneBasics.Add(scene);
            scene.Add(unit);
        });
        game.App.Scenes.LoadNow("Hits");
        game.Run();
    }

    public void Dispose() => game.Dispose();

    [Fact]
    public void A_hit_flashes_pale_and_briefly_and_hits_within_half_a_second_add_no_flash()
    {
        Assert.True(HitFlash.On(unit));
        Assert.True(sprite.Flash * HitFlash.Colour.A / 255f < 0.7f, "the white never covers the unit whole");
        // Twelve frames let the flash fade to 0 yet lie inside the half second, so the next hit is
        // refused. Twenty more make 32, past the 30 frames of half a second at 60 a second.
        game.Run(12);
        Assert.Equal(0, sprite.Flash);
        Assert.False(HitFlash.On(unit));
        Assert.Equal(0, sprite.Flash);
        game.Run(20);
        Assert.True(HitFlash.On(unit));
        Assert.True(sprite.Flash > 0);
        Assert.False(HitFlash.On(null));
    }
}

/*
 * Checks the effects laid over a unit's sprites, such as flashes, grey, outline, shadow and
 * sorting layer, and the scaling of a background to the view. The flash tests share a unit whose
 * sprite sits on a child object, so an effect applied to the unit has to find the sprites below
 * it. They start a flash, run a number of frames at 60 a second and read the strength left on the
 * sprite.
 */
using Quenfold.Engine.Drawing.World;
using Quenfold.Engine.Scenes;
using Quenfold.Game.Combat.Units;
using Quenfold.Game.Scenes;
using Quenfold.Game.Shell.Flashers;
using Quenfold.Game.Shell.Utilities;

namespace Quenfold.Game.Tests.Shell.Flashers;

public sealed class FlasherTests : IDisposable
{
    private readonly ShellFixture game = new();
    private readonly Sprite sprite = new() { Picture = "Monsters/monster_0_idle" };
    private readonly SceneObject unit;

    public FlasherTests()
    {
        unit = new SceneObject(game.App, "Unit").Add(new SceneObject(game.App, "Body").With(sprite));
        game.App.Scenes.Register("Flash", scene =>
        {
            SceneBasics.Add(scene);
            scene.Add(unit);
        });
        game.App.Scenes.LoadNow("Flash");
        game.Run();
    }

    public void Dispose() => game.Dispose();

    [Fact]
    public void A_sprite_flash_fades_out_in_half_a_second_and_removes_itself()
    {
        Utils.FlashSprite(unit);
        // Read before any frame has run, so the flash must be at full strength as soon as it is
        // started.
        Assert.Equal(1, sprite.Flash);
        // 15 frames are 0.25 seconds, half of the fade, so the strength should be near 0.5. The 20
        // frames after that pass the end at frame 30.
        game.Run(15);
        Assert.InRange(sprite.Flash, 0.3f, 0.7f);
        game.Run(20);
        Assert.Equal(0, sprite.Flash);
        Assert.Null(unit.GetComponent<ColorOverlayFlasher>());
    }

    [Fact]
    public void Moving_an_object_s_sprites_to_a_layer_leaves_its_effects_on_theirs()
    {
        var spark = new Sprite { Picture = "Monsters/monster_0_idle", SortingLayer = Utils.EffectsLayer };
        var hidden = new SceneObject(game.App, "Hidden").With(spark);
        // The object is inactive on purpose: the search for sprites must still return it, after
        // the body.
        hidden.SetActive(false);
        unit.Add(hidden);

        Utils.SetSpriteRendererSortingLayer(unit, "Front");

        Assert.Equal("Front", sprite.SortingLayer);
        // A sprite already on the effects layer keeps it, while the body's sprite moves to the new
        // one.
        Assert.Equal(Utils.EffectsLayer, spark.SortingLayer);
        Assert.Equal([sprite, spark], Utils.GetSpriteRenderers(unit));
    }

    [Fact]
    public void A_hit_flash_falls_from_full_over_its_sweep_and_a_kept_flasher_survives_for_the_next_hit()
    {
        // With automatic removal off, the component outlives its first sweep and can be started
        // again below.
        var flasher = unit.AddComponent(new ToonMaterialFlasher { AutoDestroyWhenFinished = false });
        Utils.FlashToon(unit);
        // 24 frames are 0.4 seconds, about the middle of the sweep; the 40 after them take it past
        // its end.
        game.Run(24);
        Assert.InRange(sprite.Flash, 0.3f, 0.7f);
        game.Run(40);
        Assert.Equal(0, sprite.Flash);
        Assert.True(flasher.IsAlive);
        flasher.Flash(0);
        game.Run();
        Assert.True(sprite.Flash > 0.9f);
    }

    /// <summary>A struck unit flashes briefly and pale, and a hail of hits does not keep it white.</summary>
    [Fact]
    public void A_unit_s_hit_flashes_pale_and_briefly_and_hits_within_half_a_second_add_no_flash()
    {
        Assert.True(HitFlash.On(unit));
        // The visible white is the flash strength times the colour's alpha, which is brought from
        // 0 to 255 down to 0 to 1.
        Assert.True(sprite.Flash * Game.Theme.Palette.HitFlash.A / 255f < 0.7f, "the white never covers the unit whole");
        game.Run(12);
        Assert.Equal(0, sprite.Flash);
        // Only 12 frames, or 0.2 seconds, have passed since the first hit, so this one is refused
        // although the flash itself is over.
        Assert.False(HitFlash.On(unit));
        Assert.Equal(0, sprite.Flash);
        // Brings the total to 32 frames, about 0.53 seconds, just past the half second in which
        // hits add no flash.
        game.Run(20);
        Assert.True(HitFlash.On(unit));
        Assert.True(sprite.Flash > 0);
        // A missing unit is answered with false and not with an exception.
        Assert.False(HitFlash.On(null));
    }

    [Fact]
    public void Grey_outline_and_shadow_switch_at_once()
    {
        // Set before the shadow switch is used, so that turning the shadow off and on must bring
        // back this width and not a default one.
        sprite.ShadowWidth = 1.5f;
        unit.AddComponent(new SpriteGreyscaleHelper()).SetGreyscale(true);
        Assert.True(sprite.Grey);
        SpriteOutlineGroup.ToggleOutlineForObject(unit, true, Engine.Drawing.Color.White);
        Assert.True(sprite.Outline > 0);
        var shadow = unit.AddComponent(new SetDropShadow());
        shadow.Set(false);
        Assert.Equal(0, sprite.ShadowWidth);
        shadow.Set(true);
        Assert.Equal(1.5f, sprite.ShadowWidth);
    }
}

/// <summary>
/// Checks that a background sprite grows to cover an orthographic view with a margin, using a
/// picture registered only for its size.
/// </summary>
public sealed class ScreenScalerTests : IDisposable
{
    private readonly ShellFixture game = new();

    public void Dispose() => game.Dispose();

    [Fact]
    public void A_background_covers_the_view_with_a_tenth_to_spare_in_the_tighter_direction()
    {
        // The drawing callback is empty, because only the 2 to 1 proportion of the picture matters
        // for the scale.
        game.App.Renderer.Pictures.Register("Test/wide", 200, 100, _ => { });
        var background = new SceneObject(game.App, "Background")
            .With(new Sprite { Picture = "Test/wide", Height = 5 })
            .With(new SpriteScreenScaler());
        game.App.Scenes.Register("Scaler", scene =>
            scene.Add(new SceneObject(scene.App, "Camera").With(new Camera { Projection = Projection.Orthographic, OrthographicSize = 5 }), background));
        game.App.Scenes.LoadNow("Scaler");
        game.Run();
        // The view is 2 * 5 = 10 units tall and the sprite 5, so height needs a scale of 2, and a
        // tenth more makes 2.2. At that scale the sprite is 22 units wide, so the height is the
        // tighter direction.
        Assert.Equal(2.2f, background.Transform.LocalScale.X, 3);
    }
}

/*
 * Checks four components that scroll textures: TextureOffset and ScrollMaterial on a Ground,
 * OffsetTileSprite on an Image and ScrollSpriteMaterial on a Sprite. The constructor loads a scene
 * with a ground and a tiled picture, and a test then attaches its scroller, runs a counted number
 * of frames and compares the offset with a hand-worked sum. Speeds are per second, so the tests
 * divide by DeltaTime to get a round step per frame.
 */
using System.Numerics;
using Quenfold.Engine.Drawing.World;
using Quenfold.Engine.Scenes;
using Quenfold.Engine.Ui;
using Quenfold.Game.Scenes;
using Quenfold.Game.Shell.Flashers;

namespace Quenfold.Game.Tests.Shell.Flashers;

public sealed class TextureScrollingTests : IDisposable
{
    private readonly ShellFixture game = new();
    private readonly SceneObject water;
    private readonly SceneObject pattern;

    public TextureScrollingTests()
    {
        water = new SceneObject(game.App, "Water").With(new Ground { Picture = "Test/water", TileSize = new Vector2(2, 4) });
        pattern = new SceneObject(game.App, "Pattern").With(new RectTransform()).With(new Image { Picture = "Test/pattern" });
        game.App.Scenes.Register("Scroll", scene =>
        {
            SceneBasics.Add(scene);
            scene.Add(water, pattern);
        });
        game.App.Scenes.LoadNow("Scroll");
        game.Run();
    }

    public void Dispose() => game.Dispose();

    private Ground Ground => water.GetComponent<Ground>()!;

    [Fact]
    public void A_texture_offset_wraps_each_part_by_one_step_and_a_zero_multiplier_freezes_it()
    {
        // 0.6 texture units a frame across, -0.6 along.
        var offset = water.AddComponent(new TextureOffset { OffsetSpeed = new Vector2(0.6f, -0.6f) / game.App.Time.DeltaTime });
        game.Run();
        Assert.Equal(0.6f, offset.CurrentOffset.X, 3);
        Assert.Equal(0.4f, offset.CurrentOffset.Y, 3);
        game.Run();
        Assert.Equal(0.2f, offset.CurrentOffset.X, 3);
        Assert.Equal(0.8f, offset.CurrentOffset.Y, 3);
        // The ground moves by whole tiles per texture unit.
        Assert.Equal(0.4f, Ground.Offset.X, 3);
        // TileSize is (2, 4), so 0.2 * 2 = 0.4 across and 0.8 * 4 = 3.2 along.
        Assert.Equal(3.2f, Ground.Offset.Y, 3);

        offset.SetSpeedMult(0);
        game.Run(5);
        Assert.Equal(0.2f, offset.CurrentOffset.X, 3);
    }

    [Fact]
    public void A_scrolled_material_follows_game_time_across_only()
    {
        water.AddComponent(new ScrollMaterial { ScrollSpeed = 0.5f });
        game.Run(30);
        // The offset follows the game clock, not the time since the component was added, so the
        // frames already run count too. The fraction is then scaled by the tile width of 2.
        var expected = (float)(game.App.Time.GameTime * 0.5 % 1);
        Assert.Equal(expected * 2, Ground.Offset.X, 3);
        Assert.Equal(0, Ground.Offset.Y);
    }

    [Fact]
    public void A_tiled_picture_scrolls_against_its_speed_and_one_without_an_image_only_complains()
    {
        pattern.AddComponent(new OffsetTileSprite { ScrollSpeed = new Vector2(0.25f, -0.25f) / game.App.Time.DeltaTime });
        game.Run(2);
        var image = pattern.GetComponent<Image>()!;
        Assert.Equal(-0.5f, image.TextureOffset.X, 3);
        Assert.Equal(0.5f, image.TextureOffset.Y, 3);
        // Five frames add up to -1.25 and 1.25. The negative sum is expected as it stands, while
        // the positive one drops a whole turn to 0.25.
        game.Run(3);
        Assert.Equal(-1.25f, image.TextureOffset.X, 3);
        Assert.Equal(0.25f, image.TextureOffset.Y, 3);

        water.AddComponent(new OffsetTileSprite());
        game.Run();
        Assert.Contains("This script should be attached to a UI Image component.", game.Log(Engine.Platform.LogLevel.Error));
    }

    [Fact]
    public void A_single_sprite_scroll_starts_half_a_turn_back_and_ends_at_its_first_wrap()
    {
        var sprite = new Sprite { Picture = "Test/belt" };
        var belt = new SceneObject(game.App, "Belt").With(sprite);
        water.Add(belt);
        var scroller = belt.AddComponent(new ScrollSpriteMaterial { ScrollSpeed = new Vector2(0.1f, 0) / game.App.Time.DeltaTime, ScrollVector = new Vector2(0.8f, 0) });
        scroller.Scroll(false);
        // 0.8 has become -0.2, one whole turn less, so the scroll has 1.2 to cover before it
        // passes 1.
        Assert.Equal(-0.2f, scroller.ScrollVector.X, 3);
        // At 0.1 a frame, 11 frames reach about 0.9, short of the wrap; two more pass 1.0 and end
        // the scroll. The range below leaves room for rounding on the last step.
        game.Run(11);
        Assert.True(scroller.IsScrolling);
        game.Run(2);
        Assert.False(scroller.IsScrolling);
        Assert.InRange(sprite.TextureOffset.X, 0f, 0.15f);
        // Three more frames would add 0.3 if the scroll were still running, so staying in the
        // range shows that it has stopped.
        game.Run(3);
        Assert.InRange(sprite.TextureOffset.X, 0f, 0.15f);
    }
}

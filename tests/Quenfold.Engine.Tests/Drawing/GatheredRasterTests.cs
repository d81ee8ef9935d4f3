/*
 * Compares pictures rasterised together on several threads with the same ones rasterised alone,
 * down to their bytes. Two engines keep separate picture libraries, so neither result can come
 * from the other's cache. In the gathering library a Get that misses returns null and leaves the
 * picture waiting, RasteriseGathered makes those that wait, and the same Get then returns the
 * raster.
 */
using Quenfold.Engine.Drawing;

namespace Quenfold.Engine.Tests.Drawing;

public sealed class GatheredRasterTests : IDisposable
{
    private readonly EngineFixture gathered = new();
    private readonly EngineFixture oneByOne = new();

    public void Dispose()
    {
        gathered.Dispose();
        oneByOne.Dispose();
    }

    /// <summary>The game's own pictures, large and small, trimmed and outlined, each beside others on their threads.</summary>
    public static TheoryData<string, int, int, int, bool> Pictures => new()
    {
        { "Biomes/forest_sky", 1024, 1024, 0, true },
        { "Biomes/desert_backdrop", 1024, 256, 0, true },
        { "Biomes/forest_path", 512, 512, 0, false },
        { "Biomes/forest_near_0", 431, 333, 0, true },
        { "Icons/nav_home", 52, 52, 0, false },
        { "Monsters/monster_0_idle", 235, 256, 6, true },
    };

    [Theory]
    [MemberData(nameof(Pictures))]
    public void Pictures_rasterised_together_on_several_threads_are_those_rasterised_one_by_one(string id, int width, int height, int outline, bool trimmed)
    {
        var library = gathered.App.Renderer.Pictures;
        library.GatherMisses();
        // The first that a pass lacks is made at once; the others wait, to be drawn side by side.
        Assert.NotNull(library.Get("Icons/sign_lock", 28, 28));
        Assert.Null(library.Get(id, width, height, outline, Color.Black, trimmed));
        // Two more misses give the picture under test company in the batch.
        foreach (var other in (string[])["Biomes/forest_backdrop", "Icons/nav_shop"])
            Assert.Null(library.Get(other, 300, 200));
        Assert.True(library.RasteriseGathered());
        var together = library.Get(id, width, height, outline, Color.Black, trimmed)!;
        var alone = oneByOne.App.Renderer.Pictures.Get(id, width, height, outline, Color.Black, trimmed)!;

        Assert.Equal(alone.Content, together.Content);
        Assert.Equal(alone.Whole, together.Whole);
        Assert.Equal(Pixels(alone), Pixels(together));
        // Nothing was missed since the last batch, so there is nothing to make and the answer is
        // false.
        Assert.False(library.RasteriseGathered());
    }

    private static byte[] Pixels(Raster raster)
    {
        // The span looks into the image's own memory, so the bytes are copied out before the
        // pixmap is disposed.
        using var pixels = raster.Image.PeekPixels();
        return pixels.GetPixelSpan().ToArray();
    }
}

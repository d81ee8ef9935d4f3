using Quenfold.Engine.Drawing;
using SkiaSharp;

namespace Quenfold.Engine.Tests.Drawing;

public sealed class RasterBudgetTests
{
    /// <summary>One raster of 4096x1024 holds 16 MB: five pass the budget.</summary>
    private const int Pictures = 5;

    [Fact]
    public void Over_the_budget_the_pictures_drawn_longest_ago_go_first_and_those_of_the_last_frame_stay()
    {
        using var fixture = new EngineFixture();
        var library = fixture.App.Renderer.Pictures;
        using (fixture.App.Enter())
        {
            for (var i = 0; i < Pictures; i++)
            {
                library.Register($"Test/big{i}", 4, 2, canvas => canvas.Clear(SKColors.Red));
                Assert.NotNull(library.Get($"Test/big{i}", 4096, 1024));
                fixture.Run();
            }
            var made = library.RasterCount;
            // Down to three quarters of the budget: the newest three are still held, the oldest two are rasterised again.
            for (var i = Pictures - 1; i >= 2; i--)
                Assert.NotNull(library.Get($"Test/big{i}", 4096, 1024));
            Assert.Equal(made, library.RasterCount);
            Assert.NotNull(library.Get("Test/big1", 4096, 1024));
            Assert.Equal(made + 1, library.RasterCount);
        }
    }
}

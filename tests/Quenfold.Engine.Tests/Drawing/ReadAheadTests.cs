/*
 * Checks that SVG pictures read ahead in the background give the same pixels as those read at
 * first use. Both engines take one temporary folder as their root, but only one awaits
 * ReadAheadInBackground; each picture is then fetched from both and compared byte for byte.
 */
using System.Globalization;
using Quenfold.Engine.Drawing;

namespace Quenfold.Engine.Tests.Drawing;

public sealed class ReadAheadTests : IDisposable
{
    private readonly EngineFixture ahead = new();
    private readonly EngineFixture onDemand = new();
    private readonly string art = Directory.CreateTempSubdirectory("quenfold-art-").FullName;

    public void Dispose()
    {
        ahead.Dispose();
        onDemand.Dispose();
        // The folder goes last, after both engines that read from it are disposed.
        Directory.Delete(art, recursive: true);
    }

    [Fact]
    public async Task Pictures_read_ahead_on_worker_threads_are_the_pictures_read_on_demand()
    {
        // Enough pictures in folders that several workers share them; one is broken and is left to the main thread.
        for (var i = 0; i < 40; i++)
        {
            var folder = Path.Combine(art, i % 2 == 0 ? "Units" : "Icons");
            Directory.CreateDirectory(folder);
            // Two digits keep the colour at six: for i = 7, 259 % 255 = 4 gives "04" and the fill
            // #0440c0.
            var hue = (i * 37 % 255).ToString("x2", CultureInfo.InvariantCulture);
            File.WriteAllText(Path.Combine(folder, $"picture_{i}.svg"),
                $"<svg xmlns=\"http://www.w3.org/2000/svg\" viewBox=\"0 0 64 64\"><circle cx=\"{20 + i % 24}\" cy=\"32\" r=\"{8 + i % 12}\" fill=\"#{hue}40c0\" stroke=\"#24142e\" stroke-width=\"3\"/></svg>");
        }
        // The await below would rethrow a failure, so this file also shows that one unreadable
        // picture does not stop the others.
        File.WriteAllText(Path.Combine(art, "Units", "broken.svg"), "<svg");
        ahead.App.Renderer.Pictures.Root = art;
        onDemand.App.Renderer.Pictures.Root = art;

        await ahead.App.Renderer.Pictures.ReadAheadInBackground();

        for (var i = 0; i < 40; i++)
        {
            var id = (i % 2 == 0 ? "Units" : "Icons") + $"/picture_{i}";
            Assert.Equal(Pixels(onDemand, id), Pixels(ahead, id));
        }
    }

    private static byte[] Pixels(EngineFixture engine, string id)
    {
        var raster = engine.App.Renderer.Pictures.Get(id, 48, 48, outline: 2, Color.Black) ?? throw new InvalidOperationException($"{id} was not read");
        using var pixels = raster.Image.PeekPixels();
        return pixels.GetPixelSpan().ToArray();
    }
}

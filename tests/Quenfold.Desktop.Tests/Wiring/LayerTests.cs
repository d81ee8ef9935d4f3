using System.Reflection;
using System.Xml.Linq;
using Quenfold.Desktop.Wiring;

namespace Quenfold.Desktop.Tests.Wiring;

/// <summary>
/// Each layer uses only those below it: the engine and the rules nothing of ours, the services the engine or the
/// cloud's client, the game everything but the hosts. Only the window's host speaks to SDL, and only the engine and
/// the window's host draw with Skia; among the rest, tests and tools may name Skia where they draw or read pictures.
/// </summary>
public sealed class LayerTests
{
    private static readonly string[] SkiaPackages = ["SkiaSharp", "HarfBuzzSharp", "Svg."];

    /// <summary>The projects that may name a Skia package; the engine's keeps it from flowing to the game.</summary>
    private static readonly string[] DrawingProjects =
    [
        "src/Quenfold.Engine", "src/Quenfold.Desktop",
        "tests/Quenfold.Engine.Tests", "tests/Quenfold.Game.Tests", "tests/Quenfold.Playtest.Tests",
        "tools/Quenfold.ArtGen", "tools/Quenfold.Playtest",
    ];

    public static TheoryData<string, string[]> Layers => new()
    {
        { "Quenfold.Engine", [] },
        { "Quenfold.Pacing", [] },
        { "Quenfold.Chat", [] },
        { "Quenfold.Cloud", [] },
        { "Quenfold.Publisher", ["Quenfold.Engine"] },
        { "Quenfold.Cloud.Service", ["Quenfold.Cloud"] },
        { "Quenfold.Game", ["Quenfold.Engine", "Quenfold.Pacing", "Quenfold.Chat", "Quenfold.Publisher", "Quenfold.Cloud"] },
    };

    [Theory]
    [MemberData(nameof(Layers))]
    public void A_layer_uses_only_the_layers_below_it(string layer, string[] below)
    {
        var used = Assembly.Load(layer).GetReferencedAssemblies().Select(reference => reference.Name!).ToList();

        Assert.Empty(used.Where(name => name.StartsWith("Quenfold.", StringComparison.Ordinal)).Except(below));
        Assert.DoesNotContain(used, name => name.StartsWith("SDL", StringComparison.OrdinalIgnoreCase));
        if (layer != "Quenfold.Engine")
            Assert.DoesNotContain(used, IsSkia);
    }

    [Fact]
    public void The_window_host_is_the_one_that_speaks_to_SDL() =>
        Assert.Contains(typeof(GameAssembly).Assembly.GetReferencedAssemblies(), reference => reference.Name!.StartsWith("SDL", StringComparison.OrdinalIgnoreCase));

    [Fact]
    public void Only_the_drawing_projects_name_a_Skia_package()
    {
        var root = new DirectoryInfo(AppContext.BaseDirectory);
        while (!File.Exists(Path.Combine(root.FullName, "Quenfold.slnx")))
            root = root.Parent ?? throw new InvalidOperationException("No Quenfold.slnx above " + AppContext.BaseDirectory);

        var naming = Directory.EnumerateFiles(root.FullName, "*.csproj", SearchOption.AllDirectories)
            .Where(project => !project.Contains($"{Path.DirectorySeparatorChar}obj{Path.DirectorySeparatorChar}", StringComparison.Ordinal))
            .Where(project => XDocument.Load(project).Descendants("PackageReference").Any(package => IsSkia(package.Attribute("Include")?.Value ?? "")))
            .Select(project => Path.GetRelativePath(root.FullName, Path.GetDirectoryName(project)!).Replace('\\', '/'))
            .Order(StringComparer.Ordinal);

        Assert.Equal(DrawingProjects.Order(StringComparer.Ordinal), naming);
    }

    private static bool IsSkia(string name) => SkiaPackages.Any(package => name.StartsWith(package, StringComparison.Ordinal));
}

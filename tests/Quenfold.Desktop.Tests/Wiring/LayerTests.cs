using System.Reflection;
using Quenfold.Desktop.Wiring;

namespace Quenfold.Desktop.Tests.Wiring;

/// <summary>
/// Each layer uses only those below it: the engine and the rules nothing of ours, the services the engine or the
/// cloud's client, the game everything but the hosts; and only the window's host speaks to SDL.
/// </summary>
public sealed class LayerTests
{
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
    }

    [Fact]
    public void The_window_host_is_the_one_that_speaks_to_SDL() =>
        Assert.Contains(typeof(GameAssembly).Assembly.GetReferencedAssemblies(), reference => reference.Name!.StartsWith("SDL", StringComparison.OrdinalIgnoreCase));
}

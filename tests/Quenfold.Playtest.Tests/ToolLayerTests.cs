using System.Reflection;

namespace Quenfold.Playtest.Tests;

/// <summary>The tools drive the window as the game does, through the window's host, the one that speaks to SDL.</summary>
public sealed class ToolLayerTests
{
    [Theory]
    [InlineData("Quenfold.Playtest")]
    [InlineData("Quenfold.ArtGen")]
    public void A_tool_speaks_to_SDL_only_through_the_window_host(string tool) =>
        Assert.DoesNotContain(Assembly.Load(tool).GetReferencedAssemblies(), reference => reference.Name!.StartsWith("SDL", StringComparison.OrdinalIgnoreCase));
}

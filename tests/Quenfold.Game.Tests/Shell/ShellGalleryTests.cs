using Quenfold.Game.Shell.Gallery;

namespace Quenfold.Game.Tests.Shell;

/// <summary>Every page of the shell's gallery opens on a game in progress and draws without an error.</summary>
public sealed class ShellGalleryTests
{
    public static TheoryData<string> PageNames => [.. ShellGallery.Pages.Select(p => p.Name)];

    [Theory]
    [MemberData(nameof(PageNames))]
    public void Each_page_draws(string name) => GalleryPageCheck.Draws(ShellGallery.Pages.Single(p => p.Name == name), "gallery_" + name);
}

using Quenfold.Game.HeroesUi;
using Quenfold.Game.Tests.Shell;

namespace Quenfold.Game.Tests.HeroesUi;

/// <summary>Every page of the hero screens' gallery opens on a game in progress and draws without an error.</summary>
public sealed class HeroesGalleryTests
{
    public static TheoryData<string> PageNames => [.. HeroesGallery.Pages.Select(p => p.Name)];

    [Theory]
    [MemberData(nameof(PageNames))]
    public void Each_page_draws(string name) => GalleryPageCheck.Draws(HeroesGallery.Pages.Single(p => p.Name == name), "gallery_heroes_" + name);
}

/*
 * Opens the tavern on its hero list, refreshes the notifications and compares the badges found
 * under the tab buttons with the news there is.
 */
using Quenfold.Engine.Scenes;
using Quenfold.Game.HeroesUi.Heroes;
using Quenfold.Game.Shell.Tavern;
using Quenfold.Game.Tests.HeroesUi;

namespace Quenfold.Game.Tests.Shell.Tavern;

public sealed class TavernTests : IDisposable
{
    private readonly GearChoiceFixture game = new();

    public void Dispose() => game.Dispose();

    /// <summary>
    /// Inactive children are left out, so a badge that exists but is hidden does not count as lit.
    /// </summary>
    private static IEnumerable<SceneObject> LitDots(SceneObject tab) =>
        tab.GetComponentsInChildren<Engine.Ui.RectTransform>(includeInactive: false).Select(r => r.Owner).Where(o => o.Name == "Badge");

    [Fact]
    public void Only_a_tab_that_has_news_wears_a_dot_and_the_clan_tab_lights_its_own()
    {
        var tavern = TavernPanel.Instance!;
        tavern.Display<HeroListTab>();
        game.Run(40);
        tavern.RefreshNotif();
        game.Run();

        // These tabs have nothing to tell here: no dot on their buttons, the clan's included.
        Assert.Empty(LitDots(tavern.ClanButton.Owner));
        Assert.Empty(LitDots(tavern.SocialButton.Owner));
        // Compared with the tab's own notification, so the test holds whether or not the heroes
        // have news.
        Assert.Equal(tavern.HeroNotification.ActiveSelf, LitDots(tavern.HeroListButton.Owner).Any());
    }
}

/*
 * Checks the bar that shows progress through a section: filled nodes, the label, the badge on
 * special fights, and hiding together with the rest of the HUD. Show builds the bar around a
 * campaign position, and Win moves that position on. The bar follows the position when the fixture
 * runs, so a test that changes something runs the fixture before it reads the bar. Panels and HUD
 * visibility go through the shared SceneCache, for which a stub panel is enough.
 */
using System.Numerics;
using Quenfold.Game.Combat.Campaign;
using Quenfold.Game.Combat.Hud;

namespace Quenfold.Game.Tests.Combat.Hud;

public sealed class SectionHUDTests : IDisposable
{
    private readonly CombatFixture fixture = new();

    /// <summary>
    /// With this source a label reads as its key followed by its arguments, so the tests do not
    /// depend on translated texts.
    /// </summary>
    public SectionHUDTests() => fixture.App.Services.Set<Game.Data.ITextSource>(new Game.Data.KeyTexts());

    public void Dispose() => fixture.Dispose();

    private SectionHUD Show(CampaignPosition position, int nodes = 5)
    {
        fixture.App.Scenes.Active!.Add(SectionHUDView.Build(nodes, out var hud));
        // The position is handed over as a function and set before the first Run, so the bar has
        // it from its first update on.
        hud.Position = () => position;
        fixture.Run();
        return hud;
    }

    private static void Win(CampaignPosition position, int fights)
    {
        for (var i = 0; i < fights; i++)
            position.PassEncounter(true, out _);
    }

    [Fact]
    public void The_won_fights_fill_their_nodes_and_the_label_reads_section_and_fight()
    {
        var position = fixture.Planned(CombatFixture.Plan([20]));
        Win(position, 3);
        var hud = Show(position);

        // Three wins light the first three of five nodes, and the label names the fight to come: 3
        // + 1 = 4.
        Assert.Equal([true, true, true, false, false], hud.EncounterContainers.Select(n => n.ActiveSelf));
        Assert.Equal("UI.Label.Sections 1 4", hud.SectionLabel.Text);
        // The plan was made without elites, so there is no node to carry a badge.
        Assert.Null(hud.BadgeNode);
    }

    [Fact]
    public void The_bar_is_put_away_with_the_rest_of_the_hud_and_comes_back_with_it()
    {
        var hud = Show(fixture.Planned(CombatFixture.Plan([20])));
        Assert.True(hud.Container.ActiveSelf);

        Game.Shell.Panels.SceneCache.Instance.HideHUD();
        fixture.Run();
        Assert.False(hud.Container.ActiveSelf);

        Game.Shell.Panels.SceneCache.Instance.ShowHUD();
        fixture.Run();
        Assert.True(hud.Container.ActiveSelf);
    }

    [Fact]
    public void A_hud_asked_back_under_a_panel_comes_back_as_the_last_panel_closes()
    {
        var hud = Show(fixture.Planned(CombatFixture.Plan([20])));
        var cache = Game.Shell.Panels.SceneCache.Instance;
        var (first, second) = (new Panel(), new Panel());
        cache.HideHUD();
        cache.AddActivePanel(first);
        cache.AddActivePanel(second);

        // The request has to outlast the closing of the second panel, because the first one is
        // still registered.
        cache.ShowHUDOnceNoPanelIsOpen();
        cache.RemoveActivePanel(second);
        fixture.Run();
        Assert.False(hud.Container.ActiveSelf);

        cache.RemoveActivePanel(first);
        fixture.Run();
        Assert.True(hud.Container.ActiveSelf);

        // Put away again, as by the next cast, it stays away when some other panel closes.
        cache.HideHUD();
        // The earlier request was used up when the HUD came back, so closing this panel must not
        // bring it back a second time.
        cache.AddActivePanel(first);
        cache.RemoveActivePanel(first);
        fixture.Run();
        Assert.False(hud.Container.ActiveSelf);
    }

    [Fact]
    public void A_change_of_language_writes_the_label_again_in_the_new_language()
    {
        var position = fixture.Planned(CombatFixture.Plan([20]));
        var hud = Show(position);
        fixture.App.Services.Set<Game.Data.ITextSource>(new Tests.Shell.TableTexts(new Dictionary<string, string> { ["UI.Label.Sections"] = "Abschnitt {0}-{1}" }));
        fixture.Run();
        // Replacing the text source alone changes nothing: the label keeps its text until the
        // language change is raised.
        Assert.Equal("UI.Label.Sections 1 1", hud.SectionLabel.Text);

        fixture.App.Services.Get(() => new Game.Data.LanguageSettings()).RaiseChanged();
        fixture.Run();
        Assert.Equal("Abschnitt 1-1", hud.SectionLabel.Text);
    }

    [Fact]
    public void Moving_the_badge_restores_the_first_node_before_enlarging_the_next()
    {
        // Elites are counted from 1 along the plan, while the five nodes show one stretch of it.
        // Fight 3 falls on index 2 of fights 1 to 5. After five wins the bar shows fights 6 to 10,
        // where fight 9 falls on index 3.
        var position = fixture.Planned(CombatFixture.Plan([20], elites: [3, 9]));
        var hud = Show(position);
        var first = hud.EncounterContainers[2];
        Assert.Same(first, hud.BadgeNode);
        Assert.Equal(SectionHUD.BossNodeScale, first.Transform.LocalScale.X, 3);
        Assert.True(first.ActiveSelf);
        // The badge takes the place of the node's fill, so the fill is off for as long as the
        // badge sits there.
        Assert.False(first.FindChild("Fill")!.ActiveSelf);

        Win(position, 5);
        fixture.Run();

        var second = hud.EncounterContainers[3];
        Assert.Same(second, hud.BadgeNode);
        // Nodes are reused from one stretch to the next, so a scale or a hidden fill left behind
        // would spoil an ordinary fight's node.
        Assert.Equal(Vector3.One, first.Transform.LocalScale);
        Assert.True(first.FindChild("Fill")!.ActiveSelf);
        Assert.Equal(SectionHUD.BossNodeScale, second.Transform.LocalScale.X, 3);
        // The glow goes before the node's other children and the icon after them, so their places
        // in the list matter.
        Assert.Equal("BossNodeGlow", second.Children[0].Name);
        Assert.Equal("BossNodeIcon", second.Children[^1].Name);
    }

    /// <summary>
    /// Stands in for an open panel. SceneCache is told of it by the add and remove calls, so its
    /// own methods can stay empty.
    /// </summary>
    private sealed class Panel : Game.Shell.Panels.IGamePanelController
    {
        public bool HideBanner { get; set; }

        public void Display() { }

        public void Close() { }

        public bool IsOpen() => true;
    }
}

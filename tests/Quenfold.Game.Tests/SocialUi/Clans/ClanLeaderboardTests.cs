/*
 * Tests how the clan ranking copes with answers that come late, empty or after it was closed. The
 * panel is built with two loaders that return the tasks of the power and tier sources, so a test
 * decides when each answer arrives by calling SetResult. Game.Run then lets the panel take the
 * answer in before the cards are read.
 */
using Quenfold.Engine.Scenes;
using Quenfold.Game.Online;
using Quenfold.Game.SocialUi.Clans;
using Quenfold.Game.Tests.Model;
using Quenfold.Game.Tests.Shell;

namespace Quenfold.Game.Tests.SocialUi.Clans;

public sealed class ClanLeaderboardTests : IDisposable
{
    private readonly ModelFixture model = new();
    /// <summary>
    /// The two sources are not readonly because the loaders read these fields on each call:
    /// replacing one gives the next load a task that is still pending.
    /// </summary>
    private TaskCompletionSource<List<Clan>> power = new();
    private TaskCompletionSource<List<Clan>> tier = new();
    private readonly ClanLeaderbaordPanel panel;

    public ClanLeaderboardTests()
    {
        Game.App.Scenes.Register("Ranking", scene => scene.Add(new SceneObject(scene.App, "Layer").Add(
            ClanLeaderbaordPanelView.Build((_ => power.Task, _ => tier.Task)))));
        Game.App.Scenes.LoadNow("Ranking");
        Game.Run();
        panel = ClanLeaderbaordPanel.Instance!;
    }

    private ShellFixture Game => model.Shell;

    public void Dispose() => model.Dispose();

    private static List<Clan> Clans(params string[] names) => [.. names.Select(n => new Clan { id = n, name = n })];

    private string[] Shown() => [.. panel.Cards.Select(c => c.Clan!.name!)];

    [Fact]
    public void A_ranking_that_a_later_toggle_replaced_is_dropped_when_it_arrives()
    {
        // Display starts the power ranking and OnTier starts the second load while the first is
        // still open. The answers then arrive in reverse order, tier first.
        panel.Display();
        var load = panel.OnTier();
        tier.SetResult(Clans("Tier first", "Tier second"));
        Game.Run();
        Assert.Null(load.Exception);
        // This answers the load that was replaced. Drawing it would put power clans under the tier
        // toggle, so the tier cards and their ranks must stay.
        power.SetResult(Clans("Power first"));
        Game.Run();
        Assert.Equal(["Tier first", "Tier second"], Shown());
        Assert.Equal(["#1", "#2"], panel.Cards.Select(c => c.RankText.Text));
        Assert.True(panel.TierActiveContainer.ActiveSelf && !panel.PowerActiveContainer.ActiveSelf);
    }

    [Fact]
    public void It_always_opens_on_power_an_empty_answer_explains_itself_and_an_answer_after_closing_shows_nothing()
    {
        panel.Display();
        power.SetResult([]);
        Game.Run();
        Assert.Empty(panel.Cards);
        Assert.True(panel.EmptyNote.ActiveSelf);

        // The panel is closed while the tier load is still pending, so its answer finds a closed
        // panel and must create no cards.
        _ = panel.OnTier();
        panel.Close();
        tier.SetResult(Clans("Late"));
        Game.Run();
        Assert.Empty(panel.Cards);

        // The first power source is already completed; a new one keeps this load pending, so the
        // toggles are checked before any answer. Power is selected again although tier was the
        // last choice.
        power = new();
        panel.Display();
        Assert.True(panel.PowerActiveContainer.ActiveSelf && panel.TierInactiveContainer.ActiveSelf);
    }
}

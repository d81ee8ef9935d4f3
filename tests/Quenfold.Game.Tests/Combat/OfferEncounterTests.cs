/*
 * Checks the offers met on the campaign path: they open once, complete and leave, and they wait
 * while a panel is open. Spawn puts an offer in the scene and records its opening and completion
 * in one list, so a test can check both the number and the order of the events. UpdateEncounter
 * starts the wait, and the fixture's frames carry it on. An offer may open its screen itself or
 * through the PathOfferScreens registry.
 */
using Quenfold.Game.Combat.Drops;
using Quenfold.Game.Combat.Encounters.Offers;
using Quenfold.Game.Data;
using Quenfold.Game.Shell.Panels;

namespace Quenfold.Game.Tests.Combat;

public sealed class OfferEncounterTests : IDisposable
{
    private readonly CombatFixture fixture = new();

    public void Dispose() => fixture.Dispose();

    private (Offer Offer, List<string> Heard) Spawn(float delay = 0)
    {
        var offer = new Offer { DelayOpening = delay };
        fixture.Spawn("Offer", offer);
        var heard = new List<string>();
        offer.Opened = () => heard.Add("open");
        offer.onComplete += () => heard.Add("complete");
        return (offer, heard);
    }

    [Fact]
    public void An_offer_pays_no_gear_counts_no_fight_and_opens_once_then_leaves_the_path()
    {
        var (offer, heard) = Spawn();
        Assert.Null(offer.GetHPController());
        Assert.False(offer.AdvancesSectionProgress);
        Assert.False(offer.DoesRewardGearOnCompletion());
        Assert.True(offer.IsReadyToInteract());

        // Called twice on purpose: the second call arrives while the offer is already under way
        // and must not open it again.
        offer.UpdateEncounter();
        offer.UpdateEncounter();
        fixture.Run(3);

        Assert.Equal(["open", "complete"], heard);
        Assert.False(offer.IsAlive);
    }

    [Fact]
    public void An_offer_waits_for_every_panel_to_close_and_for_its_delay_of_calm()
    {
        var (offer, heard) = Spawn(delay: 1.5f);
        var panel = new Panel();
        SceneCache.Instance.AddActivePanel(panel);
        offer.UpdateEncounter();
        // These frames pass under the open panel and must not count towards the delay. Once it
        // closes, 60 frames are still too few and 100 are enough.
        fixture.Run(120);
        Assert.Empty(heard);

        SceneCache.Instance.RemoveActivePanel(panel);
        fixture.Run(60);
        Assert.Empty(heard);
        fixture.Run(40);
        Assert.Equal(["open", "complete"], heard);
    }

    [Fact]
    public void An_offer_gone_while_it_waited_opens_and_completes_nothing()
    {
        var (offer, heard) = Spawn();
        var panel = new Panel();
        SceneCache.Instance.AddActivePanel(panel);
        offer.UpdateEncounter();
        fixture.Run(2);
        // The offer goes while its wait is pending. Closing the panel afterwards must not wake it,
        // or it would open for an encounter no longer on the path.
        offer.Owner.Destroy();
        fixture.Run(2);
        SceneCache.Instance.RemoveActivePanel(panel);
        fixture.Run(5);

        Assert.Empty(heard);
    }

    [Fact]
    public void An_offer_of_another_feature_opens_what_that_feature_put_in_the_registry_and_without_it_still_leaves()
    {
        var opened = new List<string>();
        var first = new Elsewhere();
        fixture.Spawn("Invitation", first);
        // Nothing is registered for this type yet. The offer has to leave all the same, or the
        // path would stay blocked behind it.
        first.UpdateEncounter();
        fixture.Run(3);
        Assert.False(first.IsAlive);

        // The registry is keyed by the offer's type and hands over the offer itself, which is how
        // the handler can read its owner's name.
        PathOfferScreens.Of(fixture.App).Set<Elsewhere>(offer => opened.Add(offer.Owner.Name));
        var second = new Elsewhere();
        fixture.Spawn("Second invitation", second);
        second.UpdateEncounter();
        fixture.Run(3);

        Assert.Equal(["Second invitation"], opened);
    }

    /// <summary>
    /// The alpha is left out: 255, 0, 0 becomes FF0000, and an exclamation mark is added to the
    /// rarity.
    /// </summary>
    [Fact]
    public void The_rarity_up_text_writes_the_colour_as_six_hexadecimal_digits() =>
        Assert.Equal("<color=#FF0000>Rare!</color>", LootVFX.RarityUpText(new Rgba(255, 0, 0), "Rare"));

    /// <summary>
    /// Lets a test watch the opening; without a handler, opening does nothing.
    /// </summary>
    private sealed class Offer : OfferEncounter
    {
        public Action? Opened { get; set; }

        protected override void Open() => Opened?.Invoke();
    }

    /// <summary>
    /// Leaves the opening to the registry, in contrast to Offer above.
    /// </summary>
    private sealed class Elsewhere : OfferEncounter
    {
        protected override void Open() => OpenElsewhere();
    }

    /// <summary>
    /// Does nothing itself; being registered with SceneCache is what holds an offer back.
    /// </summary>
    private sealed class Panel : IGamePanelController
    {
        public bool HideBanner { get; set; }

        public void Display() { }

        public void Close() { }

        public bool IsOpen() => true;
    }
}

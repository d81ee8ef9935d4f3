/*
 * Checks the player profile panel inside a running scene: the constructor registers a scene
 * holding the clan sheet and the profile, loads it and runs it before taking the panel's Instance.
 * Each test then calls Display with a snapshot, runs 40 frames so the panel is open, and reads its
 * labels and buttons or taps on it through the input queue. Dispose tears down the fixture that
 * owns the app.
 */
using Quenfold.Engine.Scenes;
using Quenfold.Game.Model;
using Quenfold.Game.Online;
using Quenfold.Game.SocialUi;
using Quenfold.Game.SocialUi.Clans;
using Quenfold.Game.SocialUi.Profile;
using Quenfold.Game.Tests.Model;

namespace Quenfold.Game.Tests.SocialUi;

public sealed class ProfilePanelTests : IDisposable
{
    private readonly ModelFixture model = new();
    private readonly ChatPlayerProfilePanel panel;

    public ProfilePanelTests()
    {
        // Both panels are needed, because InspectClan opens the clan sheet through that sheet's
        // own Instance.
        model.Shell.App.Scenes.Register("Profile", scene => SocialLayers.Add(scene, ClanInfoPanelView.Build(), ChatPlayerProfilePanelView.Build()));
        model.Shell.App.Scenes.LoadNow("Profile");
        model.Shell.Run();
        panel = ChatPlayerProfilePanel.Instance!;
    }

    public void Dispose() => model.Dispose();

    /// <summary>
    /// Section counts from zero, so 4 here is shown as "5".
    /// </summary>
    private static SocialMetadata Snapshot(long start) => new() { StartTimestamp = start, ArenaIndex = 99, Section = 4 };

    [Fact]
    public void A_clan_just_founded_has_no_stored_document_and_opens_as_it_is()
    {
        var fresh = new Clan { id = "c1", name = "Fresh", managerId = "someone" };
        panel.Display("other", "Other#1234", 2, Snapshot(0), fresh, false, int.MaxValue);
        model.Shell.Run(40);
        Assert.True(panel.ClanButton.Owner.ActiveSelf);
        panel.InspectClan();
        model.Shell.Run(40);
        Assert.Same(fresh, ClanInfoPanel.Instance!.Clan);
        Assert.True(SocialLayers.IndexOf(ClanInfoPanel.Instance) > SocialLayers.IndexOf(panel), "the clan sheet opens above the profile");
    }

    [Fact]
    public void The_profile_shows_the_cleaned_name_the_days_played_and_an_id_whose_tags_stay_text()
    {
        var now = Game.Shell.Timing.NtpTimeManager.Instance.GetTrustedUnixNow();
        // A start exactly one day ago shows "2", since the day of the start counts as the first.
        // The name loses its "#1234" but keeps its tags.
        panel.Display("0l<b>I", "<b>Bold</b>#1234", -1, Snapshot(now - SocialMetadata.DaySeconds), null, false, int.MaxValue);
        model.Shell.Run(40);
        Assert.Equal("<b>Bold</b>", panel.NameLabel.Text);
        Assert.True(panel.NameLabel.Literal);
        Assert.Equal("2", panel.DaysPlayedLabel.Text);
        Assert.Equal("5", panel.SectionReachedLabel.Text);
        Assert.False(panel.ProfileIcon.Owner.ActiveSelf, "no icon for an index of -1");
        // The id label is rich text, so its raw Text holds escapes; only the parsed plain text can
        // be compared with the id.
        var (plain, _) = Engine.Text.RichText.Parse(panel.PlayerId.Text);
        Assert.Equal("0l<b>I", plain);
        Assert.False(panel.ClanButton.Owner.ActiveSelf, "no clan, no clan button");
        // Rules out both containers at once; neither being active also passes.
        Assert.False(panel.MuteContainer.ActiveSelf && panel.UnmuteContainer.ActiveSelf);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_worn_piece_tapped_shows_its_card_and_the_next_press_anywhere_puts_it_away(bool quick)
    {
        var snapshot = Snapshot(0);
        // One piece on one hero, so exactly one slot has a GearInstance and Single can find it.
        snapshot.SocialHeroDatas = [new SocialHeroData { Id = "hero_0", SocialGearDatas = [new SocialGearData { Id = "sword_c", Level = 1 }] }];
        panel.Display("other", "Other#1234", 0, snapshot, null, false, int.MaxValue);
        model.Shell.Run(40);
        var slot = panel.InventorySlots.Single(s => s.GearInstance is not null);
        Press(slot, quick: false);
        Assert.True(panel.TooltipContainer.ActiveSelf, "the tapped piece's card");
        // Elsewhere on the profile; a mouse click goes down and up between two frames.
        Press(panel.NameLabel, quick);
        Assert.False(panel.TooltipContainer.ActiveSelf);
        Assert.True(panel.IsOpen());
    }

    private void Press(Component target, bool quick)
    {
        var input = model.Shell.App.Input;
        var at = model.Shell.App.Renderer.Viewport.CanvasToPixel(target.GetComponent<Engine.Ui.RectTransform>()!.ComputeRect().Center);
        input.Enqueue(new Engine.Ui.PointerEvent(Engine.Ui.PointerPhase.Down, at));
        // When quick, no frame runs here, so both events wait in the queue for the same frame.
        if (!quick)
            model.Shell.Run(2);
        input.Enqueue(new Engine.Ui.PointerEvent(Engine.Ui.PointerPhase.Up, at));
        model.Shell.Run(2);
    }
}

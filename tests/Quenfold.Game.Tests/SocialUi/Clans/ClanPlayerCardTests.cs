/*
 * Tests one member card of the clan list in the two cases that bend its usual look: a card whose
 * data cannot be read, and the leader's own card. The constructor loads a scene with a single card
 * and keeps it; each test fills it through Setup and reads its labels, colours and buttons.
 */
using Quenfold.Engine.Scenes;
using Quenfold.Game.Online;
using Quenfold.Game.SocialUi.Clans;
using Quenfold.Game.Tests.Model;

namespace Quenfold.Game.Tests.SocialUi.Clans;

public sealed class ClanPlayerCardTests : IDisposable
{
    private readonly ModelFixture model = new();
    private readonly ClanPlayerCard card;

    public ClanPlayerCardTests()
    {
        model.Shell.App.Scenes.Register("Card", scene => scene.Add(new SceneObject(scene.App, "Layer").Add(ClanPlayerCardView.Build(900))));
        model.Shell.App.Scenes.LoadNow("Card");
        model.Shell.Run();
        card = model.Shell.App.Scenes.FindFirst<ClanPlayerCard>()!;
    }

    public void Dispose() => model.Dispose();

    [Fact]
    public void A_card_that_is_no_json_shows_error_for_power_no_badges_and_opens_nothing()
    {
        // Text that is not JSON still yields a PlayerCachedData, one without a user or a snapshot,
        // so Setup has an object to work with.
        var blank = PlayerCachedData.FromString("{not a card");
        // The clan is null and the rank index is -1, which leaves the rank label empty; index 0 in
        // the other test shows "1".
        card.Setup(null, blank, -1, isManager: true, enableShameButton: false, card);
        Assert.Equal((ClanPlayerCard.MissingPower, "", ""), (card.PowerLabel.Text, card.RoleLabel.Text, card.RankLabel.Text));
        Assert.Equal(card.NormalMember, card.BackColor.Color);
        Assert.False(card.Badges.VIPIcon.ActiveSelf || card.Badges.PrestigeIcon.ActiveSelf || card.Badges.Day30Badge.ActiveSelf);
        Assert.False(card.KickButton.Owner.ActiveSelf, "a card naming nobody offers no kick");
        // There is nothing to assert afterwards: the test passes if inspecting a card without a
        // user does not throw.
        card.Inspect();
    }

    [Fact]
    public void The_leader_has_the_gold_row_and_no_kick_and_a_written_name_shows_as_typed()
    {
        // The name has a '#' inside its tag as well as before the number. Only the trailing
        // "#1234" may go, so cutting at the first '#' would break this case.
        var leader = new PlayerCachedData { UserId = "boss", UserName = "<color=#ff0000>Red</color>#1234", ProfileIconIndex = -1, Metadata = new SocialMetadata() };
        var clan = new Clan { id = "c", managerId = "boss", members = [leader] };
        card.Setup(clan, leader, 0, isManager: true, enableShameButton: true, card);
        Assert.Equal(("<color=#ff0000>Red</color>", "1"), (card.NameLabel.Text, card.RankLabel.Text));
        Assert.True(card.NameLabel.Literal);
        Assert.Equal(card.LeaderMember, card.BackColor.Color);
        // The viewer is a manager here too, but the card is that of the clan's managerId, and the
        // leader cannot be kicked.
        Assert.False(card.KickButton.Owner.ActiveSelf);
        // A profile icon index of -1 means no icon, so its frame is hidden as well.
        Assert.False(card.ProfileIconFrame.ActiveSelf);
    }
}

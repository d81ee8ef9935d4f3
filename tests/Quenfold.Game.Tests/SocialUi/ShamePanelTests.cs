/*
 * Checks the list of blocked players: how rows follow the most recent load, and how a stored
 * record turns into card data. The panel sits in a scene of its own, and tests hand Fill tasks
 * that they complete themselves, so the order of answers is under their control.
 */
using Quenfold.Engine.Scenes;
using Quenfold.Game.Online;
using Quenfold.Game.SocialUi.Blocked;
using Quenfold.Game.SocialUi.Clans;
using Quenfold.Game.Tests.Model;

namespace Quenfold.Game.Tests.SocialUi;

public sealed class ShamePanelTests : IDisposable
{
    private readonly ModelFixture model = new();
    private readonly ShamePanel panel;

    public ShamePanelTests()
    {
        model.Shell.App.Scenes.Register("Blocked", scene => scene.Add(new SceneObject(scene.App, "Layer").Add(ShamePanelView.Build())));
        model.Shell.App.Scenes.LoadNow("Blocked");
        model.Shell.Run();
        panel = ShamePanel.Instance!;
    }

    public void Dispose() => model.Dispose();

    /// <summary>
    /// Inactive children are left out, so only the rows a player would see count, in child order.
    /// </summary>
    private string[] Shown() => [.. panel.PlayerCardParent.Children.Where(c => c.ActiveSelf).Select(c => c.GetComponent<ClanPlayerCard>()!.PlayerData!.UserId!)];

    private static List<BlockedPlayer> Blocked(params string[] ids) => [.. ids.Select(id => new BlockedPlayer { playerId = id, playerName = id })];

    [Fact]
    public void A_list_that_a_newer_load_replaced_is_dropped_so_rows_never_double()
    {
        panel.Display();
        model.Shell.Run(3);
        var older = new TaskCompletionSource<List<BlockedPlayer>>();
        var newer = new TaskCompletionSource<List<BlockedPlayer>>();
        panel.Fill(older.Task);
        panel.Fill(newer.Task);
        newer.SetResult(Blocked("bob"));
        model.Shell.Run(2);
        // The older load answers last; if it were still listened to, "ann" and "cat" would join or
        // replace "bob".
        older.SetResult(Blocked("ann", "cat"));
        model.Shell.Run(2);
        Assert.Equal(["bob"], Shown());
        Assert.False(panel.EmptyNote.ActiveSelf);

        // An empty answer must also clear the row left by the previous fill.
        panel.Fill(Task.FromResult(new List<BlockedPlayer>()));
        model.Shell.Run(2);
        Assert.Empty(Shown());
        Assert.True(panel.EmptyNote.ActiveSelf, "an empty list explains itself");
    }

    [Fact]
    public void A_record_becomes_a_card_without_a_profile_icon()
    {
        // The name passes through unchanged, tags and number included, and -1 stands for no icon.
        var card = ShamePanel.ToCachedData(new BlockedPlayer { playerId = "id", playerName = "<b>Name</b>#1234" });
        Assert.Equal(("id", "<b>Name</b>#1234", -1), (card.UserId, card.UserName, card.ProfileIconIndex));
        Assert.Null(card.Metadata);
    }
}

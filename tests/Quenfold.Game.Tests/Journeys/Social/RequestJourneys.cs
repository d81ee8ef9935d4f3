using Quenfold.Game.Data;
using Quenfold.Game.Online;
using Quenfold.Game.Shell.Saving;
using Quenfold.Game.Shop.Chest;
using Quenfold.Game.SocialUi.Chat;
using static Quenfold.Game.Tests.Journeys.Social.TwoPlayers;

namespace Quenfold.Game.Tests.Journeys.Social;

public sealed class RequestJourneys
{
    [Fact]
    public void One_asks_for_materials_the_other_helps_and_the_chest_opens_once()
    {
        using var players = new TwoPlayers();
        var (host, guest) = (players.Host, players.Guest);
        var guestTab = ChatJourneys.OpenChat(guest);
        // The guest plays on alone for a while, as a slow sign-in on a busy machine lets one game do: the host must
        // still take his request for the present, not the future.
        guest.RunSeconds(90);
        var strip = In(guest, () => ChatRequestComponent.Instance!);
        Until(guest, () => In(guest, () => strip.State == ChatRequestState.Ready && strip.RequestButton.IsInteractable), "The request strip ready");
        guest.Tap(strip.RequestButton);
        Assert.False(In(guest, () => strip.RequestButton.IsInteractable), "a request is asked once");

        ChatJourneys.OpenChat(host);
        ChatMessageRequestEntry? HelpRow() => In(host, () => host.App.Scenes.FindAll<ChatMessageRequestEntry>()
            .FirstOrDefault(row => row.Owner.ActiveInHierarchy && row.ActiveContainer.ActiveSelf));
        players.WaitBoth(() => HelpRow() is not null, "The guest's request with a help button");
        var row = HelpRow()!;
        // A help that the cloud never hears is offered again at once.
        SharedCloudGames.Cut(host, true);
        host.Tap(row.HelpButton);
        Assert.True(In(host, () => row.ActiveContainer.ActiveSelf && row.HelpButton.IsInteractable), "a help cut off is offered again");
        SharedCloudGames.Cut(host, false);
        players.WaitBoth(() => HelpRow() is not null, "The help button once back");
        row = HelpRow()!;
        var requestId = In(host, () => row.ItemRequestLog!.DocumentId);
        // Every list that arrives after the tap is watched: one read before the help was stored (here a
        // listener begun again, as a pause or the chat's resize does, hears the last known list) must not offer it.
        var offeredAgain = 0;
        void Watch()
        {
            if (host.App.Scenes.FindAll<ChatMessageRequestEntry>().Any(r => r.Owner.ActiveInHierarchy && r.ActiveContainer.ActiveSelf))
                offeredAgain++;
        }
        host.Tap(row.HelpButton);
        Do(host, () => CloudChatController.Instance.onItemRequestsUpdate += Watch);
        Do(host, () => CloudChatController.Instance.ListenForItemRequests());
        Assert.True(In(host, () => row.InactiveContainer.ActiveSelf || row.CompleteContainer.ActiveSelf), "the helper cannot help twice");

        var required = In(guest, () => GameConfig.Instance.ChatRequestAmount);
        players.WaitBoth(() => In(guest, () => CloudChatController.Instance.ItemRequests.Any(r => r.IsComplete)), "The request filled");
        players.WaitBoth(() => In(host, () => !CloudChatController.Instance.ItemRequests.Any(r => r.DocumentId == requestId && !r.IsComplete)), "The filled request heard by the helper");
        Do(host, () => CloudChatController.Instance.onItemRequestsUpdate -= Watch);
        Assert.Equal(0, offeredAgain);
        Do(guest, strip.Refresh);
        players.WaitBoth(() => In(guest, () => strip.State == ChatRequestState.Complete && strip.CollectButton.IsInteractable), "The collect button");

        // A collection cut off pays nothing and gives the button back; once mended, the same button collects.
        SharedCloudGames.Cut(guest, true);
        guest.Tap(strip.CollectButton);
        Until(guest, () => In(guest, () => strip.CollectButton.IsInteractable), "The collect button back after a failed collection");
        Assert.False(In(guest, () => ChestOpeningScreen.Instance!.IsBusy), "a failed collection opens no chest");
        Assert.Equal(ChatRequestState.Complete, In(guest, () => strip.State));
        SharedCloudGames.Cut(guest, false);
        // The cooldown was stored before the failed collection; a refresh must still offer the collection.
        var fetched = false;
        Do(guest, () => CloudChatController.Instance.GetItemRequest(found =>
        {
            strip.Refresh(found);
            fetched = true;
        }));
        players.WaitBoth(() => fetched, "The request fetched once back");
        Assert.True(In(guest, () => strip.State == ChatRequestState.Complete && strip.CollectButton.IsInteractable), "the collection offered once back");
        var staleCopy = In(guest, () => CloudChatController.Instance.ItemRequests.First(r => r.IsComplete && !r.Collected));
        guest.Tap(strip.CollectButton);
        // The list refreshes the strip with its own copy of the request whenever the chat changes: neither while the
        // collection is on its way nor once it is done may that copy offer it again.
        Do(guest, guestTab.RefreshChat);
        Assert.False(In(guest, () => strip.CollectButton.IsInteractable), "one tap collects once");
        players.WaitBoth(() => In(guest, () => ChestOpeningScreen.Instance!.IsBusy), "The chest of materials");
        players.WaitBoth(() => In(guest, () => strip.State == ChatRequestState.Cooldown), "The cooldown");
        var cooldownEnd = In(guest, () => Database.Instance.GetData(ChatRequestComponent.CooldownEndKey, 0L));
        Assert.True(cooldownEnd > In(guest, () => Game.Shell.Timing.NtpTimeManager.Instance.GetTrustedUnixNow()), "the cooldown end is stored");

        Do(guest, guestTab.RefreshChat);
        Assert.Equal(ChatRequestState.Cooldown, In(guest, () => strip.State));

        // A stale copy of the same request pays nothing more.
        var paidAgain = (bool?)null;
        Do(guest, () => CloudChatController.Instance.CollectCompletedItemRequest(staleCopy, ok => paidAgain = ok));
        players.WaitBoth(() => paidAgain is not null, "The second collection's answer");
        Assert.False(paidAgain);
        Assert.True(required >= 1);
        players.AssertNoErrors(except: "[CHAT] Failed to collect item request");
    }
}

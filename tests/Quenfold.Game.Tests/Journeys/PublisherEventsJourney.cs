/*
 * Plays a new player's first drops, wearing them until one may be sold, and then reads what the
 * in-process gateway received. The tracker is told to send, and the checks wait for its queue and
 * its save folder to empty, since an event still on disk would not be among the records. The
 * checks after that work on one list of records and look at ids, names, session, context and the
 * order of the onboarding steps.
 */
using System.Numerics;
using Quenfold.Game.Model;
using Quenfold.Publisher;
using Quenfold.Publisher.Qor;

namespace Quenfold.Game.Tests.Journeys;

/// <summary>What a new player's first minutes send to the publisher's gateway, which stays inside the game.</summary>
public sealed class PublisherEventsJourney
{
    [Fact]
    public void A_new_player_fights_wears_and_sells_and_the_gateway_holds_each_event_once() => Journey.Play(game =>
    {
        GameScreen.Reach(game);
        var choice = GearJourney.NextDrop(game);
        game.Drag(choice.DroppedCard.Owner, new Vector2(520, 30));
        game.WaitUntil(() => !choice.IsOpen() && game.App.Input.Enabled, "The first drop worn", 10);
        choice = GearJourney.NextDrop(game);
        for (var drops = 0; !choice.IsSellLegal() && drops < 10; drops++)
        {
            game.Tap(choice.EquipButton);
            game.WaitUntil(() => !choice.IsOpen() && game.App.Input.Enabled, "A drop worn", 10);
            choice = GearJourney.NextDrop(game);
        }
        // Read only after the drops are worn, so gold that came in meanwhile cannot pass for the
        // sale's.
        var gold = InventoryController.Instance.GetAmount("sc");
        game.Tap(choice.SellButton);
        game.WaitUntil(() => InventoryController.Instance.GetAmount("sc") > gold, "The drop sold", 10);

        var tracker = Tracker.Of(game.App);
        var files = game.App.Host.Files;
        tracker.SendEvents();
        game.WaitUntil(() => tracker.QueuedFiles == 0 && files.ListFiles(Tracker.SaveFolder).Count == 0, "The event folder empty", 20);

        var gateway = BrixelServices.Of(game.App).LocalGateway!;
        Assert.Equal(InProcessGateway.Address, AnalyticsApi.Of(game.App).AnalyticsGatewayUrl);
        var records = gateway.Records;
        // An event sent twice under one id would be received two times, which a look at the list
        // of names could not show.
        Assert.All(records, r => Assert.Equal(1, gateway.TimesReceived((string)r["id"]!)));
        var names = records.Select(r => (string)r["name"]!).ToHashSet();
        Assert.True(names.IsSupersetOf(["app_install", "app_open", "game_start", "funnel", "gear_earned", "item_transaction"]), string.Join(", ", names));
        // The gateway checked every tracking id and took every batch: a refused one would have logged an error.
        Assert.All(records, r => Assert.False(string.IsNullOrEmpty((string?)r["tracking_id"]) || string.IsNullOrEmpty((string?)r["session_id"]), r.ToString()));
        Assert.Single(records.Select(r => (string)r["session_id"]!).Distinct());
        Assert.All(records.Where(r => (string?)r["name"] is "game_start" or "funnel" or "item_transaction"),
            r => Assert.NotNull(r["context"]?["maxarenaindex"]));
        var steps = records.Where(r => (string?)r["name"] == "funnel" && (string?)r["data"]!["funnel_name"] == "onboard")
            .OrderBy(r => (int)r["data"]!["step_index"]!).Select(r => (int)r["data"]!["step_index"]!).ToList();
        Assert.NotEmpty(steps);
        // The sorted steps must run from 1 without a gap or a repeat: 1, 2, 3 passes, while 1, 3
        // and 1, 2, 2 fail.
        Assert.Equal(Enumerable.Range(1, steps.Count), steps);
    });
}

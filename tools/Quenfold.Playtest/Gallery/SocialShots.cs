using Quenfold.Desktop.Headless;
using Quenfold.Engine.Platform;
using Quenfold.Engine.Platform.Headless;
using Quenfold.Game.Combat.Campaign;
using Quenfold.Game.Online;
using Quenfold.Game.Shell.Boot;
using Quenfold.Game.Shell.Curtains;
using Quenfold.Game.Shell.Saving;
using Quenfold.Game.Shell.Tavern;
using Quenfold.Game.SocialUi.Blocked;
using Quenfold.Game.SocialUi.Chat;
using Quenfold.Game.SocialUi.ClanTab;
using Quenfold.Game.SocialUi.Profile;
using Quenfold.Playtest.Seed;

namespace Quenfold.Playtest.Gallery;

/// <summary>The steps that bring a new game to the chat and clan screens, locked, empty or full of neighbours.</summary>
public static class SocialShots
{
    /// <summary>Far enough into the campaign that the chat and clans are open.</summary>
    public const int FarPosition = 100_000;
    public const int FarSection = 80;

    public static void SignedIn(HeadlessGame game) =>
        game.WaitUntil(() => game.App.Scenes.Active?.Name == SceneFlow.GameScene && SocialController.Current?.IsSignedIn() == true
            && CloudChatController.Instance.IsAvailable, "The game scene, signed in", 90);

    /// <summary>Moves the campaign far ahead and reloads the game scene, as a player who has played for weeks.</summary>
    public static void Unlock(HeadlessGame game)
    {
        SignedIn(game);
        var database = Database.Instance;
        database.SetData(CampaignKeys.FurthestPositionReached, FarPosition, true);
        database.SetData(CampaignKeys.HighestSectionReached, FarSection, true);
        database.SetData(SocialController.ChatUnlockedKey, true, true);
        game.OnMainThread(() => game.App.Scenes.Load(SceneFlow.GameScene));
        game.Run(3);
        SignedIn(game);
        game.RunSeconds(2);
        // The fights stand still, so no drop or victory covers the screen being pictured.
        game.App.Time.TimeScale = 0;
    }

    /// <summary>Waits for the loading curtain to lift, as the player would before looking.</summary>
    public static void Settled(HeadlessGame game)
    {
        game.WaitUntil(() => FadeoutScreen.Instance is not { } curtain || !curtain.Overlay.ActiveSelf, "The loading curtain lifted", 30);
        game.RunSeconds(1);
    }

    public static void Tavern<T>(HeadlessGame game) where T : TavernTab
    {
        game.WaitUntil(() => TavernPanel.Instance is not null, "The tavern", 30);
        game.OnMainThread(TavernPanel.Instance!.Display<T>);
        game.RunSeconds(2);
    }

    public static void ChatLocked(HeadlessGame game)
    {
        SignedIn(game);
        game.App.Time.TimeScale = 0;
        Tavern<ChatTab>(game);
    }

    public static void ChatEmpty(HeadlessGame game)
    {
        Unlock(game);
        Tavern<ChatTab>(game);
        // The strip of requests stays blank until the cloud has said the player has none open.
        game.WaitUntil(() => ChatRequestComponent.Instance?.RequestButton.IsInteractable == true, "The request button", 30);
        Settled(game);
    }

    public static void ChatFull(HeadlessGame game)
    {
        Unlock(game);
        SocialWorld.Fill(game, clans: false);
        game.OnMainThread(() => CloudChatController.Instance.SendMessage("Hello tavern! 🍺"));
        Tavern<ChatTab>(game);
        game.WaitUntil(() => CloudChatController.Instance.ChatMessageLogs.Count > SocialWorld.Messages.Count, "The messages", 30);
        game.RunSeconds(2);
    }

    /// <summary>The player asked for materials and a neighbour filled the request: the strip offers the chest.</summary>
    public static void RequestFilled(HeadlessGame game)
    {
        Unlock(game);
        var neighbours = SocialWorld.Fill(game, clans: false);
        Tavern<ChatTab>(game);
        var strip = ChatRequestComponent.Instance!;
        game.WaitUntil(() => strip.RequestButton.IsInteractable, "The request button", 30);
        game.Tap(strip.RequestButton);
        game.WaitUntil(() => CloudChatController.Instance.ItemRequests.Any(r => r.UserId == SocialController.Current!.PlayerId), "The player's request in the chat", 30);
        SocialWorld.Help(game, neighbours, SocialController.Current!.PlayerId);
        game.WaitUntil(() => CloudChatController.Instance.ItemRequests.Any(r => r.IsComplete), "The request filled", 30);
        game.OnMainThread(strip.Refresh);
        game.WaitUntil(() => strip.State == ChatRequestState.Complete, "The collect button", 30);
        Settled(game);
    }

    public static void MiniChat(HeadlessGame game, bool expanded)
    {
        Unlock(game);
        SocialWorld.Fill(game, clans: false);
        game.WaitUntil(() => game.App.Scenes.FindAll<MiniChatLogEntry>().Count(row => row.Owner.ActiveInHierarchy) == MiniChatView.CompactRows, "The mini chat's rows", 30);
        if (expanded)
            game.OnMainThread(game.Shown<MiniChatController>()!.OpenExpandedChat);
        game.RunSeconds(2);
    }

    /// <summary>The mini chat before anybody has written: its note in the glass.</summary>
    public static void MiniChatEmpty(HeadlessGame game)
    {
        Unlock(game);
        game.WaitUntil(() => game.Shown<MiniChatController>()?.EmptyNotes[0].ActiveInHierarchy == true, "The empty mini chat", 30);
        game.RunSeconds(1);
    }

    public static void Profile(HeadlessGame game)
    {
        ChatFull(game);
        game.Tap(game.App.Scenes.FindAll<ChatMessageLogEntry>().First(row => row.Message.Text == SocialWorld.Messages[^1]));
        game.WaitUntil(() => ChatPlayerProfilePanel.Instance?.IsOpen() == true, "The profile", 30);
        game.RunSeconds(1);
    }

    public static void Blocked(HeadlessGame game, bool filled)
    {
        Unlock(game);
        if (filled)
            SocialWorld.Fill(game, clans: false);
        Tavern<ChatTab>(game);
        game.Tap(((ChatTab)TavernPanel.Instance!.ChatTab).ShameButton);
        game.WaitUntil(() => ShamePanel.Instance?.IsOpen() == true, "The blocked players", 30);
        Settled(game);
    }

    public static void ClanLocked(HeadlessGame game)
    {
        SignedIn(game);
        game.App.Time.TimeScale = 0;
        Tavern<ClanTab>(game);
    }

    /// <summary>The demonstration world of clans, written into the game's own service before it starts.</summary>
    public static void SeedDemo(string folder) =>
        DemoWorld.SeedAsync(folder, ContentLocator.Find(), HeadlessHost.DefaultStart).GetAwaiter().GetResult();

    public static void ClanSuggestions(HeadlessGame game)
    {
        Unlock(game);
        Tavern<ClanTab>(game);
        Settled(game);
    }

    public static void ClanMember(HeadlessGame game)
    {
        Unlock(game);
        var neighbours = SocialWorld.Fill(game);
        Task? founding = null;
        game.OnMainThread(() => founding = CloudClanController.Instance.CreateClanAsync("Quenfold Questers 🛡", "We raid at dawn and rest at dusk.", 5, 3, 1, 0));
        game.WaitUntil(() => founding!.IsCompleted, "The clan", 30);
        SocialWorld.Join(game, neighbours, CloudClanController.Instance.PlayerClan!.id!);
        game.OnMainThread(CloudClanController.Instance.FetchPlayerClan);
        Tavern<ClanTab>(game);
        game.RunSeconds(2);
    }
}

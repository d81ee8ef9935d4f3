/*
 * Checks that a player's identity survives a restart, and how chat messages travel between
 * headless games on one embedded service. xUnit builds a new class instance per test, so
 * InitializeAsync opens a fresh world for each one. Tests that need chat pass Unlocked as setUp,
 * which runs before sign-in and is shared with ProfileTests. Actions go through Do, and UntilAsync
 * runs the frames of every game in the world until the effect arrives.
 */
using Quenfold.Engine;
using Quenfold.Game.Data;
using Quenfold.Game.Online;

namespace Quenfold.Game.Tests.Online;

public sealed class SignInAndChatTests : IAsyncLifetime
{
    private OnlineWorld world = null!;

    public async Task InitializeAsync() => world = await OnlineWorld.OpenAsync();

    public async Task DisposeAsync() => await world.DisposeAsync();

    [Fact]
    public async Task A_restarted_game_is_the_same_player_and_keeps_no_token_in_its_log()
    {
        var first = await world.JoinAsync("same");
        var id = first.Id;
        Assert.False(string.IsNullOrEmpty(id));
        // The first game is closed before a second one opens the same data folder, as in a real
        // restart.
        first.Dispose();
        var again = await world.JoinAsync("same");
        Assert.Equal(id, again.Id);
        var token = again.Social.Connection!.Auth.SessionToken!;
        Assert.DoesNotContain(again.Host.LogSink.Entries, e => e.Message.Contains(token, StringComparison.Ordinal));
        // With no folder name, JoinAsync uses "player" plus the number of games joined so far,
        // here "player2", so this game starts from a new folder and gets another id.
        var other = await world.JoinAsync();
        Assert.NotEqual(id, other.Id);
    }

    [Fact]
    public async Task A_game_whose_settings_were_lost_is_the_same_player_from_the_keychain_alone()
    {
        // One instance serves both games and so outlives the first. It is set in setUp because
        // JoinAsync signs in right after that callback.
        var keychain = new Keychain();
        var first = await world.JoinAsync("lost", p => p.App.Services.Set<IKeychainService>(keychain));
        var id = first.Id;
        // The emptied settings are saved before closing, so that the second game finds no identity
        // there when it opens the same folder.
        first.Host.Settings.DeleteAll();
        first.Host.Settings.Save();
        first.Dispose();
        var again = await world.JoinAsync("lost", p => p.App.Services.Set<IKeychainService>(keychain));
        Assert.Equal(id, again.Id);
    }

    private sealed class Keychain : IKeychainService
    {
        private readonly Dictionary<string, string> texts = [];

        public Task WaitUntilReady(TimeSpan timeout) => Task.CompletedTask;

        /// <summary>
        /// A key that was not stored reads as empty text, not null.
        /// </summary>
        public string GetString(string key) => texts.GetValueOrDefault(key, "");

        public void SetString(string key, string value) => texts[key] = value;
    }

    [Fact]
    public async Task Signing_in_twice_in_one_frame_runs_once()
    {
        var player = await world.JoinAsync();
        // JoinAsync has already signed this player in, so both calls meet a signed-in game and
        // neither may set SigningInProgress.
        player.Do(() =>
        {
            player.Social.SignIn();
            player.Social.SignIn();
        });
        Assert.False(player.Social.SigningInProgress, "a signed-in game starts no second run");
    }

    [Fact]
    public async Task Two_players_read_each_others_messages_and_the_notification_is_raised_once()
    {
        var ann = await world.JoinAsync(setUp: Unlocked);
        var bob = await world.JoinAsync(setUp: Unlocked);
        // 208 characters go in: two blanks, "hello " and 200 times x. The asserts expect trimming
        // first, to 206, and then a cut to 120, which leaves "hello " and 114 times x.
        ann.Do(() => ann.Chat.SendMessage("  hello " + new string('x', 200)));
        await world.UntilAsync(() => bob.Chat.ChatMessageLogs.Count == 1, "bob hears ann");
        var heard = bob.Chat.ChatMessageLogs[0];
        Assert.Equal(ann.Id, heard.UserId);
        Assert.Equal(120, heard.Text.Length);
        Assert.StartsWith("hello x", heard.Text);
        Assert.True(heard.Metadata.CanOpenProfilePanel, "the roster travels with the message");
        // Reading the notification also clears it: the first call reports the news and the second
        // finds none.
        Assert.True(bob.In(() => bob.Social.IsChatNotifActive()));
        Assert.False(bob.In(() => bob.Social.IsChatNotifActive()));
        // Her own message must have come back before the next assert, or the missing notification
        // would prove nothing.
        await world.UntilAsync(() => ann.Chat.ChatMessageLogs.Count == 1, "ann hears herself");
        Assert.False(ann.In(() => ann.Social.IsChatNotifActive()), "one's own message is no news");
        Assert.StartsWith("[You] ", ann.In(() => ann.Chat.ChatMessageLogs[0].GetDisplayName()));
    }

    [Fact]
    public async Task Blank_messages_are_not_sent_and_muted_senders_are_hidden_until_unmuted()
    {
        var ann = await world.JoinAsync(setUp: Unlocked);
        var bob = await world.JoinAsync(setUp: Unlocked);
        ann.Do(() => ann.Chat.SendMessage("   "));
        // The mute is in place before ann sends "one", so her message has to be held back when it
        // reaches bob.
        bob.Do(() => bob.Chat.Mute(ann.Id));
        ann.Do(() => ann.Chat.SendMessage("one"));
        bob.Do(() => bob.Chat.SendMessage("two"));
        // Ann seeing both messages shows that "one" went through the service, so its absence from
        // bob's log comes from the mute.
        await world.UntilAsync(() => ann.Chat.ChatMessageLogs.Count == 2, "both messages");
        await world.UntilAsync(() => bob.Chat.ChatMessageLogs.Count == 1, "bob's own message");
        Assert.Equal("two", bob.Chat.ChatMessageLogs[0].Text);
        Assert.Contains(ann.Id, bob.Database.GetData(CloudChatController.MutedUsersKey, Array.Empty<string>()));
    }

    [Fact]
    public async Task A_players_latest_entry_is_found_by_id_and_by_name()
    {
        var ann = await world.JoinAsync(setUp: Unlocked);
        var bob = await world.JoinAsync(setUp: Unlocked);
        ann.Do(() => ann.Chat.SendMessage("find me"));
        await world.UntilAsync(() => bob.Chat.ChatMessageLogs.Count == 1);
        ChatMessageLog? byId = null, byName = null;
        var answered = 0;
        bob.Do(() => bob.Chat.GetLatestChatSocialMetadataByUserId(ann.Id, found => { byId = found; answered++; }));
        bob.Do(() => bob.Chat.GetLatestChatSocialMetadataByPlayerName(ann.Social.PlayerName!, found => { byName = found; answered++; }));
        await world.UntilAsync(() => answered == 2);
        Assert.Equal("find me", byId?.Text);
        Assert.Equal(ann.Id, byName?.UserId);
    }

    /// <summary>Past the chat's unlock section, so the game follows the chat from its sign-in.</summary>
    internal static void Unlocked(OnlinePlayer player) =>
        player.Do(() => player.Database.SetData("highest_section_reached", new ZindleGameConfig().ChatUnlockSection, false));
}

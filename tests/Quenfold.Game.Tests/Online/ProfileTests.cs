/*
 * Covers publishing a player profile and searching for it between headless games that share one
 * embedded cloud service. Each test opens its own OnlineWorld and disposes it afterwards.
 * ProfilesOn is passed as the setUp callback, which JoinAsync invokes before sign-in; the tests
 * then act through Do and pump frames with UntilAsync until the awaited state shows.
 */
using Quenfold.Game.Data;
using Quenfold.Game.Online;

namespace Quenfold.Game.Tests.Online;

public sealed class ProfileTests : IAsyncLifetime
{
    private OnlineWorld world = null!;

    public async Task InitializeAsync() => world = await OnlineWorld.OpenAsync();

    public async Task DisposeAsync() => await world.DisposeAsync();

    private static void ProfilesOn(OnlinePlayer player)
    {
        // GetItemOrDefault keeps the instance it creates, so the flag set here is seen by later
        // reads of this config type.
        player.Remote.GetItemOrDefault<GlobalChatProfileConfig>().EnableProfileWrites = true;
        SignInAndChatTests.Unlocked(player);
    }

    [Fact]
    public async Task A_published_profile_is_found_by_id_and_by_cleaned_name()
    {
        var ann = await world.JoinAsync(setUp: ProfilesOn);
        var bob = await world.JoinAsync(setUp: ProfilesOn);
        ann.Do(() => ann.Chat.SendMessage("hi"));
        await world.UntilAsync(() => ann.Profiles.ProfilePublished, "the profile is published");

        PlayerProfileResult? byId = null, byName = null;
        // Counting callbacks ends the wait even when a search answers null, which the asserts
        // below then report.
        var answers = 0;
        bob.Do(() => bob.Profiles.SearchProfile(ann.Id, found => { byId = found; answers++; }));
        bob.Do(() => bob.Profiles.SearchProfile(ann.Social.PlayerName!, found => { byName = found; answers++; }));
        await world.UntilAsync(() => answers == 2);
        Assert.Equal(ann.Id, byId?.UserId);
        Assert.Equal(ann.Id, byName?.UserId);
        Assert.True(byId!.Metadata!.CanOpenProfilePanel);
    }

    [Fact]
    public async Task Without_profile_writes_nothing_is_published_and_the_search_answers_null_at_once()
    {
        var ann = await world.JoinAsync(setUp: SignInAndChatTests.Unlocked);
        ann.Do(() => ann.Chat.SendMessage("hi"));
        await world.UntilAsync(() => ann.Chat.ChatMessageLogs.Count == 1);
        Assert.False(ann.Profiles.ProfilePublished);
        var answered = false;
        // No frame is pumped before the assert, so the null answer has to arrive before Do
        // returns.
        ann.Do(() => ann.Profiles.SearchProfile(ann.Id, found => answered = found is null));
        Assert.True(answered);
    }
}

using Quenfold.Desktop.Headless;
using Quenfold.Game.Online;

namespace Quenfold.Desktop.Tests.Wiring;

/// <summary>A headless game repeats with its seed, what its embedded cloud answers included.</summary>
public sealed class EmbeddedCloudRepeatTests
{
    [Fact]
    public void The_same_seed_signs_in_the_same_player_and_names_the_same_documents_and_another_seed_does_not()
    {
        var first = Meet(seed: 5);
        Assert.Equal(first, Meet(seed: 5));
        var other = Meet(seed: 6);
        Assert.NotEqual(first.Player, other.Player);
        Assert.NotEqual(first.Name, other.Name);
        Assert.NotEqual(first.Document, other.Document);
    }

    /// <summary>A folder played on again must not make its first run's ids once more, or its new documents would land on old ones.</summary>
    [Fact]
    public void A_restarted_game_is_the_same_player_and_makes_new_ids_the_same_way_each_time()
    {
        var first = MeetTwice(seed: 5);
        Assert.Equal(first.Before.Player, first.After.Player);
        Assert.NotEqual(first.Before.Document, first.After.Document);
        Assert.Equal(first, MeetTwice(seed: 5));
    }

    /// <summary>
    /// The cloud answers in real time while frames run far faster: a game that waits for it hears each answer in the
    /// next frame, also when its main thread is held up between the call and its await for longer than the answer takes.
    /// </summary>
    [Theory]
    [InlineData(0)]
    [InlineData(50)]
    public void A_game_that_waits_for_its_cloud_hears_every_answer_in_the_frame_after_its_call(int millisecondsBeforeAwait)
    {
        var folder = Directory.CreateTempSubdirectory("quenfold-cloudrepeat-").FullName;
        var game = new HeadlessGame(folder, repeatableCloud: true);
        try
        {
            using (game.App.Enter())
            {
                game.WaitUntil(() => SocialController.Current?.IsSignedIn() == true, "the sign-in", 60);
                var documents = SocialController.Current!.Connection!.Documents;
                for (var call = 0; call < 5; call++)
                {
                    long asked = 0, heard = 0;
                    game.OnMainThread(async () =>
                    {
                        asked = game.App.Time.FrameCount;
                        var answer = documents.GetAsync("players/nobody");
                        Thread.Sleep(millisecondsBeforeAwait);
                        await answer;
                        heard = game.App.Time.FrameCount;
                    });
                    game.Run(3);
                    Assert.Equal(asked + 1, heard);
                }
            }
        }
        finally
        {
            game.Kill();
            Directory.Delete(folder, recursive: true);
        }
    }

    private static (string Player, string Name, string Document) Meet(int seed)
    {
        var folder = Directory.CreateTempSubdirectory("quenfold-cloudrepeat-").FullName;
        var game = new HeadlessGame(folder, seed, repeatableCloud: true);
        try
        {
            return Met(game);
        }
        finally
        {
            game.Kill();
            Directory.Delete(folder, recursive: true);
        }
    }

    private static ((string Player, string Name, string Document) Before, (string Player, string Name, string Document) After) MeetTwice(int seed)
    {
        var folder = Directory.CreateTempSubdirectory("quenfold-cloudrepeat-").FullName;
        var game = new HeadlessGame(folder, seed, repeatableCloud: true);
        try
        {
            var before = Met(game);
            game.Restart();
            return (before, Met(game));
        }
        finally
        {
            game.Kill();
            Directory.Delete(folder, recursive: true);
        }
    }

    private static (string Player, string Name, string Document) Met(HeadlessGame game)
    {
        using (game.App.Enter())
        {
            game.WaitUntil(() => SocialController.Current?.IsSignedIn() == true, "the sign-in", 60);
            var social = SocialController.Current!;
            return (social.PlayerId, social.PlayerName!, social.Connection!.Documents.Ids.NewId());
        }
    }
}

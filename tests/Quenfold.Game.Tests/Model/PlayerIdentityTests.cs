/*
 * Checks how the player's name and icon are cleaned, stored and reconciled with an online service.
 * The service is played by delegates on ModelSeams.Current, and RaiseSocialInitialised stands for
 * the moment its sign-in is ready. The tests that cross a restart replace game through Reopen and
 * must fetch and fill the seams again, because their earlier delegates do not carry over.
 */
using Quenfold.Game.Model;

namespace Quenfold.Game.Tests.Model;

public sealed class PlayerIdentityTests : IDisposable
{
    private ModelFixture game = new();

    public void Dispose() => game.Dispose();

    /// <summary>
    /// Only a # followed by digits alone is a suffix, so #12a stays. Fifteen characters fit and the
    /// sixteenth causes a cut. In the last case the emoji takes two UTF-16 units, positions 15 and
    /// 16, so the cut moves back to 14.
    /// </summary>
    [Theory]
    [InlineData("Knight#1234", "Knight")]
    [InlineData("Knight#12a", "Knight#12a")]
    [InlineData("#7", "")]
    [InlineData("Abcdefghijklmno", "Abcdefghijklmno")]
    [InlineData("Abcdefghijklmnop", "Abcdefghijklmno...")]
    [InlineData("Abcdefghijklmn\U0001F600x", "Abcdefghijklmn...")]
    public void Names_lose_the_online_suffix_and_long_ones_are_cut_without_splitting_a_character(string given, string shown)
    {
        PlayerDataController.Instance.Name = given;
        // A name with nothing left falls back to the localized text for you.
        Assert.Equal(shown.Length == 0 ? "You" : shown, PlayerDataController.Instance.Name);
    }

    [Fact]
    public void A_first_start_shows_you_and_keeps_the_last_icon_back_while_a_sign_in_only_changes_memory()
    {
        Assert.Equal("You", PlayerDataController.Instance.Name);
        Assert.Equal(0, PlayerDataController.Instance.IconIndex);
        PlayerDataController.Instance.TotalMonstersKilled = 12;
        // Writing the key directly leaves no rename pending, so the service name may win after the
        // sign-in below.
        game.Shell.Database.SetData(PlayerDataController.NameKey, "Ash", true);
        game = game.Reopen();

        var seams = ModelSeams.Current;
        seams.IsSignedIn = () => true;
        seams.OnlinePlayerName = () => "Rider#77";
        seams.RaiseSocialInitialised();
        Assert.Equal("Rider", PlayerDataController.Instance.Name);

        game = game.Reopen();
        // The stored name is back, so the service name was never written to the save.
        Assert.Equal("Ash", PlayerDataController.Instance.Name);
        Assert.Equal(12, PlayerDataController.Instance.TotalMonstersKilled);
    }

    [Fact]
    public void A_chosen_name_waits_in_the_save_until_the_service_takes_it_and_wins_over_the_service_name()
    {
        var sent = new List<string>();
        var acknowledged = false;
        var seams = ModelSeams.Current;
        // The lambda reads acknowledged at call time, and the finished task lets the asserts
        // follow without waiting.
        seams.RequestOnlineRename = name => { sent.Add(name); return Task.FromResult(acknowledged); };
        PlayerDataController.Instance.Name = "Solo#1";
        Assert.Empty(sent);

        // Signed in on the next start, and the service, still naming the old player, does not answer yet.
        game = game.Reopen();
        seams = ModelSeams.Current;
        seams.RequestOnlineRename = name => { sent.Add(name); return Task.FromResult(acknowledged); };
        seams.IsSignedIn = () => true;
        seams.OnlinePlayerName = () => "Rider#77";
        seams.RaiseSocialInitialised();
        Assert.Equal("Solo", PlayerDataController.Instance.Name);
        PlayerDataController.Instance.Name = "Duo#2";
        // The pending Solo went out when the service became ready, and Duo at once because the
        // player is signed in.
        Assert.Equal(["Solo", "Duo"], sent);
        Assert.Equal("Duo", game.Shell.Database.GetData(PlayerDataController.NameKey, ""));
        Assert.True(game.Shell.Database.GetData(PlayerDataController.PendingRenameKey, false));

        acknowledged = true;
        seams.RaiseSocialInitialised();
        // A rename that was not acknowledged is sent again, making three in total. Once accepted,
        // the flag is cleared and the next event sends nothing.
        Assert.Equal("Duo", sent[^1]);
        Assert.False(game.Shell.Database.GetData(PlayerDataController.PendingRenameKey, false));
        seams.OnlinePlayerName = () => "Duo#4321";
        seams.RaiseSocialInitialised();
        Assert.Equal(3, sent.Count);
        Assert.Equal("Duo", PlayerDataController.Instance.Name);
    }

    [Fact]
    public void A_stored_icon_index_stays_and_past_the_list_shows_the_last_icon()
    {
        game.Shell.Database.SetData(PlayerDataController.IconIndexKey, 30, true);
        game = game.Reopen();
        // The index is kept as stored; only the icon lookup falls back to the last entry.
        Assert.Equal(30, PlayerDataController.Instance.IconIndex);
        Assert.Equal(Quenfold.Game.Shell.Profile.ProfileIcons.All[^1], PlayerDataController.Instance.GetIcon());
    }
}

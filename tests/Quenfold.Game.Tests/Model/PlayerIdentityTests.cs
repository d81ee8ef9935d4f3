using Quenfold.Game.Model;

namespace Quenfold.Game.Tests.Model;

public sealed class PlayerIdentityTests : IDisposable
{
    private ModelFixture game = new();

    public void Dispose() => game.Dispose();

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
        Assert.Equal(shown.Length == 0 ? "You" : shown, PlayerDataController.Instance.Name);
    }

    [Fact]
    public void A_first_start_shows_you_and_keeps_the_last_icon_back_while_a_sign_in_only_changes_memory()
    {
        Assert.Equal("You", PlayerDataController.Instance.Name);
        Assert.Equal(0, PlayerDataController.Instance.IconIndex);
        PlayerDataController.Instance.Name = "Ash";
        PlayerDataController.Instance.TotalMonstersKilled = 12;

        var seams = ModelSeams.Current;
        seams.IsSignedIn = () => true;
        seams.OnlinePlayerName = () => "Rider#77";
        seams.RaiseSocialInitialised();
        Assert.Equal("Rider", PlayerDataController.Instance.Name);

        game = game.Reopen();
        Assert.Equal("Ash", PlayerDataController.Instance.Name);
        Assert.Equal(12, PlayerDataController.Instance.TotalMonstersKilled);
    }

    [Fact]
    public void A_chosen_name_is_sent_to_the_online_service_when_signed_in()
    {
        var sent = new List<string>();
        ModelSeams.Current.RequestOnlineRename = sent.Add;
        PlayerDataController.Instance.Name = "Solo#1";
        ModelSeams.Current.IsSignedIn = () => true;
        PlayerDataController.Instance.Name = "Duo#2";
        Assert.Equal(["Duo"], sent);
        Assert.Equal("Duo", game.Shell.Database.GetData(PlayerDataController.NameKey, ""));
    }

    [Fact]
    public void A_stored_icon_index_stays_and_past_the_list_shows_the_last_icon()
    {
        game.Shell.Database.SetData(PlayerDataController.IconIndexKey, 30, true);
        game = game.Reopen();
        Assert.Equal(30, PlayerDataController.Instance.IconIndex);
        Assert.Equal(Quenfold.Game.Shell.Profile.ProfileIcons.All[^1], PlayerDataController.Instance.GetIcon());
    }
}

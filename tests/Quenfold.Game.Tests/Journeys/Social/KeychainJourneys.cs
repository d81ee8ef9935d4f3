using Quenfold.Desktop.Headless;
using Quenfold.Game.Online;
using Quenfold.Game.Shell.Saving;

namespace Quenfold.Game.Tests.Journeys.Social;

/// <summary>The keychain outlives the save: a game that lost everything else signs in as the player it was.</summary>
public sealed class KeychainJourneys
{
    [Fact]
    public void A_game_that_lost_its_save_and_settings_is_the_same_player_from_the_keychain_alone()
    {
        using var world = SharedCloudGames.Open();
        var game = world.Start("keeper");
        var first = Player(game);

        LoseEverythingBut(game, FileKeychain.FileName);
        world.Relaunch(game);
        Assert.Equal(first, Player(game));

        // Without the keychain too, nothing is left that names the player: the service makes a new one.
        LoseEverythingBut(game);
        world.Relaunch(game);
        Assert.NotEqual(first.Id, Player(game).Id);
    }

    private static (string? Id, string? Name) Player(HeadlessGame game) =>
        game.OnMainThread(() => (SocialController.Current!.Connection!.Auth.PlayerId, SocialController.Current.PlayerName));

    /// <summary>Quits and empties the data folder, as a reinstall does that keeps only the device's keychain.</summary>
    private static void LoseEverythingBut(HeadlessGame game, params string[] kept)
    {
        game.Quit();
        Assert.True(File.Exists(game.DataFolder + SaveFileNames.SECURE_FILENAME), "the save was written");
        foreach (var file in Directory.GetFiles(game.DataFolder).Where(f => !kept.Contains(Path.GetFileName(f))))
            File.Delete(file);
        foreach (var folder in Directory.GetDirectories(game.DataFolder))
            Directory.Delete(folder, recursive: true);
        Assert.Equal(kept.Order(), Directory.GetFiles(game.DataFolder).Select(Path.GetFileName).Order());
    }
}

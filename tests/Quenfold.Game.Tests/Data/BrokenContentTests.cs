/*
 * Checks that one unreadable cell in a data sheet stops the game at loading and blocks saving from
 * then on. The test copies the data sheets, spoils a cell, registers the services that point the
 * loader at the copy, and makes a good save for comparison. First use of DataLoader.Instance then
 * triggers the load and its failure.
 */
using Quenfold.Engine.Platform;
using Quenfold.Game.Data;
using Quenfold.Game.Shell.Session;
using Quenfold.Game.Tests.Shell;

namespace Quenfold.Game.Tests.Data;

public sealed class BrokenContentTests : IDisposable
{
    private readonly ShellFixture game = new();
    private readonly string content = Directory.CreateTempSubdirectory("quenfold-broken-").FullName;

    public void Dispose()
    {
        game.Dispose();
        Directory.Delete(content, recursive: true);
    }

    [Fact]
    public void A_broken_sheet_stops_the_start_naming_its_place_and_leaves_the_save_untouched()
    {
        var shipped = ContentLocator.Find();
        // Copies just the files below a Data folder; the tuning file is read from the shipped
        // content further down.
        foreach (var file in Directory.GetFiles(shipped, "*", SearchOption.AllDirectories).Where(f => f.Contains(Path.DirectorySeparatorChar + "Data" + Path.DirectorySeparatorChar, StringComparison.Ordinal)))
        {
            var copy = file.Replace(shipped, content, StringComparison.Ordinal);
            Directory.CreateDirectory(Path.GetDirectoryName(copy)!);
            File.Copy(file, copy);
        }
        var heroes = Path.Combine(content, "Data", "Game_Data", "HEROES.csv");
        // A word where a number belongs. The header is row 1 and hero_0 row 2, which makes this
        // the row 3 that the error names.
        File.WriteAllText(heroes, File.ReadAllText(heroes).Replace("hero_1,elf,elf,1.25", "hero_1,elf,elf,quick", StringComparison.Ordinal));
        game.App.Services.Set(GameConfigFile.Parse(File.ReadAllText(Path.Combine(shipped, GameConfigFile.Path)), GameConfigFile.Path));
        game.App.Services.Set(new RemoteItems(new RemoteConfigSource("{}", "offline.json")));
        game.App.Services.Set(new ContentTextAssets(content));
        game.Database.SetData("kept", 1, true);
        // Saving must work here, so that the refusal below can be put down to the broken content.
        Assert.True(PlayerData.Save());
        var saved = File.ReadAllBytes(Directory.GetFiles(game.Folder, "*.dat", SearchOption.AllDirectories).Single());

        Assert.Throws<SheetLoadException>(() => DataLoader.Instance);

        Assert.True(game.App.HasQuit);
        Assert.Contains(game.Log(LogLevel.Error), e => e.StartsWith(DataLoader.BrokenContentMessage + "Game_Data/HEROES row 3 column 'passiveMult'", StringComparison.Ordinal));
        // A changed value, so that a save slipping through would alter the bytes compared below.
        game.Database.SetData("kept", 2, true);
        Assert.False(PlayerData.Save());
        Assert.Equal(saved, File.ReadAllBytes(Directory.GetFiles(game.Folder, "*.dat", SearchOption.AllDirectories).Single()));
    }
}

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

    /// <summary>Copies the shipped sheets into a folder of their own and lets the game read them from there.</summary>
    private void UseCopiedSheets(Action<string> change)
    {
        var shipped = ContentLocator.Find();
        foreach (var file in Directory.GetFiles(shipped, "*", SearchOption.AllDirectories).Where(f => f.Contains(Path.DirectorySeparatorChar + "Data" + Path.DirectorySeparatorChar, StringComparison.Ordinal)))
        {
            var copy = file.Replace(shipped, content, StringComparison.Ordinal);
            Directory.CreateDirectory(Path.GetDirectoryName(copy)!);
            File.Copy(file, copy);
        }
        change(Path.Combine(content, "Data"));
        game.App.Services.Set(GameConfigFile.Parse(File.ReadAllText(Path.Combine(shipped, GameConfigFile.Path)), GameConfigFile.Path));
        game.App.Services.Set(new RemoteItems(new RemoteConfigSource("{}", "offline.json")));
        game.App.Services.Set(new ContentTextAssets(content));
    }

    [Fact]
    public void Sheets_saved_by_an_editor_with_line_feeds_at_the_end_load_the_same_rows()
    {
        UseCopiedSheets(data =>
        {
            foreach (var sheet in Directory.GetFiles(Path.Combine(data, "Game_Data"), "*.csv"))
                File.AppendAllText(sheet, "\r\n\n");
        });

        var loaded = DataLoader.Instance;

        Assert.False(game.App.HasQuit);
        Assert.Equal(File.ReadAllLines(Path.Combine(content, "Data", "Game_Data", "HEROES.csv")).Count(l => l.Length > 0) - 1, loaded.OrderedHeroes.Count);
    }

    [Fact]
    public void A_broken_sheet_stops_the_start_naming_its_place_and_leaves_the_save_untouched()
    {
        UseCopiedSheets(data =>
        {
            var heroes = Path.Combine(data, "Game_Data", "HEROES.csv");
            File.WriteAllText(heroes, File.ReadAllText(heroes).Replace("hero_1,elf,elf,1.25", "hero_1,elf,elf,quick", StringComparison.Ordinal));
        });
        game.Database.SetData("kept", 1, true);
        Assert.True(PlayerData.Save());
        var saved = File.ReadAllBytes(Directory.GetFiles(game.Folder, "*.dat", SearchOption.AllDirectories).Single());

        Assert.Throws<SheetLoadException>(() => DataLoader.Instance);

        Assert.True(game.App.HasQuit);
        Assert.Contains(game.Log(LogLevel.Error), e => e.StartsWith(DataLoader.BrokenContentMessage + "Game_Data/HEROES row 3 column 'passiveMult'", StringComparison.Ordinal));
        game.Database.SetData("kept", 2, true);
        Assert.False(PlayerData.Save());
        Assert.Equal(saved, File.ReadAllBytes(Directory.GetFiles(game.Folder, "*.dat", SearchOption.AllDirectories).Single()));
    }
}

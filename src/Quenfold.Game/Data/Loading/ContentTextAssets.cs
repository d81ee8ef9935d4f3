namespace Quenfold.Game.Data;

/// <summary>Text assets under the content folder, named without their extension as the game asks for them.</summary>
public sealed class ContentTextAssets(string contentFolder)
{
    private static readonly string[] extensions = [".csv", ".txt", "", ".json"];

    public string ContentFolder { get; } = contentFolder;

    public string? Read(string path)
    {
        foreach (var extension in extensions)
        {
            var file = Path.Combine(ContentFolder, path + extension);
            if (File.Exists(file))
                return File.ReadAllText(file);
        }
        return null;
    }
}

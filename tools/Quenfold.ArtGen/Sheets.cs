namespace Quenfold.ArtGen;

/// Every picture on labelled sheets by kind (each folder under Art is a kind), the icons again at 32 pixels,
/// every hero dressed low and high, then the picture check over all of them.
public static class Sheets
{
    public static int Write(string art, string output)
    {
        Directory.CreateDirectory(output);
        var kinds = Directory.EnumerateDirectories(art, "*", SearchOption.AllDirectories)
            .Where(d => Directory.EnumerateFiles(d, "*.svg").Any())
            .Order(StringComparer.Ordinal).ToList();
        var all = new List<string>();
        foreach (var kind in kinds)
        {
            var files = Directory.EnumerateFiles(kind, "*.svg").Order(StringComparer.Ordinal).ToList();
            all.AddRange(files);
            var name = Path.GetRelativePath(art, kind).Replace(Path.DirectorySeparatorChar, '_');
            ContactSheet.Write(Path.Combine(output, name + ".png"), 128, 10, files);
            if (name.StartsWith("Icons", StringComparison.Ordinal))
                ContactSheet.Write(Path.Combine(output, name + "_32.png"), 32, 16, files);
        }
        DollSheet.Write(art, Path.Combine(output, "Heroes_dressed.png"));
        var problems = PictureCheck.Run(all);
        foreach (var problem in problems)
            Console.Error.WriteLine(problem);
        Console.WriteLine($"{kinds.Count} sheets, {all.Count} pictures, {problems.Count} problems");
        return problems.Count == 0 ? 0 : 1;
    }
}

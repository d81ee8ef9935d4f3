/*
 * Command line entry that draws a contact sheet, checks pictures, or makes all sheets and checks
 * them, chosen by the first argument. Folders among the picture arguments are expanded to the
 * files below them before the work starts. The exit code is 0 for success, 1 for failed or missing
 * pictures and 2 for wrong usage.
 */
namespace Quenfold.ArtGen;

/// Rasterises the game's pictures with the renderer the game itself uses, so what is checked is what ships.
public static class Program
{
    const string Usage = "usage: render <out.png> <cell>[x<columns>] <svg-or-folder>... | check <svg-or-folder>... | sheets <art-folder> <out-folder>";

    public static int Main(string[] args)
    {
        if (args.Length == 3 && args[0] == "sheets")
            return Sheets.Write(args[1], args[2]);
        if (args.Length >= 2 && args[0] == "check")
            return Check(args.Skip(1).SelectMany(Expand).ToList());
        // The count is tested first, so TryCell reads an argument that exists. A sheets or check
        // call with the wrong number of arguments also ends here.
        if (args.Length < 4 || args[0] != "render" || !TryCell(args[2], out var cell, out var columns))
        {
            Console.Error.WriteLine(Usage);
            return 2;
        }
        var files = args.Skip(3).SelectMany(Expand).ToList();
        if (files.Count == 0)
        {
            Console.Error.WriteLine("no pictures found");
            return 1;
        }
        var failed = ContactSheet.Write(args[1], cell, columns, files);
        foreach (var name in failed)
            Console.Error.WriteLine($"could not draw {name}");
        return failed.Count == 0 ? 0 : 1;
    }

    /// <summary>
    /// Reads "128x10" as cell 128 in 10 columns and "128" as 8 columns. "128x0" is refused, as the
    /// sheet divides by the column count.
    /// </summary>
    static bool TryCell(string text, out int cell, out int columns)
    {
        var parts = text.Split('x');
        columns = 8;
        return int.TryParse(parts[0], out cell) && (parts.Length == 1 || (parts.Length == 2 && int.TryParse(parts[1], out columns) && columns > 0));
    }

    static int Check(List<string> files)
    {
        var problems = PictureCheck.Run(files);
        foreach (var problem in problems)
            Console.Error.WriteLine(problem);
        Console.WriteLine($"{files.Count} pictures checked, {problems.Count} problems");
        return problems.Count == 0 ? 0 : 1;
    }

    /// <summary>
    /// Ordinal order gives a folder the same sequence whatever the machine's language; a path that
    /// is no folder passes through as it is.
    /// </summary>
    static IEnumerable<string> Expand(string path) =>
        Directory.Exists(path)
            ? Directory.EnumerateFiles(path, "*.svg", SearchOption.AllDirectories).Order(StringComparer.Ordinal)
            : [path];
}

namespace Quenfold.Game.Data;

public sealed partial class DataLoader
{
    /// <summary>A sheet's text with the folder it was found in, for messages.</summary>
    private sealed record SheetText(string Folder, string Name, string Text);

    /// <summary>The folder's sheet, else the control folder's, except what V2 requires of its own folder.</summary>
    private SheetText? LoadFileData(string name)
    {
        string? foundIn = null;
        var text = Pacing.DataLoaderFileResolver.ResolveFileText(isCoreGamePacingV2, sheetPath, name, path =>
        {
            var found = context.ReadText(path);
            if (found is not null)
                foundIn = path;
            return found;
        }, context.Log.Error);
        if (text is null)
            return null;
        var folder = foundIn!.Split('/')[1];
        return new SheetText(folder, name, text);
    }

    /// <summary>The text of "Data/" + filename, else of the fallback, else empty.</summary>
    private string LoadFileDataAtRoot(string filename, string fallbackFileName)
    {
        var text = context.ReadText(string.Format(System.Globalization.CultureInfo.InvariantCulture, DATA_ROOT_PATH, filename));
        if (text is null && !string.IsNullOrEmpty(fallbackFileName))
            text = context.ReadText(string.Format(System.Globalization.CultureInfo.InvariantCulture, DATA_ROOT_PATH, fallbackFileName));
        return text ?? "";
    }

    private IEnumerable<SheetRow> RequireRows(string name, bool plain)
    {
        var sheet = LoadFileData(name) ?? throw new SheetLoadException(sheetPath + "/" + name + ": the sheet is missing from this folder and from Game_Data");
        return Rows(sheet, plain);
    }

    private static IEnumerable<SheetRow> Rows(SheetText sheet, bool plain)
    {
        var rows = plain ? CSVReader.ReadTable(sheet.Text) : CSVReader.ReadLocaTable(sheet.Text);
        // Editors end a file with a line feed, which reads as an empty row: blank lines at the end are no rows.
        var count = rows.Count;
        while (count > 0 && rows[count - 1].Values.All(string.IsNullOrWhiteSpace))
            count--;
        return rows.Take(count).Select((cells, i) => new SheetRow(sheet.Folder, sheet.Name, i, cells));
    }

    private IEnumerable<SheetRow> RootRows(string filename, string fallback)
    {
        var text = LoadFileDataAtRoot(filename, fallback);
        return text.Length == 0 ? [] : Rows(new SheetText("Data", filename, text), plain: true);
    }

    private static T AddUnique<T>(Dictionary<string, T> map, T item, Func<T, string> id, SheetRow row)
    {
        if (!map.TryAdd(id(item), item))
            throw row.Error("the id '" + id(item) + "' is used twice");
        return item;
    }

    private void MarkLastLevel<T>(List<T> levels, string sheet, Action<T> mark)
    {
        if (levels.Count == 0)
            throw new SheetLoadException(sheetPath + "/" + sheet + ": at least one level is required");
        mark(levels[^1]);
    }
}

/*
 * Turns the comma-separated text of four layers into one merge-grid level. ReadGridLayoutCSV walks
 * each layer with ParseCSV, whose callback stores the cells that are not blank under their (x, y)
 * position. The layers share the same numbering, so one key finds the same cell in all of them.
 * Each walk catches its own failure, so a broken layer does not stop the others.
 */
using System.Globalization;
using Quenfold.Engine;

namespace Quenfold.Game.Data;

/// <summary>A merge-grid level: four layers keyed by cell, rows numbered from the bottom.</summary>
public sealed class GridLayoutData
{
    public Dictionary<(int X, int Y), int> costLayer = [];
    public Dictionary<(int X, int Y), string> objectLayer = [];
    public Dictionary<(int X, int Y), int> clusterLayer = [];
    public Dictionary<(int X, int Y), string> tileLayer = [];
    public int GridWidth;
    public int GridHeight;

    /// <summary>
    /// Only grows the size: a cell at (4, 2) makes the grid at least 5 wide and 3 high.
    /// </summary>
    public void UpdateGridSize(int x, int y)
    {
        GridWidth = Math.Max(GridWidth, x + 1);
        GridHeight = Math.Max(GridHeight, y + 1);
    }
}

public static class GridLayoutReader
{
    private const string Blank = "B";

    /// <summary>
    /// Calls <paramref name="processCell"/> per cell with y counted from the bottom (the last line is -1). Never
    /// throws: a failure is logged and ends the walk, and the callbacks already made stand.
    /// </summary>
    public static void ParseCSV(string csvContent, Action<string, int, int> processCell, bool isRawString, Log log)
    {
        try
        {
            string[] lines;
            // Raw text drops empty lines before rows are numbered, so a blank line takes no row.
            // File text keeps them, and the Trim below removes a leftover carriage return.
            if (isRawString)
                lines = csvContent.Split(['\n', '\r'], StringSplitOptions.RemoveEmptyEntries);
            else
            {
                var files = Application.Current.Host.Files;
                if (!files.Exists(csvContent))
                {
                    log.Error("CSV file not found at path: " + csvContent);
                    return;
                }
                lines = files.ReadAllText(csvContent).Split('\n');
            }
            for (var i = 0; i < lines.Length; i++)
            {
                var cells = lines[i].Split(',');
                // Three lines get y 1, 0 and -1 from top to bottom.
                for (var x = 0; x < cells.Length; x++)
                    processCell(cells[x].Trim(), x, lines.Length - 2 - i);
            }
        }
        catch (Exception exception)
        {
            log.Error("Error processing CSV: " + exception.Message);
        }
    }

    /// <summary>
    /// Despite their names, the path parameters hold the layers' text, as the true passed to
    /// ParseCSV says. A cost or cluster cell that is no whole number ends its layer there: "3,x,5"
    /// keeps the 3, logs an error and loses the 5.
    /// </summary>
    public static GridLayoutData ReadGridLayoutCSV(string costLayerPath, string objectLayerPath, string tileLayerPath, string clusterLayer, Log log)
    {
        var data = new GridLayoutData();
        ParseCSV(costLayerPath, (cell, x, y) => { if (!IsBlank(cell)) data.costLayer[(x, y)] = int.Parse(cell, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture); }, true, log);
        ParseCSV(objectLayerPath, (cell, x, y) => { if (!IsBlank(cell)) data.objectLayer[(x, y)] = cell; }, true, log);
        ParseCSV(clusterLayer, (cell, x, y) => { if (!IsBlank(cell)) data.clusterLayer[(x, y)] = int.Parse(cell, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture); }, true, log);
        ParseCSV(tileLayerPath, (cell, x, y) =>
        {
            if (IsBlank(cell))
                return;
            data.tileLayer[(x, y)] = cell;
            // Only tiles set the grid size; cells of other layers beyond them do not widen it.
            data.UpdateGridSize(x, y);
        }, true, log);
        return data;
    }

    /// <summary>
    /// Blank cells get no entry, so readers must expect missing keys. A lower-case "b" is content.
    /// </summary>
    private static bool IsBlank(string cell) => cell.Length == 0 || cell == Blank;
}

namespace Quenfold.Pacing;

/// <summary>
/// One problem of a sheet folder. <see cref="SpreadsheetRow"/> counts the header as row 1; it and
/// <see cref="Column"/> are absent for sheet-level problems.
/// </summary>
public sealed record SheetDataProblem(string Folder, string Tab, int? SpreadsheetRow, string? Column, string Message)
{
    public override string ToString() =>
        Folder + "/" + Tab + (SpreadsheetRow is { } row ? " row " + row : "") + (Column is null ? "" : " column '" + Column + "'") + ": " + Message;
}

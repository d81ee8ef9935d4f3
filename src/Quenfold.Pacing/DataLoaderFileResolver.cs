using System.Globalization;

namespace Quenfold.Pacing;

public static class DataLoaderFileResolver
{
    public const string DataPathFormat = "Data/{0}/{1}";
    public const string ControlFolder = "Game_Data";

    /// <summary>
    /// The folder's sheet, else the control folder's, except for the sheets a V2 folder must hold itself.
    /// </summary>
    public static string? ResolveFileText(bool isCoreGamePacingV2, string sheetPath, string filename, Func<string, string?> loadText, Action<string> logError)
    {
        var text = loadText(string.Format(CultureInfo.InvariantCulture, DataPathFormat, sheetPath, filename));
        if (text is not null)
            return text;
        if (RequiredSheetFiles.MustExist(isCoreGamePacingV2, filename))
        {
            logError(sheetPath + " is missing required file '" + filename + ".csv'; refusing to fall back to Game_Data.");
            return null;
        }
        return loadText(string.Format(CultureInfo.InvariantCulture, DataPathFormat, ControlFolder, filename));
    }
}

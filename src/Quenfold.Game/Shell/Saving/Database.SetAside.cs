using static Quenfold.Game.Shell.Saving.SaveFileNames;

namespace Quenfold.Game.Shell.Saving;

public sealed partial class Database
{
    /// <summary>Renames every file that failed to load to a name of its own, so the next write keeps it.</summary>
    private void SetAsideFailedFiles()
    {
        var files = app.Host.Files;
        foreach (var path in failedFiles.ToArray())
        {
            if (files.Exists(path))
            {
                var target = FreeSetAsideName(path);
                files.Move(path, target);
                app.Log.Warning($"Kept the unreadable save '{DisplayPath(path)}' as '{DisplayPath(target)}'.");
            }
            failedFiles.Remove(path);
        }
    }

    private string FreeSetAsideName(string path)
    {
        for (var n = 1; ; n++)
        {
            var candidate = path + SetAsideMark + n;
            if (!app.Host.Files.Exists(candidate))
                return candidate;
        }
    }

    /// <summary>The files set aside so far, and a left-over temporary copy, as data-folder paths.</summary>
    private IEnumerable<string> SetAsideFiles()
    {
        var prefix = SECURE_FILENAME.TrimStart('/');
        foreach (var file in app.Host.Files.ListFiles("/"))
        {
            var name = file.TrimStart('/');
            if (name.StartsWith(prefix, StringComparison.Ordinal) && (name.Contains(SetAsideMark, StringComparison.Ordinal) || "/" + name == TemporaryFilename))
                yield return "/" + name;
        }
    }
}

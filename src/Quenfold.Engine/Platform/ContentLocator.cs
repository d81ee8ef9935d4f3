namespace Quenfold.Engine.Platform;

/// <summary>
/// Finds the shipped content folder: beside the executable in a built game, or at the top of the source tree when
/// run from a checkout, so that edited content is seen without a rebuild.
/// </summary>
public static class ContentLocator
{
    public const string FolderName = "content";

    public static string Find(string? start = null)
    {
        var directory = new DirectoryInfo(start ?? AppContext.BaseDirectory);
        for (var d = directory; d is not null; d = d.Parent)
        {
            var candidate = Path.Combine(d.FullName, FolderName);
            if (Directory.Exists(Path.Combine(candidate, "Data")) || File.Exists(Path.Combine(d.FullName, "Quenfold.slnx")) && Directory.Exists(candidate))
                return candidate;
        }
        throw new DirectoryNotFoundException($"No {FolderName} folder was found above {directory.FullName}");
    }
}

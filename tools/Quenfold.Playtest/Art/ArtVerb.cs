using System.CommandLine;
using Quenfold.ArtGen;
using Quenfold.Engine.Audio.Checks;
using Quenfold.Engine.Audio.Synthesis;
using Quenfold.Engine.Platform;

namespace Quenfold.Playtest.Art;

/// <summary>
/// <c>art DIR</c>: every picture on labelled sheets by kind (icons also at 32 pixels, every hero dressed low and
/// high) and every sound as a WAV file. It fails on a picture that is empty, cut off at its edge or the same as
/// another, and on a sound that is silent, clips, clicks or has a seam in its loop.
/// </summary>
public static class ArtVerb
{
    public static Command Command()
    {
        var folder = new Argument<string>("DIR") { Description = "Folder the sheets and sounds are written to" };
        var command = new Command("art", "Every picture on sheets by kind and every sound as a WAV file, checked") { folder };
        command.SetAction(parsed => Run(Path.GetFullPath(parsed.GetValue(folder)!), Console.Out, Console.Error));
        return command;
    }

    public static int Run(string folder, TextWriter output, TextWriter progress)
    {
        var report = new RunReport("art", output, progress);
        var content = ContentLocator.Find();
        report.Step(1, 2, "pictures");
        if (Sheets.Write(Path.Combine(content, "Art"), Path.Combine(folder, "pictures")) != 0)
            report.Miss("a picture failed its check (see above)");
        report.Step(2, 2, "sounds");
        var sounds = Path.Combine(folder, "sounds");
        Directory.CreateDirectory(sounds);
        var exported = SoundExport.WriteAll(SoundBank.Load(Path.Combine(content, "Sounds")), new DiskFileSystem(sounds));
        foreach (var problem in exported.Problems)
            report.Miss(problem);
        return report.Finish($"pictures in {Path.Combine(folder, "pictures")}; {exported.Summary}");
    }
}

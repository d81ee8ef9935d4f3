using Quenfold.Engine.Audio.Synthesis;
using Quenfold.Engine.Platform;

namespace Quenfold.Engine.Audio.Checks;

/// <summary>What writing the sounds found: every clip's figures, and the problems that fail the run.</summary>
public sealed record SoundExportReport(IReadOnlyList<ClipMeasure> Clips, IReadOnlyList<string> Problems)
{
    public bool Passed => Problems.Count == 0;

    /// <summary>One line of figures for a run's end.</summary>
    public string Summary =>
        $"{Clips.Count} sound clips ({Clips.Count(c => c.Loops)} music), {Clips.Sum(c => c.Seconds):0.0} s, loudest peak {(Clips.Count == 0 ? 0 : Clips.Max(c => c.Peak)):0.000}, {Problems.Count} problems";
}

/// <summary>
/// Renders every sound and piece of a bank to a WAV file, one a take ("hit_hero_2.wav"), and measures each. A clip
/// that is silent, clips, sits off centre, clicks at an end or has a seam in its loop is a problem.
/// </summary>
public static class SoundExport
{
    /// <summary>Writes every clip; with <paramref name="pictures"/>, also its <see cref="SoundPicture"/> beside it.</summary>
    public static SoundExportReport WriteAll(SoundBank bank, IFileSystem folder, bool pictures = false)
    {
        var measures = new List<ClipMeasure>();
        var problems = new List<string>();
        var music = bank.Music.Select(m => m.Id).ToHashSet();
        foreach (var id in bank.Ids.Order(StringComparer.Ordinal))
        {
            foreach (var clip in bank.Clips(id))
            {
                ClipMeasure measure;
                try
                {
                    folder.WriteAllBytes(clip.Name + WaveFile.Extension, WaveFile.Encode(clip));
                    if (pictures)
                        folder.WriteAllBytes(clip.Name + SoundPicture.Extension, SoundPicture.Encode(clip));
                    measure = ClipMeasure.Of(clip, loops: music.Contains(id));
                }
                catch (SoundRecipeException e)
                {
                    problems.Add(e.Message);
                    continue;
                }
                measures.Add(measure);
                problems.AddRange(measure.Problems().Select(p => $"Sound '{clip.Name}' {p}"));
            }
        }
        return new SoundExportReport(measures, problems);
    }
}

/*
 * Loads the game's real sound recipes and checks what they render to. One test exports every clip
 * to disk and reads the export's report; the others measure clips against the loudness asked of
 * them. All of them share one lazily loaded bank.
 */
using Quenfold.Engine.Audio.Checks;
using Quenfold.Engine.Audio.Synthesis;
using Quenfold.Engine.Platform;
using Xunit.Abstractions;

namespace Quenfold.Engine.Tests.Audio;

/// <summary>The shipped sounds, rendered and measured: none silent, clipping, clicking, off centre or seamed.</summary>
public sealed class ContentSoundTests(ITestOutputHelper output)
{
    /// <summary>
    /// Loading happens on first use and the bank is then reused by the other tests, so they must
    /// not change it.
    /// </summary>
    private static readonly Lazy<SoundBank> Bank = new(() => SoundBank.Load(Path.Combine(ContentLocator.Find(), "Sounds")));

    [Fact]
    public void Every_sound_and_piece_is_written_and_passes_its_checks()
    {
        var folder = Directory.CreateTempSubdirectory("quenfold-sounds-").FullName;
        try
        {
            var report = SoundExport.WriteAll(Bank.Value, new DiskFileSystem(folder));
            foreach (var clip in report.Clips)
                output.WriteLine($"{clip.Name,-24} {clip.Seconds,6:0.00} s  peak {clip.Peak:0.000}  loud {clip.LoudnessDb,6:0.0} dB  dc {clip.Dc,7:0.0000}  edge {clip.EdgeLevel:0.0000}  seam {clip.SeamJump:0.0000}/{clip.SeamStep:0.0000}");
            output.WriteLine(report.Summary);

            // The measurements are written out above first, so a failing run still shows the
            // figures of every clip.
            Assert.Empty(report.Problems);
            // A sound may have several clips, so files are counted by clip and not by id; two
            // clips with the same file name would leave the count short.
            Assert.Equal(Bank.Value.Ids.Sum(id => Bank.Value.Clips(id).Count), Directory.GetFiles(folder, "*.wav").Length);
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    [Fact]
    public void Every_effect_sits_at_its_level_and_the_hover_is_the_quietest()
    {
        foreach (var effect in Bank.Value.Effects)
        {
            // Only the first clip of each effect is measured here.
            var measure = ClipMeasure.Of(Bank.Value.Clips(effect.Id)[0], loops: false);
            // The ceiling may hold a peaky sound below its level, but never by much.
            Assert.InRange(measure.LoudnessDb, effect.Level - 6f, effect.Level + 0.5f);
        }
        var hover = Bank.Value.Effects.Single(e => e.Id == "button_hover");
        Assert.Equal(hover, Bank.Value.Effects.MinBy(e => e.Level));
        Assert.True(hover.Level <= -36f);
    }

    [Fact]
    public void Every_piece_lasts_a_minute_at_the_music_level()
    {
        Assert.True(Bank.Value.Music.Count >= 3);
        foreach (var piece in Bank.Value.Music)
        {
            var clip = Bank.Value.Clips(piece.Id)[0];
            Assert.True(clip.Length >= 60, $"{piece.Id} lasts {clip.Length:0.0} s");
            // Measured as a loop, within 1.5 dB either side of the common music level.
            Assert.InRange(ClipMeasure.Of(clip, loops: true).LoudnessDb, Levels.MusicLoudness - 1.5f, Levels.MusicLoudness + 1.5f);
        }
    }
}

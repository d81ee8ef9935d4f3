/*
 * Checks what the mixer actually sends to a sound device by pulling samples by hand from a fake
 * one, so no audio thread or real time is involved. A test plays a source through the fixture,
 * runs a frame so the mixer takes note, pulls a number of frames and inspects them. The device
 * runs at 1000 frames a second, so one frame is one millisecond. Samples are interleaved stereo:
 * the last left sample is at ^2, the last right one at ^1, and left sample i at 2 * i.
 */
using Quenfold.Engine.Audio;

namespace Quenfold.Engine.Tests.Audio;

public sealed class MixerTests
{
    /// <summary>
    /// The name of the parameter that sets the group's level, distinct from the name of the group
    /// itself.
    /// </summary>
    private const string Effects = "SFX_Volume";

    /// <summary>
    /// The source holds 0.5, and 6.0206 dB is a factor of two. The third row gives 0.5 × 0.5 for
    /// the master × 0.5 for the volume = 0.125; the fourth gives 0.5 × 2 × 0.25 = 0.25.
    /// </summary>
    [Theory]
    [InlineData(0f, 0f, 1f, 0.5f)]
    [InlineData(-6.0206f, 0f, 1f, 0.25f)]
    [InlineData(0f, -6.0206f, 0.5f, 0.125f)]
    [InlineData(6.0206f, -12.0412f, 1f, 0.25f)]
    [InlineData(-80f, 0f, 1f, 0f)]
    [InlineData(-200f, 0f, 1f, 0f)]
    public void Group_and_master_levels_in_decibels_scale_a_source(float groupDb, float masterDb, float volume, float expected)
    {
        using var audio = new AudioFixture();
        var effects = audio.Mixer.AddGroup("Effects", Effects);
        audio.Mixer.SetParameter(Effects, groupDb);
        audio.Mixer.SetParameter(AudioMixer.MasterVolume, masterDb);
        audio.Mixer.Play(audio.Constant(0.5f, 1), effects, volume, loop: true);
        audio.Run();

        // Reads the end of a long pull, when any glide towards the set levels is over.
        var mix = audio.Device!.Pull(300);

        Assert.Equal(expected, mix[^2], 3);
        Assert.Equal(expected, mix[^1], 3);
        // The parameter reads back as it was set, even at -200 dB where nothing can be heard.
        Assert.Equal(groupDb, audio.Mixer.GetParameter(Effects), 3);
    }

    [Fact]
    public void A_level_change_glides_instead_of_jumping()
    {
        using var audio = new AudioFixture();
        var effects = audio.Mixer.AddGroup("Effects", Effects);
        audio.Mixer.Play(audio.Constant(0.5f, 1), effects, loop: true);
        audio.Run();
        audio.Device!.Pull(300);

        audio.Mixer.SetParameter(Effects, Decibels.Silence);
        audio.Run();
        var mix = audio.Device.Pull(300);

        // With steps under 0.01, going from 0.5 to silence takes more than 50 frames, yet it must
        // be complete within the 300 pulled.
        Assert.True(LargestStep(mix) < 0.01f, "the fade must take many samples");
        Assert.Equal(0f, mix[^2]);
    }

    [Fact]
    public void A_clip_that_ends_loud_is_faded_in_its_last_moments_instead_of_cut()
    {
        using var audio = new AudioFixture();
        audio.Mixer.Play(audio.Constant(0.5f, 0.3), volume: 1.5f);
        audio.Run();

        var mix = audio.Device!.Pull(400);

        Assert.True(LargestStep(mix) < 0.01f, $"a step of {LargestStep(mix)}");
        // The clip is 300 frames long at 0.5 × 1.5 = 0.75: full level halfway through, and silent
        // on the first frame past its end.
        Assert.Equal(0.75f, mix[2 * 150], 3);
        Assert.Equal(0f, mix[2 * 300]);
    }

    [Fact]
    public void A_clip_still_rendering_holds_its_place_and_plays_each_chunk_once_it_is_ready()
    {
        using var audio = new AudioFixture();
        using var chunkGate = new SemaphoreSlim(0);
        // 400 frames are rendered in chunks of 200. Each release of the gate lets one chunk
        // finish, so the test decides when sound becomes available.
        var clip = AudioClip.Deferred("slow", audio.Mixer.SampleRate, 1, 400, 200, (target, first) =>
        {
            Assert.True(chunkGate.Wait(TimeSpan.FromSeconds(10)));
            target.Fill(first == 0 ? 0.25f : 0.5f);
        });
        var source = audio.Mixer.Play(clip);
        audio.Run();

        var waiting = audio.Device!.Pull(100);
        chunkGate.Release();
        // The time limit turns a render that never finishes into a failed test instead of a hang.
        Assert.True(SpinWait.SpinUntil(() => clip.ReadyFrames == 200, TimeSpan.FromSeconds(10)));
        var first = audio.Device.Pull(300);
        chunkGate.Release();
        Assert.True(SpinWait.SpinUntil(() => clip.IsReady, TimeSpan.FromSeconds(10)));
        var second = audio.Device.Pull(100);
        audio.Run();

        Assert.All(waiting, s => Assert.Equal(0f, s));
        // Shows that the 100 silent frames used up none of the clip: had they counted, the first
        // chunk would have run out near frame 100 of this pull.
        Assert.Equal(0.25f, first[2 * 190], 3);
        // At the edge of what was rendered it faded out and waited, then faded back in and went on from there.
        Assert.Equal(0f, first[^2]);
        Assert.Equal(0.5f, second[^2], 3);
        Assert.True(LargestStep(first) < 0.01f, $"a step of {LargestStep(first)} at the edge");
        Assert.True(source.IsPlaying);
    }

    /// <summary>
    /// Inside the minimum distance of 50 only the side matters: x = 10 halves the far ear and x =
    /// 40 silences it. At x = 0 both ears are equal, 0.2222 at a distance of 100 and silent at 600.
    /// </summary>
    [Theory]
    [InlineData(40f, 0f, 0f, 0.5f)]
    [InlineData(-40f, 0f, 0.5f, 0f)]
    [InlineData(10f, 0f, 0.25f, 0.5f)]
    [InlineData(0f, 100f, 0.2222f, 0.2222f)]
    [InlineData(0f, 600f, 0f, 0f)]
    public void A_placed_source_is_heard_from_its_side_and_fades_with_distance(float x, float z, float left, float right)
    {
        using var audio = new AudioFixture();
        var source = audio.Mixer.CreateSource();
        source.Clip = audio.Constant(0.5f, 1);
        source.Loop = true;
        source.SpatialBlend = 1f;
        source.MinDistance = 50f;
        source.Position = new System.Numerics.Vector3(x, 0, z);
        source.Play();
        audio.Run();

        var mix = audio.Device!.Pull(300);

        Assert.Equal(left, mix[^2], 3);
        Assert.Equal(right, mix[^1], 3);
    }

    [Fact]
    public void Unknown_groups_and_parameters_are_refused_by_name()
    {
        using var audio = new AudioFixture();
        audio.Mixer.AddGroup("Effects", Effects);

        // The message must carry the unknown name; group names and parameter names must each be
        // unique, and a level must be a number.
        Assert.Contains("Nope", Assert.Throws<KeyNotFoundException>(() => audio.Mixer.SetParameter("Nope", 0)).Message);
        Assert.Throws<ArgumentException>(() => audio.Mixer.AddGroup("Effects", "Other"));
        Assert.Throws<ArgumentException>(() => audio.Mixer.AddGroup("Music", Effects));
        Assert.Throws<ArgumentException>(() => audio.Mixer.SetParameter(Effects, float.NaN));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Nothing_is_heard_while_paused_and_the_sound_resumes_where_it_was(bool applicationPause)
    {
        using var audio = new AudioFixture();
        var rate = audio.Mixer.SampleRate;
        // Rises from 0.1 to 0.3 over 2000 frames, 0.0001 a frame, so a sample's value tells how
        // far the clip has played.
        var ramp = AudioClip.FromSamples("ramp", rate, 1, Enumerable.Range(0, 2 * rate).Select(i => 0.1f + 0.2f * i / (2 * rate)).ToArray());
        audio.Mixer.Play(ramp);
        audio.Run();
        var before = audio.Device!.Pull(200);

        SetPaused(audio, applicationPause, true);
        // Takes the fade-out, so that the next pull should hold nothing but silence.
        audio.Device.Pull(50);
        var paused = audio.Device.Pull(500);
        SetPaused(audio, applicationPause, false);
        var after = audio.Device.Pull(200);

        Assert.All(paused, s => Assert.Equal(0f, s));
        // Held through the pause: it picks up just past where it faded out, not half a second later.
        Assert.InRange(after[^2] - before[^2], 0.01f, 0.04f);
    }

    [Fact]
    public void Without_a_device_sources_move_on_silently_and_end_without_rendering()
    {
        using var audio = new AudioFixture(device: false);
        var rendered = false;
        var clip = AudioClip.Deferred("lazy", audio.Mixer.SampleRate, 1, audio.Mixer.SampleRate / 2, () =>
        {
            rendered = true;
            return new float[audio.Mixer.SampleRate / 2];
        });
        var once = audio.Mixer.Play(clip);
        var fast = audio.Mixer.Play(clip, pitch: 2f);
        var looping = audio.Mixer.Play(clip, loop: true);

        // The clip lasts 0.5 s, or 0.25 s at double pitch, so twenty frames must end only the fast
        // source. After forty, the looping one has wrapped once and is 0.1 to 0.25 s into its
        // second round.
        audio.Run(20);
        Assert.True(once.IsPlaying);
        Assert.False(fast.IsPlaying);
        audio.Run(20);

        Assert.False(once.IsPlaying);
        Assert.True(looping.IsPlaying);
        Assert.InRange(looping.Time, 0.1, 0.25);
        Assert.False(rendered);
    }

    [Fact]
    public void A_stopped_source_fades_out_and_leaves_the_mixer()
    {
        using var audio = new AudioFixture();
        var source = audio.Mixer.Play(audio.Constant(0.5f, 1), loop: true);
        audio.Run();
        audio.Device!.Pull(200);

        source.Stop();
        audio.Run();
        var fade = audio.Device.Pull(200);
        audio.Run();

        // The fade begins from the playing level, so the stop itself makes no click.
        Assert.True(fade[0] > 0.4f, $"starts at {fade[0]}");
        Assert.Equal(0f, fade[^2]);
        // The frame run after the pull lets the mixer drop the source once its fade has been
        // heard.
        Assert.Equal(0, audio.Mixer.PlayingCount);
        Assert.False(source.IsPlaying);
    }

    /// <summary>The largest change between neighbouring samples of the left channel: a click shows as a large one.</summary>
    private static float LargestStep(float[] mix) => Enumerable.Range(1, mix.Length / 2 - 1).Max(i => MathF.Abs(mix[2 * i] - mix[2 * i - 2]));

    /// <summary>
    /// Pauses either the whole application or just the mixer, then runs a frame so the change takes
    /// effect before the next pull.
    /// </summary>
    private static void SetPaused(AudioFixture audio, bool applicationPause, bool paused)
    {
        if (applicationPause)
            audio.App.SetPaused(paused);
        else
            audio.Mixer.Paused = paused;
        audio.Run();
    }
}

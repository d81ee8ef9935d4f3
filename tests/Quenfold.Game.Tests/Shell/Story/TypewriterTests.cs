/*
 * Steps a Typewriter by hand with chosen frame times, so typing and clicks can be checked without
 * a scene or a clock.
 */
using Quenfold.Game.Shell.Story;

namespace Quenfold.Game.Tests.Shell.Story;

public sealed class TypewriterTests
{
    [Fact]
    public void A_long_frame_types_one_character_and_a_click_falls_every_three_characters_of_time()
    {
        // At 0.25 s a character, three characters take 0.75 s. Time adds up to 0.5 s, then 1.0 s,
        // so the second frame clicks.
        var typing = new Typewriter(0.25f);
        typing.Begin(3);
        var clicks = new List<bool>();
        for (var frame = 0; frame < 4; frame++)
            clicks.Add(typing.Step(0.5f));
        Assert.Equal(3, typing.Visible);
        Assert.False(typing.Typing);
        // The fourth frame finds the text typed and neither types nor clicks.
        Assert.Equal([false, true, false, false], clicks);
    }

    [Fact]
    public void A_new_page_keeps_the_click_rhythm_and_a_reset_starts_it_anew()
    {
        var typing = new Typewriter(0.25f);
        typing.Begin(5);
        typing.Step(0.5f);
        typing.Begin(5);
        Assert.Equal(0, typing.Visible);
        // The 0.5 s from the page before still counts, which makes 1.0 s.
        Assert.True(typing.Step(0.5f));

        typing.Step(0.5f);
        // Without the reset, the next step would reach 1.0 s and click.
        typing.Reset();
        typing.Begin(5);
        Assert.False(typing.Step(0.5f));
    }

    [Fact]
    public void Completing_shows_the_whole_text_at_once()
    {
        var typing = new Typewriter(0.25f);
        typing.Begin(12);
        typing.Complete();
        Assert.Equal(12, typing.Visible);
        Assert.False(typing.Step(1));
    }
}

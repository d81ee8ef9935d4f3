/*
 * Checks the timing and callbacks of the full-screen covers: the loading curtain, the black
 * screen, the waiting overlay and the splash. One scene holds all four, and the tests reach them
 * through their singletons. RunUntil advances the game until a condition holds and returns the
 * seconds that took, which the tests compare with narrow ranges.
 */
using Quenfold.Engine.Scenes;
using Quenfold.Game.Shell.Curtains;

namespace Quenfold.Game.Tests.Shell.Curtains;

public sealed class CurtainTests : IDisposable
{
    private readonly ShellFixture game = new();

    public CurtainTests()
    {
        game.App.Services.Set<Game.Data.ITextSource>(new Game.Data.KeyTexts());
        game.App.Scenes.Register("Curtains", scene => scene.Add(
            LoadingScreenView.Build(startsClosed: false), OverlayViews.Black(), OverlayViews.Waiting(), SplashAnimationView.Build()));
        game.App.Scenes.LoadNow("Curtains");
        game.Run();
    }

    public void Dispose() => game.Dispose();

    private double Now => game.App.Time.RealTime;

    /// <summary>
    /// Fails the test if the condition does not hold within 10 seconds, so the returned time always
    /// belongs to a condition that was met.
    /// </summary>
    private double RunUntil(Func<bool> condition)
    {
        var start = Now;
        Assert.True(game.Host.RunUntil(game.App, condition, 10));
        return Now - start;
    }

    [Fact]
    public void A_closing_fade_is_opaque_after_its_time_and_calls_back_once_after_the_hold()
    {
        var curtain = LoadingScreen.Instance!;
        var calls = 0;
        curtain.Fade(true, () => calls++, 0.4f, 2);
        Assert.InRange(RunUntil(() => curtain.CanvasGroup.Alpha >= 1), 0.38, 0.45);
        // Measured from the moment of full opacity. The hold is the fade time times the last
        // argument, 0.4 * 2 = 0.8 seconds, so the callback comes about 1.2 seconds after the
        // start.
        Assert.InRange(RunUntil(() => calls > 0), 0.75, 0.85);
        game.Run(60);
        Assert.Equal(1, calls);
        Assert.True(curtain.IsShown);
    }

    [Fact]
    public void An_opening_fade_ignores_the_hold_and_hides_the_curtain()
    {
        var curtain = LoadingScreen.Instance!;
        curtain.Fade(false, null, 0.4f, 2);
        Assert.InRange(RunUntil(() => !curtain.IsShown), 0.38, 0.45);
    }

    [Fact]
    public void The_ad_face_is_dropped_during_a_fade_and_the_flash_face_follows_a_closing_fade()
    {
        var curtain = LoadingScreen.Instance!;
        curtain.Fade(true, null, 0.4f, 2);
        Assert.True(curtain.PatternNormalContainer.ActiveSelf);
        var adCalled = false;
        // The curtain is still fading here, so the request for the ad face is dropped together
        // with its callback and not kept for later.
        curtain.FadeAd(true, () => adCalled = true, 0.5f, 0.2f);
        Assert.False(curtain.AdContainer.ActiveSelf);
        RunUntil(() => !curtain.IsFading);
        Assert.False(adCalled);
        curtain.Fade(false, null, 0.4f, 2);
        // The earlier closing fade showed the pattern face; the fade that follows it must switch
        // to the flash face.
        Assert.True(curtain.FlashNormalContainer.ActiveSelf);
        Assert.False(curtain.PatternNormalContainer.ActiveSelf);
    }

    [Fact]
    public void The_black_screen_calls_back_at_full_black_and_lightens_after_the_added_delay()
    {
        var black = BlackScreen.Instance!;
        double? middle = null;
        var start = Now;
        black.Display(() => middle = Now - start, 1);
        RunUntil(() => !black.Overlay.ActiveSelf);
        // Black is reached after about 0.5 seconds. Of the 2.5 seconds in all, 1 is the added
        // delay, which leaves about 1 for the rest.
        Assert.InRange(middle!.Value, 0.48, 0.55);
        Assert.InRange(Now - start, 2.48, 2.56);
    }

    [Fact]
    public void The_waiting_overlay_hides_from_where_it_stands()
    {
        var waiting = FadeoutScreen.Instance!;
        waiting.FadeIn("UI.Label.Loading");
        game.Host.RunUntil(game.App, () => false, 0.35);
        waiting.FadeOut();
        // The fade-in is broken off after 0.35 seconds, and hiding takes about as long again,
        // since it starts from the opacity reached so far.
        Assert.InRange(RunUntil(() => !waiting.Overlay.ActiveSelf), 0.3, 0.42);
    }

    [Fact]
    public void The_splash_calls_back_once_after_five_seconds_and_a_fifth()
    {
        var calls = 0;
        var start = Now;
        SplashAnimation.Instance!.StartAnim(() => calls++);
        RunUntil(() => calls > 0);
        Assert.InRange(Now - start, 5.15, 5.3);
        // Two more seconds of frames would reveal a second callback.
        game.Run(120);
        Assert.Equal(1, calls);
    }
}

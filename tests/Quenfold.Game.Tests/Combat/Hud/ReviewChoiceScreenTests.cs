/*
 * Checks the review screen, where a swipe decides whether the store opens. The constructor builds
 * and displays the screen for each test, after setting the text source and store address it relies
 * on. The tests then call the swipe handlers directly, without real pointer input.
 */
using Quenfold.Engine.Platform.Headless;
using Quenfold.Game.Combat.Screens;

namespace Quenfold.Game.Tests.Combat.Hud;

public sealed class ReviewChoiceScreenTests : IDisposable
{
    private readonly CombatFixture fixture = new();
    private readonly ReviewChoiceScreen screen;

    public ReviewChoiceScreenTests()
    {
        fixture.App.Services.Set<Game.Data.ITextSource>(new Game.Data.KeyTexts());
        fixture.Config.AndroidURL = "https://store.example/quenfold";
        fixture.App.Scenes.Active!.Add(ReviewChoiceScreenView.Build());
        fixture.Run();
        screen = ReviewChoiceScreen.Instance!;
        screen.Display();
        // Gives the opening time to finish before a test swipes; closing is given the same 40
        // frames.
        fixture.Run(40);
    }

    public void Dispose() => fixture.Dispose();

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_right_swipe_opens_the_store_and_remembers_and_either_way_the_screen_closes(bool right)
    {
        Assert.True(screen.IsOpen());
        screen.OnSwipeComplete(right);
        fixture.Run(40);

        Assert.False(screen.IsOpen());
        Assert.Equal(right, ReviewChoiceScreen.DidReview());
        // The headless desktop records the addresses it is asked to open, so a left swipe can be
        // shown to open none.
        var urls = ((HeadlessDesktop)fixture.App.Host.Desktop).OpenedUrls;
        Assert.Equal(right ? ["https://store.example/quenfold"] : [], urls);
    }

    [Fact]
    public void Dragging_left_grows_the_left_label_by_half_and_leaves_the_right_one()
    {
        // A positive amount grows the left label and a negative one the right, by half of its
        // size: 1 gives 1 + 0.5 = 1.5, and -0.4 gives 1 + 0.2 = 1.2. The other label has to return
        // to 1.
        screen.OnSwipeUpdate(1);
        Assert.Equal(1.5f, screen.LeftPercentage.Transform.LocalScale.X, 3);
        Assert.Equal(1f, screen.RightPercentage.Transform.LocalScale.X, 3);
        screen.OnSwipeUpdate(-0.4f);
        Assert.Equal(1f, screen.LeftPercentage.Transform.LocalScale.X, 3);
        Assert.Equal(1.2f, screen.RightPercentage.Transform.LocalScale.X, 3);
    }
}

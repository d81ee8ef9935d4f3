/*
 * Checks the two message panels, YesNoPanel with its two answers and ConfirmationPanel with one
 * button, when requests overlap, repeat themselves or come without a callback. The constructor
 * brings the game to its main scene, where both panels can be reached through their Instance.
 * Tests call Show, click the buttons and read the panel's texts and whether it is open.
 */
using Quenfold.Game.Shell.Boot;
using Quenfold.Game.Shell.Panels;
using Quenfold.Game.Tests.Shell.Boot;

namespace Quenfold.Game.Tests.Shell.Panels;

public sealed class ConfirmationPanelTests : IDisposable
{
    private readonly ShellFixture game = new();

    public ConfirmationPanelTests()
    {
        game.Start(new StartOptions(SceneFlow.GameScene));
        Assert.True(game.RunUntilScene(SceneFlow.GameScene));
        game.Run();
    }

    public void Dispose() => game.Dispose();

    [Fact]
    public void A_question_asked_again_from_its_own_answer_shows_but_its_yes_only_closes()
    {
        var answers = new List<string>();
        var panel = YesNoPanel.Instance!;
        // The second question is asked while the first yes is still being handled. It has to stay
        // open after that click, but its own yes callback is not run.
        panel.Show("First", "?", () => panel.Show("Second", "?", () => answers.Add("second yes"), null), null);
        panel.YesButton.Click();
        Assert.True(panel.IsOpen);
        Assert.Equal("Second", panel.Title.Text);
        panel.YesButton.Click();
        Assert.Empty(answers);
        Assert.False(panel.IsOpen);
    }

    [Fact]
    public void Two_requests_before_an_answer_keep_one_panel_with_the_second_texts_and_callback()
    {
        var answers = new List<string>();
        var panel = ConfirmationPanel.Instance!;
        panel.Show("A", "a", () => answers.Add("a"));
        panel.Show("B", "b", () => answers.Add("b"));
        Assert.Equal("B", panel.Title.Text);
        panel.ConfirmationButton.Click();
        // A new request replaces the waiting one instead of queueing behind it, so the first
        // callback is dropped for good.
        Assert.Equal(["b"], answers);
        Assert.False(panel.IsOpen);
    }

    [Theory]
    [InlineData("UI.Label.NoPlayerFound", "UI.Label.NoPlayerFound", false)]
    [InlineData("UI.Label.Warning", "UI.Label.PurchaseFailed", true)]
    public void A_message_that_only_repeats_the_title_is_left_out_and_the_next_one_shows_again(string title, string description, bool shown)
    {
        var panel = ConfirmationPanel.Instance!;
        panel.Show(title, description, null);
        game.Run();
        Assert.Equal(shown, panel.DescriptionBox.ActiveInHierarchy);
        // Hiding the description must last for one message only: the same panel has to show its
        // box again for the next text.
        panel.ShowAdFailed();
        Assert.True(panel.DescriptionBox.ActiveInHierarchy);
    }

    [Fact]
    public void A_no_without_a_callback_only_closes()
    {
        var panel = YesNoPanel.Instance!;
        // The yes callback throws, so the test fails if the no button ever runs it. The null for
        // no must be accepted as nothing to do.
        panel.Show("Leave?", "?", () => throw new InvalidOperationException("yes must not run"), null);
        panel.NoButton.Click();
        Assert.False(panel.IsOpen);
    }
}

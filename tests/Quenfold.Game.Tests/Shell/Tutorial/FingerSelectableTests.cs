/*
 * Puts a tutorial hand and two selectable objects with the same event id into one scene, then
 * selects them in turn to see which taps bring the step to its end.
 */
using Quenfold.Engine.Scenes;
using Quenfold.Game.Minigames.Selection;
using Quenfold.Game.Scenes;
using Quenfold.Game.Shell.Tutorial;

namespace Quenfold.Game.Tests.Shell.Tutorial;

public sealed class FingerSelectableTests : IDisposable
{
    private readonly ShellFixture game = new();
    private readonly SceneObject hand;
    private readonly InputSelectable well = new();
    private readonly InputSelectable mill = new();

    public FingerSelectableTests()
    {
        hand = new SceneObject(game.App, "Hand").With(new Finger { EventCompletionId = "harvest" });
        game.App.Scenes.Register("Taps", scene =>
        {
            SceneBasics.Add(scene);
            // The counts differ on purpose: the step ends after three taps, so the well's 3 holds
            // for both and the mill's 9 is not used.
            scene.Add(hand,
                new SceneObject(scene.App, "Well").With(well).With(new FingerSelectable { fingerEventId = "harvest", count = 3 }),
                new SceneObject(scene.App, "Mill").With(mill).With(new FingerSelectable { fingerEventId = "harvest", count = 9 }));
        });
        game.App.Scenes.LoadNow("Taps");
        game.Run();
    }

    public void Dispose() => game.Dispose();

    [Fact]
    public void Selectables_of_one_step_share_the_first_countdown_and_taps_while_the_hand_hides_do_not_count()
    {
        // The two taps made while the hand is inactive leave the countdown at 3. Then the well
        // takes it to 2 and the mill to 1, so the finger is still active until the mill's second
        // tap.
        hand.SetActive(false);
        well.Select();
        well.Select();
        hand.SetActive(true);
        well.Select();
        mill.Select();
        Assert.True(Finger.IsFingerActive("harvest"));
        mill.Select();
        game.Run();
        Assert.False(hand.IsAlive);
        Assert.True(Finger.IsCompleted("harvest"));
    }
}

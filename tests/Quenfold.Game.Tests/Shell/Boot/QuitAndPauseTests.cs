/*
 * Checks what gets saved, and which listeners and reminders run, when the game quits or goes to
 * the background. Tests boot with GameBoot.Start, store an amount of gold, trigger the event and
 * read the gold back from a reopened game. Quit and pause listeners are called only once frames
 * have run after Start, hence the short Run in several tests.
 */
using Quenfold.Engine.Platform;
using Quenfold.Game.Shell.Boot;
using Quenfold.Game.Shell.Notifications;
using Quenfold.Game.Shell.Routines;
using Quenfold.Game.Shell.Session;

namespace Quenfold.Game.Tests.Shell.Boot;

public sealed class QuitAndPauseTests : IDisposable
{
    private ShellFixture game = new();

    public void Dispose() => game.Dispose();

    /// <summary>
    /// Replaces the field with the reopened game, which Dispose then closes. Gold that was not
    /// saved reads as 0, so the tests expect other amounts.
    /// </summary>
    private int ReopenedGold()
    {
        game = game.Reopen();
        return game.Database.GetData("gold", 0);
    }

    [Fact]
    public void A_quit_in_the_very_first_frame_still_saves_though_no_listener_hears_it()
    {
        game.Start();
        var heard = false;
        SceneAttachment.ListenQuit(() => heard = true);
        game.Database.SetData("gold", 5, true);
        // No frame has run since Start, so the listener is not called; the save must not depend on
        // that.
        game.App.Quit();
        Assert.False(heard);
        Assert.Equal(5, ReopenedGold());
    }

    [Fact]
    public void The_save_runs_after_the_last_quit_listener_even_when_one_throws()
    {
        game.Start();
        game.Run(2);
        SceneAttachment.ListenQuit(() => throw new InvalidOperationException("broken listener"));
        // Added after the throwing listener. Reading 7 back shows that the exception did not stop
        // this one and that the save came later still.
        SceneAttachment.ListenQuit(() => game.Database.SetData("gold", 7, true));
        game.App.Quit();
        Assert.Contains(game.Log(LogLevel.Error), m => m.Contains("broken listener"));
        Assert.Equal(7, ReopenedGold());
    }

    [Fact]
    public void After_a_wipe_switched_saving_off_a_quit_writes_nothing()
    {
        game.Start();
        game.Run(2);
        game.Database.SetData("gold", 3, true);
        PlayerData.Save();
        game.Database.SetData("gold", 9, true);
        // At this point 3 is in the file and 9 only in memory. With saving off, Save returns false
        // and the quit leaves the file alone, so 3 comes back.
        PlayerData.SetSave(false);
        Assert.False(PlayerData.Save());
        game.App.Quit();
        Assert.Equal(3, ReopenedGold());
    }

    [Fact]
    public void Listeners_run_in_order_twice_when_added_twice_and_one_removal_leaves_one()
    {
        game.Start();
        game.Run(2);
        var calls = new List<string>();
        Action<bool> first = paused => calls.Add("first " + paused);
        SceneAttachment.ListenPause(first);
        SceneAttachment.ListenPause(first);
        SceneAttachment.ListenPause(paused => calls.Add("second " + paused));
        // The list holds first, first, second. Removing takes out one entry, so a pause calls
        // first once and then second.
        SceneAttachment.RemovePause(first);
        game.App.SetPaused(true);
        Assert.Equal(["first True", "second True"], calls);
    }

    [Fact]
    public void Going_to_the_background_schedules_one_set_of_reminders_and_saves_however_often_the_game_scene_loaded()
    {
        game.Start(new StartOptions(SceneFlow.GameScene));
        Assert.True(game.RunUntilScene(SceneFlow.GameScene));
        // A second load of the scene must not double the pause handling: three reminders are
        // expected below, not six.
        game.App.Scenes.Load(SceneFlow.GameScene);
        game.Run(2);

        game.Database.SetData("gold", 11, true);
        game.App.SetPaused(true);
        Assert.Equal(["retention_2", "retention_8", "retention_24"], LocalNotificationService.Current.Pending.Select(n => n.Data));

        // Coming back to the foreground cancels the pending reminders.
        game.App.SetPaused(false);
        Assert.Empty(LocalNotificationService.Current.Pending);
        Assert.Equal(11, ReopenedGold());
    }

    [Fact]
    public void A_reminder_due_while_minimised_reaches_the_desktop()
    {
        game.Start(new StartOptions(SceneFlow.GameScene));
        Assert.True(game.RunUntilScene(SceneFlow.GameScene));
        game.App.SetPaused(true);
        // Two hours and a minute passes the first reminder but not the second, so exactly one
        // notification is due. The frame after it delivers it.
        game.Host.ManualClock.Advance(TimeSpan.FromHours(2) + TimeSpan.FromMinutes(1));
        game.Run();
        Assert.Single(game.Host.HeadlessDesktop.Notifications);
    }

    [Fact]
    public void The_game_scene_saves_once_a_minute_of_real_time()
    {
        game.Start(new StartOptions(SceneFlow.GameScene));
        Assert.True(game.RunUntilScene(SceneFlow.GameScene));
        game.Database.SetData("gold", 21, true);
        // Just over a minute of frames, so that the timed save comes due once.
        game.Run(60 * 61);
        var folder = game.Folder;
        // Only the host is closed, without Quit or SetPaused, so that neither of their saves can
        // supply the 21.
        game.Host.Dispose();
        using var reopened = new ShellFixture(folder);
        Assert.Equal(21, reopened.Database.GetData("gold", 0));
    }
}

using Quenfold.Cloud.Service.Hosting;
using Quenfold.Desktop.Headless;
using Quenfold.Game.Online;
using Quenfold.Game.Shop.Store;
using Quenfold.Publisher;

namespace Quenfold.Playtest.Monkey;

/// <summary>
/// What the world does to a player now and then: the window is minimised, the game is quit or killed and started
/// again, the device clock jumps ahead or back, and the ads, the store and the cloud fail. The failures last until
/// the monkey mends them again, across restarts.
/// </summary>
public sealed class MonkeyMischief(HeadlessGame game, Random random, MonkeyWatch watch)
{
    /// <summary>Chance that a step is mischief rather than fingers.</summary>
    private const double Chance = 0.05;

    private bool noFill;
    private bool cutOff;
    private bool cloudDown;

    /// <summary>Maybe does some mischief; what it did, or null when the fingers go on.</summary>
    public string? Roll()
    {
        if (game.App.HasQuit)
        {
            // The game closed its own window, as after a progress wipe; the player opens it again.
            watch.QuitByItself();
            game.Quit();
            return Start("the game quit by itself; start again");
        }
        Apply();
        if (random.NextDouble() >= Chance)
            return null;
        switch (random.Next(9))
        {
            case 0:
                return Pause();
            case 1:
                var at = watch.BeforeQuit();
                game.Quit();
                return Start($"quit{at} and start again");
            case 2:
                watch.BeforeKill();
                game.Kill();
                return Start("kill and start again");
            case 3:
                {
                    var by = TimeSpan.FromMinutes(random.Next(1, 60 * 72));
                    game.MoveClock(by);
                    return $"clock ahead by {by}";
                }
            case 4:
                {
                    var by = TimeSpan.FromMinutes(random.Next(1, 60 * 30));
                    game.MoveClock(-by);
                    watch.ClockSetBack();
                    return $"clock back by {by}";
                }
            case 5:
                noFill = !noFill;
                return $"ads fill {(noFill ? "never" : "again")}";
            case 6:
                cutOff = !cutOff;
                return $"ads {(cutOff ? "are cut off" : "play to the end")}";
            case 7:
                cloudDown = !cloudDown;
                watch.CloudDown = cloudDown;
                Apply();
                return $"cloud {(cloudDown ? "down" : "back")}";
            default:
                return DeclinePayment();
        }
    }

    private string Pause()
    {
        var seconds = random.NextDouble() * 20;
        game.App.SetPaused(true);
        var away = random.NextDouble() < 0.5 ? TimeSpan.FromMinutes(random.Next(1, 600)) : TimeSpan.Zero;
        if (away > TimeSpan.Zero)
            game.MoveClock(away);
        game.RunSeconds(seconds);
        game.App.SetPaused(false);
        return $"minimised for {seconds:F1} s, away {away}";
    }

    private string Start(string what)
    {
        game.Start();
        using (game.App.Enter())
        {
            Apply();
            watch.Started();
        }
        return what;
    }

    /// <summary>The store fails the way a player sees it fail: the payment is declined on the sheet.</summary>
    private string DeclinePayment()
    {
        if (StorePurchaseSheet.Instance is not { IsOpen: true } sheet || !game.CanTap(sheet.DeclineButton.Owner))
            return "no payment to decline";
        game.Tap(sheet.DeclineButton);
        return "payment declined";
    }

    /// <summary>Sets the failures on the running game, which a restart made anew.</summary>
    private void Apply()
    {
        if (BrixelServices.Of(game.App).HouseAds is { } ads)
        {
            ads.Switches.NoFill = noFill;
            ads.Switches.CutOff = cutOff;
        }
        if (SocialController.Current?.Connection?.Transport is InProcessTransport line && line.Offline != cloudDown)
            line.Offline = cloudDown;
    }
}

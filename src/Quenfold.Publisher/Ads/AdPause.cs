using Quenfold.Engine;

namespace Quenfold.Publisher.Ads;

/// <summary>
/// Game time and sound stand still while any ad shows. The scale is remembered only when the first ad opens and restored
/// when the last one closes, so an ad requested over another never leaves the game frozen. The UI is held open
/// meanwhile: a sequence that switched input off until its game-time animation ends would otherwise leave the ad's own
/// buttons deaf, and the game frozen for good.
/// </summary>
public sealed class AdPause(Application app)
{
    private int showing;
    private float remembered = 1f;

    public bool IsShowing => showing > 0;

    public static AdPause Of(Application app) => app.Services.Get(() => new AdPause(app));

    public void Begin()
    {
        if (showing++ == 0)
        {
            remembered = app.Time.TimeScale;
            app.Audio.Paused = true;
            app.Input.HeldOpen = true;
        }
        app.Time.TimeScale = 0f;
    }

    public void End()
    {
        if (showing == 0)
            return;
        if (--showing > 0)
            return;
        app.Time.TimeScale = remembered;
        app.Audio.Paused = false;
        app.Input.HeldOpen = false;
    }
}

using Quenfold.Engine;

namespace Quenfold.Game.Shell.Session;

/// <summary>
/// Saves once a minute of real time while a level scene runs, so a crash or a power cut in a window left open for
/// hours loses at most a minute of play. The level scene ticks it each frame.
/// </summary>
public sealed class AutoSave
{
    public const double IntervalSeconds = 60;

    private double sinceSave;

    public void Tick(Application app)
    {
        sinceSave += app.Time.UnscaledDeltaTime;
        if (sinceSave < IntervalSeconds)
            return;
        sinceSave = 0;
        PlayerData.Save();
    }
}

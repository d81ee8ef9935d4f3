using System.Globalization;
using Quenfold.Engine;
using Quenfold.Game.Shell.Saving;

namespace Quenfold.Game.Shell.Session;

/// <summary>
/// Counts the real seconds the player spends in a level scene while the game is in front, and keeps them in the
/// save, growing only.
/// </summary>
public sealed class GamePlaytimeController
{
    public const string SavedPlaytimeKey = "savefile_playtime";
    public const string LegacyPlaytimeKey = "SessionTimeSeconds";

    private readonly Application app;

    private GamePlaytimeController(Application app)
    {
        this.app = app;
        ImportLegacyPlaytime();
        PlayTime = SavedPlaytime;
    }

    public static GamePlaytimeController Instance
    {
        get
        {
            var app = Application.Current;
            return app.Services.Get(() => new GamePlaytimeController(app));
        }
    }

    /// <summary>Seconds of play so far, earlier runs included.</summary>
    public float PlayTime { get; private set; }

    public int PlayTimeSec => (int)PlayTime;

    public float SavedPlaytime
    {
        get => Database.Instance.GetData(SavedPlaytimeKey, 0f);
        private set => Database.Instance.SetData(SavedPlaytimeKey, value, true);
    }

    /// <summary>Called once per frame by the level scene; minimised time is not counted.</summary>
    public void Tick()
    {
        if (!app.IsPaused)
            PlayTime += app.Time.UnscaledDeltaTime;
    }

    public void Save()
    {
        if (PlayTime > SavedPlaytime)
            SavedPlaytime = PlayTime;
    }

    public void ResetPlaytime()
    {
        PlayTime = 0;
        SavedPlaytime = 0;
    }

    public void SyncPlaytime() => PlayTime = SavedPlaytime;

    private void ImportLegacyPlaytime()
    {
        var settings = app.Host.Settings;
        if (!settings.HasKey(LegacyPlaytimeKey))
            return;
        var text = settings.GetString(LegacyPlaytimeKey) ?? "0";
        if (float.TryParse(text, NumberStyles.Any, CultureInfo.InvariantCulture, out var seconds) && seconds > 0)
            SavedPlaytime = seconds;
        settings.DeleteKey(LegacyPlaytimeKey);
        try
        {
            settings.Save();
        }
        catch (Exception exception)
        {
            app.Log.Error($"Could not store the imported play time: {exception.Message}");
        }
    }
}

using Quenfold.Desktop.Headless;
using Quenfold.Engine.Platform;
using Quenfold.Engine.Platform.Headless;
using Quenfold.Game.Combat.Abilities;
using Quenfold.Game.Combat.Campaign;
using Quenfold.Game.Minigames.Base;
using Quenfold.Game.Minigames.Base.Characters;
using Quenfold.Game.Minigames.Selection;
using Quenfold.Game.Model;
using Quenfold.Game.Shell.Boot;
using Quenfold.Game.Shell.Saving;
using Quenfold.Game.Shell.Story;

namespace Quenfold.Playtest.Monkey;

/// <summary>
/// What a leg must never show: an error the game logged, a text missing from the table, input switched off for good,
/// a screen where nothing answers a finger, and a save that does not come back after a restart. The first fault ends
/// the leg.
/// </summary>
public sealed class MonkeyWatch(HeadlessGame game, MonkeyLeg leg)
{
    /// <summary>Seconds of frames that input may stay off, as through a long sequence, before it counts as stuck.</summary>
    public const double InputOffLimit = 60;

    /// <summary>Seconds of frames with nothing to press before the screen counts as one with no way out.</summary>
    public const double NoWayOutLimit = 60;

    private int errorsSeen;
    private HeadlessHost? host;
    private int entriesSeen;
    private double inputOff;
    private double nothingToPress;
    private double lastLook;
    private (int Section, int Subsection, int Prestige)? shown;

    /// <summary>The least progress the next start must load: all of it after a quit, after a kill the lowest held since the last start.</summary>
    private (int Section, int Subsection, int Prestige)? kept;
    private (int Section, int Subsection, int Prestige)? lowest;

    public string? Fault { get; private set; }

    /// <summary>While the monkey holds the cloud down, a call that fails as unavailable may say so in the log.</summary>
    public bool CloudDown { get; set; }

    /// <summary>What the service answers a message or item request stamped ahead of its clock.</summary>
    public const string StampAheadRefusal = "timestamp is a time at most 60 s ahead";

    private long clockSetBackAt;

    /// <summary>
    /// Before any network time the game stamps its writes with the device clock, which also runs the embedded service.
    /// A message or request stamped just before the monkey set that clock back reaches the service after it, which
    /// rightly takes it for the future; for the service's worker threads to answer, such a refusal is the monkey's own
    /// for a while.
    /// </summary>
    public void ClockSetBack() => clockSetBackAt = System.Diagnostics.Stopwatch.GetTimestamp();

    private bool CausedByTheMonkey(string error) =>
        (CloudDown && error.Contains("Unavailable", StringComparison.Ordinal))
        || (clockSetBackAt != 0 && error.Contains(StampAheadRefusal, StringComparison.Ordinal)
            && System.Diagnostics.Stopwatch.GetElapsedTime(clockSetBackAt).TotalSeconds < HeadlessGame.RealGraceSeconds);

    public void Fail(string what) => Fault ??= what;

    /// <summary>After each start: the game reaches a scene past the boot, and the save's progress is there.</summary>
    public void Started()
    {
        game.WaitUntil(() => game.App.Scenes.Active?.Name is { } name && name != SceneFlow.BootScene, "A scene after the boot", 90);
        lastLook = game.App.Time.RealTime;
        inputOff = nothingToPress = 0;
        shown = null;
        if (kept is not null && game.App.Scenes.Active?.Name == SceneFlow.IntroScene)
            Fail("the save did not load: the game started anew, with the story");
        if (leg.Scene is null or SceneFlow.GameScene && game.App.Scenes.Active?.Name == SceneFlow.GameScene)
        {
            game.WaitUntil(() => CombatControllerIdle.Instance is not null, "The campaign loop after a start", 60);
            var now = Progress();
            if (now is { } loaded && kept is { } before && IsBehind(loaded, before))
                Fail($"the save came back at section {loaded.Section}.{loaded.Subsection}, behind {before.Section}.{before.Subsection} that it held before the restart");
            lowest = now;
            kept = null;
        }
        Look();
    }

    /// <summary>Before a quit, all progress must come back; the text tells where the game stood.</summary>
    public string BeforeQuit()
    {
        kept = Progress() ?? shown;
        return kept is { } at ? $" at section {at.Section}.{at.Subsection}" : "";
    }

    /// <summary>
    /// A kill may lose what came after the game last wrote its save, and the path can go back after a lost fight,
    /// so the save must only come back no further behind than the lowest position since the last start.
    /// </summary>
    public void BeforeKill() => kept = lowest;

    public void Look()
    {
        var errors = game.Journal.Errors;
        for (; errorsSeen < errors.Count; errorsSeen++)
        {
            if (!CausedByTheMonkey(errors[errorsSeen].Message))
                Fail($"the game logged: {errors[errorsSeen].Message}");
        }
        if (!game.Running)
            return;
        LookForMissingTexts();
        var now = game.App.Time.RealTime;
        var passed = Math.Max(0, now - lastLook);
        lastLook = now;
        inputOff = game.App.Input.Answers ? 0 : inputOff + passed;
        if (inputOff > InputOffLimit)
            Fail($"input has been off for {inputOff:F0} s on {game.App.Scenes.Active?.Name}");
        nothingToPress = game.App.Input.Answers && !AnswersAnywhere() && MonkeyHands.Tappable(game).Count == 0 ? nothingToPress + passed : 0;
        if (nothingToPress > NoWayOutLimit)
            Fail($"nothing on {game.App.Scenes.Active?.Name} has answered a finger for {nothingToPress:F0} s: no way out");
        if (Progress() is { } at && at != shown)
        {
            if (lowest is not { } low || IsBehind(at, low) || at.Prestige != low.Prestige)
                lowest = at;
            // Each move along the path goes into the log, for the story of a lost save.
            shown = at;
            game.App.Log.Info($"[monkey] at section {at.Section}.{at.Subsection}, prestige {at.Prestige}");
        }
    }

    /// <summary>A key shown in place of its text is a warning to the game, and to the player an untranslated screen.</summary>
    private void LookForMissingTexts()
    {
        if (host != game.Host)
        {
            host = game.Host;
            entriesSeen = 0;
        }
        var entries = host.LogSink.Entries;
        for (; entriesSeen < entries.Count; entriesSeen++)
        {
            if (entries[entriesSeen] is { Level: LogLevel.Warning, Message: var message } && message.StartsWith(MissingText, StringComparison.Ordinal))
                Fail($"a text is missing from the table: {message[MissingText.Length..]}");
        }
    }

    private const string MissingText = "Localization: Could not find key ";

    /// <summary>The game quit by itself, as a progress wipe ends: what it kept is the save it wrote then.</summary>
    public void QuitByItself() => kept = lowest = null;

    /// <summary>Screens that take a finger anywhere, with no button to press: the world, a story, a quick-time event.</summary>
    private bool AnswersAnywhere() =>
        game.Shown<JoystickHUD>() is not null || game.Shown<WorldCameraController>() is not null || game.Shown<DialogPanelController>() is not null
        || game.Shown<IntroSlidesPanel>() is not null || game.Shown<QuickTimeEventPanel>() is not null;

    /// <summary>A prestige starts the path again, so only progress within one prestige level is compared.</summary>
    private static bool IsBehind((int Section, int Subsection, int Prestige) now, (int Section, int Subsection, int Prestige) before) =>
        now.Prestige == before.Prestige && (now.Section, now.Subsection).CompareTo((before.Section, before.Subsection)) < 0;

    /// <summary>
    /// Where the game holds the heroes: the path's own position, or off the path (another scene, or a reload after a
    /// lost fight) the position the path last wrote into the save, which is what a quit then keeps.
    /// </summary>
    private (int Section, int Subsection, int Prestige)? Progress()
    {
        if (!game.Running)
            return null;
        if (CombatControllerIdle.Instance is { } idle)
            return (idle.Position.Section, idle.Position.Subsection, PrestigeController.Instance.Level);
        return game.App.Services.Find<Database>() is { } saved && game.App.Services.Find<PrestigeController>() is { } prestige
            ? (saved.GetData(CampaignKeys.Section, 0), saved.GetData(CampaignKeys.Subsection, 0), prestige.Level)
            : null;
    }
}

using Quenfold.Engine;
using Quenfold.Engine.Scenes;
using Quenfold.Game.Online;
using Quenfold.Game.Scenes;
using Quenfold.Game.Shell.Curtains;
using Quenfold.Game.Shell.Utilities;

namespace Quenfold.Game.Modes.Siege;

/// <summary>
/// What the clan siege screens ask of the siege fight, and give it: its HUD's start overlay and its result panel.
/// The siege screens set these when their scene parts are built; until then the fight starts and ends unannounced.
/// </summary>
public sealed class SiegeFightSeams
{
    public static SiegeFightSeams Current => Application.Current.Services.Get(static () => new SiegeFightSeams());

    /// <summary>Shows the siege HUD's start-fight overlay.</summary>
    public Action DisplayStartFight { get; set; } = static () => { };

    /// <summary>
    /// Opens the result panel over the finished fight; the fight waits until it has closed. The panel reads
    /// <see cref="CombatControllerSiege.Result"/> and must not send the points itself: the fight does, once.
    /// </summary>
    public Action DisplayResult { get; set; } = static () => { };

    /// <summary>The siege scene's own HUD and result panel, added after the fight's stage.</summary>
    public Func<Application, SceneObject[]> Views { get; set; } = static _ => [];
}

/// <summary>How a siege fight begins: one attempt is spent, the defender is prepared, and the siege scene loads behind the curtain.</summary>
public static class SiegeFight
{
    public const string OutOfAttemptsKey = "UI.Label.SiegeOutOfAttempts";

    public static SceneObject[] Views() => SiegeFightSeams.Current.Views(Application.Current);

    /// <summary>
    /// Starts a fight against the defender that <paramref name="prepareOpponent"/> puts into the scene cache. Without an
    /// attempt left it says so and changes nothing. Answers whether the fight starts.
    /// </summary>
    public static bool Start(Action prepareOpponent)
    {
        if (CloudClanController.SiegeAttempts <= 0)
        {
            Utils.DisplayOverlayFloatingText(Texts.Get(OutOfAttemptsKey), "floating_text");
            return false;
        }
        CloudClanController.SiegeAttempts -= 1;
        prepareOpponent();
        var app = Application.Current;
        if (LoadingScreen.Instance is { } curtain)
            curtain.Fade(true, () => app.Scenes.Load(FightScenes.SiegeScene), LoadingScreen.SceneFadeTime, LoadingScreen.SceneFadeHold);
        else
            app.Scenes.Load(FightScenes.SiegeScene);
        return true;
    }
}

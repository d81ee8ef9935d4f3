using Quenfold.Engine;
using Quenfold.Game.HeroesUi.GearChoice;

namespace Quenfold.Game.Debug.Cheats;

/// <summary>
/// The testers' actions on the game's state, through the game's own services and their rules. Its three switches
/// start the same at every launch and are never saved. Split by concern: the campaign, the wallet, the heroes.
/// </summary>
public static partial class CheatsGame
{
    public const string DiceEncounterTimestampKey = Combat.Campaign.EncounterSchedule.DiceTimerKey;
    public const string FloatingTextTemplate = "floating_text";

    /// <summary>Points the gear choice's automatic answers at the switch.</summary>
    public static void Install() => GearChoiceSeams.Current.IsAutochooseOn = IsAutochooseOn;

    public static bool IsUIShown() => State.IsUIShown;

    /// <summary>Every layer of the active scene is shown or hidden; the debugger's own layers outlive scenes and stay.</summary>
    public static void ToggleUI(bool newValue)
    {
        State.IsUIShown = newValue;
        foreach (var root in Application.Current.Scenes.Active?.Roots ?? [])
        {
            if (root.GetComponent<Engine.Ui.UiLayer>() is not null)
                root.SetActive(newValue);
        }
    }

    public static bool IsGodModeOn() => State.IsGodModeOn;

    public static void SetGodMode(bool value) => State.IsGodModeOn = value;

    public static bool IsAutochooseOn() => State.IsAutochooseOn;

    public static void SetAutochoose(bool value) => State.IsAutochooseOn = value;

    /// <summary>True while god mode is on and the target is one of the hero team.</summary>
    public static bool ShouldIgnoreDamage(Engine.Scenes.SceneObject target) =>
        State.IsGodModeOn && target.GetComponentInParent<Combat.Units.ThirdPersonHeroController>() is not null;

    private static CheatsState State => Application.Current.Services.Get(static () => new CheatsState());

    private sealed class CheatsState
    {
        public bool IsUIShown = true;
        public bool IsGodModeOn;
        public bool IsAutochooseOn;
    }
}

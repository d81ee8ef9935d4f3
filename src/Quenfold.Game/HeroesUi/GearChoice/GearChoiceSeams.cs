using Quenfold.Engine;

namespace Quenfold.Game.HeroesUi.GearChoice;

/// <summary>
/// What the gear choice asks of features that live elsewhere: the clan war's points for a drop and the story
/// dialog after it. Those features set these when they start; until then nothing happens.
/// </summary>
public sealed class GearChoiceSeams
{
    public static GearChoiceSeams Current => Application.Current.Services.Get(static () => new GearChoiceSeams());

    /// <summary>Fire and forget: adds the activity's points while the player's clan is at war.</summary>
    public Action<string> AddClanWarContribution { get; set; } = static _ => { };

    /// <summary>Asks for a story dialog by id; it plays unless another is showing or it was seen.</summary>
    public Action<string> PlayDialog { get; set; } = static _ => { };

    /// <summary>Whether the debug switch answers every gear choice by itself.</summary>
    public Func<bool> IsAutochooseOn { get; set; } = static () => false;
}

using Quenfold.Engine;

namespace Quenfold.Game.HeroesUi.GearChoice;

/// <summary>
/// What the gear choice asks of features that live elsewhere: the clan war's points for a drop and the
/// debug switch that answers it. Those features set these when they start; until then nothing happens.
/// </summary>
public sealed class GearChoiceSeams
{
    public static GearChoiceSeams Current => Application.Current.Services.Get(static () => new GearChoiceSeams());

    /// <summary>Fire and forget: adds the activity's points while the player's clan is at war.</summary>
    public Action<string> AddClanWarContribution { get; set; } = static _ => { };

    /// <summary>Whether the debug switch answers every gear choice by itself.</summary>
    public Func<bool> IsAutochooseOn { get; set; } = static () => false;
}

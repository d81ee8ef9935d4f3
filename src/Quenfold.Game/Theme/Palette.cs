using Quenfold.Engine.Drawing;

namespace Quenfold.Game.Theme;

/// <summary>Every colour the screens use. Screens name these, never a hex of their own.</summary>
public static class Palette
{
    public static readonly Color Ink = Color.Hex("#24142e");
    public static readonly Color InkSoft = Color.Hex("#5b4460");
    public static readonly Color White = Color.White;

    public static readonly Color Panel = Color.Hex("#45336f");
    public static readonly Color Well = Color.Hex("#2b1d45");
    public static readonly Color PanelLip = Color.Hex("#150b26cc");
    public static readonly Color Backdrop = Color.Hex("#1d1233");

    /// <summary>What a modal lays over the screen behind it.</summary>
    public static readonly Color Dimmer = Color.Hex("#150b26b8");

    /// <summary>What a card to swipe lies over: the game all but hidden, so that the card and its two answers stand alone.</summary>
    public static readonly Color CardBackdrop = Backdrop.WithAlpha(0.94f);

    /// <summary>The red over the whole screen when a hero is hurt.</summary>
    public static readonly Color HurtFlash = Color.Hex("#e0202a33");

    /// <summary>The dark shape of something not yet revealed.</summary>
    public static readonly Color Silhouette = Color.Hex("#1c1426");

    public static readonly Color Parchment = Color.Hex("#fff3d9");
    public static readonly Color ParchmentRow = Color.Hex("#f0dcb4");
    public static readonly Color ParchmentLip = Color.Hex("#d9bd8c");

    public static readonly Color Confirm = Color.Hex("#6fd05a");
    public static readonly Color ConfirmLip = Color.Hex("#3a9040");
    public static readonly Color Danger = Color.Hex("#ff6b5e");
    public static readonly Color DangerLip = Color.Hex("#c23440");
    public static readonly Color Price = Color.Hex("#ffcf40");
    public static readonly Color PriceLip = Color.Hex("#d9861a");
    public static readonly Color Neutral = Color.Hex("#4aa8ff");
    public static readonly Color NeutralLip = Color.Hex("#2a68cc");
    public static readonly Color Selected = Color.Hex("#7a5cd6");
    public static readonly Color SelectedLip = Color.Hex("#4e389c");

    /// <summary>The face of something that cannot be used now, before greying.</summary>
    public static readonly Color Disabled = Color.Hex("#8a8497");

    /// <summary>A stat that rises, and one that falls, written on parchment.</summary>
    public static readonly Color Better = Color.Hex("#2f9a3a");
    public static readonly Color Worse = Color.Hex("#d8344a");

    /// <summary>The red dot that says something new waits behind a button.</summary>
    public static readonly Color Badge = Color.Hex("#ff4f4f");

    /// <summary>The white laid over a unit as a blow lands.</summary>
    public static readonly Color HitFlash = new(255, 255, 255, 120);

    /// <summary>The red flash of a missed quick-time tap and of a hero's card as he is hurt.</summary>
    public static readonly Color RedFlash = new(255, 0, 0);

    /// <summary>A power figure's change: green as it rises, red as it falls.</summary>
    public static readonly Color PowerUp = new(0, 255, 0);
    public static readonly Color PowerDown = new(255, 0, 0);

    /// <summary>The glow behind the boss node of the section bar.</summary>
    public static readonly Color BossGlow = new(255, 38, 26, 217);

    /// <summary>The glow of a boss soul on the path.</summary>
    public static readonly Color SoulGlow = new(190, 150, 255, 255);

    /// <summary>The third step of a combo's colours, between gold and red.</summary>
    public static readonly Color ComboHot = Color.Hex("#ff9a3d");

    /// <summary>A figure on a dark panel that falls short: contracts not held, no siege attempts left.</summary>
    public static readonly Color Shortfall = new(255, 0, 0);

    /// <summary>The sky behind the base world and the world sheet.</summary>
    public static readonly Color Sky = Color.Hex("#8fd3ff");

    /// <summary>The grass behind the merge board.</summary>
    public static readonly Color Meadow = Color.Hex("#5fae4a");

    /// <summary>The tint of what stands outside the base's healed circle.</summary>
    public static readonly Color Withered = Color.Hex("#b7a48a");

    /// <summary>The tint of a stray worker that shies away from the player.</summary>
    public static readonly Color Scared = Color.Hex("#b8b0c8");
}

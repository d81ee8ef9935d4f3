using System.Numerics;
using Quenfold.Engine.Scenes;
using Quenfold.Engine.Ui;

namespace Quenfold.Game.HeroesUi.DiceOnboarding;

/// <summary>
/// The onboarding's dimmer while its finger points at the die: the whole screen dark and deaf to touches but for a
/// window around the die icon, which stays lit and tappable as if it stood above the dimmer.
/// </summary>
public sealed class DiceOnboardingDimmer : Component
{
    /// <summary>Light left around the icon, in canvas units.</summary>
    public const float Margin = 16;

    /// <summary>The four dark bands around the window: below, above, left and right of it.</summary>
    public required RectTransform[] Bands { get; init; }

    public Rect? Window { get; private set; }

    /// <summary>Dark all round <paramref name="window"/>, or no dimmer at all when there is none.</summary>
    public void Frame(Rect? window)
    {
        Window = window;
        Owner.SetActive(window is not null);
        if (window is not { } lit)
            return;
        var low = Vector2.Max(Vector2.Zero, lit.Min - new Vector2(Margin));
        var high = Vector2.Min(Canvas.Bounds.Max, lit.Max + new Vector2(Margin));
        var screen = Canvas.Bounds;
        Set(Bands[0], new Rect(0, 0, screen.Width, low.Y));
        Set(Bands[1], new Rect(0, high.Y, screen.Width, screen.Height - high.Y));
        Set(Bands[2], new Rect(0, low.Y, low.X, high.Y - low.Y));
        Set(Bands[3], new Rect(high.X, low.Y, screen.Width - high.X, high.Y - low.Y));
    }

    private static void Set(RectTransform band, Rect rect) =>
        band.Place(Vector2.Zero, new Vector2(MathF.Max(0, rect.Width), MathF.Max(0, rect.Height)), rect.Min);
}

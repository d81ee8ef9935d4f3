using System.Numerics;
using Quenfold.Desktop.Headless;
using Quenfold.Engine.Platform.Headless;
using Quenfold.Engine.Ui;
using Quenfold.Game.Combat.Abilities;

namespace Quenfold.Playtest.Campaign;

/// <summary>
/// A hero's cast check as a player meets it: the bot watches the pin sweep along the bar and taps once it stands well
/// inside the lit zone, so that the pin's travel before the tap lands keeps it there. A check that closes first, as
/// its fight ended or its time ran out, is the panel's own.
/// </summary>
public sealed class CastChecks(HeadlessGame game)
{
    /// <summary>Share of the zone's width kept clear at either end before the bot taps.</summary>
    public const float Margin = 0.25f;

    private static readonly Vector2 Middle = new(Canvas.Width / 2, Canvas.Height / 2);

    public int Checks { get; private set; }

    public int Hits { get; private set; }

    /// <summary>Plays the open check frame by frame until the bot's tap; false when none waits.</summary>
    public bool Answer()
    {
        if (QuickTimeEventPanel.Instance is not { } panel || !panel.IsOpen() || panel.Pressed)
            return false;
        Checks++;
        for (var waited = 0.0; panel.IsOpen() && !panel.Pressed && waited <= QuickTimeEventPanel.Duration; waited += HeadlessHost.FrameStep)
        {
            if (WellInside(panel))
            {
                game.TapAt(Middle);
                if (panel.IsPinOverFill())
                    Hits++;
                return true;
            }
            game.Run();
        }
        return true;
    }

    /// <summary>The pin stands over the zone's middle, <see cref="Margin"/> of its width clear of both ends.</summary>
    public static bool WellInside(QuickTimeEventPanel panel)
    {
        var zone = panel.Fill.Rect;
        var left = zone.AnchoredPosition.X - zone.SizeDelta.X * zone.Pivot.X;
        var x = panel.Pin.AnchoredPosition.X;
        var clear = zone.SizeDelta.X * Margin;
        return left + clear <= x && x <= left + zone.SizeDelta.X - clear;
    }
}

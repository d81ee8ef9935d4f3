/*
 * Makes one random move per call to Act, be it a tap, drag, key, text or wait, and returns a short
 * text of it, which MonkeyLeg keeps among its last steps. Act tests one roll against rising
 * limits; a branch whose other condition fails leaves the roll to the later ones. The random
 * source is shared with MonkeyMischief and the leg, so adding, dropping or reordering a draw
 * changes what a seed plays from there on.
 */
using System.Numerics;
using Quenfold.Desktop.Headless;
using Quenfold.Engine.Platform;
using Quenfold.Engine.Scenes;
using Quenfold.Engine.Ui;

namespace Quenfold.Playtest.Monkey;

/// <summary>
/// A careless player's fingers: taps on what answers a tap, taps anywhere, double taps, drags and flicks, and odd
/// text into whatever field has the keyboard. Every choice comes from the leg's random source.
/// </summary>
public sealed class MonkeyHands(HeadlessGame game, Random random)
{
    /// <summary>Texts that a field must take or refuse without harm.</summary>
    private static readonly string[] OddTexts =
    [
        "", " ", "a", "Zoë 🐉 ünïcödé", "<color=red>x</color>", "<b>bold", "'; DROP TABLE players; --", "../../etc/passwd",
        "%s%s%n", "{0}", "\u202Eevil", "\t\n\r", "名前のある勇者", new string('W', 300), "null", "🙂🙃🙂🙃🙂🙃🙂🙃🙂🙃🙂🙃🙂🙃🙂🙃",
    ];

    /// <summary>Does one thing with the fingers; the text says what, for the story of a fault.</summary>
    public string Act()
    {
        // With targets and no focused field the shares are 62% target tap, 10% tap anywhere, 6%
        // double tap, 14% drag, 3% key and 5% wait. A focused field takes the lower half for
        // typing and leaves 12% for target taps.
        var roll = random.NextDouble();
        if (game.App.Input.Focus is not null && roll < 0.5)
            return TypeOdd();
        var targets = Tappable(game);
        if (roll < 0.62 && targets.Count > 0)
        {
            var target = targets[random.Next(targets.Count)];
            game.Tap(target);
            return $"tap {Describe(target)}";
        }
        if (roll < 0.72)
        {
            var point = AnyPoint();
            game.TapAt(point);
            return $"tap at {point.X:F0},{point.Y:F0}";
        }
        if (roll < 0.78)
        {
            var point = targets.Count > 0 && random.NextDouble() < 0.7 ? Centre(targets[random.Next(targets.Count)]) : AnyPoint();
            game.TapAt(point);
            game.Run(2);
            game.TapAt(point);
            return $"double tap at {point.X:F0},{point.Y:F0}";
        }
        if (roll < 0.92)
        {
            var start = targets.Count > 0 && random.NextDouble() < 0.5 ? Centre(targets[random.Next(targets.Count)]) : AnyPoint();
            // Each draw is stretched to the range from -1 to 1: draws of 0.75 and 0.25 move by
            // +0.5 of the width and -0.3 of the height. The end may lie outside the canvas.
            var by = new Vector2((float)(random.NextDouble() * 2 - 1) * Canvas.Width, (float)(random.NextDouble() * 2 - 1) * Canvas.Height * 0.6f);
            var steps = random.Next(2, 20);
            game.DragAt(start, by, steps);
            return $"drag at {start.X:F0},{start.Y:F0} by {by.X:F0},{by.Y:F0}";
        }
        if (roll < 0.95)
        {
            game.PressKey(random.NextDouble() < 0.5 ? Key.Escape : Key.Enter);
            return "key";
        }
        var seconds = random.NextDouble() * 8;
        game.RunSeconds(seconds);
        return $"wait {seconds:F1} s";
    }

    /// <summary>Everything shown that a finger could press now.</summary>
    public static List<SceneObject> Tappable(HeadlessGame game)
    {
        var roots = (game.App.Scenes.Active?.Roots ?? []).Concat(game.App.Scenes.Persistent.Roots);
        // The "or" belongs to the pattern, so for both kinds of handler the component itself must
        // be active and enabled. CanTap is asked last, about the objects that passed.
        return [.. roots.SelectMany(root => root.Descendants().Prepend(root))
            .Where(o => o.ActiveInHierarchy && o.Components.Any(c => c.IsActiveAndEnabled && c is IPointerClickHandler or IPointerDownHandler))
            .Where(game.CanTap)];
    }

    private string TypeOdd()
    {
        var text = OddTexts[random.Next(OddTexts.Length)];
        if (text.Length > 0)
            game.Type(text);
        // Backspace and Enter are drawn separately, even after the empty text, so about 12% of
        // calls press both; the returned text mentions neither.
        if (random.NextDouble() < 0.3)
            game.PressKey(Key.Backspace);
        if (random.NextDouble() < 0.4)
            game.PressKey(Key.Enter);
        return $"type \"{(text.Length > 20 ? text[..20] + "…" : text)}\"";
    }

    private Vector2 AnyPoint() => new((float)random.NextDouble() * Canvas.Width, (float)random.NextDouble() * Canvas.Height);

    private static Vector2 Centre(SceneObject target) =>
        target.GetComponent<RectTransform>()?.ComputeRect().PointAt(new Vector2(0.5f)) ?? new Vector2(Canvas.Width / 2, Canvas.Height / 2);

    private static string Describe(SceneObject target)
    {
        // Collects at most three names from the target upwards, then reverses them:
        // Root/Panel/Row/Button reads Panel/Row/Button.
        var names = new List<string>();
        for (var o = target; o is not null && names.Count < 3; o = o.Parent)
            names.Add(o.Name);
        names.Reverse();
        return string.Join('/', names);
    }
}

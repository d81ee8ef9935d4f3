/*
 * Draws a dotted line between two screen points in a small scene and checks where the dots lie,
 * how they move as frames pass and in which order they are drawn. The line must be in a loaded
 * scene before DrawLine is called, so the constructor loads one and runs a frame.
 */
using System.Numerics;
using Quenfold.Engine.Scenes;
using Quenfold.Engine.Ui;
using Quenfold.Game.Scenes;
using Quenfold.Game.Shell.Tutorial;

namespace Quenfold.Game.Tests.Shell.Tutorial;

public sealed class CurvedDottedLineTests : IDisposable
{
    private readonly ShellFixture game = new();
    private readonly CurvedDottedLine line;

    public CurvedDottedLineTests()
    {
        // With no curve height the line is straight, so a dot's X alone tells its place.
        line = new CurvedDottedLine
        {
            dotPrefab = new SceneObject(game.App, "Dot").With(new RectTransform()),
            arrowPrefab = new SceneObject(game.App, "Arrow").With(new RectTransform()),
            curveHeight = 0,
        };
        game.App.Scenes.Register("Line", scene =>
        {
            SceneBasics.Add(scene);
            scene.Add(new SceneObject(scene.App, "Line").With(new RectTransform()).With(line));
        });
        game.App.Scenes.LoadNow("Line");
        game.Run();
    }

    public void Dispose() => game.Dispose();

    private float[] DotXs() => [.. line.Dots.Select(d => d.GetComponent<RectTransform>()!.AnchoredPosition.X)];

    [Fact]
    public void Dots_sit_evenly_along_the_line_and_flow_on_wrapping_back_to_the_start()
    {
        // Without a world camera the points are taken as screen points.
        line.DrawLine(Vector3.Zero, new Vector3(1000, 0, 0));
        Assert.Equal(20, line.Dots.Count);
        // Twenty dots on 1000 units stand 50 apart, from 0 to 950.
        Assert.Equal(Enumerable.Range(0, 20).Select(i => i * 50f), DotXs().Select(x => MathF.Round(x)));
        Assert.True(line.Arrow!.ActiveSelf);
        // The last sibling is drawn on top, so the arrow covers the dots.
        Assert.Equal(line.Owner.Children.Count - 1, line.Arrow.SiblingIndex);

        game.Run(15);
        Assert.Equal(0.125f, line.AnimOffset, 2);
        line.DrawLine(Vector3.Zero, new Vector3(1000, 0, 0));
        var xs = DotXs();
        // An offset of 0.125 moves each dot by 125: dot 1 goes from 50 to 175, and dot 19 from 950
        // to 1075, which wraps to 75. Dot 18 wraps to 25, the lowest place.
        Assert.Equal(175, xs[1], 0);
        Assert.Equal(75, xs[19], 0);
        // Ordered by place along the line: the wrapped dot is drawn first.
        Assert.Equal(0, line.Dots[18].SiblingIndex);

        line.Clear();
        Assert.All(line.Dots, d => Assert.False(d.ActiveSelf));
        Assert.False(line.Arrow.ActiveSelf);
    }
}

/*
 * Lays out one screen of labels and checks which of them TextFit.Find reports, and with what
 * reason. LabelAt and Masked build the nodes, and a frame runs before the search.
 */
using System.Numerics;
using Quenfold.Engine.Scenes;
using Quenfold.Engine.Tests.Ui;
using Quenfold.Engine.Ui;

namespace Quenfold.Engine.Tests.Text;

/// <summary>The check that finds shown texts a reader would see spilling from their box or cut at an edge.</summary>
public sealed class TextFitTests : IDisposable
{
    private readonly EngineFixture engine = new();

    public void Dispose() => engine.Dispose();

    /// <summary>
    /// Wrapping is off, so a text too long for its box can only spill or, when asked, shrink.
    /// </summary>
    private static SceneObject LabelAt(string name, string text, Rect rect, bool shrink = false)
    {
        var node = new SceneObject(name);
        node.AddComponent(new RectTransform()).Place(Vector2.Zero, rect.Size, rect.Min);
        node.AddComponent(new Label { Text = text, Size = 40, Wrap = false, ShrinkToFit = shrink });
        return node;
    }

    /// <summary>
    /// The children's rectangles are relative to this node, whose mask clips them.
    /// </summary>
    private static SceneObject Masked(Rect rect, params SceneObject[] children)
    {
        var node = new SceneObject("List");
        node.AddComponent(new RectTransform()).Place(Vector2.Zero, rect.Size, rect.Min);
        node.AddComponent(new Mask());
        return node.Add(children);
    }

    [Fact]
    public void Texts_that_spill_or_are_cut_are_named_and_fitting_or_hidden_ones_are_not()
    {
        // "OffScreen" lies wholly outside and "ScrolledRow" spans 150 to 230 in a list 200 high,
        // so being hidden or partly scrolled away is no fault. "Row" lies within the list's
        // height, but its text is wider than its own box, and that is reported even under a mask.
        UiBuilder.Layer(engine).Add(
            LabelAt("Fits", "Play", new Rect(100, 100, 400, 80)),
            LabelAt("Shrunk", "A long German word", new Rect(100, 200, 300, 80), shrink: true),
            LabelAt("Spills", "Meine Daten endgültig löschen", new Rect(100, 300, 200, 80)),
            LabelAt("PastEdge", "Rangliste", new Rect(1000, 400, 300, 80)),
            LabelAt("OffScreen", "Laden", new Rect(100, -500, 300, 80)),
            LabelAt("NoWidth", "+25", new Rect(100, 500, 0, 80), shrink: true),
            Masked(new Rect(0, 600, 1080, 200),
                LabelAt("ScrolledRow", "Half a row", new Rect(100, 150, 400, 80)),
                LabelAt("Row", "Schwert der Morgenröte des Nordens", new Rect(100, 20, 300, 80))));
        engine.Run();

        // Keys are the last part of each path, the label's name. ToDictionary throws on a repeated
        // key, so a label reported twice fails the test.
        var cuts = TextFit.Find(engine.App).ToDictionary(cut => cut.Path.Split('/')[^1]);

        Assert.Equal(["NoWidth", "PastEdge", "Row", "Spills"], cuts.Keys.Order());
        Assert.Contains("spills out of its 200x80 box", cuts["Spills"].Reason);
        Assert.Contains("edge of the screen", cuts["PastEdge"].Reason);
        // A text in a box of no width is drawn at its least size and spills all of it.
        Assert.Contains("spills out of its 0x80 box", cuts["NoWidth"].Reason);
    }
}

/*
 * Checks how labels turn text into laid-out and drawn characters: wrapping, shrinking, cutting,
 * tags, missing glyphs and partial display. Each test places labels on a UI layer through Place,
 * then asks the label for its layout or measure. Where only the picture can tell, a frame is
 * rendered and its pixels are counted over a black background. RichText.Parse is also tested by
 * itself, without a label or a frame.
 */
using System.Numerics;
using Quenfold.Engine.Drawing;
using Quenfold.Engine.Scenes;
using Quenfold.Engine.Tests.Ui;
using Quenfold.Engine.Text;
using Quenfold.Engine.Ui;
using SkiaSharp;

namespace Quenfold.Engine.Tests.Text;

public sealed class LabelLayoutTests : IDisposable
{
    private readonly EngineFixture engine = new();

    public void Dispose() => engine.Dispose();

    /// <summary>
    /// Gives the node its rectangle before the label joins it, and returns the same label so that a
    /// test can create and place it in one expression.
    /// </summary>
    private Label Place(Label label, Rect rect)
    {
        var node = new SceneObject("Label");
        node.AddComponent(new RectTransform()).Place(Vector2.Zero, rect.Size, rect.Min);
        node.AddComponent(label);
        UiBuilder.Layer(engine).Add(node);
        return label;
    }

    [Fact]
    public void Text_wraps_at_spaces_within_the_width_and_a_break_tag_starts_a_line()
    {
        var label = Place(new Label { Text = "The heroes walk the long path<br>Onward", Size = 40 }, new Rect(0, 0, 400, 600));
        var layout = label.Layout(label.Rect.ComputeRect());

        Assert.True(layout.Width <= 400);
        // The break tag accounts for one line and wrapping at 400 for another. Only the tag shows
        // up as a newline in PlainText; a wrapped line keeps its space.
        Assert.Equal(3, layout.LineCount);
        Assert.Equal("The heroes walk the long path\nOnward", layout.PlainText);

        // A width of 0 means no limit, so this measures each line without wrapping.
        var single = label.Measure(0);
        Assert.True(single.X > 400, "unwrapped, the same text is wider than the box");
    }

    [Fact]
    public void Shrink_to_fit_lowers_the_size_until_the_text_fits_but_not_below_the_floor()
    {
        // The lower bound of 300 below catches a text shrunk far more than its 500 box needs. The
        // second label's box is so narrow that the size stops at 26 and the text stays wider than
        // 120.
        var fits = Place(new Label { Text = "Legendary Frostbite Blade", Size = 60, Wrap = false, ShrinkToFit = true, MinSize = 26 }, new Rect(0, 0, 500, 100));
        var floor = Place(new Label { Text = "Legendary Frostbite Blade of the North", Size = 60, Wrap = false, ShrinkToFit = true, MinSize = 26 }, new Rect(0, 0, 120, 100));

        Assert.InRange(fits.Layout(fits.Rect.ComputeRect()).Width, 300, 500);
        Assert.True(floor.Layout(floor.Rect.ComputeRect()).Width > 120, "at the floor the text may overflow, but it stays readable");
    }

    [Fact]
    public void Writing_cut_to_fit_ends_in_an_ellipsis_within_its_box_and_never_splits_a_character()
    {
        // The tags at the front must count as typed characters because the label is literal. Each
        // dragon takes two chars, so a cut by char index could fall inside one.
        var name = "<b>Gr</b>🐲🐲🐲🐲🐲🐲🐲🐲🐲🐲 Maximilian Wolfgang";
        var cut = Place(new Label { Text = name, Size = 30, Wrap = false, ShrinkToFit = true, MinSize = 26, Literal = true, CutToFit = true }, new Rect(0, 0, 150, 40));
        var short_ = Place(new Label { Text = "Zeke", Size = 30, Wrap = false, ShrinkToFit = true, Literal = true, CutToFit = true }, new Rect(0, 100, 150, 40));

        var layout = cut.Layout(cut.Rect.ComputeRect());
        // Half a unit is allowed for rounding. The checks below drop the ellipsis, one char, to
        // compare the rest with the start of the name, and look at the char just before it. The
        // label's own Text must stay uncut.
        Assert.True(layout.Width <= 150.5f, $"{layout.Width} fits 150");
        Assert.EndsWith("…", layout.PlainText, StringComparison.Ordinal);
        Assert.StartsWith(layout.PlainText[..^1], name, StringComparison.Ordinal);
        Assert.False(char.IsHighSurrogate(layout.PlainText[^2]), "no half of an emoji before the ellipsis");
        Assert.Equal("Zeke", short_.Layout(short_.Rect.ComputeRect()).PlainText);
        Assert.Equal(name, cut.Text);
    }

    [Fact]
    public void A_character_that_no_font_has_draws_one_replacement_mark_with_its_selector_and_never_nothing()
    {
        // A private-use character stands for an emoji on a desktop without an emoji font: no font has it.
        const string missing = "\U0010FFFD";
        engine.App.Renderer.BackgroundColor = Color.Black;
        var alone = Place(new Label { Text = missing, Size = 80, Literal = true }, new Rect(0, 0, 200, 200));
        var plain = Place(new Label { Text = "a" + missing + "b", Size = 40, Literal = true, Wrap = false }, new Rect(0, 300, 600, 100));
        var modified = Place(new Label { Text = "a" + missing + "\uFE0F" + "b", Size = 40, Literal = true, Wrap = false }, new Rect(0, 500, 600, 100));

        using var bitmap = SKBitmap.FromImage(Drawing.Pixels.Frame(engine));
        var lit = 0;
        // Converts the 200-unit box to bitmap pixels: a bitmap half as wide as the canvas gives
        // 100. The label sits at the canvas's lower left while bitmap rows count from the top, so
        // the loop reads the last rows.
        var box = (int)(200 * bitmap.Width / Canvas.Width);
        for (var x = 0; x < box; x++)
            for (var y = bitmap.Height - box; y < bitmap.Height; y++)
                lit += bitmap.GetPixel(x, y).Red > 128 ? 1 : 0;

        Assert.True(lit > 20, $"the missing character shows a mark ({lit} lit pixels)");
        Assert.Equal(missing, alone.Layout(alone.Rect.ComputeRect()).PlainText);
        // The variation selector belongs to the character before it: still one mark.
        Assert.InRange(modified.Measure(0).X, plain.Measure(0).X - 0.5f, plain.Measure(0).X + 0.5f);
    }

    [Fact]
    public void Half_of_a_surrogate_pair_lays_out_and_draws_instead_of_stopping_the_frame()
    {
        // Built here, as an attribute's string would lose the lone half on its way into the assembly.
        string[] texts = ["ab" + '\uD83D' + "cd", '\uDC32' + "ab", "ab" + '\uD83D'];
        var labels = texts.Select((text, i) => Place(new Label { Text = text, Size = 40, Literal = true, Wrap = false }, new Rect(0, 120 * i, 600, 100))).ToList();

        foreach (var (label, text) in labels.Zip(texts))
        {
            Assert.Equal(text, label.Layout(label.Rect.ComputeRect()).PlainText);
            Assert.True(label.Measure(0).X > 0, $"{label.Measure(0).X} wide");
        }
        // Nothing is compared here: the test passes if drawing the three labels does not throw.
        using var frame = Drawing.Pixels.Frame(engine);
    }

    [Fact]
    public void Tags_colour_and_link_their_words_and_a_literal_label_shows_them_as_typed()
    {
        var rich = Place(new Label { Text = "Hit <color=#ff0000>428</color> and <link=crit>more</link>", Size = 40, Align = HorizontalAlign.Left }, new Rect(0, 0, 1000, 100));
        var literal = Place(new Label { Text = "<b>me</b>", Literal = true }, new Rect(0, 200, 1000, 100));

        var layout = rich.Layout(rich.Rect.ComputeRect());
        Assert.Equal("Hit 428 and more", layout.PlainText);
        // The index counts in the text without tags, where "more" starts at 12. Five units right
        // of that caret, at half its height, lies inside the linked word, while x = 2 falls on
        // "Hit".
        var more = layout.CaretAt(layout.PlainText.IndexOf("more", StringComparison.Ordinal));
        Assert.Equal("crit", layout.LinkAt(more.X + 5, more.Top + more.Height / 2));
        Assert.Null(layout.LinkAt(2, more.Top + more.Height / 2));
        Assert.Equal("<b>me</b>", literal.Layout(literal.Rect.ComputeRect()).PlainText);
    }

    [Fact]
    public void Escaped_writing_shows_as_typed_among_tags_that_still_work()
    {
        var typed = "<color=#00ff00>me</color> <lt> <br>";
        var (plain, styles) = RichText.Parse("<color=#ff0000>!</color> " + RichText.Escape(typed));
        Assert.Equal("! " + typed, plain);
        // Single also proves that the green tag in the escaped part made no style, since a second
        // coloured span would make it throw.
        Assert.Equal(Engine.Drawing.Color.Hex("#ff0000"), styles.Single(s => s.Style.Color is not null).Style.Color);
    }

    [Fact]
    public void A_colour_named_in_words_colours_like_its_code_and_an_unknown_name_stays_text()
    {
        var (plain, styles) = RichText.Parse("<color=red>Bleed!</color>");
        Assert.Equal("Bleed!", plain);
        Assert.Equal(Engine.Drawing.Color.Hex("#ff0000"), styles.Single(s => s.Style.Color is not null).Style.Color);
        // An unknown colour leaves both the opening and the closing tag in the text.
        Assert.Equal("<color=mauvish>x</color>", RichText.Parse("<color=mauvish>x</color>").Plain);
    }

    [Fact]
    public void Characters_the_face_lacks_come_from_a_system_font_and_a_still_screen_shapes_nothing_again()
    {
        var label = Place(new Label { Text = "Rank 勇者 ⚔ Ωmega", Size = 40, OutlineWidth = 4 }, new Rect(0, 0, 1000, 200));
        engine.App.Renderer.BackgroundColor = Color.Black;
        // The first capture does the shaping and rasterising, so the counters are read after it.
        // The two further captures of the unchanged screen must leave both as they are.
        FrameCapture.Take(engine.Host, engine.App);
        var shaped = engine.App.Renderer.Text.ShapeCount;
        var rasters = engine.App.Renderer.Pictures.RasterCount;

        FrameCapture.Take(engine.Host, engine.App);
        FrameCapture.Take(engine.Host, engine.App);

        Assert.Equal(shaped, engine.App.Renderer.Text.ShapeCount);
        Assert.Equal(rasters, engine.App.Renderer.Pictures.RasterCount);
        var layout = label.Layout(label.Rect.ComputeRect());
        // Four letters, a space, two ideographs, a space, the swords, a space and five letters
        // make 15.
        Assert.Equal(15, layout.CharacterCount);
        Assert.True(layout.Width > 200);
    }

    [Fact]
    public void A_visible_character_count_draws_only_the_first_characters()
    {
        var label = Place(new Label { Text = "WWWW", Size = 80, Color = Color.White, Align = HorizontalAlign.Left }, new Rect(0, 900, 1080, 120));
        engine.App.Renderer.BackgroundColor = Color.Black;

        // Returns the rightmost column with a bright pixel, not a count: each lit column
        // overwrites the last, and the break only ends the search down that column. It gives 0
        // when nothing is lit.
        int LitColumns()
        {
            using var bitmap = SKBitmap.FromImage(Drawing.Pixels.Frame(engine));
            var lit = 0;
            for (var x = 0; x < 1080; x++)
            {
                for (var y = 900; y < 1020; y += 2)
                {
                    if (bitmap.GetPixel(x, y).Red > 128)
                    {
                        lit = x;
                        break;
                    }
                }
            }
            return lit;
        }

        var all = LitColumns();
        label.VisibleCharacters = 2;
        var half = LitColumns();
        label.VisibleCharacters = 0;

        // Two of four equal letters should reach about half as far. With a full extent of 300,
        // anything from 105 to 195 passes, which leaves room for side bearings.
        Assert.InRange(half, all * 0.35f, all * 0.65f);
        Assert.Equal(0, LitColumns());
    }
}

/*
 * Draws small scenes and reads the pixels back, to check order, masks, fills, materials, text,
 * photos and the surroundings of the screen. ColorAt samples one point and InkLines measures
 * whatever is not black, both from a fresh Screen.Capture, so a change to the scene shows without
 * a step in between. Scenes use canvas units about the centre with y upward, while captures use
 * pixels from the lower left; TestWorld.ToScreen converts between them. Text tests mostly compare
 * one label's size with another's, so that they do not depend on the font's exact measures.
 */
using SkiaSharp;

namespace PipThrow.Engine.Tests;

public sealed class DrawingTests : EngineTest
{
    private static readonly Color Red = new(1, 0, 0);
    private static readonly Color Green = new(0, 1, 0);

    [Fact]
    public void Order_is_canvas_then_sorting_order_then_sibling_order()
    {
        var first = Sheet.Shape("first", Red).Sized(100);
        Sheet.Shape("second", Green).Sized(100);
        Assert.Equal(Green, ColorAt(0, 0));

        // The earlier sibling now wins, so sorting order outranks sibling order.
        first.SortingOrder = 1;
        Assert.Equal(Red, ColorAt(0, 0));

        var above = World.Root.Child("above").With(new Canvas(1));
        // First among its siblings and, below, sorted at -5, the new shape loses on both lesser
        // criteria; only its canvas can put it on top.
        above.MakeFirstSibling();
        above.Shape("third", Color.White).Sized(100).Sorted(-5);
        Assert.Equal(Color.White, ColorAt(0, 0));
    }

    [Fact]
    public void A_mask_cuts_its_children_off_and_leaves_later_objects_whole()
    {
        Sheet.Child("window").At(0, 300).Sized(200).With(new Mask()).Shape("wide", Red).Sized(800);
        Sheet.Shape("later", Green).At(0, -600).Sized(100);

        // The window spans x from -100 to 100 and y from 200 to 400. The first two points both lie
        // on the wide shape, but only the first is inside the window; the third shows that the
        // clip ended with the window's children.
        Assert.Equal([Red, Color.Black, Green], [ColorAt(80, 380), ColorAt(120, 380), ColorAt(0, -600)]);
    }

    [Theory]
    [InlineData(true, 1)]
    [InlineData(false, -1)]
    public void A_radial_fill_begins_at_the_top(bool isClockwise, int side)
    {
        Sheet.Child("clock").With(new Image("ui/ring") { Color = Red, FillAmount = 0.25f, FillsClockwise = isClockwise });

        // A quarter clockwise from the top fills the upper right, and anticlockwise the upper
        // left. The side flips the x of each point, so the same three checks serve both cases: the
        // filled quarter, its mirror image and the quarter below it.
        Assert.Equal([Red, Color.Black, Color.Black], [ColorAt(side * 62, 62), ColorAt(side * -62, 62), ColorAt(side * 62, -62)]);
    }

    [Fact]
    public void A_shared_material_greys_and_tints()
    {
        var material = new Material { GrayLevel = 0 };
        Sheet.Child("fruit").With(new Image("fruits/watermelon") { Material = material });
        var grey = ColorAt(0, 0);
        // Equal red and green show that the colour is gone from the fruit.
        Assert.Equal(grey.R, grey.G, 0.01f);

        // The material is changed after the image took it, and the next capture must follow. The
        // tint multiplies: red keeps the grey's red part and removes the other two.
        material.Tint = Red;
        Assert.Equal(new Color(grey.R, 0, 0), ColorAt(0, 0));
    }

    [Fact]
    public void Text_wraps_shrinks_to_its_room_and_reads_tags()
    {
        var free = Sheet.Child("free").Add(new Label("Throw the knife", 50));
        // A height of 0 sets no limit on the lines, so this label can wrap without shrinking. The
        // squeezed one has 50 units of height as well and must shrink.
        var wrapped = Sheet.Child("wrapped").Sized(250, 0).Add(new Label(free.Text, 50));
        var squeezed = Sheet.Child("squeezed").Sized(250, 50).Add(new Label(free.Text, 50));
        var tagged = Sheet.Child("tagged").At(0, 600).Add(new Label("<size=200><color=#00ff00>★</color></size>", 50));
        var whole = Sheet.Child("whole").Add(new Label("Knifethrowing", 50));
        // A room of 0.4 is above that limit of 0.3, so the word can fit by shrinking alone and has
        // no need to break.
        var room = 0.4f * whole.TextSize.X; // Text shrinks to three tenths at most.
        var word = Sheet.Child("word").Sized(room, 0).Add(new Label(whole.Text, 50));
        var stray = Sheet.Child("stray").Add(new Label("</color>Throw the knife</b>", 50));
        var ideographs = Sheet.Child("ideographs").Add(new Label("飞刀飞刀飞刀飞刀", 50));
        var ideographsWrapped = Sheet.Child("ideographs wrapped").Sized(0.6f * ideographs.TextSize.X, 0)
            .Add(new Label(ideographs.Text, 50));

        Assert.Equal(2 * free.TextSize.Y, wrapped.TextSize.Y);
        Assert.True(word.TextSize.X <= room && word.TextSize.Y < free.TextSize.Y, $"A long word is split: {word.TextSize}");
        // Closing tags that nothing opened take up no room and leave the style alone.
        Assert.Equal(free.TextSize, stray.TextSize);
        // Six tenths of eight characters holds four, which makes two lines of the same height as
        // the single one.
        Assert.Equal(2 * ideographs.TextSize.Y, ideographsWrapped.TextSize.Y); // These break anywhere, and need not shrink.
        Assert.InRange(squeezed.TextSize.X, 100, 250);
        Assert.InRange(squeezed.TextSize.Y, 30, 60);
        // The size tag sets 200 where the label has 50, hence four times the height.
        Assert.Equal(4 * free.TextSize.Y, tagged.TextSize.Y);
        Assert.Equal(Green, ColorAt(0, 600));
    }

    /// <summary>
    /// Two lines of capitals, the second shorter, in a room 800 by 300 about the centre, read back from the drawn frame: each
    /// line's ink meets the room's edge or its middle, and the block its top, middle or bottom. A line of capitals has about
    /// 16 units of its own height above them, and as much below its baseline.
    /// </summary>
    [Theory]
    [InlineData(Align.Start, Align.End)]
    [InlineData(Align.Centre, Align.Centre)]
    [InlineData(Align.End, Align.Start)]
    public void Text_is_drawn_where_its_alignment_puts_it_in_its_room(Align across, Align down)
    {
        var label = Sheet.Child("room").Sized(800, 300).Add(new Label("MMMMMM\nMM", 60) { Across = across, Down = down });
        // Shrinking would alter the letter height that the expected margins are based on.
        label.ShrinksToFit = false;

        var lines = InkLines(new Rect(new Vector2(-400, -150), new Vector2(400, 150)));

        Assert.Equal(2, lines.Count);
        // Six capitals against two are about three times as wide, so twice leaves room for side
        // bearings. It also proves that the bands come from the top down.
        Assert.True(lines[0].Max.X - lines[0].Min.X > 2 * (lines[1].Max.X - lines[1].Min.X), "The second line is the shorter.");
        Assert.All(lines, line =>
        {
            var (edge, expected) = across switch
            {
                Align.Start => (line.Min.X, -400f),
                Align.Centre => (line.Centre.X, 0f),
                _ => (line.Max.X, 400f),
            };
            Assert.InRange(edge, expected - 12, expected + 12);
        });
        var (side, place) = down switch
        {
            Align.Start => (lines[0].Max.Y, 150f - 16),
            Align.Centre => ((lines[0].Max.Y + lines[1].Min.Y) / 2, 0f),
            _ => (lines[1].Min.Y, -150f + 16),
        };
        Assert.InRange(side, place - 6, place + 6);
    }

    /// <summary>Before the first character, and after the last of the second line, as a field shows it.</summary>
    [Fact]
    public void A_caret_is_drawn_at_its_character_on_its_line()
    {
        var label = Sheet.Child("field").Sized(800, 300).Add(new Label("MMMMMM\nMM", 60) { Across = Align.End });
        // The area is 50 wider than the room on each side, because a caret after the last
        // character of text aligned to the end stands beyond the room's edge.
        var area = new Rect(new Vector2(-450, -150), new Vector2(450, 150));
        var plain = InkLines(area);

        label.Caret = 0;
        var first = InkLines(area);
        label.Caret = label.Text.Length;
        var last = InkLines(area);

        // A caret on one line must leave the ink of the other exactly as it was, so each picture
        // is compared on the line without the caret.
        Assert.Equal((plain[1], plain[0]), (first[1], last[0]));
        // The caret widens its own line only at its own end: to the left before the first
        // character, to the right after the last.
        Assert.InRange(plain[0].Min.X - first[0].Min.X, 0, 12);
        Assert.InRange(last[1].Max.X - plain[1].Max.X, 3, 20);
    }

    /// <summary>A picture that keeps its shape stands in the middle of a room of another shape, whichever way that is longer.</summary>
    [Theory]
    [InlineData(600, 200)]
    [InlineData(200, 600)]
    public void A_picture_inside_its_room_is_drawn_in_the_middle_of_it(float width, float height)
    {
        Sheet.Child("room").Sized(width, height).Add(new Image("ui/disc") { Fit = Fit.Inside });

        var ink = Assert.Single(InkLines(new Rect(new Vector2(-350), new Vector2(350))));

        // The disc takes the shorter side of the room, 200, in both cases. Assert.Single above
        // also requires its rows to form one unbroken band.
        AssertNear(Vector2.Zero, ink.Centre, tolerance: 5);
        AssertNear(new Vector2(200), ink.Size, tolerance: 10);
    }

    [Fact]
    public void A_written_figure_shows_each_new_value_of_whatever_length()
    {
        var label = Sheet.Child("score").Add(new Label("0", 50));

        // "34" has the length of "12", so a change must not be judged by length, and "5" must
        // leave no digit of the longer figure behind. The texts are compared only after the last
        // write, so one read earlier must keep its value.
        var shown = new[] { "12", "34", "5" }.Select(figure =>
        {
            label.Write(figure);
            return label.Text;
        });

        Assert.Equal(["12", "34", "5"], shown.ToArray());
    }

    /// <summary>In a room three and a half capitals wide, with no shrinking: lines, and the widest in capitals.</summary>
    [Theory]
    [InlineData("MMMMMMM", 3f, 3f)]
    [InlineData("MMM MMM", 2f, 3f)]
    [InlineData("M\nMMMM", 3f, 3f)]
    public void A_line_breaks_at_its_last_space_else_mid_word_and_loses_only_the_space(string text, float lines, float widest)
    {
        // Dividing the size of six capitals by (6, 1) gives the width of one and the height of a
        // line, the units in which the results are counted.
        var capitals = Sheet.Child("capitals").Add(new Label("MMMMMM", 50)).TextSize / new Vector2(6, 1);
        var label = Sheet.Child("text").Sized(3.5f * capitals.X, 0).Add(new Label(text, 50));
        label.ShrinksToFit = false;

        var measured = label.TextSize / capitals;
        // Seven capitals break as 3, 3 and 1. With a space after the third, the line ends there
        // and the space is not measured, so the widest is 3 and not more. A written line break
        // starts the count anew: 1, 3 and 1.
        Assert.Equal((lines, widest), (MathF.Round(measured.Y, 2), MathF.Round(measured.X, 2)));
    }

    [Fact]
    public void A_capture_is_cropped_from_the_lower_left_and_survives_as_a_file_but_a_cut_file_does_not_decode()
    {
        Sheet.Shape("corner", Red).Anchored(0, 0).Sized(200);
        var png = Screen.Capture().Crop(new Rect(Vector2.Zero, new Vector2(100, 80))).ToPng();
        using var image = SKImage.FromEncodedData(png);
        var jpeg = image.Encode(SKEncodedImageFormat.Jpeg, 90).ToArray();

        var photo = Photo.Decode("photo", png)!;
        Assert.Equal(new Vector2(100, 80), photo.Size);
        // Both points are counted from the bottom of the picture: the red corner covers the one at
        // height 10 and ends below the one at 70.
        Assert.Equal([Red, Color.Black], [photo.ColorAt(new Vector2(10, 10)), photo.ColorAt(new Vector2(10, 70))]);
        Assert.Equal(photo.Size, Photo.Decode("photo", jpeg)?.Size);
        // Half a PNG, no bytes and a web page must each give null and not an exception or a
        // partial picture.
        Assert.All([png[..(png.Length / 2)], [], "<html>"u8.ToArray()], bytes => Assert.Null(Photo.Decode("photo", bytes)));
    }

    [Fact]
    public void Every_piece_of_artwork_draws_something()
    {
        var image = Sheet.Child("art").Sized(1000).Add(new Image { Color = Red, Fit = Fit.Inside });
        // The size has to be set before the empty picture is taken, as pictures of different sizes
        // would differ whatever the sprite drew.
        World.World.ScreenSize = (46, 100);
        // On the black background, artwork that comes out black under the red tint would go
        // unseen; on green it shows.
        Sheet.Shape("ground", Green).Filling().MakeFirstSibling();
        image.Enabled = false;
        var empty = Screen.Capture().ToPng();
        image.Enabled = true;

        Assert.All(Game.AssetLibrary.SpritePaths, path =>
        {
            image.Sprite = Assets.Sprite(path);
            Assert.NotEqual(empty, Screen.Capture().ToPng());
        });
    }

    [Fact]
    public void A_drawn_step_in_which_nothing_is_created_allocates_nothing()
    {
        var fruit = Sheet.Picture("fruit", "fruits/kiwi", Red).With(new Trail(3, 0.5f)).With(Collider.Circle(100));
        Sheet.Child("knife").With(Collider.Box(50, 400));
        Sheet.Headline("text", "5★", 80);
        Sheet.Panel("panel", 500, 500).With(new Mask { CornerRadius = 20 })
            .Child("clock").With(new Image("ui/ring") { FillAmount = 0.4f });
        // Both colliders are on layer 0, so that layer must meet itself for the step to include
        // contact work.
        World.World.Contacts.LetMeet(0, 0);
        fruit.TurnTo(90, 0.2f).ThereAndBackForever();
        fruit.Need<Trail>().StartRoutine(Tick(Wait.Seconds(0.05f)));
        using var surface = SKSurface.Create(new SKImageInfo(Screen.Width, Screen.Height));
        var canvas = surface.Canvas;

        // The first round warms up: what is compiled, cached or grown on first use is allocated
        // here. Only the second round is held to zero, and the counter covers this thread alone.
        BytesOverSteps();
        Assert.Equal(0, BytesOverSteps());

        long BytesOverSteps()
        {
            var before = GC.GetAllocatedBytesForCurrentThread();
            for (var i = 0; i < 30; i++)
            {
                World.World.Step(Clock.StepSeconds, canvas);
            }

            return GC.GetAllocatedBytesForCurrentThread() - before;
        }

        static IEnumerator<Wait> Tick(Wait wait)
        {
            while (true)
            {
                // The same wait is yielded each time, so the routine itself allocates nothing.
                yield return wait;
            }
        }
    }

    [Fact]
    public void The_bars_beside_the_screen_mirror_its_surroundings_outward_under_a_veil()
    {
        // The screen is red on its left half and blue on its right; the window is four screens wide.
        var wall = World.Root.Child("wall").With(new Canvas(0));
        wall.Shape("left", Red).Filling(0, 0, Screen.CanvasSize.X / 2, 0);
        wall.Shape("right", new Color(0, 0, 1)).Filling(Screen.CanvasSize.X / 2, 0, 0, 0);
        World.World.Surroundings = wall;
        World.World.ScreenSize = (100, 200);
        using var bitmap = new SKBitmap(400, 200);
        using (var canvas = new SKCanvas(bitmap))
        {
            canvas.Clear(SKColors.Black);
            World.World.DrawSurroundings(canvas, SKRectI.Create(150, 0, 100, 200), new SKSizeI(400, 200));
        }

        // Dimmed, and a little tinted by the veil.
        string Side(int x) => bitmap.GetPixel(x, 100) switch
        {
            { Red: > 40 and < 160 } pixel when pixel.Red > 2 * pixel.Blue => "red",
            { Blue: > 40 and < 160 } pixel when pixel.Blue > 2 * pixel.Red => "blue",
            var other => other.ToString(),
        };

        // The screen covers x from 150 to 250. Going left from it the halves read red, blue, blue,
        // and going right blue, red, red: each copy is the mirror image of the one before, so
        // equal colours meet at every seam.
        Assert.Equal(["blue", "blue", "red", "blue", "red", "red"], [Side(10), Side(75), Side(125), Side(275), Side(325), Side(390)]);
        // The point is inside the screen's own rectangle, which must be left untouched.
        Assert.Equal(SKColors.Black, bitmap.GetPixel(200, 100));
    }

    /// <summary>The bounds, in canvas units, of each band of rows within the area in which anything is drawn, from the top.</summary>
    private static List<Rect> InkLines(Rect area)
    {
        var picture = Screen.Capture();
        var (low, high) = (TestWorld.ToScreen(area.Min), TestWorld.ToScreen(area.Max));
        var unit = Screen.CanvasSize / new Vector2(Screen.Width, Screen.Height);
        List<Rect> lines = [];
        Rect? band = null;
        // Rows are read from the top down. A row with ink starts or extends the band and an empty
        // row closes it, so two lines of text are told apart only if a blank row lies between
        // them.
        for (var y = (int)high.Y; y >= (int)low.Y; y--)
        {
            var inked = Enumerable.Range((int)low.X, (int)(high.X - low.X) + 1)
                .Where(x => picture.ColorAt(new Vector2(x, y)) != Color.Black).ToList();
            if (inked.Count == 0)
            {
                band = band is { } ended ? Add(ended) : null;
                continue;
            }

            // A pixel covers a whole unit, so the far edges are one more than the last index.
            var row = new Rect(new Vector2(inked[0], y), new Vector2(inked[^1] + 1, y + 1));
            band = band is { } open ? new Rect(Vector2.Min(open.Min, row.Min), Vector2.Max(open.Max, row.Max)) : row;
        }

        // Ink that reaches the bottom row of the area has no empty row after it to close its band.
        if (band is { } last)
        {
            Add(last);
        }

        return lines;

        // Stores the band in canvas units about the centre. It returns null so that the caller can
        // close the band in the same expression.
        Rect? Add(Rect pixels)
        {
            var toCanvas = (Vector2 pixel) => (pixel * unit) - (Screen.CanvasSize / 2);
            lines.Add(new Rect(toCanvas(pixels.Min), toCanvas(pixels.Max)));
            return null;
        }
    }

    private static Color ColorAt(float x, float y) => Screen.Capture().ColorAt(TestWorld.ToScreen(new Vector2(x, y)));
}

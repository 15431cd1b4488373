/*
 * Checks the pixels that the Skia renderer paints from a draw list, and the screenshots a headless
 * host writes. Most tests build a TestWorld, place an object with a sprite or text, call Render to
 * run one frame and paint its draw list, and then sample pixels. The world always shows 100 pixels
 * per unit with the origin at the screen centre, so expected positions can be worked out by hand.
 * Text is checked by counting lit pixels and by comparing its inked columns with the host's own
 * measurement.
 */
using System.Numerics;
using Engine;
using SkiaSharp;

namespace Engine.Tests.Headless;

public class SkiaDrawListRendererTests
{
    private static readonly Color Red = new(1, 0, 0);
    private static readonly Color Backdrop = new(0, 0, 0.5f);

    // The test world's camera shows 100 pixels per world unit at any screen size.
    private const float PixelsPerUnit = 100f;

    [Fact]
    public void A_world_sprite_lands_where_the_camera_sees_it_with_y_up()
    {
        // 100x200 screen, camera size 1: 100 pixels per unit, origin at the screen centre.
        using var world = new TestWorld(100, 200);
        // Half a unit up is 50 pixels above the centre row 100, so the 20 pixel box covers rows 40
        // to 60. Row 150 is where it would land with y pointing down, and row 70 lies just outside
        // its lower edge.
        var sprite = world.Object("Box", new Vector3(0f, 0.5f, 0f)).AddComponent<SpriteRenderer>();
        sprite.Sprite = Solid(Red, 20, 20, pixelsPerUnit: 100f);

        using var picture = world.Render();

        Assert.Equal(new SKColor(255, 0, 0), picture.GetPixel(50, 50));
        Assert.Equal(ToSkia(Backdrop), picture.GetPixel(50, 150));
        Assert.Equal(ToSkia(Backdrop), picture.GetPixel(50, 70));
    }

    [Fact]
    public void A_repainted_sprite_is_drawn_with_its_new_pixels()
    {
        using var world = new TestWorld(100, 100);
        var renderer = world.Object("Box", Vector3.Zero).AddComponent<SpriteRenderer>();
        renderer.Sprite = Solid(Red, 20, 20, pixelsPerUnit: 100f);
        using (var before = world.Render())
        {
            Assert.Equal(new SKColor(255, 0, 0), before.GetPixel(50, 50));
        }

        // The sprite object stays the same and the same renderer paints both frames, so an image
        // kept from the first frame would still show red.
        renderer.Sprite.Repaint(Solid(new Color(0, 1, 0), 20, 20, pixelsPerUnit: 100f));

        using var after = world.Render();
        Assert.Equal(new SKColor(0, 255, 0), after.GetPixel(50, 50));
        Assert.Equal(1, renderer.Sprite.Version);
    }

    [Fact]
    public void A_repaint_of_another_size_is_refused()
    {
        var sprite = Solid(Red, 20, 20, pixelsPerUnit: 100f);

        Assert.Throws<ArgumentException>(() => sprite.Repaint(Solid(Red, 10, 20, pixelsPerUnit: 100f)));
        // A refused repaint must not raise the version, which goes from 0 to 1 on a successful
        // one.
        Assert.Equal(0, sprite.Version);
    }

    [Fact]
    public void The_pivot_and_the_top_row_orient_the_sprite()
    {
        using var world = new TestWorld(100, 100);
        var renderer = world.Object("Corner", Vector3.Zero).AddComponent<SpriteRenderer>();

        // Top half green, bottom half red, pivot at the lower left: the sprite sits up and right of the centre.
        renderer.Sprite = SpritePainter.Paint("halves", 40, 40, canvas =>
        {
            using var green = new SKPaint { Color = SKColors.Lime };
            using var red = new SKPaint { Color = SKColors.Red };
            canvas.DrawRect(0, 0, 40, 20, green);
            canvas.DrawRect(0, 20, 40, 20, red);
        }, new Vector2(0f, 0f), pixelsPerUnit: 100f);

        // With the pivot at its lower left on the centre (50, 50), the sprite covers columns 50 to
        // 90 and rows 10 to 50. Rows 10 to 30 are green and 30 to 50 red, and column 30 lies to
        // its left.
        using var picture = world.Render();

        Assert.Equal(SKColors.Lime, picture.GetPixel(70, 15));
        Assert.Equal(SKColors.Red, picture.GetPixel(70, 45));
        Assert.Equal(ToSkia(Backdrop), picture.GetPixel(30, 45));
    }

    [Theory]
    [InlineData(FillMethod.Horizontal, 20, 50, true)]
    [InlineData(FillMethod.Horizontal, 80, 50, false)]
    [InlineData(FillMethod.Vertical, 50, 80, true)]
    [InlineData(FillMethod.Vertical, 50, 20, false)]
    [InlineData(FillMethod.Radial360, 75, 25, true)]
    [InlineData(FillMethod.Radial360, 25, 75, false)]
    public void Interface_images_show_only_their_filled_part(FillMethod fill, int x, int y, bool visible)
    {
        using var host = TestHost.Create(new HostOptions { Backend = new NullBackend(100, 100) });
        host.RunFrame(1f / 60f);
        var list = host.DrawList;
        // The item covers the whole 100 by 100 screen, so only the fill decides which pixels show.
        // At 0.5, horizontal keeps the left half and vertical the lower one; radial shows the
        // upper right sample and hides the lower left.
        list.Add(new DrawItem
        {
            Kind = DrawItemKind.Sprite,
            ScreenSpace = true,
            Sprite = Solid(Color.White, 8, 8, 1f),
            Transform = Matrix3x2.Identity,
            Size = new Vector2(100, 100),
            Pivot = Vector2.Zero,
            Color = Red,
            Fill = fill,
            FillAmount = 0.5f,
        });
        using var renderer = new SkiaDrawListRenderer(null);

        using var picture = renderer.Render(list);

        var pixel = picture.GetPixel(x, y);
        // A hidden pixel may hold whatever the empty picture holds, so the test only asks that it
        // is not opaque red.
        Assert.Equal(visible, pixel.Red > 200 && pixel.Alpha == 255);
    }

    [Fact]
    public void Text_paints_its_colour_around_its_origin_and_nothing_far_away()
    {
        using var world = new TestWorld(200, 100);
        var text = world.Object("Label", Vector3.Zero).AddComponent<WorldText>();
        text.Text = "HELLO";
        text.FontSize = 0.4f;
        text.Color = Color.White;

        using var picture = world.Render();

        // A 0.4 unit font is 40 pixels high around row 50, so its ink belongs inside this middle
        // area and the top 20 rows must stay dark. The backdrop has no red, which makes red a sign
        // of text.
        var lit = CountPixels(picture, new SKRectI(40, 25, 160, 75), p => p.Red > 200 && p.Blue > 200);
        var far = CountPixels(picture, new SKRectI(0, 0, 200, 20), p => p.Red > 50);
        Assert.True(lit > 100, $"only {lit} text pixels");
        Assert.Equal(0, far);
    }

    [Theory]
    [InlineData("HELLO WORLD")]
    [InlineData("Реклама и данные")]
    public void A_text_is_drawn_as_wide_as_its_host_measures_it(string line)
    {
        using var world = new TestWorld(400, 100);
        var text = world.Object("Label", Vector3.Zero).AddComponent<WorldText>();
        text.Text = line;
        text.FontSize = 0.4f;
        text.Color = Color.White;

        using var picture = world.Render();

        var (left, right) = InkColumns(picture);
        var measured = world.Host.TextMeasure.Width(line, text.FontSize) * PixelsPerUnit;
        // Both columns are inclusive, hence the 1. The range leaves room because ink rarely fills
        // the measured width exactly: letters have side gaps and soft edges.
        Assert.InRange(right - left + 1, measured * 0.9f, measured * 1.05f);
    }

    [Fact]
    public void A_text_given_a_narrow_box_is_drawn_on_two_lines_within_it()
    {
        using var world = new TestWorld(400, 200);
        var text = world.Object("Label", Vector3.Zero).AddComponent<WorldText>();
        text.Text = "HELLO WORLD";
        text.FontSize = 0.4f;
        text.Color = Color.White;
        text.Wrap = true;
        // At 70 percent of the full width the whole line cannot fit but either word can, so the
        // only break is at the space.
        text.BoxWidth = world.Host.TextMeasure.Width("HELLO WORLD", 0.4f) * 0.7f;
        text.BoxHeight = 1f;

        using var picture = world.Render();

        Assert.Equal(["HELLO", "WORLD"], text.Fit.Lines);
        var (left, right) = InkColumns(picture);
        Assert.True(right - left + 1 <= text.BoxWidth * PixelsPerUnit, $"the lines are {right - left + 1} pixels wide in a box of {text.BoxWidth * PixelsPerUnit}");
        // Each row is tested as a strip one pixel high; the middle of the 200 pixel picture is row
        // 100.
        var rows = Enumerable.Range(0, picture.Height).Where(y => CountPixels(picture, new SKRectI(0, y, picture.Width, y + 1), p => p.Red > 200) > 0).ToList();
        Assert.True(rows.Count > 0 && rows.Any(y => y < 100) && rows.Any(y => y > 100), "the two lines do not lie above and below the middle");
    }

    [Fact]
    public void A_requested_screenshot_of_a_headless_run_is_a_png_of_the_screen()
    {
        var path = Path.Combine(Path.GetTempPath(), $"headless-{Guid.NewGuid():N}.png");
        using (var world = new TestWorld(64, 48))
        {
            // Ten pixels at 10 per unit make a box one unit wide, or 100 screen pixels, which
            // covers the whole 64 by 48 picture.
            world.Object("Box", Vector3.Zero).AddComponent<SpriteRenderer>().Sprite = Solid(Red, 10, 10, 10f);
            // This only places the request; the frame that follows carries it out, so the order of
            // the two calls matters.
            world.Host.Application.CaptureScreenshot(path);
            world.Host.RunFrame(1f / 60f);
        }

        try
        {
            using var picture = SKBitmap.Decode(path);
            Assert.Equal(64, picture.Width);
            Assert.Equal(48, picture.Height);
            Assert.Equal(new SKColor(255, 0, 0), picture.GetPixel(32, 24));
        }
        finally
        {
            File.Delete(path);
        }
    }

    [Fact]
    public void An_unwritable_screenshot_is_logged_and_the_frame_goes_on()
    {
        using var world = new TestWorld(32, 32);
        // A regular file used as if it were a folder, so no file can be created beneath it.
        var blocker = Path.GetTempFileName();
        try
        {
            using var expected = world.Host.Log.ExpectError("Screenshot");
            world.Host.Application.CaptureScreenshot(Path.Combine(blocker, "shot.png"));
            world.Host.RunFrame(1f / 60f);

            Assert.True(world.Host.Log.Contains(LogLevel.Error, "Screenshot"));
            // The count reaches 1 only if the frame ran to its end despite the failed write.
            Assert.Equal(1, world.Host.Time.FrameCount);
        }
        finally
        {
            File.Delete(blocker);
        }
    }

    /// <summary>
    /// Fills four bytes per pixel in the order red, green, blue, alpha. The pivot is the centre, so
    /// the object's position is the middle of the box.
    /// </summary>
    private static Sprite Solid(Color color, int width, int height, float pixelsPerUnit)
    {
        var pixels = new byte[width * height * 4];
        for (var i = 0; i < pixels.Length; i += 4)
        {
            pixels[i] = color.R8;
            pixels[i + 1] = color.G8;
            pixels[i + 2] = color.B8;
            pixels[i + 3] = color.A8;
        }

        return new Sprite("solid", width, height, pixels, new Vector2(0.5f, 0.5f), pixelsPerUnit);
    }

    private static SKColor ToSkia(Color color) => new(color.R8, color.G8, color.B8, color.A8);

    /// <summary>The first and last columns that hold a lit pixel.</summary>
    private static (int Left, int Right) InkColumns(SKBitmap picture)
    {
        // The threshold is lower than in the other text checks, so that faint edge pixels still
        // count towards the width.
        var columns = Enumerable.Range(0, picture.Width).Where(x => CountPixels(picture, new SKRectI(x, 0, x + 1, picture.Height), p => p.Red > 120) > 0).ToList();
        // Without this, a picture with no text would fail on the index below and hide the real
        // cause.
        Assert.NotEmpty(columns);
        return (columns[0], columns[^1]);
    }

    /// <summary>
    /// Right and Bottom are exclusive: an area from x to x + 1 is one column.
    /// </summary>
    private static int CountPixels(SKBitmap picture, SKRectI area, Func<SKColor, bool> match)
    {
        var count = 0;
        for (var y = area.Top; y < area.Bottom; y++)
        {
            for (var x = area.Left; x < area.Right; x++)
            {
                count += match(picture.GetPixel(x, y)) ? 1 : 0;
            }
        }

        return count;
    }

    /// <summary>A headless host with a camera of size 1 over a dark blue backdrop.</summary>
    private sealed class TestWorld : IDisposable
    {
        /// <summary>
        /// Looks up its font in the same way as the backend below, so that drawn and measured
        /// widths rest on the same font file.
        /// </summary>
        private readonly SkiaDrawListRenderer _renderer = new(FontLocator.FindFontFile());

        public TestWorld(int width, int height)
        {
            var backend = new HeadlessBackend(width, height, findFontFile: () => FontLocator.FindFontFile());
            Host = TestHost.Create(new HostOptions { Backend = backend });
            // The host needs the backend to be created and the backend needs the host's log, so
            // attaching has to wait until both exist.
            backend.Attach(Host.Log);
            var camera = Host.CreateObject("Camera").AddComponent<Camera>();
            // The size is half the visible height in units: 200 pixels give 1 and 100 give 0.5,
            // which keeps 100 pixels per unit at every screen size.
            camera.OrthographicSize = height / 200f;
            camera.BackgroundColor = Backdrop;
        }

        public GameHost Host { get; }

        public SceneObject Object(string name, Vector3 position)
        {
            var created = Host.CreateObject(name);
            created.Transform.LocalPosition = position;
            return created;
        }

        /// <summary>
        /// Runs a frame first, so the draw list reflects changes made since the last call. The
        /// caller disposes the returned picture.
        /// </summary>
        public SKBitmap Render()
        {
            Host.RunFrame(1f / 60f);
            return _renderer.Render(Host.DrawList);
        }

        public void Dispose()
        {
            _renderer.Dispose();
            Host.Dispose();
        }
    }
}

/*
 * Drives a headless host with scripted pointer input and with timed screenshots, checking the
 * frame on which each effect shows. The click test plays a parsed script into the backend and
 * records the frame number of each button click. The screenshot test paints the background by
 * frame parity, so the colour of a saved file tells which frame it holds.
 */
using System.Numerics;
using Engine;
using SkiaSharp;

namespace Engine.Tests.Input;

public sealed class HeadlessInputTests
{
    [Fact]
    public void A_scripted_click_within_one_frame_clicks_a_button_once()
    {
        var backend = new HeadlessBackend(540, 960);
        using var host = TestHost.Create(new HostOptions { Backend = backend });
        var clicks = new List<int>();
        MakeButton(host).OnClick.AddListener(() => clicks.Add(host.Time.FrameCount));
        // Frame 5 holds two whole clicks. The second is not merged or lost but comes out on frame
        // 6, hence 3, 5, 6.
        backend.PlayInput(Script("3 down 270 860", "3 up 270 860", "5 down 270 860", "5 up 270 860", "5 down 270 860", "5 up 270 860"));

        host.RunFrames(8);

        Assert.Equal([3, 5, 6], clicks);
    }

    [Fact]
    public void Screenshots_are_taken_at_the_frames_asked_for()
    {
        var folder = Path.Combine(Path.GetTempPath(), $"engine-tests-{Guid.NewGuid():N}");
        try
        {
            var backend = new HeadlessBackend(40, 40);
            using var host = TestHost.Create(new HostOptions { Backend = backend });
            var camera = host.CreateObject("camera").AddComponent<Camera>();
            var painter = camera.SceneObject.AddComponent<FramePainter>();
            painter.camera = camera;
            var second = Path.Combine(folder, "second.png");
            var third = Path.Combine(folder, "third.png");

            // Five frames run, so the shot asked for at frame 9 is never reached. The file count
            // of two below proves that nothing was written for it.
            var ran = HeadlessRunner.Run(host, 5, screenshots: [new(2, second), new(3, third), new(9, Path.Combine(folder, "never.png"))]);

            Assert.Equal(5, ran);
            Assert.Equal(new SKColor(0, 0, 255), PixelOf(second));
            Assert.Equal(new SKColor(255, 0, 0), PixelOf(third));
            Assert.Equal(2, Directory.GetFiles(folder).Length);
        }
        finally
        {
            // The test never creates the folder itself, so it may be missing if the run failed
            // before a picture was saved.
            if (Directory.Exists(folder))
            {
                Directory.Delete(folder, recursive: true);
            }
        }
    }

    private static SKColor PixelOf(string path)
    {
        using var bitmap = SKBitmap.Decode(path);
        return bitmap.GetPixel(20, 20);
    }

    private static InputScript Script(params string[] lines)
    {
        // The parser's own error text becomes the assertion message, so a mistyped script line
        // explains itself.
        Assert.True(InputScript.TryParse(lines, new Vector2(540, 960), out var script, out var error), error);
        return script;
    }

    private static UiButton MakeButton(GameHost host)
    {
        var canvas = host.CreateObject("canvas");
        canvas.AddComponent<Canvas>();
        var buttonObject = host.CreateObject("button", canvas.Transform);
        var rect = buttonObject.AddComponent<UiRect>();
        // Anchored and pivoted at the bottom centre: the lower edge sits 100 canvas units up, and
        // the button reaches 200 units to either side of the middle.
        rect.AnchorMin = rect.AnchorMax = new Vector2(0.5f, 0f);
        rect.Pivot = new Vector2(0.5f, 0f);
        rect.AnchoredPosition = new Vector2(0, 100);
        rect.SizeDelta = new Vector2(400, 200);
        buttonObject.AddComponent<UiImage>();
        return buttonObject.AddComponent<UiButton>();
    }

    /// <summary>Paints even frames blue and odd frames red, so a picture tells which frame it shows.</summary>
    private sealed class FramePainter : Component
    {
        public Camera? camera;

        protected internal override void Update()
        {
            if (camera is not null)
            {
                camera.BackgroundColor = Host.Time.FrameCount % 2 == 0 ? new Color(0, 0, 1) : new Color(1, 0, 0);
            }
        }
    }
}

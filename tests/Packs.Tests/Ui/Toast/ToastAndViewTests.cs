/*
 * Tests toasts, text formatting, camera fitting, shuffling and the frame rate display on one
 * headless host with a 100 by 200 screen. The cases are independent, and each creates the objects
 * it needs. Components that read their fields on activation are added to an inactive object, which
 * is switched on when the fields are set. Time passes by running frames, so durations turn into
 * frame counts.
 */
using System.Globalization;
using System.Numerics;
using Engine;
using Packs.Toast;
using Packs.Views;

namespace Packs.Tests.Ui.Toast;

public sealed class ToastAndViewTests : IDisposable
{
    private readonly GameHost _host = PackHost.Create(new HostOptions { ConsoleLogLevel = null, Backend = new NullBackend(100, 200) });

    public void Dispose() => _host.Dispose();

    [Fact]
    public void Two_toasts_overlap_each_hides_after_its_own_time_and_their_views_are_reused()
    {
        var channel = new ToastEvent("toasts");
        var template = SceneObject.CreateTemplate(_host, "Message", o =>
        {
            var message = o.AddComponent<ToastMessageView>();
            message.textView = o.AddComponent<Packs.Localization.LocalizedText>();
            // Half a second is 30 frames at 60 a second, and the frame counts below are chosen
            // around that.
            message.showTime = 0.5f;
        }).GetComponent<ToastMessageView>()!;
        template.Transform.LocalPosition = new Vector3(0f, 30f, 0f);
        var toasts = _host.CreateObject("Toasts");
        toasts.SetActive(false);
        var view = toasts.AddComponent<ToastView>();
        view.toastMessageView = template;
        var controller = toasts.AddComponent<ToastController>();
        controller.toastEvent = channel;
        controller.toastView = view;
        toasts.SetActive(true);

        channel.InvokeEventShowToast("first");
        _host.RunFrames(15);
        channel.InvokeEventShowToast("second");
        // A local function and not a stored list, so each check looks at the children as they are
        // at that moment.
        List<ToastMessageView> Showing() => [.. toasts.Transform.Children.Select(c => c.SceneObject.GetComponent<ToastMessageView>()!).Where(m => m.SceneObject.ActiveSelf)];

        Assert.Equal(["first", "second"], Showing().Select(m => m.textView!.Text));
        Assert.All(Showing(), m => Assert.Equal(new Vector3(0f, 30f, 0f), m.Transform.LocalPosition));
        // The first toast is now 35 frames old and past its 30, while the second is at 20. Another
        // 20 frames take the second to 40.
        _host.RunFrames(20);
        Assert.Equal(["second"], Showing().Select(m => m.textView!.Text));
        _host.RunFrames(20);
        Assert.Empty(Showing());

        channel.InvokeEventShowToast("third");
        // Still two children after three toasts, so the third took over a hidden view.
        Assert.Equal(2, toasts.Transform.Children.Count);
    }

    [Theory]
    [InlineData("{0} of {1}", new[] { "3", "5" }, "3 of 5")]
    [InlineData("level {0}", new[] { "3", "5" }, "level 3")]
    [InlineData("{1}-{0}-{1}", new[] { "a", "b" }, "b-a-b")]
    public void Placeholders_are_filled_in_order_and_unused_inputs_are_ignored(string format, string[] inputs, string expected)
    {
        var view = _host.CreateObject("Text").AddComponent<TextFormatView>();
        view.format = format;

        view.SetString(inputs);

        Assert.Equal(expected, view.Text);
    }

    [Theory]
    [InlineData(2.0, "2")]
    [InlineData(2.46, "2.5")]
    public void A_number_shows_at_most_one_decimal(double value, string expected)
    {
        var culture = CultureInfo.CurrentCulture;
        // The decimal separator depends on the culture, and "2.5" would be "2,5" under some. The
        // old culture is put back in the finally block, because later tests may run on the same
        // thread.
        CultureInfo.CurrentCulture = CultureInfo.InvariantCulture;
        try
        {
            var view = _host.CreateObject("Text").AddComponent<TextFormatView>();
            view.SetDouble(value);
            Assert.Equal(expected, view.Text);
        }
        finally
        {
            CultureInfo.CurrentCulture = culture;
        }
    }

    [Theory]
    [InlineData(0f, 10f)]
    [InlineData(1f, 8f)]
    [InlineData(0.5f, 9f)]
    public void The_camera_fits_the_reference_width_the_height_or_halfway(float match, float expectedSize)
    {
        var cameraObject = _host.CreateObject("Camera");
        cameraObject.SetActive(false);
        var camera = cameraObject.AddComponent<Camera>();
        var fit = cameraObject.AddComponent<CameraFixAspect>();
        fit.cam = camera;
        fit.referenceTarget = new Vector2(10f, 16f);
        fit.match = match;

        // No frame is run after this, so the fit has to happen during activation, with all fields
        // already set.
        cameraObject.SetActive(true);

        // The size is half the visible height and the screen is half as wide as high. Showing 10
        // units of width needs a height of 20, so size 10; showing 16 units of height needs size
        // 8. Halfway is the plain mean, 9.
        Assert.Equal(expectedSize, camera.OrthographicSize, 3);
    }

    [Fact]
    public void A_shuffle_keeps_every_element()
    {
        var list = Enumerable.Range(0, 20).ToList();

        ListUtilities.Shuffle(list, _host.Random);

        // Sorting the result must give back the exact input, which fails if an element is lost or
        // doubled. The next check rules out a shuffle that does nothing.
        Assert.Equal(Enumerable.Range(0, 20), list.Order());
        Assert.NotEqual(Enumerable.Range(0, 20), list);
    }

    [Fact]
    public void The_average_frame_rate_never_shows_above_a_thousand()
    {
        // One frame per microsecond would be a million a second, so the value shown has to be the
        // cap. The 200 frames give the average time to settle.
        const float frameTime = 1e-6f;
        const int bound = 1000;
        var fps = _host.CreateObject("FPS").AddComponent<FPSView>();
        for (var i = 0; i < 200; i++)
        {
            _host.RunFrame(frameTime);
        }

        Assert.Equal(bound, fps.AverageFPS);
    }
}

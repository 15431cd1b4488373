namespace GameComponents.ScreenFader;

/// <summary>
/// The opacities of the fades running at once on one fader. The cover shows the highest, so a
/// fade asked for while another runs keeps the screen covered through its own change, and the
/// screen uncovers only when the last one has.
/// </summary>
public sealed class FadeOpacity
{
    private readonly List<float[]> _running = [];

    public bool AnyRunning => _running.Count > 0;

    public float Shown
    {
        get
        {
            var shown = 0f;
            foreach (var alpha in _running)
            {
                shown = MathF.Max(shown, alpha[0]);
            }

            return shown;
        }
    }

    public float[] Begin()
    {
        var alpha = new float[1];
        _running.Add(alpha);
        return alpha;
    }

    public void End(float[] alpha) => _running.Remove(alpha);
}

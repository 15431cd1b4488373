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

    public float Shown => _running.Count == 0 ? 0f : _running.Max(alpha => alpha[0]);

    public float[] Begin()
    {
        var alpha = new float[1];
        _running.Add(alpha);
        return alpha;
    }

    public void End(float[] alpha) => _running.Remove(alpha);
}

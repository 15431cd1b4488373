namespace Engine;

/// <summary>A value over time through its keys: straight between neighbouring keys, flat before the first and after the last.</summary>
public sealed class AnimationCurve
{
    private readonly Keyframe[] _keys;

    public AnimationCurve(params Keyframe[] keys) => _keys = [.. keys.OrderBy(key => key.Time)];

    public IReadOnlyList<Keyframe> Keys => _keys;

    /// <summary>The largest key time; 0 for a curve without keys.</summary>
    public float LastKeyTime => _keys.Length == 0 ? 0f : _keys[^1].Time;

    /// <summary>A curve that holds one value.</summary>
    public static AnimationCurve Constant(float value) => new(new Keyframe(0f, value));

    /// <summary>0 for a curve without keys.</summary>
    public float Evaluate(float time)
    {
        if (_keys.Length == 0)
        {
            return 0f;
        }

        if (time <= _keys[0].Time)
        {
            return _keys[0].Value;
        }

        for (var index = 1; index < _keys.Length; index++)
        {
            var (from, to) = (_keys[index - 1], _keys[index]);
            if (time <= to.Time)
            {
                var span = to.Time - from.Time;
                return span <= 0f ? to.Value : from.Value + (to.Value - from.Value) * ((time - from.Time) / span);
            }
        }

        return _keys[^1].Value;
    }
}

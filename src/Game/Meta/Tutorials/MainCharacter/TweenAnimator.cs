using System.Numerics;
using Engine;

namespace GameComponents.MainCharacter;

/// <summary>
/// An animation controller of tweens: a trigger plays its clip once over the rest pose, and between
/// clips the idle clip chosen by the "IdleType" integer loops.
/// </summary>
public sealed class TweenAnimator : Component
{
    public const string IdleTypeParameter = "IdleType";

    public Transform? target;
    public readonly Dictionary<string, TweenClip> clips = new(StringComparer.Ordinal);
    public TweenClip[] idleClips = [];

    /// <summary>While resting no idle clip plays and the target holds its rest pose; a triggered clip still finishes.</summary>
    public bool resting;

    private readonly Dictionary<string, int> _integers = new(StringComparer.Ordinal);
    private TweenClip? _playing;
    private float _time;
    private float _idleTime;
    private Vector3 _restPosition;
    private Vector3 _restScale = Vector3.One;
    private float _restRotation;

    /// <summary>The trigger whose clip plays now; none while idle.</summary>
    public string? Playing { get; private set; }

    public void SetTrigger(string name)
    {
        if (clips.TryGetValue(name, out var clip))
        {
            _playing = clip;
            Playing = name;
            _time = 0f;
        }
    }

    public void SetInteger(string name, int value) => _integers[name] = value;

    public int GetInteger(string name) => _integers.GetValueOrDefault(name);

    protected override void Awake()
    {
        if (target is not null)
        {
            (_restPosition, _restScale, _restRotation) = (target.LocalPosition, target.LocalScale, target.LocalRotation);
        }
    }

    protected override void LateUpdate()
    {
        if (target is null)
        {
            return;
        }

        var delta = Host.Time.DeltaTime;
        TweenClip? clip;
        float time;
        if (_playing is not null && _time + delta <= _playing.Duration)
        {
            _time += delta;
            (clip, time) = (_playing, _time);
        }
        else
        {
            (_playing, Playing) = (null, null);
            if (resting)
            {
                (target.LocalPosition, target.LocalScale, target.LocalRotation) = (_restPosition, _restScale, _restRotation);
                return;
            }

            clip = Idle();
            _idleTime += delta;
            time = clip is { Duration: > 0f } ? _idleTime % clip.Duration : 0f;
        }

        if (clip is null)
        {
            return;
        }

        target.LocalScale = _restScale * (1f + clip.Scale.Evaluate(time));
        target.LocalPosition = _restPosition + new Vector3(0f, clip.Lift.Evaluate(time), 0f);
        target.LocalRotation = _restRotation + clip.Turn.Evaluate(time);
    }

    private TweenClip? Idle() => idleClips.Length == 0 ? null : idleClips[Math.Clamp(GetInteger(IdleTypeParameter), 0, idleClips.Length - 1)];
}

using Engine;

namespace Tests.Shared.Audio;

/// <summary>One voice started on a recording device: what, how loud at the start, looped or not.</summary>
public sealed record RecordedPlay(int Voice, AudioClip Clip, float Volume, bool Loop);

using Engine;

namespace App.Tests.Support;

/// <summary>One voice started on a recording device: what, how loud at the start, looped or not.</summary>
internal sealed record RecordedPlay(int Voice, AudioClip Clip, float Volume, bool Loop);

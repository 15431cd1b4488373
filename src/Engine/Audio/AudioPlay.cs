namespace Engine;

/// <summary>A voice the game started: which clip, at what volume, looped or not, on which bus.</summary>
public readonly record struct AudioPlay(int Voice, AudioClip Clip, float Volume, bool Loop, AudioBus Bus);

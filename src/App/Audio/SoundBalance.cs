namespace App.Audio;

/// <summary>
/// How loud each sound is made, as the loudest 400 ms of it alone (LUFS, one channel), before the
/// mixer's effects bus takes its headroom off. Short sounds read lower than they are heard, so the
/// shortest stand lowest here. The pop, heard most, sits low; the bounce is raised out of the music;
/// the win and the star are the loudest, and the music steps back under the win and lose jingles.
/// </summary>
public static class SoundBalance
{
    /// <summary>The music's integrated loudness, over its whole loop.</summary>
    public const double MusicLufs = -18.0;

    public const double Win = -12.0;

    public const double Star = -12.5;

    public const double Lose = -13.5;

    public const double Intro = -14.5;

    public const double Drop = -16.0;

    public const double Shot = -17.5;

    public const double Pop = -20.0;

    public const double Swap = -20.5;

    public const double Click = -24.0;

    public const double Bounce = -23.5;
}

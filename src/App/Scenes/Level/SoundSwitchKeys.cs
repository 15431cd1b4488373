using Engine;
using Packs.DataManager;

namespace App.Scenes.Level;

/// <summary>M turns the music off and on, S the sound effects; both are remembered.</summary>
public sealed class SoundSwitchKeys : Component
{
    public SavedDataBoolObject? musicOn;
    public SavedDataBoolObject? soundOn;

    protected override void Update()
    {
        var input = Host.Input;
        if (input.WasKeyPressed(Key.M))
        {
            musicOn?.InvertValue();
        }

        if (input.WasKeyPressed(Key.S))
        {
            soundOn?.InvertValue();
        }
    }
}

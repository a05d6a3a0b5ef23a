using Engine.Audio;

namespace Zephlings;

/// <summary>A moves-menu button: the creature animation it makes the dancers dance, and their sound.</summary>
public sealed class DanceMoveButton : MoveSelectButton
{
    public ZephlingAnimation DanceMove { get; private set; }

    public AudioClip? SoundEffect { get; private set; }

    public void InitDanceMove(ZephlingAnimation move, AudioClip? sound)
    {
        DanceMove = move;
        SoundEffect = sound;
    }
}

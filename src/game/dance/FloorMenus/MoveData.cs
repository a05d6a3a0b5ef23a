using Engine.Audio;

namespace Zephlings;

/// <summary>A dance move the floor offers: the shop's move item and the sound its dancers may make.</summary>
public readonly record struct MoveData(DanceItemData move, AudioClip? sfx)
{
    public DanceItemData Move => move;

    public AudioClip? SoundEffect => sfx;
}

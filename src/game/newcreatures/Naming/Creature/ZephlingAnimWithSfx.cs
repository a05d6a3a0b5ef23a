using Engine.Audio;

namespace Zephlings;

/// <summary>An animation with the sound that goes with it.</summary>
public readonly record struct ZephlingAnimWithSfx(ZephlingAnimation anim, AudioClip? sfx);

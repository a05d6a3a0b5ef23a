using Engine.Audio;

namespace Zephlings;

/// <summary>A clip and how far into it to start.</summary>
public readonly record struct SfxInfo(AudioClip? sfx, float playFrom);

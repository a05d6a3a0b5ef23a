using Engine.Audio;
using Zephlings;

namespace DancingMinigameV2;

/// <summary>One step of a hello: an animation, whether it loops, and a sound started with it (may be absent).</summary>
public sealed record ZephlingAnimWithSound(ZephlingAnimation anim, bool loop, AudioClip? sfx);

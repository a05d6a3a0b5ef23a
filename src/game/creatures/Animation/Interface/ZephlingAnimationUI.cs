namespace Zephlings;

/// <summary>An animation an interface creature loops on a track; listed in the creature previews of popups.</summary>
public sealed record ZephlingAnimationUI(ZephlingAnimation anim, AnimationTrack track);

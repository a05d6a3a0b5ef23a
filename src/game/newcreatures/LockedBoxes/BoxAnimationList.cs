namespace Zephlings;

/// <summary>What one track of a box plays: while locked, once unlocked, and the unlocking itself.</summary>
public sealed record BoxAnimationList(BoxTrack Track, BoxAnimation IdleAnim, BoxAnimation UnchainedAnim, BoxAnimation UnlockAnim);

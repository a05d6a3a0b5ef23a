using System.Collections.Generic;

namespace Zephlings;

/// <summary>An animation that loops on <see cref="track"/> while any of <see cref="items"/> is worn.</summary>
public sealed record UnicornClothesAnimation(string anim, AnimationTrack track, IReadOnlyList<DressUpItem> items);

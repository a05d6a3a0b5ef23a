namespace Zephlings;

/// <summary>A named animation an interface creature plays on a track when it starts.</summary>
public sealed record UnicornAnimation(string name, AnimationTrack track, bool loop);

using Engine.Skeletons;

namespace Zephlings;

/// <summary>One animation a list player plays: its asset, track, looping and facing; <see cref="anim"/> is its handle, made at start.</summary>
public sealed class PlayableAnimation
{
    public PlayableAnimation(AnimationReferenceAsset asset, AnimationTrack track, bool loop, Direction dir)
    {
        this.asset = asset;
        this.track = track;
        this.loop = loop;
        this.dir = dir;
    }

    public AnimationReferenceAsset asset { get; }
    public AnimationTrack track { get; }
    public bool loop { get; }
    public Direction dir { get; }
    public SpineAni? anim { get; set; }
}

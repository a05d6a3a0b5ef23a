using Engine.Platform;
using Engine.Skeletons;

namespace Zephlings;

/// <summary>
/// The animator of a box with one lock. Each level of the family names the animations of one more lock and hands
/// every value it does not name to the level below.
/// </summary>
public class LockedBoxAnimations : UnicornAnimationBase<BoxAnimation>
{
    /// <summary>Animation names; scene data.</summary>
    public string idle { get; set; } = "";

    public string unchained { get; set; } = "";
    public string unlock { get; set; } = "";
    public string lockIdle { get; set; } = "";
    public string lockEmpty { get; set; } = "";
    public string lockUnlock { get; set; } = "";

    public virtual string GetAnimation(BoxAnimation name)
    {
        switch (name)
        {
            case BoxAnimation.Idle: return idle;
            case BoxAnimation.Unchained: return unchained;
            case BoxAnimation.Unlock: return unlock;
            case BoxAnimation.Lock1Idle: return lockIdle;
            case BoxAnimation.Lock1Empty: return lockEmpty;
            case BoxAnimation.Lock1Unlock: return lockUnlock;
            default:
                Log.Error("Animation {0} not found.", name);
                return "";
        }
    }

    public override SpineAni GetAnimation(BoxAnimation name, int index) => new(GetAnimation(name), index);

    /// <summary>Plays on <paramref name="track"/>; an end time above 0 cuts the animation at that second.</summary>
    public TrackEntry? PlayAnimation(BoxAnimation name, int track, bool loop, float endTime)
    {
        MarkVisible();
        if (Controller is not SpineAnimationsController controller)
        {
            Log.Error("{0} on {1}: cannot play {2} before Init.", GetType().Name, Name, name);
            return null;
        }
        string animation = GetAnimation(name);
        return Guard(() => controller.PlayAnimation(animation, track, loop, endTime));
    }

    /// <summary>Queues the animation right after what the track plays now.</summary>
    public TrackEntry? AddToPlaySequence(BoxAnimation name, int track, bool loop) =>
        AddToPlaySequence(GetAnimation(name, track), loop, 0f);

    /// <summary>The animation's length in the skeleton data; 0 when the skeleton does not hold it.</summary>
    public float GetAnimationDuration(BoxAnimation name) =>
        SkeletonData?.FindAnimation(GetAnimation(name))?.Duration ?? 0f;
}

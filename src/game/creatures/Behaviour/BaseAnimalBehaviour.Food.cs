using Engine.Skeletons;

namespace Zephlings;

public abstract partial class BaseAnimalBehaviour
{
    public const float CHEWING_VOLUME = 1f;

    /// <summary>
    /// A meal: the start (from the side when the creature wears a hat picture), chewing with its sound, the bite and
    /// the end, whose completion ends the meal. The kinds may eat in their own way.
    /// </summary>
    public virtual void PlayEatingAnimations()
    {
        PlayAnimation(DoesHatExist() ? Animations.EatStartSide : Animations.EatStart, true, Direction.Neutral, false, false);
        PlayAnimation(Animations.Chew, true, Direction.Neutral, false, false);
        PlaySound(Sounds.AnimalChewing, CHEWING_VOLUME, true, Transform.Position.X);
        PlayAnimation(Animations.Eat, false, Direction.Neutral, true, false);
        TrackEntry? end = PlayAnimation(Animations.EatEnd, false, Direction.Neutral, true, false);
        if (animController is not null) animController.TrackableEntry = end;
    }
}

namespace Zephlings;

public partial class UnicornSpineUI
{
    /// <summary>
    /// The concrete animation of <paramref name="name"/>, as in the world animator, except that eating is always a
    /// random entry, wings come from this object's lists, and the toy, portal, hair-reaction and select-screen
    /// animations are not found here.
    /// </summary>
    public SpineAni GetAnimation(ZephlingAnimation name, int index) => name switch
    {
        ZephlingAnimation.BodyEat => lists.bodyEatAnims.GetRandom(),
        ZephlingAnimation.WingIdle => wingIdleAnims.GetIndexOrRandom(index),
        ZephlingAnimation.WingIdleRun => wingIdleRunAnims.GetIndexOrRandom(index),
        ZephlingAnimation.WingDown => wingDownAnims.GetIndexOrRandom(index),
        ZephlingAnimation.WingUp => wingUpAnims.GetIndexOrRandom(index),
        _ => CreatureAnimationLookup.Find(lists, name, index) ?? NotFound(name),
    };

    /// <summary>What a semantic request stands for here, and the speed its entry plays at.</summary>
    private (SpineAni Animation, float Speed) Choose(Animations anim, bool loop, Direction dir, bool isInToy)
    {
        SpineAni? own = anim switch
        {
            Animations.Neutral => lists.faceEmptyAnims.GetRandom(),
            Animations.Eat => lists.bodyEatAnims.GetRandom(),
            Animations.EnterPortal => GetAnimation(ZephlingAnimation.BodyEnterPortal, -1),
            Animations.SelectScreen => bodySelectScreen.GetRandom(),
            Animations.SelectScreenFace => lists.faceNeutralAnims.Chain(lists.faceHappyAnims).Chain(lists.faceSelectScreenAnims).GetRandom(),
            _ => null,
        };
        if (own is not null) return (own, 1f);
        return CreatureAnimationLookup.Choose(lists, anim, loop, isInToy) ?? (lists.bodyIdleAnims.GetRandom(), 1f);
    }
}

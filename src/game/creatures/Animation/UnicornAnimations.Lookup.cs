namespace Zephlings;

public partial class UnicornAnimations
{
    /// <summary>The concrete animation of <paramref name="name"/>; an <paramref name="index"/> of -1 leaves the choice to the list's rule.</summary>
    public override SpineAni GetAnimation(ZephlingAnimation name, int index) => name switch
    {
        ZephlingAnimation.BodyEat => lists.bodyEatAnims.GetIndexOrRandom(index),
        ZephlingAnimation.BodyToyJump => new SpineAni(bodyToyJump, (int)AnimationTrack.Body),
        ZephlingAnimation.BodyEnterPortal => new SpineAni(bodyEnterPortal, (int)AnimationTrack.Body),
        ZephlingAnimation.RandomReactToHairColor => bodyReactToHairColorAnims.GetRandom(),
        ZephlingAnimation.RandomHairShakeFace => faceHairShakeAnims.GetRandom(),
        >= ZephlingAnimation.BodySelectScreen01 and <= ZephlingAnimation.BodySelectScreen03 => bodySelectScreenAnims.GetSpecific(name - ZephlingAnimation.BodySelectScreen01),
        >= ZephlingAnimation.FaceSelectScreen01 and <= ZephlingAnimation.FaceSelectScreen03 => lists.faceSelectScreenAnims.GetSpecific(name - ZephlingAnimation.FaceSelectScreen01),
        ZephlingAnimation.Dab => bodyReactToHairColorAnims.GetSpecific(0),
        ZephlingAnimation.BodySitting => bodySittingAnims.GetIndexOrRandom(index),
        ZephlingAnimation.FaceTalk => lists.faceTalkAnims.GetRandom(),
        ZephlingAnimation.EntranceEnterMain => entranceEnterMain.GetRandom(),
        ZephlingAnimation.EntranceExitMain => entranceExitMain.GetRandom(),
        ZephlingAnimation.EntranceEnterSecond => entranceEnterSecond.GetRandom(),
        ZephlingAnimation.EntranceExitArcade => entranceExitSecond.GetRandom(),
        _ => CreatureAnimationLookup.Find(lists, name, index) ?? NotFound(name),
    };
}

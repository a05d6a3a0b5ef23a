namespace Zephlings;

/// <summary>A flying grown creature: it dances with its wings folded.</summary>
public class PegasiBehaviour : UnicornBehaviour
{
    public PegasiAnimations? pegasiAnims { get; private set; }

    public override string ChooseSkin()
    {
        pegasiAnims = animController as PegasiAnimations;
        return type.ToString();
    }

    public override void DancingStateStart()
    {
        base.DancingStateStart();
        pegasiAnims?.PlayAnimation(ZephlingAnimation.WingDown, true, (int)AnimationTrack.Wings);
    }
}

/*
 * Runs one candy ride as a chain of animations, each step started by the end callback of the one
 * before. EndEquip clears the rider's body and face tracks and starts the making, which leads to
 * the eating and then to BeginRemove, which sets the rider down. The flavour drawn for the making
 * is kept in candyType, so the eating shows the same candy.
 */
using Engine.Audio;
using Engine.Platform;

namespace Zephlings;

/// <summary>The cotton candy machine: it spins a candy of a random flavour, the rider eats it and is set down where it stands.</summary>
public sealed class CottonCandyMachine : ArcadeMachine<CottonCandyMachineAnimation>
{
    public const float EATING_VOLUME = 0.5f;

    /// <summary>The flavours; the count of names, None included, is the draw's exclusive bound.</summary>
    public enum CottonCandy
    {
        None = 0,
        Blueberry = 1,
        Orange = 2,
        Pear = 3,
        Strawberry = 4,
    }

    /// <summary>Scene data: the sounds of the spinning and of the eating.</summary>
    public AudioClip? makingSfx { get; set; }

    public AudioClip? eatingSfx { get; set; }

    public CottonCandy candyType { get; private set; }

    protected override CottonCandyMachineAnimation IdleAnimation => CottonCandyMachineAnimation.Idle;

    protected override CottonCandyMachineAnimation LockAnimation => CottonCandyMachineAnimation.Lock01;

    protected override CottonCandyMachineAnimation UnlockAnimation => CottonCandyMachineAnimation.Unlock01;

    public override void EndEquip()
    {
        base.EndEquip();
        if (animal?.animController is UnicornAnimations anims)
        {
            anims.ResetTrack(AnimationTrack.Body);
            anims.ResetTrack(AnimationTrack.Face);
        }
        // Runs even when there is no rider to reset; the machine then spins its candy and the
        // chain stops in StartEating.
        StartMaking();
    }

    public override void BeginRemove() => SetRiderDown();

    private void StartMaking()
    {
        // With five names the draw is Range(1, 5), giving 1 to 4 and never None. This relies on
        // the enum's values running from 0 without gaps. A new flavour joins the draw by itself,
        // but shows as strawberry until both switches get an arm for it.
        candyType = (CottonCandy)RandomSource.Range(1, System.Enum.GetValues<CottonCandy>().Length);
        CottonCandyMachineAnimation making = candyType switch
        {
            CottonCandy.Blueberry => CottonCandyMachineAnimation.MakingBlueberry,
            CottonCandy.Orange => CottonCandyMachineAnimation.MakingOrange,
            CottonCandy.Pear => CottonCandyMachineAnimation.MakingPear,
            _ => CottonCandyMachineAnimation.MakingStrawberry,
        };
        // The callback is bound through show, and it alone moves the ride on to the eating.
        animController?.PlayAnimation(making, 0, show.Bind(StartEating));
        PlayMachineSound(makingSfx);
        animal?.PlayAnimation(Animations.CottonCandyMaking, false, Direction.Right, false, true);
    }

    private void StartEating()
    {
        // Without a rider neither the eating nor its callback starts, so BeginRemove is not
        // reached from here.
        if (animal is null) return;
        CottonCandyMachineAnimation eating = candyType switch
        {
            CottonCandy.Blueberry => CottonCandyMachineAnimation.EatingBlueberry,
            CottonCandy.Orange => CottonCandyMachineAnimation.EatingOrange,
            CottonCandy.Pear => CottonCandyMachineAnimation.EatingPear,
            _ => CottonCandyMachineAnimation.EatingStrawberry,
        };
        animController?.PlayAnimation(eating, 0, show.Bind(BeginRemove));
        PlayMachineSound(eatingSfx, EATING_VOLUME);
        animal.PlayAnimation(Animations.CottonCandyEating, false, Direction.Right, false, true);
    }
}

/*
 * Runs one ride on the hammer game. EndEquip begins the show and strikes at once; Strike settles
 * win or loss and starts the machine, sound and rider animations; the end of the machine's
 * animation then leads through ShowEnded to BeginRemove. The playParticles flag passes between
 * those last two, telling a show that ran out from one cut short.
 */
using Engine.Audio;
using Engine.Objects;
using Engine.Platform;

namespace Zephlings;

/// <summary>The hammer game: the rider strikes once and rings the bell or not; the first strike after the app starts always rings.</summary>
public sealed class HammerToy : ArcadeMachine<HammerToyAnimation>
{
    /// <summary>
    /// The comparison is strictly greater, so a draw of exactly 0.5 loses unless the first-strike
    /// flag is set.
    /// </summary>
    public const float WIN_CHANCE_ABOVE = 0.5f;

    /// <summary>Scene data: the celebration of a win and the two clips.</summary>
    public ParticleEffects? particleFx { get; set; }

    public AudioClip? winSfx { get; set; }

    public AudioClip? loseSfx { get; set; }

    /// <summary>The show ended by itself, so a running celebration plays out.</summary>
    public bool playParticles { get; private set; }

    public override Direction InTheAirDirection => Direction.Left;

    protected override HammerToyAnimation IdleAnimation => HammerToyAnimation.Idle;

    protected override HammerToyAnimation LockAnimation => HammerToyAnimation.Lock01;

    protected override HammerToyAnimation UnlockAnimation => HammerToyAnimation.Unlock01;

    public override void BeginEquip(GameObject rider)
    {
        base.BeginEquip(rider);
        if (animal?.sphereCollider is not null) animal.sphereCollider.Enabled = false;
    }

    public override void EndEquip()
    {
        BeginShow();
        Strike();
    }

    public override void BeginRemove()
    {
        BaseAnimalBehaviour? rider = animal;
        // Only a removal before the show's end stops the particles; ShowEnded sets the flag first,
        // so the effect is left running. Clearing it afterwards readies the next ride.
        if (!playParticles) particleFx?.StopEffects();
        playParticles = false;
        if (rider?.sphereCollider is not null) rider.sphereCollider.Enabled = true;
        SetRiderDown();
    }

    private void Strike()
    {
        bool win = RandomSource.Value > WIN_CHANCE_ABOVE || TempDataManager.FirstTimeUsingHammerToy;
        if (win)
        {
            particleFx?.PlayEffects();
            animController?.PlayAnimation(HammerToyAnimation.Win, 0, show.Bind(ShowEnded));
            PlayMachineSound(winSfx);
            animal?.PlayAnimation(Animations.HammerToyWin, false, Direction.Left, false, true);
            animal?.PlayAnimation(Animations.Dance, true, Direction.Left, true, true);
            // Clearing this on a win is enough, because a strike made while the flag is set wins
            // whatever the draw: even 0.2 rings the bell.
            TempDataManager.FirstTimeUsingHammerToy = false;
            return;
        }
        PlayMachineSound(loseSfx);
        animController?.PlayAnimation(HammerToyAnimation.Lose, 0, show.Bind(ShowEnded));
        animal?.PlayAnimation(Animations.HammerToyLose, false, Direction.Left, false, true);
    }

    private void ShowEnded()
    {
        playParticles = true;
        BeginRemove();
    }
}

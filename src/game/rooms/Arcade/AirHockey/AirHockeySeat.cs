using System;
using System.Collections;
using Engine.Audio;
using Engine.Objects;
using Engine.Physics;
using Engine.Platform;
using Engine.Skeletons;

namespace Zephlings;

/// <summary>
/// One end of the air hockey table: a toy that holds a player facing the other end in its ready pose, plays its goal
/// and miss animations, and reacts to each point; the table runs the game.
/// </summary>
public sealed class AirHockeySeat : ToyBase
{
    public const float ANIMAL_SFX_VOLUME = 0.7f;
    public const float LEFT_FACING_DEPTH = 0.1f;
    public const float STEP_BACK = 1f;
    public const float VICTORY_PAUSE = 1f;

    /// <summary>Scene data: the way the seated player faces, the table's skeleton, the snap point's follower and the bone names by size.</summary>
    public Direction direction { get; set; }

    public SkeletonAnimation? skeletonRenderer { get; set; }

    public BoneFollower? follower { get; set; }

    public string smallFollower { get; set; } = "";

    public string tallFollower { get; set; } = "";

    public bool HasAnimal { get; private set; }

    /// <summary>Raised with true once a player has settled, with false when it starts to leave.</summary>
    public event Action<bool>? OnHasAnimal;

    /// <summary>Whether the seat's ride timer runs; the table stops it for the length of a game.</summary>
    public bool EquipTimerEnabled { get; set; }

    public UnicornCategory unicornCategory { get; private set; }

    public int animRepTimes { get; private set; }

    public AudioSource? audioSource { get; private set; }

    /// <summary>A locked seat still bumps under a dragged creature.</summary>
    public override void SetLocked()
    {
        base.SetLocked();
        if (hoverFeedback is not null) hoverFeedback.canHover = true;
    }

    public override void BeginEquip(GameObject rider)
    {
        base.BeginEquip(rider);
        if (animal is not BaseAnimalBehaviour creature) return;
        unicornCategory = AnimalData.GetUnicornCategoryFromUnicornType(creature.type);
        if (follower is not null)
        {
            follower.Skeleton = skeletonRenderer;
            follower.BoneName = unicornCategory == UnicornCategory.Tall ? tallFollower : smallFollower;
            follower.Follow();
        }
        Transform snap = toySnapPosition ?? Transform;
        creature.Transform.SetParent(snap, true);
        if (direction == Direction.Left) creature.Transform.LocalPosition -= new System.Numerics.Vector3(0f, 0f, LEFT_FACING_DEPTH);
        creature.SetState(AnimalState.InToy);
        if (creature.sphereCollider is not null) creature.sphereCollider.Enabled = false;
        float x = Transform.Position.X + (direction == Direction.Right ? -STEP_BACK : STEP_BACK);
        beginPos = new System.Numerics.Vector3(x, snap.Position.Y, Transform.Parent?.Position.Z ?? Transform.Position.Z);
    }

    public override void EndEquip()
    {
        if (hoverFeedback?.Collider is Collider2D touchArea) touchArea.Enabled = false;
        animal?.animController?.ResetTrack(AnimationTrack.Body);
        PlayReady();
        state = ToyState.Equipped;
        EquipTimerEnabled = true;
        HasAnimal = true;
        OnHasAnimal?.Invoke(true);
    }

    public override void EquipedUpdate()
    {
        if (EquipTimerEnabled) base.EquipedUpdate();
        else if (animalGameObject is GameObject rider) PinToSnap(rider.Transform);
    }

    public override void OnTouch(LumboTouch touch) { }

    public override void BeginRemove()
    {
        if (audioSource is not null && audioSource.IsPlaying) SoundController.StopSound(audioSource);
        audioSource = null;
        BaseAnimalBehaviour? rider = animal;
        if (rider is not null && AnimalController.Parent is Transform parent) rider.Transform.SetParent(parent, true);
        HasAnimal = false;
        OnHasAnimal?.Invoke(false);
        base.BeginRemove();
        if (rider?.sphereCollider is not null) rider.sphereCollider.Enabled = false;
    }

    /// <summary>The player hits the puck into the far goal.</summary>
    public void PlayWinAnimation() => PlayPoint(Animations.AirHockeyWinRight, Animations.AirHockeyWinLeft);

    /// <summary>The puck gets past the player.</summary>
    public void PlayLoseAnimation() => PlayPoint(Animations.AirHockeyLoseRight, Animations.AirHockeyLoseLeft);

    /// <summary>A cheer for a point, or a victory dance when it won the game; answers how long the table waits for it.</summary>
    public float PlayWinReaction(bool endOfGame)
    {
        if (animal?.animController is not UnicornAnimations anims) return endOfGame ? VICTORY_PAUSE : 0f;
        if (!endOfGame)
        {
            Voice(Sounds.AnimalDab);
            TrackEntry? dab = anims.PlayAnimation(ZephlingAnimation.Dab, false, 0);
            StartRoutine(ThenReady(dab?.Duration ?? 0f));
            return dab?.Duration ?? 0f;
        }
        (ZephlingAnimation dance, int times) = RandomSource.Range(0, 5) switch
        {
            1 => (ZephlingAnimation.DanceJump03, 1),
            2 => (ZephlingAnimation.DanceMove04, 2),
            3 => (ZephlingAnimation.DanceStatic02, 2),
            _ => (ZephlingAnimation.DanceJump02, 1),
        };
        animRepTimes = times;
        Voice(Sounds.AnimalHappy);
        float length = anims.PlayAnimation(dance, false, 0)?.Duration ?? 0f;
        StartRoutine(Repeat(anims, dance, length));
        return length * times + VICTORY_PAUSE;
    }

    public void PlayLoseReaction()
    {
        Voice(Sounds.AnimalSad);
        if (animal?.animController is UnicornAnimations anims) anims.PlayAnimation(ZephlingAnimation.FaceSad, true, (int)AnimationTrack.Face);
    }

    private void PlayPoint(Animations facingLeft, Animations facingRight)
    {
        if (animal is not BaseAnimalBehaviour rider) return;
        rider.animController?.ResetTrack(AnimationTrack.Face);
        if (direction == Direction.Left) rider.PlayAnimation(facingLeft, false, direction, false, true);
        else rider.PlayAnimation(facingRight, false, Direction.Right, false, true);
    }

    private void PlayReady() => animal?.PlayAnimation(Animations.AirHockeyReadyToPlay, true, direction, false, true);

    private void Voice(Sounds sound)
    {
        if (animal is not BaseAnimalBehaviour rider) return;
        audioSource = SoundController.PlaySound(sound, ANIMAL_SFX_VOLUME, true, rider.Transform.Position.X);
    }

    private IEnumerator ThenReady(float delay)
    {
        yield return Yielder.Wait(delay);
        if (state == ToyState.Equipped) PlayReady();
    }

    private IEnumerator Repeat(UnicornAnimations anims, ZephlingAnimation dance, float length)
    {
        for (animRepTimes--; animRepTimes > 0; animRepTimes--)
        {
            yield return Yielder.Wait(length);
            if (state != ToyState.Equipped) yield break;
            anims.PlayAnimation(dance, false, 0);
        }
        yield return Yielder.Wait(length);
        if (state == ToyState.Equipped) PlayReady();
    }
}

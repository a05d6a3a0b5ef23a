using System.Numerics;
using Engine.Loop;
using Engine.Objects;

namespace Zephlings;

/// <summary>A slide: the rider climbs on at the top, whooshes down and is set down where the slide ends.</summary>
public sealed class ToySlide : ToyBase
{
    public const string SLIDE_STATE = "toy_slide_slideDown";
    public const float SLIDE_VOLUME = 0.7f;

    /// <summary>What the slide-down clip moves; the snap point sits on it. Scene data.</summary>
    public Transform? toySnapPivot { get; set; }

    /// <summary>Seconds of the slide down.</summary>
    public float slideFor { get; set; } = 1f;

    private LocalPose pivotPose;

    public Vector3 toySnapInitialLocalPosition => pivotPose.Position;

    public Vector3 toySnapInitialLocalEulerAngles => pivotPose.EulerAngles;

    public float timer { get; private set; }

    protected override void OnStart()
    {
        if (toySnapPivot is not null) pivotPose = LocalPose.Of(toySnapPivot);
    }

    public override void BeginEquip(GameObject rider)
    {
        timer = 0f;
        state = ToyState.Equipping;
        if (toySnapPivot is not null) pivotPose.ApplyTo(toySnapPivot);
        base.BeginEquip(rider);
    }

    public override void EndEquip()
    {
        base.EndEquip();
        animal?.PlayAnimation(Animations.Slide, true, Direction.Neutral, false, false);
        animal?.PlayAnimation(Animations.Idle, false, Direction.Neutral, true, false);
        animator?.Play(SLIDE_STATE);
        state = ToyState.Equipped;
        SoundController.PlaySound(Sounds.SlideDown, SLIDE_VOLUME);
    }

    public override void EquipedUpdate()
    {
        if (timer < slideFor) timer += Time.DeltaTime;
        else if (state == ToyState.Equipped) BeginRemove();
        if (animalGameObject is GameObject rider) PinToSnap(rider.Transform);
    }

    /// <summary>No jump back: the rider is let go at once, wherever the slide has brought it.</summary>
    public override void BeginRemove()
    {
        state = ToyState.Removing;
        EndRemove();
    }
}

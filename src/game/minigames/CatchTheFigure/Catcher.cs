/*
 * Walks a creature between two points and judges the figures that touch it. InitUnicorn has to
 * come first, since SetState uses the points it stores, and SetMovement gives the speed, which is
 * zero until then. Tick moves the creature while the state is Moving and switches to End on
 * arrival; the controller decides when it sets off again. Overlaps lead to Correct or Incorrect,
 * whose events carry the result to the controller.
 */
using System;
using System.Numerics;
using Engine.Loop;
using Engine.Objects;
using Engine.Physics;

namespace Zephlings;

/// <summary>
/// A creature that walks from the start point to the end point wishing for a figure. The wished figure makes it
/// happy; a wrong one that has not lain on the ground makes it sad, unless it is told to ignore mistakes.
/// </summary>
public sealed class Catcher : Behaviour
{
    public const float NORMAL_MOVE_SPEED = 4f;
    public const float SLOW_MOVE_SPEED = 1.4f;
    public const float FAST_MOVE_SPEED = 9f;
    /// <summary>
    /// Compared with a squared distance, so it stands for about 0.032 units.
    /// </summary>
    public const float ARRIVED_SQUARED = 0.001f;

    /// <summary>Template data.</summary>
    public UnicornCategory unicornCategory { get; set; }

    /// <summary>Template data.</summary>
    public UnicornAnimations? anim { get; set; }

    /// <summary>Template data.</summary>
    public CatcherMindBubble? mindBubble { get; set; }

    public bool ignoreIncorrect { get; set; }
    public Vector3 startPos { get; private set; }
    public Vector3 endPos { get; private set; }
    public Vector3 targetPos { get; private set; }
    public FigureType targetFigure { get; private set; }
    public CatcherMovement movement { get; private set; }
    public float moveSpeed { get; private set; }
    public CatcherState State { get; private set; }
    public UnicornTypes unicornType { get; private set; } = UnicornTypes.None;

    public event Action<Catcher>? OnCorrect;
    public event Action<Catcher>? OnIncorrect;

    public void InitUnicorn(UnicornTypes type, Vector3 start, Vector3 end)
    {
        unicornType = type;
        startPos = start;
        endPos = end;
        anim?.GetComponent<UnicornSkinControllerBase>()?.SetSkinWithClothes(type);
        PlayDefaultFaceAnimation();
    }

    /// <summary>
    /// Start and End move the creature at once, while Moving just sets the target and leaves the
    /// steps to Tick, so a walk begins wherever the creature stands.
    /// </summary>
    public void SetState(CatcherState state)
    {
        State = state;
        if (state == CatcherState.Start) Transform.Position = startPos;
        else if (state == CatcherState.Moving) targetPos = endPos;
        else Transform.Position = endPos;
    }

    public void SetMovement(CatcherMovement m)
    {
        movement = m;
        (moveSpeed, ZephlingAnimation body) = m switch
        {
            CatcherMovement.Slow => (SLOW_MOVE_SPEED, ZephlingAnimation.BodyWalk01),
            CatcherMovement.Fast => (FAST_MOVE_SPEED, ZephlingAnimation.BodyRun),
            _ => (NORMAL_MOVE_SPEED, ZephlingAnimation.BodyWalk03),
        };
        anim?.PlayAnimation(body, true, (int)AnimationTrack.Body);
        // Wings play on their own track, so they beat alongside the body's walk instead of
        // replacing it.
        if (unicornCategory == UnicornCategory.Flying)
            anim?.PlayAnimation(m == CatcherMovement.Fast ? ZephlingAnimation.WingIdleRun : ZephlingAnimation.WingIdle, true, (int)AnimationTrack.Wings);
    }

    public void SetTargetFigure(FigureType figure)
    {
        targetFigure = figure;
        if (figure == FigureType.None) mindBubble?.Hide();
        else mindBubble?.Show(figure);
    }

    public void PlayDefaultFaceAnimation() => anim?.PlayAnimation(ZephlingAnimation.FaceNeutral, true, (int)AnimationTrack.Face);

    public void Correct()
    {
        SoundController.PlaySound(Sounds.AnimalHappy);
        anim?.PlayAnimation(ZephlingAnimation.FaceHappy02, (int)AnimationTrack.Face, PlayDefaultFaceAnimation);
        OnCorrect?.Invoke(this);
    }

    public void Incorrect()
    {
        // Checked before the face and the event, so during the ground boost a mistake neither
        // saddens the creature nor empties the bar.
        if (ignoreIncorrect) return;
        anim?.PlayAnimation(ZephlingAnimation.FaceSad, (int)AnimationTrack.Face, PlayDefaultFaceAnimation);
        OnIncorrect?.Invoke(this);
    }

    protected override void Tick()
    {
        if (State != CatcherState.Moving) return;
        Vector3 to = targetPos - Transform.Position;
        float step = Time.DeltaTime * moveSpeed;
        // The last step lands on the target instead of passing it: with 0.05 left and a step of
        // 0.08 it moves 0.05. This also keeps a zero distance away from Normalize, which would
        // give NaN.
        Transform.Position = to.Length() <= step ? targetPos : Transform.Position + Vector3.Normalize(to) * step;
        if (Vector3.DistanceSquared(Transform.Position, targetPos) <= ARRIVED_SQUARED) SetState(CatcherState.End);
    }

    protected override void OnOverlapEnter(ColliderBase other)
    {
        if (targetFigure == FigureType.None || !other.CompareTag(Figure.TAG)) return;
        if (other.GetComponent<Figure>() is not Figure figure) return;
        // A matching figure counts even if it has lain on the ground; that history just excuses a
        // wrong one. A wrong figure is not hidden and the wish stays, so the right one can still
        // be caught on the same walk.
        if (figure.type == targetFigure)
        {
            figure.Hide();
            figure.PlayCollectEffect();
            Correct();
        }
        else if (!figure.WasOnTheGround) Incorrect();
    }
}

using System.Numerics;
using Engine.Objects;
using Engine.Tweens;

namespace Zephlings;

/// <summary>One area's room on the carousel: where it rests or is heading, and the scene state it was left in.</summary>
public class NamingRoom : Behaviour
{
    private int moveTweenId;

    /// <summary>Scene data.</summary>
    public NamingArea areaType { get; set; }

    public NamingArea Type => areaType;

    public float TargetX { get; set; }

    public NamingSceneState PrevState { get; private set; } = NamingSceneState.Ready;

    public void ChangePosition(Vector3 position)
    {
        CancelTween();
        Transform.Position = position;
    }

    public void SetTarget(float x) => TargetX = x;

    public void MoveTo(float x, float time)
    {
        TargetX = x;
        CancelTween();
        moveTweenId = Tweens.MoveX(GameObject, x, time).SetEase(Ease.OutSine).Id;
    }

    public void CancelTween() => Tweens.Cancel(moveTweenId);

    public bool IsTweening() => Tweens.IsTweening(moveTweenId);

    public void SetPreviousState(NamingSceneState state) => PrevState = state;
}

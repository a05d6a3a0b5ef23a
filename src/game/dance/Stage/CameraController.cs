/*
 * Moves the camera between two framings by tweening position and size together. SetCameraPosition
 * sets the moving state, switches the animator off and starts both tweens. The end of the size
 * tween calls MovementCompleted, which switches the animator back on, learns from cameraState
 * which side was reached and plays that side's animation. A request for the side already held or
 * approached is refused with an error, but the opposite one is taken even in mid-move.
 */
using System.Numerics;
using Engine.Animation;
using Engine.Objects;
using Engine.Platform;
using Engine.Rendering;
using Engine.Tweens;

namespace DancingMinigameV2;

/// <summary>The stage camera: its idle framing with a gentle sway, and the zoom to the dancers for the epic moment.</summary>
public sealed class CameraController : Behaviour
{
    public enum CameraPosition
    {
        Idle = 0,
        EpicMoment = 1,
    }

    public enum State
    {
        Idle = 0,
        MovingToIdle = 1,
        EpicMoment = 2,
        MovingToEpicMoment = 3,
    }

    public Camera? mainCamera { get; set; }

    /// <summary>The rig's sway; off while the camera moves.</summary>
    public StateAnimator? animator { get; set; }

    public float sizeChangeTime { get; set; }

    public float startSize { get; set; }

    public string idleCameraAnimName { get; set; } = "";

    /// <summary>
    /// Used only by a move back to idle; OnStart sets the size but leaves the position alone.
    /// </summary>
    public Vector3 idleCameraPos { get; set; }

    public float epicMomentSize { get; set; }

    public string epicCameraAnimName { get; set; } = "";

    public Vector3 epicMomentCameraPos { get; set; }

    public State cameraState { get; private set; }

    protected override void OnStart()
    {
        cameraState = State.Idle;
        if (mainCamera is not null) mainCamera.OrthographicSize = startSize;
    }

    public void SetCameraPosition(CameraPosition position)
    {
        bool epic = position == CameraPosition.EpicMoment;
        if (epic && cameraState is State.EpicMoment or State.MovingToEpicMoment)
        {
            Log.Error("Camera already in epic moment position");
            return;
        }
        if (!epic && cameraState is State.Idle or State.MovingToIdle)
        {
            Log.Error("Camera already in idle position");
            return;
        }
        cameraState = epic ? State.MovingToEpicMoment : State.MovingToIdle;
        if (animator is not null) animator.Enabled = false;
        if (mainCamera is not Camera camera) return;
        // A reversal in mid-move has to drop the old movement first, or it would pull against the
        // new one.
        Tweens.Cancel(camera.GameObject);
        Tweens.Move(camera.GameObject, epic ? epicMomentCameraPos : idleCameraPos, sizeChangeTime).SetEase(Ease.InOutSine);
        // Both tweens share time and ease, so the end of this one stands for the whole move.
        Tweens.CameraSize(camera, epic ? epicMomentSize : startSize, sizeChangeTime).SetEase(Ease.InOutSine).OnComplete(MovementCompleted);
    }

    private void MovementCompleted()
    {
        if (animator is not null) animator.Enabled = true;
        string anim;
        if (cameraState == State.MovingToEpicMoment)
        {
            cameraState = State.EpicMoment;
            anim = epicCameraAnimName;
        }
        else if (cameraState == State.MovingToIdle)
        {
            cameraState = State.Idle;
            anim = idleCameraAnimName;
        }
        else
        {
            Log.Error("Camera movement completed worong state: " + cameraState);
            return;
        }
        // With an empty name the animator is on again but is told to play nothing.
        if (anim.Length > 0) animator?.Play(anim);
    }
}

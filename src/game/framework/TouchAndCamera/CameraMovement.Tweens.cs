using System;
using Engine.Tweens;

namespace Zephlings;

public sealed partial class CameraMovement
{
    // A glide on this same object is cancelled with the rest; its end never comes, so it must not stay running
    // (the camera would refuse every drag and push from then on).
    private void CancelTweens()
    {
        Tweens.Cancel(GameObject);
        if (Moving.GameObject == GameObject) isMovingTransition = false;
    }

    private void StartGlide(float x, float duration, Action onComplete) =>
        Tweens.MoveLocalX(Moving.GameObject, x, duration).SetEase(Ease.InOutSine).OnComplete(onComplete);

    private void TweenSize(float size, float duration, bool easeInSine, Action? onComplete)
    {
        if (cameraToMove is null) return;
        Tween tween = Tweens.Value(GameObject, cameraToMove.OrthographicSize, size, duration, UpdateZoom)
            .SetEase(easeInSine ? Ease.InSine : Ease.Linear);
        if (onComplete is not null) tween.OnComplete(onComplete);
    }

    private void TweenY(float y, float duration) => Tweens.MoveY(GameObject, y, duration).SetEase(Ease.InSine);
}

/*
 * Moves one page sideways, either at once or with a tween, and remembers where it should rest.
 * TargetX and the actual position are separate: a drag uses PlaceAt and leaves TargetX alone, so
 * the carousel can still send the page back to it.
 */
using System.Numerics;
using Engine.Objects;
using Engine.Tweens;
using Engine.Widgets;

namespace Zephlings;

/// <summary>One page of the creature picker, placed by its anchored x.</summary>
public sealed class UIBoard : Behaviour
{
    private int tweenId;

    public RectTransform? rectTransform { get; set; }

    /// <summary>Where the page rests, in the carousel's anchored units.</summary>
    public float TargetX { get; private set; }

    public bool IsTweening => Tweens.IsTweening(tweenId);

    public Vector3 Position => new(Rect.AnchoredPosition, 0f);

    /// <summary>
    /// Looked up on first use and then kept; the object must carry a RectTransform.
    /// </summary>
    private RectTransform Rect => rectTransform ??= GetComponent<RectTransform>()!;

    public void PlaceAt(float x) => Rect.AnchoredPosition = new Vector2(x, 0f);

    /// <summary>
    /// TargetX changes at once, not when the tween ends, so a further turn during the slide adds to
    /// the final place. The tween starts from the current x, so an interrupted page does not jump.
    /// </summary>
    public void MoveTo(float x, float time)
    {
        TargetX = x;
        CancelTween();
        tweenId = Tweens.Value(GameObject, Rect.AnchoredPosition.X, x, time, PlaceAt).SetEase(Ease.OutSine).Id;
    }

    public void SetTarget(float x) => TargetX = x;

    public void ChangePosition(Vector3 position)
    {
        CancelTween();
        Rect.AnchoredPosition = new Vector2(position.X, position.Y);
    }

    public void CancelTween() => Tweens.Cancel(tweenId);
}

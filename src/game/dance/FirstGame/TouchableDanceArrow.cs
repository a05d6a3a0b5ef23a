using System.Collections;
using System.Numerics;
using Engine.Objects;
using Engine.Rendering;
using Engine.Routines;
using Engine.Tweens;

namespace Zephlings;

/// <summary>
/// One of the four pads on the floor: a tap in the player's turn sends its direction to the game; a press dips the
/// cap and lights it for a right step, a wrong one or the opponent's, then it goes back to its resting look.
/// </summary>
public sealed class TouchableDanceArrow : Behaviour, ITouchable
{
    public const float PRESSED_Y = 0.05f;
    public const float PAD_Z = -0.1f;

    public ArrowDirection dir { get; set; }
    public float pressTime { get; set; } = 0.4f;

    public Sprite? notPressedTop { get; set; }
    public Sprite? correctTop { get; set; }
    public Sprite? wrongTop { get; set; }
    public Sprite? opponentTop { get; set; }
    public Sprite? notPressedBottom { get; set; }
    public Sprite? correctBottom { get; set; }
    public Sprite? wrongBottom { get; set; }
    public Sprite? opponentBottom { get; set; }

    public SpriteRenderer? topButton { get; set; }
    public SpriteRenderer? bottomButton { get; set; }

    /// <summary>False until the player's turn.</summary>
    public bool canBeTouched { get; set; }

    public float startXPos { get; private set; }
    public float startYPos { get; private set; }

    /// <summary>The look the pad shows now; the resting look between presses.</summary>
    public DanceArrowState? litState { get; private set; }

    private Routine? goingBack;

    public void OnTouch(LumboTouch touch)
    {
        if (!canBeTouched) return;
        DanceGameManager.instance?.ArrowTouched(dir, Transform.Position);
    }

    /// <summary>The cap dips and springs back over <see cref="pressTime"/>.</summary>
    public void AnimatedPress()
    {
        Tweens.Cancel(GameObject);
        Transform.LocalPosition = new Vector3(startXPos, startYPos, PAD_Z);
        Tweens.Sequence(GameObject)
            .Append(Tweens.MoveLocal(GameObject, new Vector3(startXPos, PRESSED_Y, PAD_Z), pressTime * 0.5f).SetEase(Ease.InBounce))
            .Append(Tweens.MoveLocal(GameObject, new Vector3(startXPos, startYPos, PAD_Z), pressTime * 0.5f).SetEase(Ease.InBounce));
    }

    public void ChangeSprites(DanceArrowState state)
    {
        (Sprite? top, Sprite? bottom) = state switch
        {
            DanceArrowState.Correct => (correctTop, correctBottom),
            DanceArrowState.Wrong => (wrongTop, wrongBottom),
            _ => (opponentTop, opponentBottom),
        };
        Show(top, bottom);
        litState = state;
        StopRoutine(goingBack);
        goingBack = StartRoutine(GoBackToDefaultSprite(pressTime));
    }

    public IEnumerator GoBackToDefaultSprite(float time)
    {
        yield return new WaitForSeconds(time);
        Show(notPressedTop, notPressedBottom);
        litState = null;
    }

    public void EnableTouching(bool enable) => canBeTouched = enable;

    protected override void OnCreate()
    {
        startXPos = Transform.LocalPosition.X;
        startYPos = Transform.LocalPosition.Y;
        canBeTouched = false;
    }

    private void Show(Sprite? top, Sprite? bottom)
    {
        if (topButton is not null) topButton.Sprite = top;
        if (bottomButton is not null) bottomButton.Sprite = bottom;
    }
}

/*
 * Runs one toggle button of a dance-floor menu. Init sets the picture and the click handler; after
 * that each click flips the selection through Select or Unselect and then raises OnClick. Notify
 * animates the button as a prompt and leaves isSelected alone. Select, Unselect and Notify all
 * call CancelTween first, so a prompt still running can't overwrite the look they set.
 */
using System;
using System.Numerics;
using Engine.Objects;
using Engine.Rendering;
using Engine.Tweens;
using Engine.Widgets;

namespace Zephlings;

/// <summary>A square button of a dance-floor menu: a click toggles its highlight and reports; a prompt shakes it without changing it.</summary>
public class MoveSelectButton : Behaviour
{
    public const float NOTIFY_TIME = 0.6f;
    public const float NOTIFY_SCALE = 1.1f;
    public const float SHAKE_ANGLE = 10f;
    /// <summary>
    /// The first and last turns cover 10 degrees and those between cover 20, so half of SHAKE_TIME
    /// keeps the average speed even at 100 degrees per second.
    /// </summary>
    public const float SHAKE_EDGE_TIME = 0.1f;
    public const float SHAKE_TIME = 0.2f;

    /// <summary>Scene data: the button, its border and move pictures, and their colours.</summary>
    public Button? button { get; set; }

    public Image? imgBorder { get; set; }

    public Sprite? unselectedBorder { get; set; }

    public Sprite? selectedBorder { get; set; }

    public Image? imgMove { get; set; }

    public Color unselectedMove { get; set; } = Color.White;

    public Color selectedMove { get; set; } = Color.White;

    public Color notifyColor { get; set; } = Color.White;

    public bool isSelected { get; private set; }

    public bool IsSelected => isSelected;

    public event Action? OnClick;

    /// <summary>
    /// The handler from the last Init, kept so the next Init can remove it; other subscribers to
    /// OnClick stay.
    /// </summary>
    private Action? onClickHandler;
    private bool listening;

    /// <summary>Shows <paramref name="moveSprite"/>, un-selects, and makes <paramref name="callback"/> the one click handler.</summary>
    public void Init(Sprite? moveSprite, Action callback)
    {
        if (imgMove is not null) imgMove.Sprite = moveSprite;
        Unselect();
        if (onClickHandler is not null) OnClick -= onClickHandler;
        onClickHandler = callback;
        OnClick += callback;
        // Init may run again on the same button, and a second subscription would toggle twice per
        // click. With no button yet, listening stays false, so a later Init can still subscribe.
        if (listening || button is null) return;
        button.Clicked += Click;
        listening = true;
    }

    public void Select()
    {
        isSelected = true;
        if (imgBorder is not null) imgBorder.Sprite = selectedBorder;
        // Must come before the colour is set, or a running flash would go on changing it.
        CancelTween();
        if (imgMove is not null) imgMove.Color = selectedMove;
    }

    public void Unselect()
    {
        isSelected = false;
        if (imgBorder is not null) imgBorder.Sprite = unselectedBorder;
        CancelTween();
        if (imgMove is not null) imgMove.Color = unselectedMove;
    }

    public void CancelTween()
    {
        Tweens.Cancel(GameObject);
        // The colour tween runs on the picture's own object, so cancelling this object's tweens
        // doesn't reach it.
        if (imgMove is not null) Tweens.Cancel(imgMove.GameObject);
        // A tween stopped midway leaves the button swollen or tilted, so both are reset here; the
        // colour is left to the caller.
        Transform.LocalScale = Vector3.One;
        Transform.LocalEulerAngles = Vector3.Zero;
    }

    public void Click()
    {
        SoundController.PlaySound(Sounds.ButtonClick);
        if (isSelected) Unselect();
        else Select();
        // Raised after the toggle, so handlers that read IsSelected see the new state.
        OnClick?.Invoke();
    }

    /// <summary>Flashes, swells and wiggles the button once, then calls <paramref name="callback"/>.</summary>
    public void Notify(Action? callback)
    {
        CancelTween();
        if (imgMove is not null)
        {
            // The flash starts from the unselected colour, whatever colour a cancelled tween left
            // behind.
            imgMove.Color = unselectedMove;
            Tweens.Color(imgMove.GameObject, notifyColor, NOTIFY_TIME).SetEase(Ease.InOutCubic).SetLoops(2, LoopType.PingPong);
        }
        Tweens.Scale(GameObject, Vector3.One * NOTIFY_SCALE, NOTIFY_TIME).SetEase(Ease.InOutCubic).SetLoops(2, LoopType.PingPong);
        // The six turns last 0.1 + 4 × 0.2 + 0.1 = 1 s and end upright, and only then does the
        // callback run; a null callback is allowed.
        Tweens.Sequence(GameObject)
            .Append(Turn(SHAKE_ANGLE, SHAKE_EDGE_TIME))
            .Append(Turn(-SHAKE_ANGLE, SHAKE_TIME))
            .Append(Turn(SHAKE_ANGLE, SHAKE_TIME))
            .Append(Turn(-SHAKE_ANGLE, SHAKE_TIME))
            .Append(Turn(SHAKE_ANGLE, SHAKE_TIME))
            .Append(Turn(0f, SHAKE_EDGE_TIME))
            .AppendCallback(() => callback?.Invoke());
    }

    private Tween Turn(float degrees, float time) => Tweens.Rotate(GameObject, new Vector3(0f, 0f, degrees), time);
}

/*
 * Moves content's anchored position in two ways: in steps while an arrow button is held, and by a
 * tween that brings it back to its start. OnCreate records that start, on which ResetScroll,
 * PrepareRollOut and RollOut rely. PrepareRollOut also needs contentHeight and must come before
 * RollOut, which starts from wherever the content stands. The tween belongs to this GameObject, so
 * cancelling by GameObject stops it.
 */
using System.Numerics;
using Engine.Loop;
using Engine.Objects;
using Engine.Tweens;
using Engine.Widgets;

namespace Zephlings;

/// <summary>
/// A column of buttons that scrolls while its arrow buttons are held and rolls in from above. The scroll has no
/// limit: what the arrows move, the player moves back.
/// </summary>
public sealed class DressUpPanelScroll : Behaviour
{
    public const float scrollSpeedMultiplier = 1000f;
    public const float ROLL_OUT_TIME = 1f;

    /// <summary>Scene data.</summary>
    public RectTransform? content { get; set; }

    public HoldButton? next { get; set; }

    public HoldButton? previous { get; set; }

    public float scrollSpeed { get; set; } = 1f;

    /// <summary>
    /// Blocks only the arrow buttons; the roll-in and ResetScroll move the content regardless.
    /// </summary>
    public bool scrollAllowed { get; private set; } = true;

    public VerticalLayoutGroup? verticalLayoutGroup { get; set; }

    public Vector2 startAnchoredPos { get; private set; }

    public bool calculated { get; private set; }

    public float contentHeight { get; private set; }

    protected override void OnCreate()
    {
        if (content is not null) startAnchoredPos = content.AnchoredPosition;
        CalculateContentHeight(false);
    }

    protected override void OnActivate()
    {
        if (next is not null) next.WhilePointerDown += OnMoveDownButton;
        if (previous is not null) previous.WhilePointerDown += OnMoveUpButton;
    }

    protected override void OnDeactivate()
    {
        if (next is not null) next.WhilePointerDown -= OnMoveDownButton;
        if (previous is not null) previous.WhilePointerDown -= OnMoveUpButton;
    }

    public void CalculateContentHeight(bool _override)
    {
        // The first measurement is kept unless forced; the panels force a new one after creating
        // their buttons.
        if (calculated && !_override) return;
        if (content is null) return;
        int children = 0;
        float height = 0f;
        foreach (Transform child in content.Transform.Children)
        {
            if (child.GameObject.GetComponent<RectTransform>() is not RectTransform rect) continue;
            height += rect.Height;
            children++;
        }
        if (verticalLayoutGroup is not null)
        {
            height += verticalLayoutGroup.Padding.Top + verticalLayoutGroup.Padding.Bottom;
            // Spacing lies only between neighbours: three children 100 high with spacing 10 make
            // 320, plus padding.
            if (children >= 2) height += verticalLayoutGroup.Spacing * (children - 1);
        }
        contentHeight = height;
        calculated = true;
    }

    public void PrepareRollOut()
    {
        // A roll-in still running would go on overwriting the position set next.
        Tweens.Cancel(GameObject);
        // Half the height above the start: content 600 high that starts at y 0 is placed at 300.
        if (content is not null) content.AnchoredPosition = new Vector2(startAnchoredPos.X, startAnchoredPos.Y + contentHeight * 0.5f);
    }

    public void RollOut()
    {
        if (content is null) return;
        // The local keeps the tween's callback on one non-null object even if content is replaced
        // meanwhile.
        RectTransform rolled = content;
        Tweens.Value(GameObject, rolled.AnchoredPosition.Y, startAnchoredPos.Y, ROLL_OUT_TIME, y => rolled.AnchoredPosition = new Vector2(0f, y)).SetEase(Ease.OutSine);
    }

    public void ResetScroll()
    {
        if (content is not null) content.AnchoredPosition = startAnchoredPos;
    }

    public void ScrollAllowed(bool allowed) => scrollAllowed = allowed;

    /// <summary>
    /// Scaling by DeltaTime keeps the speed independent of the frame rate: with scrollSpeed 1 and a
    /// 0.02 s frame the step is 20.
    /// </summary>
    public float CalculateScrollMoveDistance() => scrollSpeed * Time.DeltaTime * scrollSpeedMultiplier;

    private void OnMoveDownButton() => Move(CalculateScrollMoveDistance());

    private void OnMoveUpButton() => Move(-CalculateScrollMoveDistance());

    private void Move(float dy)
    {
        if (!scrollAllowed || content is null) return;
        content.AnchoredPosition += new Vector2(0f, dy);
    }

    /// <summary>A finger on the panel stops a roll-in where it is.</summary>
    protected override void OnPress(PointerEvent pointer) => Tweens.Cancel(GameObject);
}

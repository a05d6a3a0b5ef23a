/*
 * Lays the picker's pages side by side and slides them together to turn a page. Between drags,
 * page i in use has its TargetX at boardWidth * (i - currentIndex), which puts the current page at
 * 0. Arrow clicks and long drags go through Rotate, which updates the index and starts the tweens;
 * Tick notices when they have finished, hides the other pages and raises OnRotateEnd. A short drag
 * leaves the index alone and sends the pages back to their TargetX.
 */
using System;
using System.Collections.Generic;
using Engine.Objects;
using Engine.Widgets;

namespace Zephlings;

/// <summary>The picker's sideways pager: its arrows and a drag turn the pages, a short drag snaps back.</summary>
public sealed class UIBoardCarousel : Behaviour
{
    public const float DEFAULT_ROTATION_TIME = 0.7f;
    public const float TURN_DISTANCE = 100f;
    public const float MIN_TURN_TIME = 0.1f;

    /// <summary>
    /// For each page in use, the distance from the page to the pointer when the drag began.
    /// </summary>
    private readonly List<float> touchOffsets = new();

    /// <summary>Scene data: the pages in order and their spacing.</summary>
    public List<UIBoard> boards { get; set; } = new();

    public float boardWidth { get; set; }

    public UIBoardArrow? leftArrow { get; set; }

    public UIBoardArrow? rightArrow { get; set; }

    public bool isInitalized { get; private set; }

    public int enabledBoardsCount { get; private set; }

    public int currentIndex { get; private set; }

    public bool canScroll { get; private set; }

    /// <summary>
    /// True from the start of a turn until Tick has handled its end.
    /// </summary>
    public bool wasRotating { get; private set; }

    public float firstPosX { get; private set; }

    public float secondPosX { get; private set; }

    public event Action? OnRotateStart;

    public event Action? OnRotateEnd;

    public bool IsRotating => boards.Exists(b => b.IsTweening);

    /// <summary>
    /// Forces a new layout, so the pager returns to its first page. With one page or none the arrow
    /// objects are switched off.
    /// </summary>
    public void SetBoardCount(int count)
    {
        InitCarousel(true, count);
        leftArrow?.GameObject.SetActive(canScroll);
        rightArrow?.GameObject.SetActive(canScroll);
    }

    public void InitCarousel(bool forceInit, int count)
    {
        // OnCreate passes false, so a page count set before it runs is not overwritten by the full
        // number of boards.
        if (isInitalized && !forceInit) return;
        enabledBoardsCount = Math.Clamp(count, 0, boards.Count);
        canScroll = count > 1;
        for (int i = 0; i < boards.Count; i++)
        {
            boards[i].CancelTween();
            // With a width of 800 the pages rest at 0, 800 and 1600. Running tweens are cancelled
            // first, as they would overwrite these places.
            boards[i].SetTarget(boardWidth * i);
            boards[i].PlaceAt(boardWidth * i);
        }
        leftArrow?.InstantHide();
        if (count > 1) rightArrow?.InstantShow();
        else rightArrow?.InstantHide();
        currentIndex = 0;
        EnableBoards();
        // Leaves just the first page active, even when the count is 0.
        DisableBoards();
        isInitalized = true;
    }

    public void ClickLeft()
    {
        SoundController.PlaySound(Sounds.ButtonClick);
        Rotate(1, DEFAULT_ROTATION_TIME);
    }

    public void ClickRight()
    {
        SoundController.PlaySound(Sounds.ButtonClick);
        Rotate(-1, DEFAULT_ROTATION_TIME);
    }

    /// <summary>+1 turns back a page (the pages slide right), -1 on to the next.</summary>
    public void Rotate(int direction, float time)
    {
        if (!canScroll) return;
        // The index runs against the slide: direction -1 on page 0 gives page 1.
        int next = currentIndex - direction;
        // Past either end the index stays on the end page and only the arrows are corrected; no
        // page moves and no event is raised. On page 2 of 3, counted from 0, direction -1 gives 3
        // and ends in the second check.
        if (next < 0)
        {
            currentIndex = 0;
            leftArrow?.Hide();
            rightArrow?.Show();
            return;
        }
        if (next >= enabledBoardsCount)
        {
            currentIndex = enabledBoardsCount - 1;
            rightArrow?.Hide();
            leftArrow?.Show();
            return;
        }
        currentIndex = next;
        ShowArrows();
        wasRotating = true;
        // The incoming page was inactive and has to be shown before it slides in.
        EnableBoards();
        OnRotateStart?.Invoke();
        // Adds to TargetX and not to the current position, so turns made during a slide or after a
        // drag still end on whole page steps. From 0, 800 and 1600, direction -1 leads to -800, 0
        // and 800.
        for (int i = 0; i < enabledBoardsCount; i++) boards[i].MoveTo(boards[i].TargetX + boardWidth * direction, time);
    }

    public void EnableBoards()
    {
        for (int i = 0; i < enabledBoardsCount; i++) boards[i].GameObject.SetActive(true);
    }

    /// <summary>
    /// Goes over all boards, not just those in use, so boards beyond the current count are hidden
    /// as well.
    /// </summary>
    public void DisableBoards()
    {
        for (int i = 0; i < boards.Count; i++) boards[i].GameObject.SetActive(i == currentIndex);
    }

    protected override void OnCreate()
    {
        InitCarousel(false, boards.Count);
        leftArrow?.AddTriggerAction(ClickLeft);
        rightArrow?.AddTriggerAction(ClickRight);
    }

    protected override void Tick()
    {
        // The end of a turn is found by polling the tweens; clearing the flag makes the steps
        // below run once per turn.
        if (!wasRotating || IsRotating) return;
        wasRotating = false;
        DisableBoards();
        OnRotateEnd?.Invoke();
    }

    protected override void OnDragBegin(PointerEvent pointer)
    {
        if (!canScroll) return;
        firstPosX = secondPosX = PointerX(pointer);
        touchOffsets.Clear();
        for (int i = 0; i < enabledBoardsCount; i++)
        {
            boards[i].CancelTween();
            // Keeps the page under the finger without a jump: with the pointer at 300 and pages at
            // 0 and 800 the offsets are 300 and -500, so moving to 250 puts the pages at -50 and
            // 750.
            touchOffsets.Add(firstPosX - boards[i].Position.X);
        }
        EnableBoards();
        OnRotateStart?.Invoke();
    }

    protected override void OnDragMove(PointerEvent pointer)
    {
        if (!canScroll) return;
        secondPosX = PointerX(pointer);
        for (int i = 0; i < enabledBoardsCount && i < touchOffsets.Count; i++) boards[i].PlaceAt(secondPosX - touchOffsets[i]);
    }

    protected override void OnDragEnd(PointerEvent pointer)
    {
        if (!canScroll) return;
        // The current page rests at 0, so its position is the distance dragged: negative towards
        // the next page, positive towards the previous one.
        float d = boards[currentIndex].Position.X;
        bool towardsNext = d < 0f && currentIndex < enabledBoardsCount - 1;
        bool towardsPrevious = d > 0f && currentIndex > 0;
        // On the first or last page a drag outwards falls through to the snap back, however long
        // it is.
        if (MathF.Abs(d) >= TURN_DISTANCE && (towardsNext || towardsPrevious))
        {
            float half = boardWidth / 2f;
            // The further the page was dragged, the shorter the rest of the turn. With a width of
            // 800, a drag of 100 gives 300 * 0.7 / 400 + 0.1 = 0.625 s, and from 400 on the clamp
            // leaves just 0.1 s.
            float time = Math.Clamp(half - MathF.Abs(d), 0f, boardWidth) * DEFAULT_ROTATION_TIME / half + MIN_TURN_TIME;
            Rotate(d > 0f ? 1 : -1, time);
            return;
        }
        // Raised here because this path does not set wasRotating, so Tick will not report the end
        // of the drag.
        OnRotateEnd?.Invoke();
        DisableBoards();
        if (secondPosX == firstPosX) return;
        // The drag did not touch TargetX, so it still holds each page's place from before the
        // drag.
        for (int i = 0; i < enabledBoardsCount; i++) boards[i].MoveTo(boards[i].TargetX, DEFAULT_ROTATION_TIME);
    }

    // The pages' anchored units are canvas units; the pointer moves in screen pixels.
    private float PointerX(PointerEvent pointer) => pointer.Position.X / Math.Max(Transform.LossyScale.X, float.Epsilon);

    private void ShowArrows()
    {
        bool first = currentIndex == 0, last = currentIndex == enabledBoardsCount - 1;
        if (first) leftArrow?.Hide();
        else leftArrow?.Show();
        if (last) rightArrow?.Hide();
        else rightArrow?.Show();
    }
}

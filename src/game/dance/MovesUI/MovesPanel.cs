/*
 * Shows a sequence in two stages: UpdateMovesIcons fills and scales the icon row, then ShowPanel
 * brings the board in and starts the first icon's pulse once it has arrived. HidePanel clears the
 * icons and sends the board off. Both move either by scaling or by sliding between two marks, and
 * panelOpened guards against repeated calls. Starting either one cancels the tweens of both, whose
 * ids are kept in showTweenId and hideTweenId.
 */
using System;
using System.Collections.Generic;
using System.Numerics;
using Engine.Objects;
using Engine.Platform;
using Engine.Tweens;
using Engine.Widgets;

namespace DancingMinigameV2;

/// <summary>A board above the stage showing the current sequence's icons, the next move's pulsing; it holds up to its capacity.</summary>
public sealed class MovesPanel : Behaviour
{
    public const int DEFAULT_TWEEN_ID = -1;
    public const float SCALE_TIME = 0.3f;

    /// <summary>The most icons this panel shows.</summary>
    public int allowedMovesCount { get; set; }

    public Template<MoveIcon>? moveIconPrefab { get; set; }

    public Transform? iconsParent { get; set; }

    public bool topDownAnimAllowed { get; set; }

    public float topDownAnimTime { get; set; }

    /// <summary>Marks beside the panel under the same parent: the slide runs between their places.</summary>
    public RectTransform? topTransform { get; set; }

    public RectTransform? downTransform { get; set; }

    /// <summary>The icon row's scale factor by icon count: entry n - 1 for n icons.</summary>
    public float[] parentScales { get; set; } = Array.Empty<float>();

    public Vector3 startPanelScale { get; private set; }

    public Vector3 startIconsParentScale { get; private set; }

    public List<MoveIcon> movesIcons { get; } = new();

    public int showTweenId { get; private set; } = DEFAULT_TWEEN_ID;

    public int hideTweenId { get; private set; } = DEFAULT_TWEEN_ID;

    public bool panelOpened { get; private set; }

    protected override void OnCreate()
    {
        startPanelScale = Transform.LocalScale;
        startIconsParentScale = iconsParent?.LocalScale ?? Vector3.One;
        showTweenId = DEFAULT_TWEEN_ID;
        hideTweenId = DEFAULT_TWEEN_ID;
    }

    public void ShowPanel(bool topDownAnimation, bool forcedShow, Action? onCompleted)
    {
        // forcedShow replays the entrance of a panel that is already open.
        if (panelOpened && !forcedShow)
        {
            Log.Info("Panel already opened");
            return;
        }
        panelOpened = true;
        void Completed()
        {
            onCompleted?.Invoke();
            // Pulses wait until the board is in place; icons not marked to pulse stay still.
            IconsAnimationStart();
            showTweenId = DEFAULT_TWEEN_ID;
        }
        CancelTweens();
        if (topDownAnimation)
        {
            TopDownAnimation(true, Completed);
            return;
        }
        Transform.LocalScale = Vector3.Zero;
        showTweenId = Tweens.Scale(GameObject, startPanelScale, SCALE_TIME).SetEase(Ease.OutBack).OnComplete(Completed).Id;
    }

    public void HidePanel(bool topDownAnimation, Action? onCompleted)
    {
        if (!panelOpened)
        {
            Log.Info("Panel already hided");
            return;
        }
        panelOpened = false;
        void Completed()
        {
            onCompleted?.Invoke();
            hideTweenId = DEFAULT_TWEEN_ID;
        }
        CancelTweens();
        // The icons go at once, so the board leaves empty.
        HideIcons();
        if (topDownAnimation)
        {
            TopDownAnimation(false, Completed);
            return;
        }
        // A board already at zero has nothing to shrink, and onCompleted is not called.
        if (Transform.LocalScale == Vector3.Zero) return;
        hideTweenId = Tweens.Scale(GameObject, Vector3.Zero, SCALE_TIME).SetEase(Ease.InBack).OnComplete(Completed).Id;
    }

    /// <summary>Slides from the top place down (or back up) at full size.</summary>
    public void TopDownAnimation(bool moveDownAnim, Action? onCompleted)
    {
        // The slide needs permission, both marks and a RectTransform; lacking one, it logs and
        // leaves the panel where it is, with onCompleted not called.
        if (!topDownAnimAllowed || topTransform is null || downTransform is null || GetComponent<RectTransform>() is not RectTransform rect)
        {
            Log.Error("Panel top down animation not allowed: " + Name);
            return;
        }
        // A hide by scaling leaves the panel at zero, so its size is restored before it slides.
        Transform.LocalScale = Vector3.One;
        rect.AnchoredPosition = (moveDownAnim ? topTransform : downTransform).AnchoredPosition;
        Tween slide = Tweens.AnchoredPosition(rect, (moveDownAnim ? downTransform : topTransform).AnchoredPosition, topDownAnimTime).SetEase(Ease.OutBack);
        if (moveDownAnim) showTweenId = slide.Id;
        else hideTweenId = slide.Id;
        slide.OnComplete(() => onCompleted?.Invoke());
    }

    public void UpdateMovesIcons(IReadOnlyList<Move> moves, bool playIconsAnimations)
    {
        // Too long a sequence is refused before anything is cleared, so the old icons stay.
        if (moves.Count > allowedMovesCount)
        {
            Log.Error("Too many moves to show");
            return;
        }
        // Ends running pulses and returns the icons to their rest scale before they are reused.
        HideIcons();
        SetMovesIcons(moves);
        if (playIconsAnimations) IconsAnimationStart();
        SetIconsParentScale(moves.Count);
    }

    public void SetMovesIcons(IReadOnlyList<Move> moves)
    {
        CreateNewIcons(moves.Count);
        for (int i = 0; i < movesIcons.Count; i++)
        {
            MoveIcon icon = movesIcons[i];
            if (i >= moves.Count)
            {
                icon.UpdateIcon(false, null, false);
                continue;
            }
            // UpdateIcon can deactivate the object but not activate it, so a pooled icon is woken
            // here.
            icon.GameObject.SetActive(true);
            // The first icon is the move due next, so it alone may pulse.
            icon.UpdateIcon(true, moves[i].icon, i == 0);
        }
    }

    public void HideIcons()
    {
        foreach (MoveIcon icon in movesIcons) icon.UpdateIcon(false, null, false);
    }

    public void IconsAnimationStart()
    {
        foreach (MoveIcon icon in movesIcons)
            if (icon.Active) icon.StartAnimation();
    }

    public void SetIconsParentScale(int count)
    {
        float factor = GetIconsScalePercent(count);
        if (factor == 0f) Log.Info("Move icons scale percent = 0");
        // Multiplies the scale saved at creation, so repeated updates do not compound; a missing
        // factor gives 0 and shrinks the row to nothing.
        if (iconsParent is not null) iconsParent.LocalScale = startIconsParentScale * factor;
    }

    public void CreateNewIcons(int count)
    {
        // New icons go under the icon row, or under the panel itself when no row is set.
        if (moveIconPrefab is null) return;
        while (movesIcons.Count < count) movesIcons.Add(GameObject.Instantiate(moveIconPrefab, iconsParent ?? Transform));
    }

    /// <summary>The icon row's scale factor for <paramref name="count"/> icons; 0 when no factor is set for it.</summary>
    public float GetIconsScalePercent(int count)
    {
        // Three icons read entry 2; zero icons share entry 0 with one.
        int index = Math.Max(count - 1, 0);
        return index < parentScales.Length ? parentScales[index] : 0f;
    }

    /// <summary>
    /// Both ids are checked because a show can interrupt a hide and the other way round.
    /// </summary>
    private void CancelTweens()
    {
        if (showTweenId != DEFAULT_TWEEN_ID) Tweens.Cancel(showTweenId);
        if (hideTweenId != DEFAULT_TWEEN_ID) Tweens.Cancel(hideTweenId);
        showTweenId = DEFAULT_TWEEN_ID;
        hideTweenId = DEFAULT_TWEEN_ID;
    }
}

using System;
using System.Collections.Generic;
using System.Numerics;
using Engine.Objects;
using Engine.Platform;
using Engine.Rendering;
using Engine.Tweens;
using Engine.Widgets;

namespace Zephlings;

/// <summary>
/// A pull-down menu of the dance floor: a toggle over a sliding panel that holds a vertical list of buttons. Closed,
/// the panel sits its list's full height up; a full slide takes 1 s. It can shake one button that is wholly on screen
/// to draw the player's eye.
/// </summary>
public sealed class ScrollViewButton : Behaviour
{
    public enum ScrollerType
    {
        Default = 0,
        DanceFloorMoves = 1,
    }

    public const int MIN_VISIBLE_FOR_NEIGHBOUR = 3;

    /// <summary>Scene data: the toggle, the menu's kind, the sliding panel, the list and its column, the prompt's sparkle.</summary>
    public Button? button { get; set; }

    public ScrollerType scrollerType { get; set; }

    public RectTransform? scrollTransform { get; set; }

    public ScrollView? scrollRect { get; set; }

    public VerticalLayoutGroup? verticalLayoutGroup { get; set; }

    public DanceUIParticle? notifyParticles { get; set; }

    public bool isEnabled { get; private set; } = true;

    public bool isOpened { get; private set; } = true;

    public float height { get; private set; }

    public float offsetX { get; private set; }

    public List<RectTransform> scrollButtons { get; } = new();

    public List<GameObject> visibleButtons { get; } = new();

    public RectF screenRect { get; private set; }

    public bool recalculateVisibleButtons { get; private set; }

    public Transform? ScrollViewContainer => verticalLayoutGroup?.GameObject.Transform;

    protected override void OnStart()
    {
        if (button is not null) button.Clicked += Click;
        screenRect = new RectF(0f, 0f, Screen.Width, Screen.Height);
        if (scrollRect is not null) scrollRect.Scrolled += OnScrollValueChanged;
    }

    protected override void OnDestroyed()
    {
        if (button is not null) button.Clicked -= Click;
        if (scrollRect is not null) scrollRect.Scrolled -= OnScrollValueChanged;
    }

    public void OnScrollValueChanged(Vector2 value) => recalculateVisibleButtons = true;

    public void Click()
    {
        if (!isEnabled) return;
        SoundController.PlaySound(Sounds.ButtonClick);
        if (isOpened) Close(false);
        else Open(false);
    }

    public void Close(bool instant)
    {
        if (!isOpened) return;
        isOpened = false;
        DisableScrollView();
        if (instant)
        {
            Scroll(height);
            return;
        }
        Slide(height, null);
    }

    public void Open(bool instant)
    {
        if (isOpened) return;
        isOpened = true;
        if (instant)
        {
            Scroll(0f);
            EnableScrollView();
            return;
        }
        Slide(0f, EnableScrollView);
    }

    /// <summary>The panel's top-right offset becomes (<see cref="offsetX"/>, <paramref name="value"/>).</summary>
    public void Scroll(float value)
    {
        if (scrollTransform is not null) scrollTransform.AnchoredPosition = new Vector2(offsetX, value);
    }

    public void EnableScrollView()
    {
        if (scrollRect is not null) scrollRect.Vertical = true;
    }

    public void DisableScrollView()
    {
        if (scrollRect is not null) scrollRect.Vertical = false;
    }

    public void Disable() => isEnabled = false;

    public void DestroyChildren()
    {
        if (ScrollViewContainer is not Transform container) return;
        foreach (Transform child in container.Children) GameObject.Destroy(child.GameObject);
    }

    /// <summary>The list's full height for <paramref name="childCount"/> buttons of <paramref name="childHeight"/>; the container's children become the list.</summary>
    public void SetHeight(int childCount, float childHeight)
    {
        offsetX = scrollTransform?.AnchoredPosition.X ?? 0f;
        Padding padding = verticalLayoutGroup?.Padding ?? default;
        float spacing = verticalLayoutGroup?.Spacing ?? 0f;
        height = childCount * childHeight + spacing * (childCount - 1) + padding.Top + padding.Bottom;
        if (ScrollViewContainer is not Transform container) return;
        foreach (Transform child in container.Children)
            if (child.GameObject.GetComponent<RectTransform>() is RectTransform rect) scrollButtons.Add(rect);
    }

    /// <summary>
    /// Shakes one button wholly on screen and sparkles at it; a selected moves button hands the shake to its
    /// neighbour. False when nothing can be shaken: disabled, empty, nothing known to be on screen, or a selected
    /// button with fewer than three visible.
    /// </summary>
    public bool TryShakeRandomButton(Action? callback)
    {
        if (!isEnabled || scrollButtons.Count == 0) return false;
        if (recalculateVisibleButtons) RebuildVisibleButtons();
        if (visibleButtons.Count == 0) return false;
        int index = RandomSource.Range(0, visibleButtons.Count);
        GameObject chosen = visibleButtons[index];
        if (scrollerType == ScrollerType.DanceFloorMoves && chosen.GetComponent<MoveSelectButton>() is MoveSelectButton drawn)
        {
            MoveSelectButton target = drawn;
            if (drawn.IsSelected)
            {
                if (visibleButtons.Count < MIN_VISIBLE_FOR_NEIGHBOUR) return false;
                chosen = visibleButtons[index + 1 < visibleButtons.Count - 1 ? index + 1 : index - 1];
                target = chosen.GetComponent<MoveSelectButton>() ?? drawn;
            }
            target.Notify(callback);
        }
        notifyParticles?.Play(chosen.Transform.Position);
        return true;
    }

    private void RebuildVisibleButtons()
    {
        recalculateVisibleButtons = false;
        scrollButtons.RemoveAll(b => !EngineObject.Exists(b));
        visibleButtons.Clear();
        foreach (RectTransform rect in scrollButtons)
            if (Array.TrueForAll(rect.GetWorldCorners(), screenRect.Contains)) visibleButtons.Add(rect.GameObject);
    }

    private void Slide(float target, Action? done)
    {
        if (scrollTransform is null) return;
        Tweens.Cancel(GameObject);
        float from = scrollTransform.AnchoredPosition.Y;
        float time = height > 0f ? MathF.Abs(target - from) / height : 0f;
        Tween slide = Tweens.Value(GameObject, from, target, time, Scroll).SetEase(Ease.OutCubic);
        if (done is not null) slide.OnComplete(done);
    }
}

using System;
using System.Globalization;
using System.Numerics;
using Engine.Objects;
using Engine.Tweens;
using Engine.Widgets;

namespace Zephlings;

/// <summary>The room interface's count of tunes: found during the hunt, the arcade wallet afterwards.</summary>
public sealed class TunesBar : Behaviour
{
    private Button? button;

    public const float SHOW_TIME = 0.5f;
    public const float BUMP_SCALE = 1.2f;
    public const float BUMP_TIME = 0.25f;
    public const float DISABLED_ALPHA = 0.5f;

    public Label? tunesCountText { get; set; }

    /// <summary>The flash of the note icon and of the bar, and the bar's pulse; scene data.</summary>
    public LerpColor? lerpColorIcon { get; set; }

    public LerpColor? lerpColor { get; set; }

    public LerpScale? lerpScale { get; set; }

    public Button? barButton
    {
        get => button;
        set
        {
            if (button is not null) button.Clicked -= RaiseClick;
            button = value;
            if (button is not null) button.Clicked += RaiseClick;
        }
    }

    public CanvasGroup? canvasGroup { get; set; }

    public bool isAnimationPlaying { get; private set; }

    public event Action? OnBarClick;

    public bool Interactable
    {
        get => barButton?.Interactable ?? false;
        set
        {
            if (barButton is not null) barButton.Interactable = value;
        }
    }

    /// <summary>Also the look of the room interface's tutorial mode: half faded and deaf.</summary>
    public void ChangeInteractivity(bool interactable)
    {
        Interactable = interactable;
        if (canvasGroup is null) return;
        canvasGroup.Interactable = interactable;
        canvasGroup.Alpha = interactable ? 1f : DISABLED_ALPHA;
    }

    public void Show(int tunesCount, bool animate)
    {
        SetCount(tunesCount);
        Tweens.Cancel(GameObject);
        if (!animate)
        {
            Transform.LocalScale = Vector3.One;
            GameObject.SetActive(true);
            return;
        }
        Transform.LocalScale = Vector3.Zero;
        GameObject.SetActive(true);
        isAnimationPlaying = true;
        Tweens.Scale(GameObject, Vector3.One, SHOW_TIME).SetEase(Ease.OutBack).OnComplete(() => isAnimationPlaying = false);
    }

    public void Hide(bool animate)
    {
        Tweens.Cancel(GameObject);
        if (!animate)
        {
            isAnimationPlaying = false;
            GameObject.SetActive(false);
            return;
        }
        isAnimationPlaying = true;
        Tweens.Scale(GameObject, Vector3.Zero, SHOW_TIME).SetEase(Ease.InBack).OnComplete(() =>
        {
            isAnimationPlaying = false;
            GameObject.SetActive(false);
        });
    }

    /// <summary>Too few tunes: the note and the bar flash red and the bar pulses.</summary>
    public void Flash()
    {
        if (!GameObject.ActiveInHierarchy || isAnimationPlaying) return;
        lerpColorIcon?.StartLerp();
        lerpColor?.StartLerp();
        lerpScale?.StartLerp();
    }

    /// <summary>A tune has arrived: the count changes with a bump; callers chain on the returned tween.</summary>
    public Tween ChangeStars(int starsCount)
    {
        SetCount(starsCount);
        Tweens.Cancel(GameObject);
        Transform.LocalScale = Vector3.One;
        return Tweens.Scale(GameObject, new Vector3(BUMP_SCALE, BUMP_SCALE, 1f), BUMP_TIME).SetEase(Ease.OutQuad).SetLoops(2, LoopType.PingPong);
    }

    private void RaiseClick() => OnBarClick?.Invoke();

    private void SetCount(int count)
    {
        if (tunesCountText is not null) tunesCountText.Text = count.ToString(CultureInfo.InvariantCulture);
    }
}

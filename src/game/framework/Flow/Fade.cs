using System.Numerics;
using Engine.Loop;
using Engine.Objects;
using Engine.Rendering;
using Engine.Widgets;
using Utility;

namespace Zephlings;

/// <summary>A coloured backdrop switched at once between its full colour and clear; the switch lands on the next frame.</summary>
[HookOrder(ManagerOrder.FADES)]
public sealed class Fade : Behaviour
{
    public static readonly Vector2 BACKDROP_SIZE = new(2000f, 2000f);

    private static readonly RunState<SingletonSlot<Fade>> last = new();

    private Color fadedOut;
    private bool setToFadeOut;
    private bool setToFadeIn;

    /// <summary>The last backdrop created.</summary>
    public static Fade? instance => last.Value.Instance;

    /// <summary>Scene data.</summary>
    public Image? bg { get; set; }

    /// <summary>The full colour; scene data.</summary>
    public Color fadedIn { get; set; } = Color.Black.WithAlpha(0.6f);

    public void InstantFade(bool fadeIn)
    {
        if (fadeIn) setToFadeIn = true;
        else setToFadeOut = true;
        if (bg is not null) bg.RaycastTarget = fadeIn;
    }

    /// <summary>Moves the backdrop under <paramref name="parent"/> just before the sibling at <paramref name="index"/>, centred.</summary>
    public void SetParent(Transform parent, int index)
    {
        if (bg is null) return;
        bg.Transform.SetParent(parent, false);
        bg.Transform.SetSiblingIndex(System.Math.Max(index - 1, 0));
        bg.RectTransform.AnchoredPosition = Vector2.Zero;
        bg.RectTransform.SizeDelta = BACKDROP_SIZE;
    }

    protected override void OnCreate()
    {
        last.Value.Instance = this;
        fadedOut = fadedIn.WithAlpha(0f);
    }

    protected override void OnDestroyed()
    {
        last.Value.ClearIf(this);
    }

    protected override void Tick()
    {
        if (bg is null) return;
        if (setToFadeOut)
        {
            bg.Color = fadedOut;
            setToFadeOut = false;
        }
        if (setToFadeIn)
        {
            bg.Color = fadedIn;
            setToFadeIn = false;
        }
    }
}

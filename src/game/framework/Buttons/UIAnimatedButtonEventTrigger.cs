using Engine.Objects;
using Engine.Widgets;

namespace Zephlings;

/// <summary>On a child of a kit button or toggle: animates the parent's bounce and forwards taps to the control.</summary>
public sealed class UIAnimatedButtonEventTrigger : Behaviour
{
    public bool isInitialized { get; private set; }
    public Button? btn { get; private set; }
    public Toggle? tgl { get; private set; }
    public UIAnimatedButton? animatedBtn { get; private set; }

    private bool CanAnimate => (btn is not null && btn.IsInteractable) || (tgl is not null && tgl.IsInteractable);

    protected override void OnPress(PointerEvent pointer)
    {
        Initialize();
        if (CanAnimate && animatedBtn is not null) animatedBtn.clicked = true;
    }

    protected override void OnPressEnd(PointerEvent pointer) => ReleasePointer();

    /// <summary>The press ends without a pointer event, as when the app loses the finger.</summary>
    public void ReleasePointer()
    {
        Initialize();
        if (CanAnimate && animatedBtn is not null) animatedBtn.clicked = false;
    }

    protected override void OnTap(PointerEvent pointer)
    {
        Initialize();
        if (btn is not null && btn.IsInteractable) btn.Click();
        if (tgl is not null && tgl.IsInteractable) tgl.IsOn = !tgl.IsOn;
    }

    private void Initialize()
    {
        if (isInitialized) return;
        isInitialized = true;
        GameObject? parent = Transform.Parent?.GameObject;
        animatedBtn = parent?.GetComponent<UIAnimatedButton>();
        btn = parent?.GetComponent<Button>();
        tgl = parent?.GetComponent<Toggle>();
    }
}

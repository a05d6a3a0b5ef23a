using System;
using Engine.Loop;
using Engine.Objects;
using Engine.Rendering;

namespace Engine.Widgets;

/// <summary>
/// A control: interactable or not (also through the canvas groups above it), pressed while a finger holds it, and
/// tinting its target graphic by state over <see cref="ColorBlock.FadeDuration"/> of real time.
/// </summary>
public abstract class Selectable : Behaviour
{
    private SelectionState shown = SelectionState.Normal;
    private Color fadeFrom = Color.White;
    private Color fadeTo = Color.White;
    private float fadeTime;
    private float fadeLength;

    public bool Interactable { get; set; } = true;

    /// <summary>The graphic tinted by state; the control's own image when not set.</summary>
    public Graphic? TargetGraphic { get; set; }

    public ColorBlock Colors { get; set; } = ColorBlock.Default;

    public bool IsPressed { get; private set; }

    /// <summary>Interactable itself and under no group that forbids it.</summary>
    public bool IsInteractable => Interactable && CanvasGroup.AllowsInteraction(GameObject);

    public SelectionState CurrentState => !IsInteractable ? SelectionState.Disabled : IsPressed ? SelectionState.Pressed : SelectionState.Normal;

    private Graphic? Target => TargetGraphic ?? GetComponent<Graphic>();

    protected internal override void OnPress(PointerEvent pointer)
    {
        if (IsInteractable) IsPressed = true;
    }

    protected internal override void OnPressEnd(PointerEvent pointer) => IsPressed = false;

    protected internal override void OnActivate()
    {
        shown = CurrentState;
        DoStateTransition(shown, true);
    }

    protected internal override void OnDeactivate() => IsPressed = false;

    protected internal override void LateTick()
    {
        SelectionState state = CurrentState;
        if (state != shown)
        {
            shown = state;
            DoStateTransition(state, false);
        }
        if (fadeTime >= fadeLength || Target is not Graphic target) return;
        fadeTime += Time.UnscaledDeltaTime;
        target.StateTint = Color.Lerp(fadeFrom, fadeTo, fadeLength <= 0f ? 1f : fadeTime / fadeLength);
    }

    /// <summary>Starts the target graphic's change to the state's tint; at once when <paramref name="instant"/>.</summary>
    protected virtual void DoStateTransition(SelectionState state, bool instant)
    {
        if (Target is not Graphic target) return;
        ColorBlock colors = Colors;
        Color tint = colors.For(state) * colors.ColorMultiplier;
        fadeFrom = target.StateTint;
        fadeTo = new Color(Math.Min(1f, tint.R), Math.Min(1f, tint.G), Math.Min(1f, tint.B), Math.Min(1f, tint.A));
        fadeTime = 0f;
        fadeLength = instant ? 0f : colors.FadeDuration;
        if (fadeLength <= 0f) target.StateTint = fadeTo;
    }
}

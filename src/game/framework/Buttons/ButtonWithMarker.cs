using Engine.Objects;

namespace Zephlings;

/// <summary>A button that shows a marker while it is the selected one of its row.</summary>
public class ButtonWithMarker : AnimatableButton
{
    public GameObject? marker { get; set; }

    public virtual void Select() => marker?.SetActive(true);

    public virtual void Deselect() => marker?.SetActive(false);
}

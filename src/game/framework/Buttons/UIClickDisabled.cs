using Engine.Objects;
using Engine.Widgets;

namespace Zephlings;

/// <summary>Tells the player, with a buzz, that a control under a non-interactable group cannot be used yet.</summary>
public sealed class UIClickDisabled : Behaviour
{
    protected override void OnTap(PointerEvent pointer)
    {
        if (GetComponent<CanvasGroup>() is { Interactable: false }) SoundController.PlaySound(Sounds.NotEnough);
    }
}

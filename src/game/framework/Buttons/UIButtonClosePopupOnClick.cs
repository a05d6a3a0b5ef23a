using Engine.Objects;

namespace Zephlings;

/// <summary>The close button of a light popup; bound in the scene to a kit button.</summary>
public sealed class UIButtonClosePopupOnClick : Behaviour
{
    public PopupBase? popup { get; set; }

    public void Close()
    {
        popup?.Hide(false);
        SoundController.PlaySound(Sounds.ButtonExit);
    }
}

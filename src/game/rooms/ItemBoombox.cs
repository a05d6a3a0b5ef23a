using Engine.Objects;
using Engine.Rendering;

namespace Zephlings;

/// <summary>The room's boombox button: hungry creatures sometimes ask for music while it is shown.</summary>
public sealed class ItemBoombox : ItemBehaviour
{
    /// <summary>The picture on the button; scene data.</summary>
    public Sprite? boomboxSprite { get; set; }

    /// <summary>The room's boombox button is shown and enabled.</summary>
    public static bool AvailableBoomboxExists() => BaseRoomController.UiManager?.uiBoombox is { IsActiveAndEnabled: true };

    public Sprite? GetAvailableBoomboxSprite() => boomboxSprite;
}

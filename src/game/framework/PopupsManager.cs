using Engine.Objects;
using Utility;

namespace Zephlings;

/// <summary>Keeps the scene's active popup; while one is open the main room takes no touches and the camera starts no drags.</summary>
public sealed class PopupsManager : Singleton<PopupsManager>
{
    public PopupController? activePopup { get; private set; }

    public static bool HasActivePopup => Instance is PopupsManager manager && EngineObject.Exists(manager.activePopup);

    /// <summary>Makes <paramref name="popup"/> the active one and shows it.</summary>
    public void ShowPopup(PopupController popup)
    {
        activePopup = popup;
        popup.GameObject.SetActive(true);
    }

    /// <summary>Closes the active popup and lets the camera be dragged again; nothing without an active popup.</summary>
    public static void CloseActivePopup()
    {
        if (Instance is not PopupsManager manager || manager.activePopup is not PopupController popup) return;
        CameraMovement.Instance?.EnableDragging();
        popup.Close();
        manager.activePopup = null;
    }
}

using System;
using System.Collections.Generic;
using Engine.Objects;
using Engine.Platform;
using Engine.Widgets;
using Utility;

namespace Zephlings;

/// <summary>
/// Knows the scene's popups by id, keeps at most one of them active and dims the screen behind it. While one is
/// active the main room takes no touches and the camera starts no drags.
/// </summary>
[HookOrder(ManagerOrder.POPUPS)]
public sealed partial class PopupsManager : Singleton<PopupsManager>
{
    private Dictionary<Popups, PopupController>? map;

    /// <summary>Scene data, in scene order.</summary>
    public List<PopupKeyValue> popups { get; set; } = new();

    /// <summary>The full-screen dim behind the active popup; scene data.</summary>
    public Image? background { get; set; }

    public IReadOnlyDictionary<Popups, PopupController>? popupsMap => map;
    public PopupController? activePopup { get; private set; }

    public event Action? OnPopupShow;
    public event Action? OnPopupHide;

    public static bool HasActivePopup => Instance is PopupsManager manager && EngineObject.Exists(manager.activePopup);

    public static PopupController? ShowPopup(Popups id) => Instance?.ShowPopupOfType(id);

    public static bool TryShowPopup<T>(Popups id, out T? popup) where T : PopupController
    {
        popup = null;
        return Instance is PopupsManager manager && manager.TryShowPopupOfType(id, out popup);
    }

    public static bool TryGetPopupOfType<T>(Popups id, out T? popup) where T : PopupController
    {
        popup = null;
        if (Instance?.map is not { } found || !found.TryGetValue(id, out PopupController? entry) || entry is not T typed) return false;
        popup = typed;
        return true;
    }

    /// <summary>The scene's coin shop, none where the scene has none.</summary>
    public static ShopControllerV2? GetShop() => GetPopup(Popups.Shop) as ShopControllerV2;

    public static PopupController? GetPopup(Popups id) => Instance?.map is { } found && found.TryGetValue(id, out PopupController? popup) ? popup : null;

    /// <summary>Closes the active popup and lets the camera be dragged again; nothing without an active popup.</summary>
    public static void CloseActivePopup()
    {
        if (Instance is not PopupsManager manager || manager.activePopup is not PopupController popup) return;
        CameraMovement.Instance?.EnableDragging();
        popup.Close();
        manager.activePopup = null;
    }

    /// <summary>Every other listed popup closes first (and reports it); the last entry of the id is shown.</summary>
    public PopupController? ShowPopupOfType(Popups id)
    {
        PopupController? chosen = null;
        foreach (PopupKeyValue entry in popups)
        {
            if (entry.popupType == id) chosen = entry.popup;
            else entry.popup.ForceClose();
        }
        activePopup = chosen;
        if (chosen is null) return null;
        chosen.GameObject.SetActive(true);
        OnPopupShow?.Invoke();
        return chosen;
    }

    public bool TryShowPopupOfType<T>(Popups id, out T? popup) where T : PopupController
    {
        popup = null;
        foreach (PopupKeyValue entry in popups)
        {
            if (entry.popup.popupType == id && entry.popup is T typed) popup = typed;
            else entry.popup.GameObject.SetActive(false);
        }
        popup?.GameObject.SetActive(true);
        activePopup = popup;
        if (popup is null) return false;
        OnPopupShow?.Invoke();
        return true;
    }

    /// <summary>
    /// Builds the id map once. A scene that lists an id twice is broken; the error is logged and the last entry
    /// kept, the one that showing by id picks too.
    /// </summary>
    public void Init()
    {
        if (map is null)
        {
            map = new Dictionary<Popups, PopupController>();
            foreach (PopupKeyValue entry in popups)
            {
                if (map.ContainsKey(entry.popupType))
                    Log.Error("PopupsManager: popup {0} is listed twice; the last one is kept.", entry.popupType);
                map[entry.popupType] = entry.popup;
            }
        }
        initAlpha = background?.Color.A ?? 0f;
    }

    public void HideAll()
    {
        foreach (PopupKeyValue entry in popups) entry.popup.ForceClose();
        if (background is not null) background.Enabled = false;
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        if (!IsRegistered) return;
        Init();
        HideAll();
    }

    protected override void OnActivate()
    {
        foreach (PopupKeyValue entry in popups) entry.popup.OnPopupClose += OnHidePopup;
    }

    protected override void OnDeactivate()
    {
        foreach (PopupKeyValue entry in popups) entry.popup.OnPopupClose -= OnHidePopup;
    }

    private void OnHidePopup()
    {
        activePopup = null;
        OnPopupHide?.Invoke();
    }
}

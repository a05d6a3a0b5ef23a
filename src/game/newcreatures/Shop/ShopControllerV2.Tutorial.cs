using System;

namespace Zephlings;

public sealed partial class ShopControllerV2
{
    /// <summary>The arcade room tutorial: no close button, no other tabs, and only its creature reacts.</summary>
    public void EnableTutorialMode()
    {
        isSecondRoomTutorial = true;
        closeBtn?.SetActive(false);
        UnicornTab?.StartTutorialMode();
    }

    public void DisableTutorialMode()
    {
        isSecondRoomTutorial = false;
        closeBtn?.SetActive(true);
        UnicornTab?.EndTutorialMode();
    }

    public void SetTutorialZephling(UnicornTypes type) => SetTutorialZephlingCallback(type, null);

    /// <summary>The tutorial's creature; its click calls <paramref name="callback"/> and buys nothing.</summary>
    public void SetTutorialZephlingCallback(UnicornTypes type, Action? callback) => UnicornTab?.SetTutorialZephling(type, callback);
}

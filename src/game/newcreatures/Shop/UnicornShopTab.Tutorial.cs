using System;

namespace Zephlings;

public sealed partial class UnicornShopTab
{
    /// <summary>Only the tutorial's creature will react, and the list stays still.</summary>
    public void StartTutorialMode()
    {
        isTutorialMode = true;
        if (scrollView is not null) scrollView.Enabled = false;
    }

    /// <summary>The tutorial's creature and the callback its click calls; every other button is made inactive.</summary>
    public void SetTutorialZephling(UnicornTypes target, Action? callback)
    {
        OnUnicornClick = callback;
        tutorialUnicorn = target;
        for (int i = 0; i < Math.Min(shopButtons.Count, unicornsData.Count); i++)
            shopButtons[i].SetInteractable(unicornsData[i].unicornType == target);
    }

    public void EndTutorialMode()
    {
        isTutorialMode = false;
        if (scrollView is not null) scrollView.Enabled = true;
        foreach (UnicornShopButton button in shopButtons) button.SetInteractable(true);
    }
}

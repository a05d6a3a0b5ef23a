using System.Collections.Generic;
using Engine.Objects;

namespace Zephlings;

/// <summary>The dress-up entry's three eggs: one goes for each grown creature, all once the entry opens.</summary>
public sealed class PopupDressupLockIndicator : CustomLockIndicator
{
    /// <summary>At least three egg pictures; scene data.</summary>
    public List<GameObject> eggsToHide { get; set; } = new();

    public override void ShowLocked() => SetEggs(true);

    public override void ShowUnlocked() => SetEggs(false);

    public override void ShowPartiallyUnlocked(float progress)
    {
        if (progress == 0f)
        {
            ShowLocked();
            return;
        }
        if (progress == 1f)
        {
            ShowUnlocked();
            return;
        }
        eggsToHide[0].SetActive(false);
        if (progress >= 0.5f) eggsToHide[2].SetActive(false);
    }

    private void SetEggs(bool shown)
    {
        foreach (GameObject egg in eggsToHide) egg.SetActive(shown);
    }
}

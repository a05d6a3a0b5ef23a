using System.Collections;
using System.Numerics;
using Engine.Routines;
using Engine.Widgets;

namespace Zephlings;

public sealed partial class UnicornShopTab
{
    public const float SLOT_BESIDE_RAISE = 25f;
    public const int LAST_FREE_COLUMN = 2;
    public const int HIDDEN_ROW = 4;

    /// <summary>The pending wide-slot layout.</summary>
    public CoroutineTask? shopBtnRoutine { get; private set; }

    /// <summary>The grid fits its rows; with the wide slot shown, the slot is placed by hand one frame later.</summary>
    public void UpdateShopButtonPosition()
    {
        if (iapButtonRect is null || gridLayout is null) return;
        if (!iapButtonRect.GameObject.ActiveSelf)
        {
            gridLayout.FitContent = true;
            return;
        }
        gridLayout.FitContent = false;
        shopBtnRoutine?.Stop();
        shopBtnRoutine = new CoroutineTask(SkipFrameBeforeShowingButton());
    }

    /// <summary>
    /// Beside the last shown button when it stands in one of the first three columns, else centred on a new row;
    /// the grid grows by what the slot adds below the buttons.
    /// </summary>
    public void ContinueUpdateShopButtonPosition()
    {
        if (iapButtonRect is null || gridLayout is null || content is null || shopButtons.Count == 0) return;
        UnicornShopButton last = shopButtons[0];
        int hidden = 0, shownBefore = 0, shown = 0;
        foreach (UnicornShopButton button in shopButtons)
        {
            if (!button.GameObject.ActiveSelf)
            {
                hidden++;
                continue;
            }
            last = button;
            shownBefore = shown++;
        }
        int col = shownBefore % BUTTONS_IN_A_ROW;
        RectTransform lastRect = last.Rect();
        Vector2 at = lastRect.AnchoredPosition;
        float extra = iapButtonRect.Height;
        if (col <= LAST_FREE_COLUMN)
        {
            iapButtonRect.AnchoredPosition = new Vector2(at.X + iapButtonRect.Width - gridLayout.Spacing.X, at.Y + SLOT_BESIDE_RAISE);
            if (hidden >= HIDDEN_ROW) extra = 0f;
        }
        else
        {
            iapButtonRect.AnchoredPosition = new Vector2(content.Width / 2f, at.Y - lastRect.Height);
            if (hidden == HIDDEN_ROW) extra = lastRect.Height;
            else if (hidden > HIDDEN_ROW) extra = 0f;
        }
        content.Height = contentHeight + extra;
    }

    private IEnumerator SkipFrameBeforeShowingButton()
    {
        yield return WaitForNextFrame.Instance;
        if (GameObject.ActiveInHierarchy) ContinueUpdateShopButtonPosition();
    }
}

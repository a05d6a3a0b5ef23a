using System.Collections;
using System.Numerics;
using Engine.Routines;
using Engine.Widgets;

namespace Zephlings;

public sealed partial class UnicornShopTab
{
    /// <summary>The last column after which the three-cell slot still fits in a five-cell row.</summary>
    public const int LAST_FREE_COLUMN = BUTTONS_IN_A_ROW - IAP_BUTTON_WIDTH - 1;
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
    /// Beside the last shown button, in the cells after it, when the slot fits in that row; else centred on the next
    /// row. The grid grows by what the slot adds below the buttons.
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
        RectTransform slot = iapButtonRect;
        Vector2 at = lastRect.AnchoredPosition, size = lastRect.Size, slotSize = slot.Size;
        float lastLeft = at.X - lastRect.Pivot.X * size.X, lastTop = at.Y + (1f - lastRect.Pivot.Y) * size.Y;
        float extra = slot.Height;
        // Placed by its top left corner, whatever the pivots of the cells and the slot.
        float left, top;
        if (col <= LAST_FREE_COLUMN)
        {
            left = lastLeft + size.X + gridLayout.Spacing.X;
            top = lastTop;
            if (hidden >= HIDDEN_ROW) extra = 0f;
        }
        else
        {
            left = (content.Width - slotSize.X) / 2f;
            top = lastTop - size.Y - gridLayout.Spacing.Y;
            if (hidden == HIDDEN_ROW) extra = lastRect.Height;
            else if (hidden > HIDDEN_ROW) extra = 0f;
        }
        slot.AnchoredPosition = new Vector2(left + slot.Pivot.X * slotSize.X, top - (1f - slot.Pivot.Y) * slotSize.Y);
        content.Height = contentHeight + extra;
    }

    private IEnumerator SkipFrameBeforeShowingButton()
    {
        yield return WaitForNextFrame.Instance;
        if (GameObject.ActiveInHierarchy) ContinueUpdateShopButtonPosition();
    }
}

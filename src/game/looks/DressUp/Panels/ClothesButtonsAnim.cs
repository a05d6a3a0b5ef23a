/*
 * Shrinks a panel's buttons to nothing, then grows them one by one: each tween's completion calls
 * ShowNextBtnAnim, which starts the next. One tween of a run is alive at a time, so animID is
 * enough to break the chain. StopAnimation has to come before a new ShowAnimation, which replaces
 * the list and the index.
 */
using System.Collections.Generic;
using System.Numerics;
using Engine.Tweens;

namespace Zephlings;

/// <summary>A panel's buttons popping in one after another.</summary>
public sealed class ClothesButtonsAnim
{
    public const float BUTTON_TIME = 0.2f;

    public List<ClothesItemButton> clothesButtons { get; private set; } = new();

    public int buttonIndex { get; private set; }

    public int animID { get; private set; }

    public bool animPlaying { get; private set; }

    public void ShowAnimation(DressUpCategoryBase category)
    {
        animPlaying = true;
        clothesButtons = category.GetClothesButtons();
        foreach (ClothesItemButton button in clothesButtons) button.Transform.LocalScale = Vector3.Zero;
        // One below the first, because ShowNextBtnAnim increments before it reads.
        buttonIndex = -1;
        ShowNextBtnAnim();
    }

    public void ShowNextBtnAnim()
    {
        buttonIndex++;
        // With three buttons the fourth call, at index 3, ends the run; an empty panel ends it on
        // the first.
        if (buttonIndex >= clothesButtons.Count)
        {
            animPlaying = false;
            return;
        }
        ClothesItemButton button = clothesButtons[buttonIndex];
        animID = Tweens.Scale(button.GameObject, button.initScale, BUTTON_TIME).SetEase(Ease.OutBack).OnComplete(ShowNextBtnAnim).Id;
    }

    /// <summary>Stops the pop-in where it is; buttons not reached yet pop in no more, so they are shown whole.</summary>
    public void StopAnimation()
    {
        if (!animPlaying) return;
        animPlaying = false;
        Tweens.Cancel(animID);
        foreach (ClothesItemButton button in clothesButtons) button.Transform.LocalScale = button.initScale;
    }
}

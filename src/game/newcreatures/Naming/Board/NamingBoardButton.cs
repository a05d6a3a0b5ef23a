/*
 * Shows an area's choice as a sprite and signals selection by swapping the background, text colour
 * and scale. Select and Deselect replace the base versions without calling them, so the base light
 * fade does not run here and displayOn serves as the background. hasSelectedItem decides both
 * whether the placeholder shows and which background an unselected button gets. SetInitSprite
 * loads a stored choice at once, while SetSelectionSprite can cross-fade to a new one.
 */
using System.Numerics;
using Engine.Rendering;
using Engine.Tweens;
using Engine.Widgets;

namespace Zephlings;

/// <summary>A board button that shows its area's choice as a picture, over a placeholder while nothing is chosen.</summary>
public class NamingBoardButton : NamingBoardItem
{
    public const float FADE_TIME = 0.1f;
    public static readonly Vector3 SELECTED_SCALE = new(1.1f, 1.1f, 1f);

    /// <summary>Scene data: the backgrounds, the label colours, the choice's image and the placeholder.</summary>
    public Sprite? pinkBg { get; set; }

    public Sprite? bluebg { get; set; }

    public Sprite? neutralBg { get; set; }

    public Color pinkText { get; set; } = Color.White;

    public Color blueText { get; set; } = Color.White;

    public Image? selection { get; set; }

    public Image? icon { get; set; }

    public Sprite? iconSprite { get; set; }

    public bool hasSelectedItem { get; protected set; }

    public override void Init(NamingArea area)
    {
        // The base Init calls Deselect, which resolves to the override here, so the background and
        // text colour are set before the icon gets its sprite.
        base.Init(area);
        if (icon is not null) icon.Sprite = iconSprite;
        selection?.GameObject.SetActive(true);
    }

    public override void Select()
    {
        isSelected = true;
        if (displayOn is not null)
        {
            displayOn.Transform.LocalScale = SELECTED_SCALE;
            displayOn.Sprite = bluebg;
        }
        if (text is not null) text.Color = blueText;
        UpdateIcon();
    }

    /// <summary>
    /// The change is immediate whatever animate says; the parameter matters only to the base
    /// version.
    /// </summary>
    public override void Deselect(bool animate)
    {
        isSelected = false;
        if (displayOn is not null) displayOn.Transform.LocalScale = Vector3.One;
        UpdateBg();
        if (text is not null) text.Color = pinkText;
        UpdateIcon();
    }

    public void SetSelectionSprite(Sprite? sprite, bool animate)
    {
        // A null sprite means nothing is chosen and brings the placeholder back.
        hasSelectedItem = sprite is not null;
        UpdateIcon();
        if (selection is null) return;
        if (animate)
        {
            if (selection.Sprite == sprite) return;
            // Stops an earlier fade, whose delayed sprite swap could otherwise land on top of this
            // choice.
            Tweens.Cancel(selection.GameObject);
            // Fades out from the current alpha, swaps the sprite while it is invisible, then fades
            // in: 0.1 s each way, 0.2 s in all.
            Tweens.Sequence(selection.GameObject)
                .Append(Tweens.Value(selection.GameObject, selection.Color.A, 0f, FADE_TIME, UpdateIconAlpha))
                .AppendCallback(() => selection.Sprite = sprite)
                .Append(Tweens.Value(selection.GameObject, 0f, 1f, FADE_TIME, UpdateIconAlpha));
            return;
        }
        Tweens.Cancel(selection.GameObject);
        selection.Sprite = sprite;
        // With no choice the image is left fully clear, so a later animated choice starts its fade
        // from alpha 0.
        selection.Color = sprite is null ? Color.White.WithAlpha(0f) : Color.White;
    }

    public void SetInitSprite(Sprite? sprite)
    {
        SetSelectionSprite(sprite, false);
        // SetSelectionSprite does not touch the background, so it is refreshed here; after a
        // choice made on a selected button, Deselect does it.
        UpdateBg();
    }

    public void UpdateBg()
    {
        if (displayOn is not null) displayOn.Sprite = hasSelectedItem ? pinkBg : neutralBg;
    }

    public void UpdateIcon() => icon?.GameObject.SetActive(!hasSelectedItem);

    public void UpdateIconAlpha(float alpha)
    {
        if (selection is not null) selection.Color = selection.Color.WithAlpha(alpha);
    }
}

/*
 * Strips the whole outfit in one click and keeps the button's own visibility in step with what is
 * worn. Initialize has to run first: it takes the shared skin controller and button lists,
 * subscribes to their events and sets the starting visibility. From then on a selected item brings
 * the button in, and a removal sends it out once the skin check finds nothing left to remove.
 */
using System.Collections.Generic;
using System.Numerics;
using Engine.Objects;
using Engine.Platform;
using Engine.Tweens;

namespace Zephlings;

/// <summary>
/// Takes everything off at once, the hairstyle too. It stands on screen while the creature wears more than its
/// default pupils and bounces away once it wears nothing.
/// </summary>
public sealed class RemoveAllClothesButton : Behaviour
{
    public const float SHOW_TIME = 0.5f;
    public const string DEFAULT_PUPILS = "shape_default";

    public UnicornSkinController? unicornSkinController { get; private set; }

    public DressUpCategoriesController? categoriesController { get; private set; }

    public List<ClothesItemButton> allClothesButtons { get; private set; } = new();

    public List<RemoveClothesButton> allRemoveItemButtons { get; private set; } = new();

    public bool onScreen { get; private set; }

    public void Initialize(UnicornSkinController skin, DressUpCategoriesController categories, List<ClothesItemButton> allClothesBtns, List<RemoveClothesButton> allRemoveBtns)
    {
        unicornSkinController = skin;
        categoriesController = categories;
        allClothesButtons = allClothesBtns;
        allRemoveItemButtons = allRemoveBtns;
        foreach (ClothesItemButton button in allClothesButtons) button.OnItemSelected += ClothesItemSelected;
        foreach (RemoveClothesButton remove in allRemoveItemButtons) remove.OnItemRemoved += ClothesItemRemoved;
        onScreen = ContainsClothesCheck();
        // ShowButton would return early here because onScreen already holds the new state, so the
        // hidden start is set directly and without a tween.
        if (!onScreen) Transform.LocalScale = Vector3.Zero;
    }

    /// <summary>False exactly when the creature wears only the two default pupils.</summary>
    public bool ContainsClothesCheck()
    {
        List<ClothesItem>? worn = unicornSkinController?.GetClothesItems();
        if (worn is null) return true;
        // Two entries that both contain "shape_default" give false; an empty list, or one default
        // pupil beside another shape, gives true.
        return !(worn.Count == 2 && worn.TrueForAll(c => c.spritePath.Contains(DEFAULT_PUPILS)));
    }

    public void OnClick()
    {
        SoundController.PlaySound(Sounds.ButtonClick);
        unicornSkinController?.ResetSkin(false);
        // Activate only changes the button's look and raises no removal event, so
        // ClothesItemRemoved does not run during this reset.
        foreach (ClothesItemButton button in allClothesButtons) button.Activate(false);
        foreach (RemoveClothesButton remove in allRemoveItemButtons) remove.Activate(true);
        ShowButton(false);
    }

    public void ShowButton(bool command)
    {
        if (command == onScreen)
        {
            Log.Warning("Button already on the screen " + (command ? "True" : "False"));
            return;
        }
        // A quick reversal would otherwise leave two scale tweens pulling towards different sizes.
        Tweens.Cancel(GameObject);
        Tweens.Scale(GameObject, command ? Vector3.One : Vector3.Zero, SHOW_TIME).SetEase(command ? Ease.OutBounce : Ease.InBounce);
        onScreen = command;
    }

    public void ClothesItemSelected(ClothesItemButton button)
    {
        if (!onScreen) ShowButton(true);
    }

    public void ClothesItemRemoved()
    {
        // The onScreen test keeps a removal made while the button is hidden from reaching
        // ShowButton's warning.
        if (onScreen && !ContainsClothesCheck()) ShowButton(false);
    }
}

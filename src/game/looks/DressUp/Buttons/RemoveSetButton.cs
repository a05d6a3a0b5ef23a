namespace Zephlings;

/// <summary>The "none" of the sets panel: every item comes off, the hairstyle stays.</summary>
public sealed class RemoveSetButton : RemoveClothesButton
{
    public override void RemoveItemsFromUnicorn() => unicornSkinController?.ResetSkin(true);
}

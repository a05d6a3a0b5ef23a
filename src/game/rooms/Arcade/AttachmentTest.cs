using System.Collections;
using Engine.Objects;
using Engine.Platform;
using Engine.Rendering;
using Engine.Routines;
using Engine.Skeletons;

namespace Zephlings;

/// <summary>
/// Developer check of run-time skins on a skeleton object: after <see cref="addAfterTime"/> seconds it builds
/// "my custom skin" from a template skin with one slot's picture swapped for <see cref="spriteToAdd"/>.
/// </summary>
public sealed class AttachmentTest : Behaviour
{
    public const string CUSTOM_SKIN = "my custom skin";

    public float addAfterTime { get; set; } = 2f;
    public string templateSkinName { get; set; } = "default";
    public string slotToUse { get; set; } = "";
    public string attachmentToUse { get; set; } = "attachment";
    public Sprite? spriteToAdd { get; set; }

    public Skin? customSkin { get; private set; }

    protected override void OnStart()
    {
        Log.Error("ATTACHMENT TEST WORKING");
        StartRoutine(AddAfterTime());
    }

    private IEnumerator AddAfterTime()
    {
        yield return new WaitForSeconds(addAfterTime);
        if (GetComponent<SkeletonComponent>()?.Skeleton is not Skeleton skeleton) yield break;
        Skin template = skeleton.Data.GetSkin(templateSkinName);
        var skin = new Skin(CUSTOM_SKIN);
        skin.AddSkin(template);
        Slot? slot = skeleton.FindSlot(slotToUse);
        // Only a picture can be re-mapped to another sprite; shapes have no texture to swap.
        if (slot is not null && spriteToAdd is not null && template.GetAttachment(slot.Data.Index, attachmentToUse) is PictureAttachment picture)
        {
            skin.SetAttachment(slot.Data, attachmentToUse, picture.WithPicture(spriteToAdd));
            Log.Info("Slot name: {0} Slot index: {1}", slot.Name, slot.Data.Index);
        }
        else Log.Error("New skin == null");
        customSkin = skin;
        skeleton.SetSkin(skin);
        skeleton.SetSlotsToSetupPose();
    }
}

using System.Collections;
using System.Numerics;
using Engine.Objects;
using Engine.Platform;
using Engine.Rendering;
using Engine.Routines;
using Engine.Skeletons;

namespace Zephlings;

/// <summary>
/// Gives a skeleton whose skin has no pupils the default ones: a runtime skin made of its current skin and the
/// eye clothes' two pupil attachments redrawn with the default pupil picture. Runs by itself at start unless
/// <see cref="autoAdd"/> is off, after <see cref="addAfterTime"/> seconds.
/// </summary>
public sealed class AddDefaultPupils : Behaviour
{
    public const string SKIN_NAME = "my custom skin";
    public const string MISSING_MESSAGE = "Default pupils not found: ";
    public const string NO_COPY_MESSAGE = "New skin == null";

    private static readonly string[] Pupils = { CreatureRig.PUPIL_LEFT, CreatureRig.PUPIL_RIGHT };

    public float addAfterTime { get; set; } = 2f;
    public bool autoAdd { get; set; } = true;

    public void Combine()
    {
        if (GetComponent<SkeletonAnimation>() is SkeletonAnimation s) Combine(s);
    }

    /// <summary>Adds the pupils to the skeleton's current skin and shows them in this frame.</summary>
    public static void Combine(SkeletonComponent skeleton)
    {
        var skin = new Skin(SKIN_NAME);
        if (skeleton.Skeleton.Skin is Skin current) skin.AddSkin(current);
        if (SpriteLibrary.Load(CreaturePupilArt.PATH) is not Sprite picture)
        {
            Log.Error(MISSING_MESSAGE + CreaturePupilArt.PATH);
            return;
        }
        Skin? eyes = skeleton.SkeletonData.FindSkin(CreatureRig.EYES_SKIN);
        foreach (string pupil in Pupils)
        {
            SlotData? slot = skeleton.SkeletonData.FindSlot(pupil);
            if (slot is not null && eyes?.GetAttachment(slot.Index, pupil) is Attachment source) skin.SetAttachment(slot, pupil, Retextured(source, picture));
            else Log.Error(NO_COPY_MESSAGE);
        }
        skeleton.Skeleton.SetSkin(skin);
        skeleton.Skeleton.SetSlotsToSetupPose();
        skeleton.Update(0f);
        skeleton.RebuildMesh();
    }

    protected override void OnStart()
    {
        if (!autoAdd) return;
        if (addAfterTime != 0f) StartRoutine(AddLater());
        else Combine();
    }

    private IEnumerator AddLater()
    {
        yield return Yielder.Wait(addAfterTime);
        Combine();
    }

    /// <summary>The picture at its own size, centred where the source attachment was.</summary>
    private static Attachment Retextured(Attachment source, Sprite picture)
    {
        AttachmentMesh mesh = source.Mesh;
        Vector2 size = new(picture.Rect.Width / picture.PixelsPerUnit, picture.Rect.Height / picture.PixelsPerUnit);
        return new PictureAttachment(source.Name, picture, size, (mesh.LocalMin + mesh.LocalMax) / 2f);
    }
}

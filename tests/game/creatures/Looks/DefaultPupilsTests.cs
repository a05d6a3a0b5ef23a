/*
 * Checks that AddDefaultPupils puts the default pupil picture on a creature after its wait, while
 * the kind's own skin stays on. Creature() builds a camera, a small rig and the component, and
 * Pupil() reads what a slot currently holds. The harness must exist before Creature() runs, and
 * the wait passes only as the harness steps.
 */
using Engine.Objects;
using Engine.Rendering;
using Engine.Skeletons;
using Xunit;
using Zephlings.Tests.Harness;

namespace Zephlings.Tests.Game.Creatures;

public sealed class DefaultPupilsTests
{
    private static (GameObject Obj, SkeletonAnimation Skeleton) Creature(float addAfter)
    {
        new GameObject("cam") { Tag = Camera.MAIN_TAG }.AddComponent<Camera>();
        var obj = new GameObject("creature");
        SkeletonAnimation skeleton = SkeletonAnimation.AddTo(obj, CreatureRigs.Small, AnimalData.GetUnicornSkinNameByType(UnicornTypes.SmallMint, true));
        obj.AddComponent<AddDefaultPupils>().addAfterTime = addAfter;
        return (obj, skeleton);
    }

    /// <summary>
    /// The slot must exist in the rig, while a null result means that nothing is attached to it
    /// yet.
    /// </summary>
    private static Attachment? Pupil(SkeletonAnimation s, string slot) => s.Skeleton.FindSlot(slot)!.Attachment;

    [Fact]
    public void The_pupils_appear_after_the_wait_as_the_default_picture_over_the_kind_s_skin()
    {
        using var harness = new SceneHarness();
        (_, SkeletonAnimation s) = Creature(2f);
        // With a wait of 2 s, 1.9 s is just short and the next 0.2 s brings the total to 2.1 s,
        // just past it.
        harness.StepSeconds(1.9f);
        Assert.Null(Pupil(s, CreatureRig.PUPIL_LEFT));

        harness.StepSeconds(0.2f);
        Assert.Equal(AddDefaultPupils.SKIN_NAME, s.Skeleton.Skin!.Name);
        foreach (string slot in new[] { CreatureRig.PUPIL_LEFT, CreatureRig.PUPIL_RIGHT })
            Assert.Same(SpriteLibrary.Load(UnicornSkinClothesBase.DefaultPupilsPath), Assert.IsType<PictureAttachment>(Pupil(s, slot)).Picture);
        // The body still being attached shows that the pupils were added to the kind's skin and
        // did not replace it.
        Assert.NotNull(Pupil(s, CreatureRig.BODY));
    }

    [Fact]
    public void With_no_wait_the_pupils_show_in_the_first_frame_and_combining_again_changes_nothing_seen()
    {
        using var harness = new SceneHarness();
        (GameObject obj, SkeletonAnimation s) = Creature(0f);
        harness.StepFrames(1);
        Attachment first = Pupil(s, CreatureRig.PUPIL_RIGHT)!;
        Assert.IsType<PictureAttachment>(first);

        obj.GetComponent<AddDefaultPupils>()!.Combine();
        // Compares vertex positions, not attachment instances, so Combine may build new
        // attachments as long as they look the same.
        Assert.Equal(first.Mesh.Positions, Pupil(s, CreatureRig.PUPIL_RIGHT)!.Mesh.Positions);
    }
}

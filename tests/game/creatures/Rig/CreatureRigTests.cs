/*
 * Checks the creature rigs against the code that uses them: animation names, skins, hair, looks
 * and playback. Categories() and Kinds() feed the theories, so a kind added to CreatureLooks.Kinds
 * is tested without further work here. Most tests inspect skeleton data directly, while the last
 * one builds a dressed creature and plays each request through the animator. Problems there are
 * found through the harness log as well as through return values.
 */
using System;
using System.Collections.Generic;
using System.Linq;
using System.Reflection;
using Engine.Platform;
using Engine.Rendering;
using Engine.Skeletons;
using Xunit;
using Zephlings.Tests.Harness;

namespace Zephlings.Tests.Game.Creatures;

public sealed class CreatureRigTests
{
    /// <summary>
    /// Upper limit on the vertices of one grown creature, summed over its drawn slots with the eyes
    /// skin on.
    /// </summary>
    public const int VERTEX_BUDGET = 2000;

    /// <summary>
    /// Lists the three categories that have a rig and leaves out Null, for which none is tested.
    /// </summary>
    public static IEnumerable<object[]> Categories() =>
        new[] { UnicornCategory.Small, UnicornCategory.Tall, UnicornCategory.Flying }.Select(c => new object[] { c });

    public static IEnumerable<object[]> Kinds() => CreatureLooks.Kinds.Select(k => new object[] { k });

    [Theory]
    [MemberData(nameof(Categories))]
    public void Every_listed_animation_is_in_the_category_rig(UnicornCategory category)
    {
        using var harness = new SceneHarness();
        UnicornAnimations animator = CreatureTemplates.Adult(category);
        SkeletonData data = CreatureRigs.AdultOf(category).GetSkeletonData();
        var missing = new List<string>();
        foreach ((object owner, PropertyInfo p) in CreatureFixture<UnicornAnimations>.Lists(animator))
        {
            // A property holds either a weighted list or one animation name; a null or any other
            // value yields no names.
            IEnumerable<string> names = p.GetValue(owner) switch
            {
                WeightedAnimations list => list.anims.Select(a => a.name),
                string name => new[] { name },
                _ => Array.Empty<string>(),
            };
            // Tests the declared type, not the value, so a weighted list that is null also fails
            // here and does not slip through as having no names.
            if (p.PropertyType == typeof(WeightedAnimations)) Assert.NotEmpty(names);
            // Collects each miss with its property name, so one failure shows the full set and not
            // just the first.
            missing.AddRange(names.Where(n => data.FindAnimation(n) is null).Select(n => p.Name + ": " + n));
        }
        Assert.Empty(missing);
        Assert.Equal(category == UnicornCategory.Flying, animator is PegasiAnimations);
        Assert.True(animator.lists.bodyDanceAnims.anims.Count >= 15);
        Assert.True(animator.lists.faceTalkAnims.anims.Count >= 4);
    }

    [Theory]
    [MemberData(nameof(Kinds))]
    public void Every_kind_has_its_grown_and_newborn_skins_within_the_vertex_budget(UnicornTypes kind)
    {
        UnicornCategory category = AnimalData.GetUnicornCategoryFromUnicornType(kind);
        SkeletonData adult = CreatureRigs.AdultOf(category).GetSkeletonData();
        Skin grown = adult.GetSkin(AnimalData.GetUnicornSkinNameByType(kind, true));
        // Newborn skins are looked up in their own rig and by the name without a category folder,
        // hence the false argument.
        Assert.NotNull(CreatureRigs.NewbornOf(category).GetSkeletonData().FindSkin(AnimalData.GetUnicornSkinNameByType(kind, false)));

        var skeleton = new Skeleton(adult);
        // The kind's skin and the shared eyes skin are merged, because a skeleton wears one skin
        // at a time and the pupil slots are checked below.
        var worn = new Skin("worn");
        worn.AddSkin(grown);
        worn.AddSkin(adult.GetSkin(CreatureRig.EYES_SKIN));
        skeleton.SetSkin(worn);
        // Runs after SetSkin so that the slots take their attachments from the merged skin before
        // the vertices are counted.
        skeleton.SetSlotsToSetupPose();
        int vertices = skeleton.DrawOrder.Sum(s => s.Attachment?.Mesh.VertexCount ?? 0);
        // The lower bound catches a creature that is mostly missing, since empty slots add 0 to
        // the sum and would pass a bare upper limit.
        Assert.InRange(vertices, 500, VERTEX_BUDGET);
        foreach (string slot in new[] { CreatureRig.BODY, CreatureRig.HEAD, CreatureRig.MANE, CreatureRig.TAIL, CreatureRig.PUPIL_LEFT, CreatureRig.PUPIL_RIGHT })
            Assert.NotNull(skeleton.FindSlot(slot)!.Attachment);
    }

    [Fact]
    public void Hairstyle_skins_fill_only_the_hair_slots()
    {
        SkeletonData data = CreatureRigs.Small.GetSkeletonData();
        foreach (ManeStyle style in Enum.GetValues<ManeStyle>())
        {
            Skin hair = data.GetSkin(CreatureRigs.HairSkinName(style));
            // An equal count, together with an attachment found in each hair slot below, leaves no
            // room for entries in other slots.
            Assert.Equal(CreatureRig.HairSlots.Length, hair.Count);
            foreach (string slot in CreatureRig.HairSlots) Assert.NotNull(hair.GetAttachment(data.FindSlot(slot)!.Index, slot));
        }
    }

    [Fact]
    public void Kinds_of_one_category_look_different()
    {
        var seen = new HashSet<string>();
        foreach (UnicornTypes kind in CreatureLooks.Kinds)
        {
            CreatureLook look = CreatureLooks.Of(kind);
            // The category is part of the key, so two kinds may share a look if they belong to
            // different categories.
            string key = $"{AnimalData.GetUnicornCategoryFromUnicornType(kind)} {look.Coat} {look.Hair[0]} {look.Style} {look.Pattern}";
            Assert.True(seen.Add(key), $"{kind} looks like another kind of its category.");
        }
        // Less one for None, which has no look. This also fails if a kind is missing from
        // CreatureLooks.Kinds.
        Assert.Equal(Enum.GetValues<UnicornTypes>().Length - 1, seen.Count);
    }

    [Theory]
    [MemberData(nameof(Categories))]
    public void Every_request_plays_on_the_real_rig_without_a_missing_animation(UnicornCategory category)
    {
        using var harness = new SceneHarness();
        new global::Engine.Objects.GameObject("cam") { Tag = Camera.MAIN_TAG }.AddComponent<Camera>();
        DressUpCatalogue.PlaceDatabase();
        UnicornAnimations animator = CreatureTemplates.Adult(category);
        // Picks a kind by number: eleven kinds further from SmallBlue for each step in the
        // category's value. Reordering either enum can therefore pair a rig with a kind of another
        // category.
        animator.GameObject.AddComponent<UnicornSkinController>().SetSkinWithClothes(UnicornTypes.SmallBlue + (int)category * 11);
        animator.Init();
        harness.StepFrames(1);
        foreach (Animations request in Enum.GetValues<Animations>())
        {
            Assert.NotNull(animator.PlayAnimation(request, true, Direction.Left, false, false));
            // Two frames let the request start and advance before the next one replaces it.
            harness.StepFrames(2);
        }
        Assert.DoesNotContain(harness.Log.Lines, l => l.Level == LogLevel.Error);
        // A wings track with no entry or an empty one counts as not playing, so this holds a
        // flying creature to moving wings and the other two to none.
        Assert.Equal(category == UnicornCategory.Flying, animator.SkeletonAnimation!.AnimationState.GetCurrent((int)AnimationTrack.Wings) is { IsEmpty: false });
    }
}

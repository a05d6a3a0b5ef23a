/*
 * Pins down which list entry and track each concrete animation value resolves to. Lookups yields
 * one row per case, and a single theory plays them through a flying creature whose random draws
 * are scripted. Further tests cover values without a rule, a shorter talk list and the newborn
 * animator. Creature entries are named after their list and position, so the name alone tells
 * where a handle came from.
 */
using System;
using System.Collections.Generic;
using Engine.Platform;
using Xunit;
using Z = Zephlings.ZephlingAnimation;

namespace Zephlings.Tests.Game.Creatures;

public sealed class UnicornAnimationLookupTests
{
    /// <summary>
    /// A draw that lands on the third entry, the one ending in _2, which makes a random pick easy
    /// to tell from the first.
    /// </summary>
    private const int THIRD = 3;

    /// <summary>Concrete animation, index, draws, then the entry and its track; the flying animator answers every row.</summary>
    public static IEnumerable<object[]> Lookups()
    {
        // An index of -1 leaves the choice to the lookup's own rule. A row with a draw has to
        // write out track and index too, because draws come last.
        object[] Row(Z z, string entry, int track = 0, int index = -1, params int[] draws) => new object[] { z, index, draws, entry, track };
        int[] r = { THIRD };
        // Adding i walks through neighbouring enum values, so the numbered members must stay
        // consecutive for these rows to hold.
        for (int i = 0; i < 3; i++)
        {
            yield return Row(Z.BodyWalk01 + i, $"bodyWalkAnims_{i}");
            yield return Row(Z.BodyLay01 + i, $"bodyLayAnims_{i}");
            yield return Row(Z.BodyIdle01 + i, $"bodyIdleAnims_{i}");
            yield return Row(Z.FaceHappy01 + i, $"faceHappyAnims_{i}", 1);
            yield return Row(Z.BodySelectScreen01 + i, $"bodySelectScreenAnims_{i}");
            yield return Row(Z.FaceSelectScreen01 + i, $"faceSelectScreenAnims_{i}", 1);
        }
        // Moves, jumps and statics share one dance list of fifteen: entries 0 to 4, 5 to 9 and 10
        // to 14. DanceJump01 is thus entry 5.
        for (int i = 0; i < 5; i++)
        {
            yield return Row(Z.DanceMove01 + i, $"bodyDanceAnims_{i}");
            yield return Row(Z.DanceJump01 + i, $"bodyDanceAnims_{i + 5}");
            yield return Row(Z.DanceStatic01 + i, $"bodyDanceAnims_{i + 10}");
            // Five dress-up values meet four entries, so the fifth shares entry 3 with the fourth.
            yield return Row(Z.BodyDressUp01 + i, $"bodyDressUpAnims_{Math.Min(i, 3)}");
        }
        // Each is looked up twice: with -1 the draw decides and gives entry 2, while an explicit 1
        // gives entry 1 without any draw.
        foreach ((Z z, string list) in new[] { (Z.BodyPickUp, "bodyPickupAnims"), (Z.BodyEat, "bodyEatAnims"), (Z.BodySitting, "bodySittingAnims") })
        {
            // Eating has a track of its own, although its name groups it with the body animations
            // on track 0.
            int track = z == Z.BodyEat ? 2 : 0;
            yield return Row(z, list + "_2", track, -1, THIRD);
            yield return Row(z, list + "_1", track, 1);
        }
        // All of these pick at random from their list. Some values share one: the default hair
        // colour uses the red list, and EntranceExitArcade leads to entranceExitSecond.
        foreach ((Z z, string list, int track) in new[]
        {
            (Z.BodyInTheAir, "bodyInTheAirAnims", 0), (Z.BodyFawn, "bodyFawnAnims", 0), (Z.BodyHeadShake, "bodyHeadShakeAnims", 0), (Z.BodyHeadNod, "bodyHeadNodAnims", 0),
            (Z.BodyLookAround, "bodyLookAroundAnims", 0), (Z.BodyRun, "bodyRunAnims", 0), (Z.BodySquat, "bodySquatAnims", 0), (Z.BodyRunTreadmill, "bodyTreadmillRunAnims", 0),
            (Z.BodyWalkDizzy, "bodyDizzyAnims", 0), (Z.BodyDressUpClick, "bodyDressUpClickAnims", 0), (Z.FaceSurprise, "faceSurpriseAnims", 1), (Z.FaceSad, "faceSadAnims", 1),
            (Z.FaceEyesClosed, "faceEyesCloseAnims", 1), (Z.FaceTongueOut, "faceTongueOutAnims", 1), (Z.FacePanting, "facePantingAnims", 1), (Z.FaceEmpty, "faceEmptyAnims", 1),
            (Z.FaceNeutral, "faceNeutralAnims", 1), (Z.FaceUseBathtub, "faceUseBathtubAnims", 1), (Z.FaceUseBubbleMachine, "faceUseBubbleMachineAnims", 1),
            (Z.FaceUseSkate, "faceUseSkateAnims", 1), (Z.FaceUseSlideSlingshot, "faceUseSlideSlingshotAnims", 1), (Z.BodyInTheAirWithGuitar, "bodyInTheAirGuitarAnims", 0),
            (Z.RandomDance, "bodyDanceAnims", 0), (Z.HairColorDefault, "hairColorAnimRed", 4), (Z.HairColorRed, "hairColorAnimRed", 4), (Z.HairColorPink, "hairColorAnimPink", 4),
            (Z.HairColorBlue, "hairColorAnimBlue", 4), (Z.HairColorGreen, "hairColorAnimGreen", 4), (Z.HairColorOrange, "hairColorAnimOrange", 4), (Z.HairShake, "hairShake", 5),
            (Z.HairColorRemoveLoop, "hairColorRemoveLoop", 4), (Z.HairColorRemoveComplete, "hairColorRemoveComplete", 4), (Z.RandomReactToHairColor, "bodyReactToHairColorAnims", 0),
            (Z.RandomHairShakeFace, "faceHairShakeAnims", 1), (Z.FaceTalk, "faceTalkAnims", 1), (Z.EntranceEnterMain, "entranceEnterMain", 0), (Z.EntranceExitMain, "entranceExitMain", 0),
            (Z.EntranceEnterSecond, "entranceEnterSecond", 0), (Z.EntranceExitArcade, "entranceExitSecond", 0),
        })
            yield return Row(z, list + "_2", track, -1, r);
        // Names without a position: these are single animations, so neither draw nor index plays a
        // part.
        yield return Row(Z.BodyToyJump, "bodyToyJump");
        yield return Row(Z.BodyEnterPortal, "bodyEnterPortal");
        yield return Row(Z.FaceTalk01, "faceTalkAnims_0", 1);
        yield return Row(Z.FaceTalk02, "faceTalkAnims_1", 1);
        // The third talk is entry 3, not 2, so entry 2 is reached only by a random talk or a
        // shorter list.
        yield return Row(Z.FaceTalk03, "faceTalkAnims_3", 1);
        // Dab has no list of its own and is fixed to the first reaction to a hair colour.
        yield return Row(Z.Dab, "bodyReactToHairColorAnims_0");
        // Panting, skate, happy, empty, then the dance faces: draw 17 of 21 is the first dance face.
        yield return Row(Z.RandomDanceFace, "faceDanceAnims_0", 1, -1, 17);
        // Wing animations go on track 3 and choose by draw or by index just like the body lists.
        yield return Row(Z.WingIdle, "wingIdleAnims_2", 3, -1, THIRD);
        yield return Row(Z.WingIdleRun, "wingIdleRunAnims_1", 3, 1);
        yield return Row(Z.WingDown, "wingDownAnims_2", 3, -1, THIRD);
        yield return Row(Z.WingUp, "wingUpAnims_0", 3, 0);
    }

    [Theory]
    [MemberData(nameof(Lookups))]
    public void A_concrete_animation_comes_from_its_list_by_its_rule(Z name, int index, int[] draws, string entry, int track)
    {
        using var f = new CreatureFixture<PegasiAnimations>();
        // Draws must be queued before the lookup consumes them; rows with a fixed entry queue
        // none.
        f.Random.Ints(draws);
        SpineAni found = f.Animator.GetAnimation(name, index);

        Assert.Equal(entry, found.Name);
        Assert.Equal(track, found.index);
        // Needed because an unknown value falls back to an idle: a row expecting an idle could
        // otherwise pass through the fallback.
        Assert.False(f.Harness.Log.Contains("not found"));
    }

    /// <summary>
    /// Covers the empty value, one given only as a number and a named one that no rule handles.
    /// </summary>
    [Theory]
    [InlineData(Z.None)]
    [InlineData((Z)80)]
    [InlineData(Z.LumboPlatform)]
    public void A_value_without_a_rule_logs_and_gives_an_idle(Z name)
    {
        using var f = new CreatureFixture<PegasiAnimations>();
        // The fallback idle is drawn at random as well, so the scripted draw makes it entry 2.
        f.Random.Ints(THIRD);
        Assert.Equal("bodyIdleAnims_2", f.Animator.GetAnimation(name, -1).Name);
        Assert.True(f.Harness.Log.Contains($"Animation {name} on creature not found.", LogLevel.Error));
    }

    [Fact]
    public void The_third_talk_on_a_list_of_three_is_its_last()
    {
        // With four or more entries this value takes entry 3; with three it is held to the last
        // one, entry 2.
        using var f = new CreatureFixture<UnicornAnimations>(talkEntries: 3);
        Assert.Equal("faceTalkAnims_2", f.Animator.GetAnimation(Z.FaceTalk03, -1).Name);
    }

    [Fact]
    public void Newborn_animations_come_from_their_lists_and_anything_else_is_an_egg_idle()
    {
        using var f = new AnimatorFixture<NewbornUnicornAnimations>();
        NewbornUnicornAnimations a = f.Animator;
        // Going through the enum itself means that a newly added value is tested too; the last arm
        // of the switch would then expect it in babySleepEndAnims until it gets an arm of its own.
        foreach (BabyAnimation baby in Enum.GetValues<BabyAnimation>())
        {
            WeightedAnimations list = baby switch
            {
                BabyAnimation.EggIdle => a.eggIdleAnims,
                BabyAnimation.EggClick => a.eggClickAnims,
                BabyAnimation.EggHatch => a.eggHatchAnims,
                BabyAnimation.BabyEat => a.babyEatAnims,
                BabyAnimation.BabyEatEnd => a.babyEatEndAnims,
                BabyAnimation.BabyIdle => a.babyIdleAnims,
                BabyAnimation.BabySleep => a.babySleepAnims,
                _ => a.babySleepEndAnims,
            };
            // Two entries per list, so that asking for index 1 can't be met by simply returning
            // the first.
            list.anims.Add(new WeightedAni(baby + "_0", 1));
            list.anims.Add(new WeightedAni(baby + "_1", 1));
            Assert.Equal(baby + "_1", a.GetAnimation(baby, 1).Name);
        }
        // Relies on the loop having filled the egg idle list. Only the start of the name is
        // checked, so either variant will do, and unlike the creature lookup this fallback logs no
        // "not found".
        Assert.StartsWith("EggIdle_", a.GetAnimation((BabyAnimation)42, 1).Name);
        Assert.False(f.Harness.Log.Contains("not found"));
    }
}

/*
 * Fills the animators' lists with the names of the animations they may play. There is one Fill for
 * grown creatures in the world, one for their interface twins and one for newborns; the first two
 * share FillShared. Body, Face, Hair and Wings each fix a track and pass the names to List, which
 * gives them equal weight. CreatureTemplates calls Fill right after it creates and links the
 * animator, before handing it to the owner. The names must match animations that the category's
 * rig holds.
 */
using System;
using M = Zephlings.CreatureMoves;

namespace Zephlings;

/// <summary>The animation lists of the creature templates: which rig animations stand for which concrete animation, with their weights.</summary>
public static class CreatureTemplateLists
{
    /// <summary>
    /// Takes the base type, so flying creatures come through here as well and get their wing lists
    /// at the end.
    /// </summary>
    public static void Fill(UnicornAnimations a)
    {
        FillShared(a.lists);
        a.bodySittingAnims = Body(M.SIT);
        // Assigned as a bare name, without track or weight, as are the portal and hammer
        // animations.
        a.bodyToyJump = M.TOY_JUMP;
        a.bodyEnterPortal = M.ENTER_PORTAL;
        // Two names of weight 1 each, so both reactions are equally likely.
        a.bodyReactToHairColorAnims = Body(M.DAB, M.HAIR_REACT);
        a.faceHairShakeAnims = Face(M.FACE_HAIR_SHAKE);
        a.bodySelectScreenAnims = Body(M.SELECTS);
        a.bodyAirHockeyLeftLose = Body(M.SAD_LEFT);
        a.bodyAirHockeyRightWin = Body(M.CHEER_RIGHT);
        a.bodyAirHockeyLeftWin = Body(M.CHEER_LEFT);
        a.bodyAirHockeyRightLose = Body(M.SAD_RIGHT);
        a.bodyCottonCandyMaking = Body(M.COTTON_CANDY_MAKING);
        a.bodyCottonCandyEating = Body(M.COTTON_CANDY_EATING);
        a.bodyHammerToyWin = M.HAMMER_WIN;
        a.bodyHammerToyLose = M.HAMMER_LOSE;
        a.entranceEnterMain = Body(M.ENTER_MAIN);
        a.entranceExitMain = Body(M.EXIT_MAIN);
        a.entranceEnterSecond = Body(M.ENTER_SECOND, M.ENTER_SECOND_FIRST);
        a.entranceExitSecond = Body(M.EXIT_SECOND);
        a.bodySingKaraoke = Body(M.SINGS);
        // Only PegasiAnimations has wing lists, and CreatureTemplates.Adult adds that component
        // for the flying category alone, so the type test stands in for a category test.
        if (a is not PegasiAnimations p) return;
        p.wingDownAnims = Wings(M.WING_DOWN);
        p.wingIdleAnims = Wings(M.WING_IDLE);
        p.wingIdleRunAnims = Wings(M.WING_IDLE_RUN);
        p.wingUpAnims = Wings(M.WING_UP);
    }

    /// <summary>The interface twin of a creature: the shared lists, the select screen and, for flying ones, the wings.</summary>
    public static void Fill(UnicornSpineUI a, UnicornCategory category)
    {
        FillShared(a.lists);
        a.bodySelectScreen = Body(M.SELECTS);
        // Other rigs have no wing animations: their empty wing lists make a wing request play nothing.
        if (category != UnicornCategory.Flying) return;
        // UnicornSpineUI has these wing lists whatever the category, so the category has to decide
        // here, where the overload above can test the type.
        a.wingDownAnims = Wings(M.WING_DOWN);
        a.wingIdleAnims = Wings(M.WING_IDLE);
        a.wingIdleRunAnims = Wings(M.WING_IDLE_RUN);
        a.wingUpAnims = Wings(M.WING_UP);
    }

    /// <summary>
    /// Assigns new lists and never appends, so filling again replaces the earlier lists, and no two
    /// creatures share a list object.
    /// </summary>
    private static void FillShared(CreatureAnimationLists a)
    {
        a.bodyWalkAnims = Body(M.WALK_01, M.WALK_02, M.WALK_03);
        a.bodySquatAnims = Body(M.SQUAT);
        a.bodyPickupAnims = Body(M.PICKUP);
        a.bodyInTheAirAnims = Body(M.IN_THE_AIR);
        // Eating has a track of its own, so this calls List directly instead of going through
        // Body.
        a.bodyEatAnims = List(AnimationTrack.Eat, M.EAT, M.EAT_COOKIE_HUMAN, M.EAT_COOKIE_STAR);
        a.bodyFawnAnims = Body(M.FAWN);
        a.bodyLayAnims = Body(M.LAYS);
        // Built by hand because the helpers can only give weight 1. The weights add up to 7, so
        // the first idle has 3 chances in 7 and the others 2 in 7 each.
        a.bodyIdleAnims = new WeightedAnimations(AnimationTrack.Body, new WeightedAni(M.IDLE_01, 3), new WeightedAni(M.IDLE_02, 2), new WeightedAni(M.IDLE_03, 2));
        // Body accepts single names or one array, so the three dance arrays are joined first. Each
        // move then weighs the same, and a longer array gets a larger share of the dances.
        a.bodyDanceAnims = Body(Concat(M.DANCE_MOVES, M.DANCE_JUMPS, M.DANCE_STATICS));
        a.bodyDizzyAnims = Body(M.DIZZY);
        a.bodyHeadShakeAnims = Body(M.HEAD_SHAKE);
        a.bodyHeadNodAnims = Body(M.HEAD_NOD);
        a.bodyLookAroundAnims = Body(M.LOOK_AROUND);
        a.bodyRunAnims = Body(M.RUN);
        a.bodyTreadmillRunAnims = Body(M.RUN_TREADMILL);
        a.bodyDressUpAnims = Body(M.DRESS_UPS);
        a.bodyDressUpClickAnims = Body(M.DRESS_UP_CLICK);
        a.bodyInTheAirGuitarAnims = Body(M.IN_THE_AIR_GUITAR);
        a.faceTalkAnims = Face(M.FACE_TALKS);
        a.faceHappyAnims = Face(M.FACE_HAPPIES);
        a.faceSurpriseAnims = Face(M.FACE_SURPRISE);
        a.faceSadAnims = Face(M.FACE_SAD);
        a.faceEyesCloseAnims = Face(M.FACE_EYES_CLOSED);
        a.faceTongueOutAnims = Face(M.FACE_TONGUE_OUT);
        a.facePantingAnims = Face(M.FACE_PANTING);
        a.faceEmptyAnims = Face(M.FACE_EMPTIES);
        a.faceNeutralAnims = Face(M.FACE_NEUTRALS);
        a.faceUseBathtubAnims = Face(M.FACE_BATHTUB);
        a.faceUseBubbleMachineAnims = Face(M.FACE_BUBBLES);
        a.faceUseSkateAnims = Face(M.FACE_SKATE);
        a.faceUseSlideSlingshotAnims = Face(M.FACE_SLIDE);
        a.faceDanceAnims = Face(M.FACE_DANCE);
        // Each dye has a list of its own, so the caller chooses the colour by field and nothing is
        // left to chance.
        a.hairColorAnimRed = Hair(M.HAIR_RED);
        a.hairColorAnimPink = Hair(M.HAIR_PINK);
        a.hairColorAnimBlue = Hair(M.HAIR_BLUE);
        a.hairColorAnimGreen = Hair(M.HAIR_GREEN);
        a.hairColorAnimOrange = Hair(M.HAIR_ORANGE);
        // Sits on a separate track from the dyes, so that hair can shake while a colour is
        // showing.
        a.hairShake = List(AnimationTrack.HairShake, M.HAIR_SHAKE);
        a.hairColorRemoveLoop = Hair(M.HAIR_REMOVE_LOOP);
        a.hairColorRemoveComplete = Hair(M.HAIR_REMOVE_COMPLETE);
        a.faceSelectScreenAnims = Face(M.FACE_SELECTS);
    }

    /// <summary>
    /// Newborns use none of the shared lists, and both egg and baby animations go on the Body
    /// track.
    /// </summary>
    public static void Fill(NewbornUnicornAnimations a)
    {
        a.babyEatAnims = Body(M.BABY_EAT);
        a.babyEatEndAnims = Body(M.BABY_EAT_END);
        a.babyIdleAnims = Body(M.BABY_IDLE);
        a.babySleepAnims = Body(M.BABY_SLEEP);
        a.babySleepEndAnims = Body(M.BABY_SLEEP_END);
        a.eggClickAnims = Body(M.EGG_CLICK, M.EGG_CLICK_CRACKED, M.EGG_CLICK_SPLIT);
        a.eggHatchAnims = Body(M.EGG_HATCH);
        a.eggIdleAnims = Body(M.EGG_IDLE);
    }

    private static WeightedAnimations Body(params string[] names) => List(AnimationTrack.Body, names);

    private static WeightedAnimations Face(params string[] names) => List(AnimationTrack.Face, names);

    private static WeightedAnimations Hair(params string[] names) => List(AnimationTrack.Hair, names);

    private static WeightedAnimations Wings(params string[] names) => List(AnimationTrack.Wings, names);

    /// <summary>
    /// Turns each name into an entry of weight 1, so with four names each has one chance in four. A
    /// name given twice would count twice, and no names give an empty list.
    /// </summary>
    private static WeightedAnimations List(AnimationTrack track, params string[] names) =>
        new(track, Array.ConvertAll(names, n => new WeightedAni(n, 1)));

    /// <summary>
    /// Counts first so that the result is allocated once, then copies each array in turn. With
    /// lengths 2, 3 and 1 the count is 6 and the copies start at 0, 2 and 5. Order and repeats are
    /// kept.
    /// </summary>
    private static string[] Concat(params string[][] parts)
    {
        int count = 0;
        foreach (string[] p in parts) count += p.Length;
        var all = new string[count];
        int at = 0;
        foreach (string[] p in parts)
        {
            p.CopyTo(all, at);
            at += p.Length;
        }
        return all;
    }
}

/*
 * Assembles the dancers that CharacterSpawner instantiates. LoadAll pairs each category with a
 * template whose factory is Build, and Build adds the skin controller, greeting, animator and
 * Character to one adult creature's object. The parts reach each other through the references
 * wired there: Character drives the animator, which plays on the creature's animations and hands
 * over to the greeting after the walk.
 */
using System;
using Engine.Objects;
using Engine.Platform;
using Zephlings;

namespace DancingMinigameV2;

/// <summary>The packaged dancer templates ("DancingV2"): a grown creature rig of each category with its dancer parts.</summary>
public static class DancerTemplates
{
    public sealed record Entry(UnicornCategory Category, Template<Character> Template);

    public const float WALK_TIME = 1.6f;
    /// <summary>
    /// CharacterAnimator draws one of these at random for each walk and loops it until the next
    /// animation replaces it.
    /// </summary>
    public static readonly ZephlingAnimation[] WALKS = { ZephlingAnimation.BodyWalk01, ZephlingAnimation.BodyWalk02 };
    public const ZephlingAnimation IDLE = ZephlingAnimation.BodyIdle01;
    public const ZephlingAnimation WRONG = ZephlingAnimation.BodyHeadShake;

    private static readonly UnicornCategory[] CATEGORIES = { UnicornCategory.Small, UnicornCategory.Tall, UnicornCategory.Flying };

    /// <summary>Every dancer template packaged under <paramref name="path"/>; none for another path.</summary>
    public static Entry[] LoadAll(string path)
    {
        // The path must match exactly. For Small the template is named "DancerSmall", while the
        // creature Build makes is named "Dancer Small".
        if (path == CharacterSpawner.CHARACTERS_PATH) return Array.ConvertAll(CATEGORIES, c => new Entry(c, new Template<Character>("Dancer" + c, () => Build(c))));
        Log.Warning("DancerTemplates: nothing packaged under '{0}'", path);
        return Array.Empty<Entry>();
    }

    private static Character Build(UnicornCategory category)
    {
        UnicornAnimations animations = CreatureTemplates.Adult(category, "Dancer " + category);
        GameObject obj = animations.GameObject;
        NoClothesSkinController noClothes = obj.AddComponent<NoClothesSkinController>();
        noClothes.skeletonAnimation = animations.SkeletonAnimation;
        HelloAnimationSequence hello = obj.AddComponent<HelloAnimationSequence>();
        // Neither step loops; the end of the nod starts the dance step, and the end of that one
        // ends the greeting.
        hello.animSequence = new[]
        {
            new ZephlingAnimWithSound(ZephlingAnimation.BodyHeadNod, false, SoundBank.Sound(Sounds.AnimalHappy)),
            new ZephlingAnimWithSound(ZephlingAnimation.DanceStatic03, false, SoundBank.Sound(Sounds.AnimalYaaYY)),
        };
        CharacterAnimator animator = obj.AddComponent<CharacterAnimator>();
        animator.animations = animations;
        animator.idle = IDLE;
        animator.wrong = WRONG;
        animator.walkAnims = WALKS;
        animator.helloSequence = hello;
        // Every template carries the opponent's entrance, ending on the right mark;
        // CharactersController asks only its opponent to enter.
        animator.walkStartPos = StageLayout.OPPONENT_WALK_START;
        animator.walkTargetPos = StageLayout.RIGHT_MARK;
        animator.walkTime = WALK_TIME;
        Character character = obj.AddComponent<Character>();
        character.UnicornCategory = category;
        character.skinController = noClothes;
        character.animator = animator;
        return character;
    }
}

/*
 * Builds a creature whose animation names and rig come from the same list, so a name the animator
 * picks from its filled lists is found on the skeleton. The animator is added first, its lists are
 * filled while their names are collected, and the rig is made from those names. Only then is the
 * skeleton assigned, a frame stepped and the animator initialised. Tests script draws through the
 * random source and read the outcome from the tracks.
 */
using System;
using System.Collections.Generic;
using System.Linq;
using System.Reflection;
using Engine.Objects;
using Engine.Platform;
using Engine.Rendering;
using Engine.Skeletons;
using Zephlings.Tests.Harness;

namespace Zephlings.Tests.Game.Creatures;

/// <summary>
/// A creature animator whose every list holds <see cref="ENTRIES"/> entries named after it ("faceTalkAnims_3" is
/// the fourth talk entry; the dance list holds 15), on a small rig that has exactly those animations. Draws come
/// from a scripted random source.
/// </summary>
public sealed class CreatureFixture<T> : IDisposable where T : UnicornAnimations, new()
{
    public const int ENTRIES = 4;
    public const int DANCES = 15;
    public const float LENGTH = 2f;

    /// <summary>
    /// Only the talk list's size can vary; passing 0 leaves that list empty.
    /// </summary>
    public CreatureFixture(int talkEntries = ENTRIES)
    {
        Harness = new SceneHarness(boot: false);
        new GameObject("cam") { Tag = Camera.MAIN_TAG }.AddComponent<Camera>();
        Object = new GameObject("creature");
        var names = new List<string>();
        Animator = Object.AddComponent<T>();
        // Must come before the rig is built, because it puts into the list the names that the rig
        // turns into animations.
        Fill(Animator, names, talkEntries);
        Skeleton = SkeletonAnimation.AddTo(Object, new SkeletonDataAsset(Rig(names)));
        Animator.AssignSkeleton(Skeleton);
        Harness.StepFrames(1);
        Animator.Init();
        // Installed last, so draws made while the creature starts use up none of the scripted
        // values.
        RandomSource.Use(Random);
    }

    public SceneHarness Harness { get; }
    public GameObject Object { get; }
    public SkeletonAnimation Skeleton { get; }
    public T Animator { get; }
    public ScriptedRandom Random { get; } = new();

    public TrackEntry? Current(AnimationTrack track) => Skeleton.AnimationState.GetCurrent((int)track);

    public void Dispose() => Harness.Dispose();

    private static void Fill(UnicornAnimations animator, List<string> names, int talkEntries)
    {
        foreach ((object owner, PropertyInfo p) in Lists(animator))
        {
            // A list property that is null is passed over, as is a property of another type.
            if (p.PropertyType == typeof(WeightedAnimations) && p.GetValue(owner) is WeightedAnimations list)
            {
                int count = p.Name == nameof(CreatureAnimationLists.bodyDanceAnims) ? DANCES : p.Name == nameof(CreatureAnimationLists.faceTalkAnims) ? talkEntries : ENTRIES;
                for (int i = 0; i < count; i++) list.anims.Add(new WeightedAni($"{p.Name}_{i}", 1));
                // Takes the names from the list itself, so entries it held beforehand get an
                // animation too.
                names.AddRange(list.anims.ConvertAll(a => a.name));
            }
            else if (p.PropertyType == typeof(string) && p.CanWrite)
            {
                // A single-animation property gets its own name as its value, which lets a test
                // expect the property's name on the track.
                p.SetValue(owner, p.Name);
                names.Add(p.Name);
            }
        }
    }

    /// <summary>The animator's own list properties and those of the lists it shares with its interface twin.</summary>
    public static IEnumerable<(object Owner, PropertyInfo Property)> Lists(UnicornAnimations animator) =>
        animator.GetType().GetProperties()
            .Where(p => p.DeclaringType == typeof(UnicornAnimations) || p.DeclaringType == typeof(PegasiAnimations))
            .Select(p => ((object)animator, p))
            .Concat(typeof(CreatureAnimationLists).GetProperties().Select(p => ((object)animator.lists, p)));

    private static SkeletonData Rig(List<string> names)
    {
        var data = new SkeletonData("creature fixture");
        // With no mix time, a new animation replaces the old one without a cross-fade.
        data.Mixes.DefaultMix = 0f;
        BoneData root = data.AddBone("root");
        data.AddSlot("body", root, "body");
        data.DefaultSkin.SetAttachment(data.FindSlot("body")!, "body", new ShapeAttachment("body", Shapes.Ellipse(System.Numerics.Vector2.Zero, 0.5f, 0.5f), ShapeStyle.Flat(Color.White)));
        // All animations last the same LENGTH, so timings in a test don't depend on which entry
        // was drawn.
        foreach (string name in names) data.AddAnimation(name, LENGTH).Rotate(root).Key(0f, 1f);
        return data;
    }
}

/*
 * Opens each catalogued scene from the title, lets it settle, then takes the animators in view and
 * compares their track clocks before and after each of a run of frames. Watched decides who is
 * followed and Playing which tracks count; both skip whatever is stopped on purpose. Animators
 * that never advanced are reported together by type and object path, so one run names them all for
 * a scene.
 */
using System.Collections.Generic;
using System.Linq;
using Engine.Objects;
using Engine.Skeletons;
using Xunit;
using Zephlings.Tests.Harness;

namespace Zephlings.Tests.Game.Creatures;

/// <summary>Every animator a scene builds, wherever its skeleton sits below it, moves while it is seen.</summary>
public sealed class SceneAnimatorTests
{
    /// <summary>
    /// Three seconds at 60 frames a second, followed by half a second of watching in which a single
    /// advance is enough.
    /// </summary>
    private const int SETTLE_FRAMES = 180;
    private const int WATCH_FRAMES = 30;

    public static TheoryData<string> AllScenes()
    {
        var scenes = new TheoryData<string>();
        foreach (string name in SceneCatalog.Names()) scenes.Add(name);
        return scenes;
    }

    [Theory]
    [MemberData(nameof(AllScenes))]
    public void Each_animated_object_in_view_advances_its_animation(string scene)
    {
        using var game = new SceneHarness();
        game.AtTitle();
        game.Open(scene);
        game.StepFrames(SETTLE_FRAMES);

        // Taken once as an array, so the same animators are followed even if they leave the view
        // during the watch.
        SkeletonAnimatorBase[] seen = Watched().ToArray();
        var moved = new HashSet<SkeletonAnimatorBase>();
        for (int frame = 0; frame < WATCH_FRAMES; frame++)
        {
            // Clocks are stored per entry, not per track: an entry that starts during the step has
            // no earlier time and can count only from the next frame. Entries must be unique
            // across the animators, as ToDictionary throws on a repeated key.
            Dictionary<TrackEntry, float> before = seen.SelectMany(Playing).ToDictionary(e => e, e => e.TrackTime);
            game.StepFrames(1);
            // An animator whose object has gone inactive is let off, since it is no longer in view
            // and cannot be expected to move.
            foreach (SkeletonAnimatorBase animator in seen)
                if (!animator.GameObject.ActiveInHierarchy || Playing(animator).Any(e => before.TryGetValue(e, out float t) && e.TrackTime > t)) moved.Add(animator);
        }

        string[] still = seen.Where(a => !moved.Contains(a)).Select(a => a.GetType().Name + " on " + Path(a.GameObject)).ToArray();
        Assert.True(still.Length == 0, scene + ": still while in view: " + string.Join(", ", still));
    }

    /// <summary>Animators that play something, are not culled, and whose skeleton's renderer was seen in the last frame.</summary>
    private static IEnumerable<SkeletonAnimatorBase> Watched() =>
        GameObject.FindObjectsOfType<SkeletonAnimatorBase>().Where(a =>
            a.Enabled && a.GameObject.ActiveInHierarchy && !a.Culled
            && a.SkeletonAnimation is { IsValid: true, Renderer.IsInView: true } skeleton && skeleton.GameObject.ActiveInHierarchy
            && Playing(a).Any());

    /// <summary>The tracks that time moves on: real animations whose clock is not stopped.</summary>
    private static IEnumerable<TrackEntry> Playing(SkeletonAnimatorBase animator) =>
        animator.SkeletonAnimation is { IsValid: true } skeleton
            ? skeleton.AnimationState.Tracks.OfType<TrackEntry>().Where(e => !e.IsEmpty && e.TimeScale > 0f && e.Duration > 0f)
            : Enumerable.Empty<TrackEntry>();

    /// <summary>
    /// Climbs to the root first and adds names on the way back, so c below b below a gives "a/b/c".
    /// </summary>
    private static string Path(GameObject obj) => obj.Transform.Parent is { } parent ? Path(parent.GameObject) + "/" + obj.Name : obj.Name;
}

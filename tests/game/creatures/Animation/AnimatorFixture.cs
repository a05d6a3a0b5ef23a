using System;
using System.Numerics;
using Engine.Objects;
using Engine.Rendering;
using Engine.Skeletons;
using Zephlings.Tests.Harness;

namespace Zephlings.Tests.Game.Creatures;

/// <summary>
/// A bare host with a camera and the test rig carrying an animator, started and in view; with
/// <c>skeletonOnChild</c> the skeleton and its renderer sit on a child of the animator's object, as in built machines.
/// </summary>
public sealed class AnimatorFixture<T> : IDisposable where T : SkeletonAnimatorBase, new()
{
    public AnimatorFixture(Action<SkeletonAnimation>? beforeStart = null, bool skeletonOnChild = false)
    {
        Harness = new SceneHarness(boot: false);
        var camera = new GameObject("cam") { Tag = Camera.MAIN_TAG };
        camera.AddComponent<Camera>();
        Object = new GameObject("prop");
        Skeleton = SkeletonAnimation.AddTo(skeletonOnChild ? new GameObject("drawn", Object.Transform) : Object, TestRig.Asset());
        beforeStart?.Invoke(Skeleton);
        Animator = Object.AddComponent<T>();
        Harness.StepFrames(2);
    }

    public SceneHarness Harness { get; }
    public GameObject Object { get; }
    public SkeletonAnimation Skeleton { get; }
    public T Animator { get; }

    public TrackEntry? Current(int track = 0) => Skeleton.AnimationState.GetCurrent(track);

    public void MoveTo(float x) => Object.Transform.Position = new Vector3(x, 0f, 0f);

    public void Dispose() => Harness.Dispose();
}

/*
 * Provides the moves and the animators that the animation tests run against a small test rig. Two
 * of them only turn a move into an animation name and hand it to their base class, so they differ
 * solely in how that base treats callbacks. The third builds weighted lists of handles in Init and
 * has to be initialised before it can look up a move.
 */
using System;
using System.Collections.Generic;

namespace Zephlings.Tests.Game.Creatures;

public enum TestMove
{
    Lean,
    Nod,
    Walk,
    Hop,
}

/// <summary>Maps the test rig's animations the way object templates do: each move to its first variant.</summary>
internal static class TestMoves
{
    /// <summary>
    /// Nod gives "nod_0". The rig's animations must follow this lower-case pattern for a new move
    /// to work.
    /// </summary>
    public static string NameOf(TestMove move) => move.ToString().ToLowerInvariant() + "_0";
}

internal sealed class TestPropAnimator : SpineAnimationBase<TestMove>
{
    public override void PlayAnimation(TestMove name, int trackIndex, Action callback) =>
        PlayAnimationCallback(TestMoves.NameOf(name), callback, trackIndex);

    public override void PlayAnimation(TestMove name, bool loop, int trackIndex) => PlayAnimation(TestMoves.NameOf(name), loop, trackIndex);
}

/// <summary>
/// Same overrides as TestPropAnimator on another base, under which callbacks on different tracks
/// don't cancel each other.
/// </summary>
internal sealed class TestMultiAnimator : SpineAnimationBaseWithMultipleCallbacks<TestMove>
{
    public override void PlayAnimation(TestMove name, int trackIndex, Action callback) =>
        PlayAnimationCallback(TestMoves.NameOf(name), callback, trackIndex);

    public override void PlayAnimation(TestMove name, bool loop, int trackIndex) => PlayAnimation(TestMoves.NameOf(name), loop, trackIndex);
}

/// <summary>Leans come in two variants of equal weight; the other moves have one.</summary>
internal sealed class TestCreatureAnimator : UnicornAnimationBase<TestMove>
{
    /// <summary>
    /// Empty until Init has run; a lookup before that throws for the missing key.
    /// </summary>
    private readonly Dictionary<TestMove, WeightedAnimList> lists = new();

    public override void Init()
    {
        base.Init();
        // Controller can still be null after the base has run, and then the lists stay empty.
        if (Controller is null) return;
        // Tracks are given outright, because AddRef would otherwise number the handles upwards and
        // the two leans would land on different tracks.
        lists[TestMove.Lean] = List((Controller.AddRef("lean_0", 0), 1), (Controller.AddRef("lean_1", 0), 1));
        lists[TestMove.Nod] = List((Controller.AddRef("nod_0", (int)AnimationTrack.Face), 1));
        lists[TestMove.Walk] = List((Controller.AddRef("walk_0", 0), 1));
        lists[TestMove.Hop] = List((Controller.AddRef("hop_0", 0), 1));
    }

    public override SpineAni? GetAnimation(TestMove name, int index) => lists[name].Anim(index);

    private static WeightedAnimList List(params (SpineAni Handle, int Weight)[] entries)
    {
        var list = new WeightedAnimList();
        foreach ((SpineAni handle, int weight) in entries) list.Add(handle, weight, true);
        return list;
    }
}

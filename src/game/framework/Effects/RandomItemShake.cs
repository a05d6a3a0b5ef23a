/*
 * Swings one transform of objList along X by a sine of the current time until a random time is up,
 * then puts it back and picks again. OnStart records the rest positions and makes the first pick,
 * and Tick does the rest.
 */
using System;
using System.Collections.Generic;
using System.Numerics;
using Engine.Loop;
using Engine.Objects;
using Engine.Platform;

namespace Zephlings;

/// <summary>Shakes one item of a list at a time, moving on to a random item after a random while.</summary>
public sealed class RandomItemShake : Behaviour
{
    /// <summary>
    /// Matches objList by index, so the list has to be filled before OnStart and keep its order.
    /// </summary>
    private readonly List<Vector3> beginPos = new();
    private float shakeTime;
    private float shakeTimer;
    private int itemIndex;

    public float speed { get; set; } = 1f;
    public float amount { get; set; } = 1f;
    public float minTime { get; set; } = 2f;
    public float maxTime { get; set; } = 4f;
    public List<Transform> objList { get; } = new();

    protected override void OnStart()
    {
        beginPos.Clear();
        foreach (Transform item in objList) beginPos.Add(item.LocalPosition);
        PickItem();
    }

    protected override void Tick()
    {
        if (objList.Count == 0) return;
        shakeTimer += Time.DeltaTime;
        Transform item = objList[itemIndex];
        if (shakeTimer >= shakeTime)
        {
            item.LocalPosition = beginPos[itemIndex];
            PickItem();
            return;
        }
        // Only X is replaced: with an amount of 3 it swings between -3 and 3.
        item.LocalPosition = item.LocalPosition with { X = MathF.Sin(Time.CurrentTime * speed) * amount };
    }

    private void PickItem()
    {
        itemIndex = RandomSource.Range(0, objList.Count);
        shakeTime = RandomSource.Range(minTime, maxTime);
        shakeTimer = 0f;
    }
}

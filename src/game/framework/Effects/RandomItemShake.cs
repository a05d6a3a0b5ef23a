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
    private readonly List<Vector3> beginPos = new();
    private float shakeTime;
    private float shakeTimer;
    private int itemIndex;

    public float Speed { get; set; } = 1f;
    public float Amount { get; set; } = 1f;
    public float MinTime { get; set; } = 2f;
    public float MaxTime { get; set; } = 4f;
    public List<Transform> ObjList { get; } = new();

    protected override void OnStart()
    {
        beginPos.Clear();
        foreach (Transform item in ObjList) beginPos.Add(item.LocalPosition);
        PickItem();
    }

    protected override void Tick()
    {
        if (ObjList.Count == 0) return;
        shakeTimer += Time.DeltaTime;
        Transform item = ObjList[itemIndex];
        if (shakeTimer >= shakeTime)
        {
            item.LocalPosition = beginPos[itemIndex];
            PickItem();
            return;
        }
        item.LocalPosition = item.LocalPosition with { X = MathF.Sin(Time.CurrentTime * Speed) * Amount };
    }

    private void PickItem()
    {
        itemIndex = RandomSource.Range(0, ObjList.Count);
        shakeTime = RandomSource.Range(MinTime, MaxTime);
        shakeTimer = 0f;
    }
}

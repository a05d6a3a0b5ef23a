using System;
using System.Collections.Generic;
using Engine.Objects;
using Engine.Platform;
using Utility;
using Zephlings;

namespace Zephlings_temp;

/// <summary>
/// The board's lanes: an odd number of them between the two limits, split by fences, numbered from -max to +max
/// with lane 0 in the middle. It keeps which lane the creature is in.
/// </summary>
public sealed class RailsController : Singleton<RailsController>
{
    public const string EVEN_RAILS = "Tried to create even number of rails";

    public Template? fence { get; set; }
    public Transform? leftFenceLimit { get; set; }
    public Transform? rightFenceLimit { get; set; }
    public List<GameObject> currentFences { get; private set; } = new();
    public int currentRailIndex { get; private set; }
    public int maxRailIndex { get; private set; }
    public float distanceBetweenFences { get; private set; }
    public bool isInitialized { get; private set; }

    public float TotalDistance => MathF.Abs(LeftX - (rightFenceLimit?.Position.X ?? 0f));

    private float LeftX => leftFenceLimit?.Position.X ?? 0f;

    /// <summary>Lays out <paramref name="railsCount"/> lanes (an even count gets one more) and returns the lane width.</summary>
    public float InitializeRails(int railsCount)
    {
        if (railsCount % 2 == 0)
        {
            Log.Error(EVEN_RAILS);
            railsCount++;
        }
        Reset();
        maxRailIndex = railsCount / 2;
        distanceBetweenFences = TotalDistance / railsCount;
        Log.Info("Lane width {0}", distanceBetweenFences);
        for (int i = 1; i < railsCount; i++)
        {
            if (fence is null) break;
            GameObject made = GameObject.Instantiate(fence, Transform);
            made.Transform.Position = made.Transform.Position with { X = LeftX + distanceBetweenFences * i };
            currentFences.Add(made);
        }
        currentRailIndex = 0;
        isInitialized = true;
        return distanceBetweenFences;
    }

    public void Reset()
    {
        foreach (GameObject made in currentFences) GameObject.Destroy(made);
        currentFences = new List<GameObject>();
        isInitialized = false;
    }

    /// <summary>Moves the kept lane one step that way (or stays on <see cref="Direction.Neutral"/>); false at the board's edge.</summary>
    public bool TryGetRailSlotPositionX(Direction dir, out float x)
    {
        x = 0f;
        if (!isInitialized) return false;
        int index = dir switch
        {
            Direction.Right => currentRailIndex + 1,
            Direction.Left => currentRailIndex - 1,
            _ => currentRailIndex,
        };
        if (index > maxRailIndex || index < -maxRailIndex) return false;
        currentRailIndex = index;
        x = distanceBetweenFences * index;
        return true;
    }
}

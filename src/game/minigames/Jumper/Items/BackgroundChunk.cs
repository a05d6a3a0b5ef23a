/*
 * Shows, hides and moves one slot of layered scenery as the climb goes on. Init has to supply the
 * camera and distances first; until then Tick does nothing. SetJumperChunkIndex only stores the
 * climber's slot, and the next Tick compares it with chunkIndex to decide visibility, then places
 * child i by layer i.
 */
using System.Collections.Generic;
using System.Numerics;
using Engine.Objects;
using Engine.Rendering;

namespace Zephlings;

/// <summary>
/// A slot of parallax scenery that shows while the climb is near it. A leapfrogging chunk never hides: once the
/// climber passes it, it jumps ahead by twice its visibility.
/// </summary>
public sealed class BackgroundChunk : Behaviour
{
    public IReadOnlyList<BackgroundLayer> layers { get; set; } = [];

    public int chunkIndex { get; set; }

    public int visibilityDistance { get; set; } = 2;

    public bool handOverHand { get; set; }

    public bool isInitiated { get; private set; }

    public bool isActive { get; private set; }

    public int length { get; private set; }

    public int jumperChunkIndex { get; private set; }

    public float repositionDistance { get; private set; }

    public float positionOffset { get; private set; }

    public Transform? cameraTransform { get; private set; }

    public void Init(Camera camera, float distance, float offset)
    {
        repositionDistance = distance;
        cameraTransform = camera.Transform;
        positionOffset = offset;
        length = layers.Count;
        isInitiated = true;
    }

    public void SetJumperChunkIndex(int index) => jumperChunkIndex = index;

    protected override void Tick()
    {
        if (!isInitiated || cameraTransform is null) return;
        int behind = jumperChunkIndex - visibilityDistance;
        if (handOverHand)
        {
            if (chunkIndex >= behind && !isActive) SetShown(true);
            // With visibility 2 and the climber at 5, a chunk at 3 moves to 7. It moves one jump
            // per tick, so a chunk left far behind catches up over several ticks.
            if (chunkIndex <= behind) chunkIndex += 2 * visibilityDistance;
        }
        else if (chunkIndex < behind || chunkIndex > jumperChunkIndex + visibilityDistance)
        {
            if (isActive) SetShown(false);
        }
        else if (!isActive) SetShown(true);
        if (!isActive) return;
        // Layers and children are paired by index; a surplus of either is left alone.
        int count = System.Math.Min(length, Transform.ChildCount);
        for (int i = 0; i < count; i++)
        {
            // In the climber's own slot only the camera height counts. One slot ahead subtracts
            // repositionDistance before scaling: camera 10, distance 20 and layer factor 0.5 give
            // -5 plus the offset.
            float y = (cameraTransform.Position.Y + repositionDistance * (jumperChunkIndex - chunkIndex)) * layers[i].distance + positionOffset;
            Transform.GetChild(i).LocalPosition = new Vector3(0f, y, layers[i].distanceFromCam);
        }
    }

    private void SetShown(bool shown)
    {
        isActive = shown;
        for (int i = 0; i < Transform.ChildCount; i++) Transform.GetChild(i).GameObject.SetActive(shown);
    }
}

/*
 * Drops a scene's listed sprite references so that the asset unload can free them. OnCreate
 * registers the first living instance in the shared slot, and a later duplicate destroys its own
 * object. Callers reach the survivor through instance and run UnloadAssets as a routine.
 */
using System;
using System.Collections;
using Engine.Loop;
using Engine.Objects;
using Engine.Rendering;
using Engine.Widgets;

namespace Zephlings;

/// <summary>The scene's asset releaser: before a scene change it lets go of its big pictures and waits for the release.</summary>
public sealed class Optimizer : Behaviour
{
    private static readonly RunState<Slot> slot = new();

    public static Optimizer? instance => EngineObject.Exists(slot.Value.Instance) ? slot.Value.Instance : null;

    /// <summary>Scene data.</summary>
    public SpriteRenderer?[] renderersToRemove { get; set; } = Array.Empty<SpriteRenderer?>();

    public Image?[] imagesToRemove { get; set; } = Array.Empty<Image?>();

    /// <summary>
    /// An iterator: no sprite is cleared until the routine is first advanced.
    /// </summary>
    public IEnumerator UnloadAssets()
    {
        foreach (SpriteRenderer? renderer in renderersToRemove)
        {
            if (renderer is not null) renderer.Sprite = null;
        }
        foreach (Image? image in imagesToRemove)
        {
            if (image is not null) image.Sprite = null;
        }
        // Must follow both loops, since a sprite still referenced would count as used.
        yield return SpriteLibrary.UnloadUnusedAssets();
    }

    protected override void OnCreate()
    {
        if (instance is null) slot.Value.Instance = this;
        else GameObject.Destroy(GameObject);
    }

    protected override void OnDestroyed()
    {
        // A destroyed duplicate fails this test, so it cannot unregister the survivor.
        if (ReferenceEquals(slot.Value.Instance, this)) slot.Value.Instance = null;
    }

    private sealed class Slot
    {
        public Optimizer? Instance { get; set; }
    }
}

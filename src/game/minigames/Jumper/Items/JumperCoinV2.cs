/*
 * Adds a frame-by-frame spin to the bob that the base class starts in OnCreate. Activation and
 * deactivation switch isAnimating, and Tick gathers frame time and swaps the renderer's sprite
 * once a tenth of a second has passed.
 */
using System.Collections.Generic;
using Engine.Loop;
using Engine.Rendering;

namespace Zephlings;

/// <summary>The spinning coin on a platform: it bobs and flips through its frames while it is shown.</summary>
public sealed class JumperCoinV2 : JumperFloatingItem
{
    public const float ANIMATE_SPEED = 10f;

    public IReadOnlyList<Sprite> coinSprites { get; set; } = [];

    public float currentTime { get; private set; }

    public bool isAnimating { get; private set; }

    public int currentSpriteIndex { get; private set; }

    public int totalCount { get; private set; }

    protected override void OnCreate()
    {
        base.OnCreate();
        totalCount = coinSprites.Count;
        // Moves on to frame 1, since the template's picture already shows frame 0.
        IncreaseIndex();
    }

    protected override void OnActivate() => isAnimating = true;

    protected override void OnDeactivate() => isAnimating = false;

    protected override void Tick()
    {
        if (!isAnimating) return;
        currentTime += Time.DeltaTime;
        if (currentTime < 1f / ANIMATE_SPEED) return;
        if (sr is not null && totalCount > 0) sr.Sprite = coinSprites[currentSpriteIndex];
        // Drops the leftover time, so at most one frame changes per Tick.
        currentTime = 0f;
        IncreaseIndex();
    }

    public void IncreaseIndex() => currentSpriteIndex = totalCount <= 1 ? 0 : (currentSpriteIndex + 1) % totalCount;
}

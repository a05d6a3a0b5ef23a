using System.Collections.Generic;
using Engine.Rendering;

namespace Zephlings;

/// <summary>The frames of a tune shown one after another at a fixed rate, wrapping round; shared by the room's tunes and the colouring book's.</summary>
public sealed class TuneFlipBook
{
    public const float ANIMATE_SPEED = 10f;

    public List<Sprite> sprites { get; set; } = new();

    public float currentTime { get; private set; }

    public int currentSpriteIndex { get; private set; }

    public int totalCount { get; private set; }

    /// <summary>Takes the frame count and moves to the next frame.</summary>
    public Sprite? Start()
    {
        totalCount = sprites.Count;
        return IncreaseIndex();
    }

    public Sprite? IncreaseIndex()
    {
        if (totalCount == 0) return null;
        currentSpriteIndex = (currentSpriteIndex + 1) % totalCount;
        return sprites[currentSpriteIndex];
    }

    /// <summary>The frame to show after <paramref name="delta"/> more seconds, or null while the current one stays.</summary>
    public Sprite? Advance(float delta)
    {
        currentTime += delta;
        if (currentTime < 1f / ANIMATE_SPEED) return null;
        currentTime -= 1f / ANIMATE_SPEED;
        return IncreaseIndex();
    }
}

using System;
using System.Numerics;
using Engine.Objects;
using Engine.Tweens;

namespace Zephlings;

/// <summary>A struck part of a toy squashes flat and springs back to its rest scale of one.</summary>
public static class HitSquash
{
    public const float TIME = 0.28f;
    public const float SQUASH = 0.22f;

    public static void Play(Transform part) =>
        Tweens.Value(part.GameObject, 0f, 1f, TIME, t =>
        {
            float s = SQUASH * MathF.Sin(t * MathF.PI) * (1f - t);
            part.LocalScale = new Vector3(1f + s, 1f - s, 1f);
        });
}

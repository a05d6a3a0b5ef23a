using System;
using System.Numerics;
using Engine.Objects;
using Engine.Rendering;

namespace Zephlings;

/// <summary>On a 4:3 screen the jumper's view is a little wider and its ground a little taller, so the first rows fit.</summary>
public sealed class JumperCamera : Behaviour
{
    public const float FOUR_BY_THREE = 1.3333334f;

    public Camera? mainCam { get; set; }

    public float camSize { get; set; } = 10f;

    public float yAdjust { get; set; } = -1f;

    public float groundScaleAdjust { get; set; } = 1.2f;

    public Transform? groundObj { get; set; }

    protected override void OnCreate()
    {
        if (mainCam is null || MathF.Abs(mainCam.Aspect - FOUR_BY_THREE) > 1e-6f) return;
        mainCam.OrthographicSize = camSize;
        if (groundObj is null) return;
        groundObj.Position += new Vector3(0f, yAdjust, 0f);
        groundObj.LocalScale = groundObj.LocalScale with { Y = groundScaleAdjust };
    }
}

using System.Collections;
using System.Numerics;
using Engine.Animation;
using Engine.Loop;
using Engine.Objects;
using Engine.Platform;
using Engine.Rendering;
using Engine.Routines;
using Engine.Widgets;

namespace Zephlings;

/// <summary>One result star of a win popup: it flies from where it waits to its end place and fades in along a curve.</summary>
public sealed class DancingMinigameAnimatedStar : Behaviour
{
    /// <summary>Seconds the flight lasts; scene data.</summary>
    public float time { get; set; } = 0.5f;

    /// <summary>The look of a star not earned; scene data.</summary>
    public Sprite? disabledStar { get; set; }

    /// <summary>Its local position is the end of the flight; scene data.</summary>
    public Transform? goToTransform { get; set; }

    /// <summary>Progress over the flight's 0..1; it may overshoot, which the alpha shows and the place does not. Scene data.</summary>
    public Curve curve { get; set; } = Curve.Linear(0f, 0f, 1f, 1f);

    public Vector3 endPos { get; private set; }
    public Image? image { get; private set; }
    public bool activated { get; private set; }
    public Vector3 startPos { get; private set; }

    private Routine? flight;

    public void Activate(bool enabled)
    {
        if (!enabled && image is not null) image.Sprite = disabledStar;
        activated = true;
        startPos = Transform.LocalPosition;
        StopRoutine(flight);
        flight = StartRoutine(MoveTowards());
    }

    /// <summary>Puts an activated star back where it waited, invisible; a star never activated is left as it is.</summary>
    public void ResetStar()
    {
        if (!activated) return;
        activated = false;
        StopRoutine(flight);
        Transform.LocalPosition = startPos;
        if (image is not null) image.Color = Color.Clear;
    }

    /// <summary>Each frame samples the curve at the time elapsed before it; the flight ends without a last placement.</summary>
    public IEnumerator MoveTowards()
    {
        float elapsed = 0f;
        while (elapsed < time)
        {
            float v = curve.Evaluate(elapsed / time);
            elapsed += Time.DeltaTime;
            if (image is not null) image.Color = new Color(1f, 1f, 1f, v);
            Transform.LocalPosition = startPos + (endPos - startPos) * System.Math.Clamp(v, 0f, 1f);
            yield return null;
        }
    }

    public void Test() => Log.Info("Star '{0}' at {1}", GameObject.Name, Transform.Position);

    protected override void OnStart()
    {
        image = GetComponent<Image>();
        if (image is not null) image.Color = new Color(0f, 0f, 0f, 0f);
        if (goToTransform is not null) endPos = goToTransform.LocalPosition;
    }
}

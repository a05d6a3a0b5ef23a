using System;
using Engine.Loop;
using Engine.Rendering;

namespace Zephlings;

public sealed partial class PopupsManager
{
    /// <summary>The dim's opacity as set in the scene: where its fade-in ends.</summary>
    public float initAlpha { get; private set; }

    public float currentAlpha { get; private set; }
    public float timeElapsed { get; private set; }
    public float lerpDuration { get; private set; }
    public bool fadeIn { get; private set; }

    public void FadeIn(float time)
    {
        if (background is null) return;
        background.GameObject.SetActive(true);
        fadeIn = true;
        lerpDuration = time;
        currentAlpha = 0f;
        timeElapsed = 0f;
        background.Color = new Color(1f, 1f, 1f, 0f);
        background.Enabled = true;
    }

    public void FadeOut()
    {
        fadeIn = false;
        if (background is null) return;
        background.Enabled = false;
        background.GameObject.SetActive(false);
    }

    // Each step lerps from the current value, so the dim rises faster than linearly and ends on initAlpha.
    protected override void Tick()
    {
        if (!fadeIn || background is null) return;
        timeElapsed += Time.DeltaTime;
        float t = lerpDuration <= 0f ? 1f : Math.Clamp(timeElapsed / lerpDuration, 0f, 1f);
        currentAlpha += (initAlpha - currentAlpha) * t;
        background.Color = new Color(0f, 0f, 0f, currentAlpha);
        if (timeElapsed >= lerpDuration) fadeIn = false;
    }
}

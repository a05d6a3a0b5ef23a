/*
 * Runs a colour flash as a small state machine stepped by Tick. Delay counts up to delayTime and
 * then enters Lerp, where a PingPongLerp supplies the blend between startColor and endColor. When
 * it reports Finished, EndLerp restores the start colour and goes to Neutral, in which Tick does
 * nothing.
 */
using Engine.Loop;
using Engine.Objects;
using Engine.Rendering;
using Engine.Widgets;

namespace Zephlings;

/// <summary>Flashes a sprite (and an interface image) between two colours for a number of ping-pong cycles.</summary>
public sealed class LerpColor : Behaviour
{
    private readonly PingPongLerp lerp = new();
    private float delayTimer;

    public Color startColor { get; set; } = Color.White;
    public Color endColor { get; set; } = Color.Red;
    public Image? image { get; set; }
    public SpriteRenderer? sprite { get; set; }
    public float lerpSpeed { get; set; } = 5f;
    public LerpState lerpState { get; set; }
    public Color lerpedColor { get; private set; } = Color.White;
    public float delayTime { get; private set; }

    public int lerpCount
    {
        get => lerp.LerpCount;
        set => lerp.LerpCount = value;
    }

    public float lerpDuration
    {
        get => lerp.LerpDuration;
        set => lerp.LerpDuration = value;
    }

    public int lerpCounter => lerp.LerpCounter;

    protected override void OnStart()
    {
        // Starts a flash whose state was preset to Lerp; a pending Delay is left alone.
        if (lerpState == LerpState.Lerp) lerp.Restart();
    }

    public void StartLerp()
    {
        lerpState = LerpState.Lerp;
        lerp.Restart();
    }

    public void StartLerp(float delay)
    {
        delayTime = delay;
        // Without this reset a second delayed start would count the time already waited.
        delayTimer = 0f;
        lerp.Restart();
        lerpState = LerpState.Delay;
    }

    public void StartCustomLerp(LerpState lerpState, float lerpSpeed, int lerpCount)
    {
        // Unlike StartLerp, this restarts neither the lerp nor the delay timer.
        this.lerpState = lerpState;
        this.lerpSpeed = lerpSpeed;
        this.lerpCount = lerpCount;
    }

    /// <summary>Stops at once and shows the start colour, also in the middle of a cycle.</summary>
    public void EndLerp()
    {
        lerpState = LerpState.Neutral;
        lerpedColor = startColor;
        ApplyColor(lerpedColor);
        lerp.Clear();
    }

    protected override void Tick()
    {
        if (lerpState == LerpState.Lerp) StepLerp();
        else if (lerpState == LerpState.Delay) StepDelay();
    }

    private void StepLerp()
    {
        // Speed scales time: at lerpSpeed 5, a frame of 0.02 s advances the lerp by 0.1.
        if (lerp.Advance(Time.DeltaTime * lerpSpeed) == PingPongStep.Finished)
        {
            EndLerp();
            // Leaving here keeps the blend below from overwriting the start colour EndLerp has
            // just applied.
            return;
        }
        lerpedColor = Color.Lerp(startColor, endColor, lerp.Blend);
        ApplyColor(lerpedColor);
    }

    private void StepDelay()
    {
        delayTimer += Time.DeltaTime;
        if (delayTimer < delayTime) return;
        // Blending begins on the following Tick, so even a zero delay spends one frame here.
        lerpState = LerpState.Lerp;
        lerp.Restart();
    }

    public void ApplyColor(Color color)
    {
        if (image is not null) image.Color = color;
        if (sprite is not null) sprite.Color = color;
    }
}

using Engine.Loop;
using Engine.Objects;
using Engine.Rendering;

namespace Zephlings;

/// <summary>Flashes a sprite (and an interface image) between two colours for a number of ping-pong cycles.</summary>
public sealed class LerpColor : Behaviour
{
    private readonly PingPongLerp lerp = new();
    private float delayTimer;

    public Color StartColor { get; set; } = Color.White;
    public Color EndColor { get; set; } = Color.Red;
    public SpriteRenderer? Sprite { get; set; }
    public float LerpSpeed { get; set; } = 5f;
    public LerpState LerpState { get; set; }
    public Color LerpedColor { get; private set; } = Color.White;
    public float DelayTime { get; private set; }

    public int LerpCount
    {
        get => lerp.LerpCount;
        set => lerp.LerpCount = value;
    }

    public float LerpDuration
    {
        get => lerp.LerpDuration;
        set => lerp.LerpDuration = value;
    }

    public int LerpCounter => lerp.LerpCounter;

    protected override void OnStart()
    {
        if (LerpState == LerpState.Lerp) lerp.Restart();
    }

    public void StartLerp()
    {
        LerpState = LerpState.Lerp;
        lerp.Restart();
    }

    public void StartLerp(float delay)
    {
        DelayTime = delay;
        delayTimer = 0f;
        lerp.Restart();
        LerpState = LerpState.Delay;
    }

    public void StartCustomLerp(LerpState lerpState, float lerpSpeed, int lerpCount)
    {
        LerpState = lerpState;
        LerpSpeed = lerpSpeed;
        LerpCount = lerpCount;
    }

    /// <summary>Stops at once and shows the start colour, also in the middle of a cycle.</summary>
    public void EndLerp()
    {
        LerpState = LerpState.Neutral;
        LerpedColor = StartColor;
        ApplyColor(LerpedColor);
        lerp.Clear();
    }

    protected override void Tick()
    {
        if (LerpState == LerpState.Lerp) StepLerp();
        else if (LerpState == LerpState.Delay) StepDelay();
    }

    private void StepLerp()
    {
        if (lerp.Advance(Time.DeltaTime * LerpSpeed) == PingPongStep.Finished)
        {
            EndLerp();
            return;
        }
        LerpedColor = Color.Lerp(StartColor, EndColor, lerp.Blend);
        ApplyColor(LerpedColor);
    }

    private void StepDelay()
    {
        delayTimer += Time.DeltaTime;
        if (delayTimer < DelayTime) return;
        LerpState = LerpState.Lerp;
        lerp.Restart();
    }

    public void ApplyColor(Color color)
    {
        if (Sprite is not null) Sprite.Color = color;
    }
}

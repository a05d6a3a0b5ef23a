using System;
using System.Numerics;
using Engine.Loop;
using Engine.Objects;
using Engine.Particles;
using Engine.Widgets;

namespace Zephlings;

/// <summary>A progress bar whose fill edge sparkles while it moves; the sparkles stop half a second after it rests.</summary>
public sealed class ProgressBarWithParticles : ProgressBar
{
    public const float PARTICLE_IDLE_TIME = 0.5f;

    private Vector3 targetPos;
    private Vector3 initPos;
    private float curTime;

    public ParticleEmitter? targetPs { get; set; }

    /// <summary>Mark the empty and the full end of the bar.</summary>
    public Transform? lerpFrom { get; set; }

    public Transform? lerpTo { get; set; }

    public bool isPlayingParticles { get; private set; }

    protected override void OnCreate()
    {
        initPos = lerpFrom?.LocalPosition ?? Vector3.Zero;
        targetPos = lerpTo?.LocalPosition ?? Vector3.Zero;
        if (targetPs is not null) targetPs.Transform.LocalPosition = initPos;
    }

    protected override void Tick()
    {
        if (isPlayingParticles)
        {
            curTime += Time.DeltaTime;
            if (curTime >= PARTICLE_IDLE_TIME) StopParticles();
        }
        if (IsAnimating) UpdateParticlesPos(ShownValue);
        base.Tick();
    }

    /// <summary>Sparkles at the point of the bar that shows <paramref name="value"/>; 0 stops them.</summary>
    public void UpdateParticlesPos(float value)
    {
        isPlayingParticles = true;
        curTime = 0f;
        if (value == 0f)
        {
            StopParticles();
            return;
        }
        if (targetPs is null) return;
        if (!targetPs.IsPlaying) targetPs.Play();
        targetPs.Transform.LocalPosition = initPos + (targetPos - initPos) * Math.Clamp(value, 0f, 1f);
    }

    public void StopParticles()
    {
        isPlayingParticles = false;
        if (targetPs is not null && targetPs.IsPlaying) targetPs.Stop();
    }
}

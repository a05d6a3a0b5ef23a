using System.Collections.Generic;
using System.Numerics;
using Engine.Audio;
using Engine.Objects;
using Engine.Physics;
using Engine.Platform;

namespace Zephlings;

/// <summary>A drum kit: the rider hops from drum to drum in a random order, each landing sounds a drum; taps add hops.</summary>
public sealed class ToyDrums : HoppingInstrument<Transform>
{
    /// <summary>The drum tops; scene data.</summary>
    public List<Transform> drumPositions { get; set; } = new();

    /// <summary>Hops at the start of a ride: from <see cref="minJumps"/> up to but not including <see cref="maxJumps"/>.</summary>
    public int minJumps { get; set; }

    /// <summary>Also the most hops a tap may queue.</summary>
    public int maxJumps { get; set; }

    public List<AudioClip> drumSounds { get; set; } = new();

    public IEnumerable<Transform> jumpSequence => Hops;

    /// <summary>The drums stay touchable during the ride: taps on them add hops.</summary>
    public override void EndEquip()
    {
        base.EndEquip();
        if (hoverFeedback?.Collider is Collider2D touchArea) touchArea.Enabled = true;
        if (animal?.sphereCollider is SphereCollider body) body.Enabled = false;
        BeginToyAnimation();
    }

    public override void BeginToyAnimation()
    {
        int count = RandomSource.Range(minJumps, maxJumps);
        for (int i = 0; i < count; i++) QueueRandomDrum();
    }

    public override void EndRemove()
    {
        if (animal?.sphereCollider is SphereCollider body) body.Enabled = true;
        base.EndRemove();
    }

    public override void OnTouch(LumboTouch touch)
    {
        bool riding = animal is not null;
        base.OnTouch(touch);
        if (riding && state == ToyState.Equipped && QueuedHops < maxJumps) QueueRandomDrum();
    }

    protected override Vector3 LandingOf(Transform drum) => drum.Position;

    protected override void Sound(Transform drum)
    {
        if (drumSounds.Count > 0)
            SoundController.PlaySound(drumSounds[RandomSource.Range(0, drumSounds.Count)], false, Transform.Position.X, 1f);
        HitSquash.Play(drum);
    }

    private void QueueRandomDrum()
    {
        if (drumPositions.Count > 0) Queue(drumPositions[RandomSource.Range(0, drumPositions.Count)]);
    }
}

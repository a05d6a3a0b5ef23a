using Engine.Audio;
using Engine.Objects;
using Engine.Physics;

namespace Zephlings;

/// <summary>Plays a bounce from the sound bank when its ball lands hard enough to hear.</summary>
public sealed class BallBounceSound : Behaviour
{
    private const float MIN_SPEED = 1f;

    protected override void OnContactEnter(Collision collision)
    {
        float speed = collision.RelativeVelocity.Length();
        if (speed < MIN_SPEED) return;
        GetComponent<AudioSource>()?.PlayOneShot(SoundBank.Sound(Sounds.BallHit), System.Math.Min(1f, speed / 8f));
    }
}

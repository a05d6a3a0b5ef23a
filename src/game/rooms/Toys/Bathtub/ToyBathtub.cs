/*
 * Runs one bath from the moment the rider is seated until it is taken out. OnCreate readies the
 * animator, listens to its events and resets the toy; EndEquip then starts the bath clip, whose
 * events reach OnBathEvent and spawn or stop the two emitters. EndRemove goes through
 * StopToyAnimation, which returns the tub to idle and destroys the spawned particles. The emitters
 * live as children under their pivots, and clean-up takes the first child of each pivot, so
 * anything else placed first there would be destroyed instead.
 */
using Engine.Objects;
using Engine.Particles;
using Engine.Skeletons;

namespace Zephlings;

/// <summary>A bathtub: one bath with shampoo and a shower, timed by the bath animation; the bath clip's events start and stop the foam and the water.</summary>
public sealed class ToyBathtub : ToyBase
{
    public const string SHAMPOO_START = "shampooParticleStart";
    public const string SHAMPOO_END = "shampooParticleEnd";
    public const string WATER_START = "waterParticleStart";
    public const string WATER_END = "waterParticleEnd";
    public const float BATH_VOLUME = 0.3f;

    /// <summary>The tub's animator; scene data.</summary>
    public ToyAnimations? animList { get; set; }

    /// <summary>Templates of the shower's water and the shampoo foam; scene data.</summary>
    public Template? waterParticles { get; set; }

    public Template? shampooParticles { get; set; }

    /// <summary>Where the water and the foam come from; scene data.</summary>
    public Transform? waterPivot { get; set; }

    public Transform? shampooPivot { get; set; }

    public ParticleEmitter? shampoo { get; private set; }

    public ParticleEmitter? water { get; private set; }

    /// <summary>
    /// The very state that was subscribed to, kept so that OnDestroyed detaches from the same
    /// object even if animList has been changed since.
    /// </summary>
    private AnimationState? subscribed;

    protected override void OnCreate()
    {
        base.OnCreate();
        // Without an animator there are no clip events to wait for, so the toy skips both the
        // subscription and the reset.
        if (animList is null) return;
        animList.Init();
        subscribed = animList.SkeletonAnimation?.AnimationState;
        if (subscribed is not null) subscribed.EventFired += OnBathEvent;
        StopToyAnimation();
    }

    protected override void OnDestroyed()
    {
        if (subscribed is not null) subscribed.EventFired -= OnBathEvent;
    }

    public override void StopToyAnimation()
    {
        if (animList?.TrackMovement is SpineTrack body) animList.ClearTrack(body);
        animList?.PlayAnimation(ToyAnimation.Idle, true, Direction.Neutral);
        // Stopping an emitter leaves its object under the pivot, so this is where the particles
        // are removed, including those of a bath that ended before its end events fired.
        DestroyFirstChild(waterPivot);
        DestroyFirstChild(shampooPivot);
        water = null;
        shampoo = null;
    }

    public override void EndEquip()
    {
        base.EndEquip();
        BeginToyAnimation();
    }

    /// <summary>One bath: the ride lasts exactly as long as the bath animation.</summary>
    public override void BeginToyAnimation()
    {
        SoundController.PlaySound(Sounds.Bathtub, BATH_VOLUME, true, Transform.Position.X);
        if (animList?.TrackMovement is SpineTrack body) animList.ClearTrack(body);
        // The ride time comes from the clip that was started; with no animator or no returned
        // entry, timeInToy keeps the value it had.
        if (animList?.PlayAnimation(ToyAnimation.Active, false, Direction.Neutral) is TrackEntry bath) timeInToy = bath.Duration;
        animal?.PlayAnimation(Animations.Bathtub, false, Direction.Right, false, true);
        animal?.PlayAnimation(Animations.Idle, true, Direction.Right, false, true);
    }

    public override void EndRemove()
    {
        base.EndRemove();
        StopToyAnimation();
    }

    private void OnBathEvent(TrackEntry entry, SkeletonEvent e)
    {
        // Names are matched against the same constants that BathtubRig registers its events with,
        // and any other event is ignored. The end cases do nothing when no emitter was stored.
        switch (e.Data.Name)
        {
            case SHAMPOO_START:
                shampoo = Spawn(shampooParticles, shampooPivot);
                break;
            case SHAMPOO_END:
                shampoo?.Stop();
                break;
            case WATER_START:
                water = Spawn(waterParticles, waterPivot);
                break;
            case WATER_END:
                water?.Stop();
                break;
        }
    }

    /// <summary>
    /// Returns null when the template or pivot is missing, and also when the spawned object has no
    /// ParticleEmitter. In that last case the object still exists under the pivot and goes with the
    /// next DestroyFirstChild.
    /// </summary>
    private static ParticleEmitter? Spawn(Template? template, Transform? pivot)
    {
        if (template is null || pivot is null) return null;
        GameObject spawned = GameObject.Instantiate(template, pivot);
        // Set in world space after parenting, so an offset or turn stored in the template does not
        // shift the particles away from the pivot.
        spawned.Transform.Position = pivot.Position;
        spawned.Transform.Rotation = pivot.Rotation;
        ParticleEmitter? emitter = spawned.GetComponent<ParticleEmitter>();
        emitter?.Play();
        return emitter;
    }

    private static void DestroyFirstChild(Transform? pivot)
    {
        if (pivot is not null && pivot.ChildCount > 0) GameObject.Destroy(pivot.GetChild(0).GameObject);
    }
}

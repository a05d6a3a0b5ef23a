using System.Collections.Generic;
using System.Numerics;
using Engine.Audio;
using Engine.Input;
using Engine.Physics;

namespace Zephlings;

/// <summary>A piano: the player picks the hops; a tapped key sends the rider to it, and the key sounds as it lands.</summary>
public sealed class ToyPiano : HoppingInstrument<InstrumentNote>
{
    public ToyAnimations? animList { get; set; }

    /// <summary>The keys, left to right; scene data.</summary>
    public List<InstrumentNote> notes { get; set; } = new();

    /// <summary>Most keys waiting at once.</summary>
    public int maxCountOfInputs { get; set; } = 4;

    public IEnumerable<InstrumentNote> playerInputSequence => Hops;

    private AudioSource? backing;

    protected override void OnCreate()
    {
        base.OnCreate();
        if (animList is null) return;
        animList.InitializeSkeleton();
        animList.Init();
        animList.PlayAnimation(ToyAnimation.Idle, true, Direction.Neutral);
    }

    public override void EndEquip()
    {
        base.EndEquip();
        BeginToyAnimation();
    }

    public override void BeginToyAnimation()
    {
        backing = SoundController.PlayLoopSound(Sounds.PianoDrums, false, Transform.Position.X, 1f);
        animList?.PlayAnimation(ToyAnimation.Active, true, Direction.Neutral);
    }

    public override void EndRemove()
    {
        base.EndRemove();
        StopToyAnimation();
    }

    public override void StopToyAnimation()
    {
        SoundController.StopLoopSound(backing);
        backing = null;
        animList?.PlayAnimation(ToyAnimation.Idle, true, Direction.Neutral);
    }

    /// <summary>A tap on a key, on the piano or on its rider: during a ride it queues the key under the finger.</summary>
    public override void OnTouch(LumboTouch touch)
    {
        bool riding = animal is not null;
        base.OnTouch(touch);
        if (!riding || state != ToyState.Equipped || QueuedHops >= maxCountOfInputs) return;
        UpdateTouch(touch);
        RestartRideTime();
    }

    public void UpdateTouch(LumboTouch touch)
    {
        if (touch.Phase == TouchPhase.Ended || World.Instance?.gameCamera is not Engine.Rendering.Camera camera) return;
        Vector3 world = camera.ScreenToWorld(new Vector2(touch.screenPos.X, touch.screenPos.Y));
        List<Collider2D> under = Physics2D.OverlapPointAll(new Vector2(world.X, world.Y));
        foreach (InstrumentNote note in notes)
        {
            if (note.myCollider is null || !under.Contains(note.myCollider)) continue;
            RestartRideTime();
            Queue(note);
            return;
        }
    }

    protected override Vector3 LandingOf(InstrumentNote note) => (note.snapPoint ?? note.Transform).Position;

    protected override void Sound(InstrumentNote note) => note.Play();
}

using System.Numerics;
using Engine.Input;
using Engine.Loop;
using Engine.Rendering;

namespace Zephlings;

public abstract partial class BaseAnimalBehaviour : ITouchable
{
    /// <summary>Within this many pixels of a screen side, a carried creature scrolls the room.</summary>
    public const float EDGE_SCROLL_BAND = 128f;

    /// <summary>World units a second the room scrolls with the finger on the very edge.</summary>
    public const float EDGE_SCROLL_SPEED = 16f;

    /// <summary>The creature hangs this far below the finger, so the finger does not hide its face.</summary>
    public const float HOLD_BELOW_FINGER = 0.5f;

    /// <summary>How hard the body is pulled to the finger: its velocity is the gap times this.</summary>
    public const float FOLLOW_GAIN = 20f;

    public const float PICKUP_VOLUME = 2f;

    /// <summary>The finger that holds the creature, from the drag's start to its release (and while a ride forwards it).</summary>
    public LumboTouch? touch { get; private set; }

    /// <summary>
    /// A finger went down on the creature: it is picked up when it is at leisure, a ride hands the finger to its toy,
    /// and a grow-up bubble starts the growth instead. Creatures carried by scripts, matching in a working machine or
    /// setting up a jump ignore it.
    /// </summary>
    public virtual void OnTouch(LumboTouch touch)
    {
        if (isMovingByForce || IsMachineWorking() || JumpSetup) return;
        if (CanGrowUp())
        {
            canGrow = true;
            mindBubble?.Hide();
            return;
        }
        switch (State)
        {
            case AnimalState.Walking or AnimalState.Waiting or AnimalState.GetBackUp or AnimalState.Talking or AnimalState.InPod
                or AnimalState.MidAir or AnimalState.WaitingForFood or AnimalState.Dancing:
            // The dance line-up's lead stands held until the player takes it away, which ends the show.
            case AnimalState.None when ForceDance.IsLead(this):
                coolDownTimer?.Reset();
                this.touch = touch;
                interact_type = InteractionTypes.None;
                SetState(AnimalState.Dragging);
                BaseRoomController.SetDraggingObject(GameObject);
                break;
            case AnimalState.InToy:
                this.touch = touch;
                if (toy is not null) InputManager.Deliver(toy, touch);
                break;
        }
    }

    /// <summary>The creature sits in a pod of the main room's machine while it matches.</summary>
    public bool IsMachineWorking() =>
        World.Instance is World world && State == AnimalState.InPod && world.machine is Machine machine && machine.matchingInProgress;

    /// <summary>The creature's bubble shows the grow-up offer.</summary>
    public bool CanGrowUp() => mindBubble is MindBubble bubble && bubble.IsShowing() && bubble.CanGrowUp();

    partial void EnterDragging()
    {
        SetParent(AnimalController.Parent);
        PlaySound(Sounds.AnimalPickup, PICKUP_VOLUME, false, 0f);
        PlayAnimation(Animations.Surprise, true, Direction.Neutral, false, false);
        PlayAnimation(Animations.Empty, false, Direction.Neutral, true, false);
        ignoreCollisionTimer = 0f;
        PlayDraggingAnimations();
        Toggle2DPhysics(false, slide);
        if (rb is not null) rb.UseGravity = false;
        IsKinematic = false;
    }

    partial void ScrollEdgesWhileDragged()
    {
        if (State != AnimalState.Dragging || touch is null || CameraMovement.Instance is not CameraMovement camera) return;
        float x = touch.screenPos.X, right = Screen.Width - EDGE_SCROLL_BAND;
        float step = Time.DeltaTime * EDGE_SCROLL_SPEED / EDGE_SCROLL_BAND;
        if (x > right) camera.MovePosition((x - right) * step);
        else if (x < EDGE_SCROLL_BAND) camera.MovePosition(-(EDGE_SCROLL_BAND - x) * step);
    }

    /// <summary>The body chases a point under the finger on the floor line, never deeper than the middle of the room.</summary>
    partial void DraggingPhysicsStep()
    {
        if (touch is null || rb is null || GameCamera is not Camera camera) return;
        Vector3 w = camera.ScreenToWorld(new Vector2(touch.screenPos.X, touch.screenPos.Y));
        float height = w.Y - HOLD_BELOW_FINGER;
        float depth = System.MathF.Min(RoomRestrictions.GetZFromY(height), (RoomRestrictions.MIN_Z + RoomRestrictions.MAX_Z) / 2f);
        Vector3 p = rb.Position;
        rb.Velocity = new Vector3(w.X - p.X, height - p.Y, depth - p.Z) * FOLLOW_GAIN;
    }

    /// <summary>A lifted finger, or none left on the screen, throws the creature at the speed it was carried, capped.</summary>
    partial void DraggingUpdate()
    {
        if (touch is not null && touch.Phase != TouchPhase.Ended && InputManager.TouchCount > 0) return;
        EnableRagdoll();
        if (rb is not null)
        {
            rb.Mass = defaultMass;
            Vector3 v = rb.Velocity;
            if (v.Length() > maxThrowVelocity) rb.Velocity = Vector3.Normalize(v) * maxThrowVelocity;
            rb.UseGravity = true;
        }
        interact_type = InteractionTypes.Drop;
        SetState(AnimalState.GetBackUp);
        if (touch is not null) BaseRoomController.TryInteractWithReleasedAnimal(this, touch);
        BaseRoomController.RemoveDraggingObject();
        touch = null;
    }

    /// <summary>Forgets the finger a ride forwarded to its toy.</summary>
    private void ForgetTouch() => touch = null;
}

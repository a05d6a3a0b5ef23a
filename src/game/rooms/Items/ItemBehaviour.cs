using System.Collections.Generic;
using System.Numerics;
using Engine.Input;
using Engine.Loop;
using Engine.Objects;
using Engine.Physics;
using Engine.Platform;
using Engine.Rendering;
using Engine.Widgets;

namespace Zephlings;

/// <summary>
/// Base of the items the player drags out of the room's interface onto the room (food box, milk bottle, boombox):
/// the item follows the finger, scrolls the room while held near a screen edge and glides home when let go.
/// </summary>
public abstract class ItemBehaviour : Behaviour, ITouchable
{
    /// <summary>Within this many pixels of a screen edge a held item scrolls the room.</summary>
    public const float EDGE_SCROLL_BAND = 128f;

    /// <summary>Scroll speed, in world units per second, with the finger right at the edge.</summary>
    public const float EDGE_SCROLL_SPEED = 16f;

    /// <summary>Seconds the glide home takes.</summary>
    public const float RETURN_TIME = 1f;

    /// <summary>The world box under a held item that is searched for creatures.</summary>
    public static readonly Vector2 HIT_BOX = Vector2.One;

    /// <summary>The attention stars are this far in front of the camera.</summary>
    public const float ATTENTION_DEPTH = 5f;

    private Camera? mainCam;

    public ItemState state { get; protected set; }

    /// <summary>The item's picture; scene data.</summary>
    public Image? img { get; set; }

    public LumboTouch? touch { get; protected set; }

    public Vector3 initialPos { get; protected set; }

    public float timer { get; protected set; }

    public RectTransform? rect { get; private set; }

    public Vector3 touchOffset { get; private set; }

    public UIAnimatedButtonEventTrigger? trigger { get; private set; }

    public Camera? Camera => mainCam ??= Camera.Main;

    void ITouchable.OnTouch(LumboTouch touch) => OnTouch(touch);

    public virtual void OnTouch(LumboTouch touch) => Grab(touch);

    /// <summary>Ends a drag in progress; the item glides home.</summary>
    public virtual void CancelInteraction() => SendHome();

    /// <summary>A sound and a burst of stars over the item, so the player notices it.</summary>
    public virtual void PlayAttentionEffect()
    {
        SoundController.PlaySound(Sounds.BoxOpen, 1f, false);
        if (!BaseRoomController.IsPresent || BaseRoomController.PrefabStarExplode is not Template burst || Camera is not Camera camera) return;
        Vector3 at = camera.ScreenToWorld(ScreenPoint, 0f) + Vector3.UnitZ * ATTENTION_DEPTH;
        GameObject.Instantiate(burst, at, camera.Transform);
    }

    protected override void OnStart()
    {
        rect = GetComponent<RectTransform>();
        Vector2 home = rect?.AnchoredPosition ?? Vector2.Zero;
        initialPos = new Vector3(home, 0f);
        trigger = GameObject.GetComponentInChildren<UIAnimatedButtonEventTrigger>();
    }

    protected override void Tick()
    {
        switch (state)
        {
            case ItemState.Returning: ReturningUpdate(); break;
            case ItemState.Dragging: DraggingUpdate(); break;
            case ItemState.Hidden: HiddenUpdate(); break;
        }
    }

    /// <summary>The item sits under the finger, keeping the offset it was grabbed at, and the room scrolls near the edges.</summary>
    protected virtual void DraggingUpdate()
    {
        if (touch is null) return;
        Transform.Position = touch.screenPos + touchOffset;
        ScrollAtEdges(touch.screenPos.X);
    }

    /// <summary>Each frame closes a growing share of the way home, so the item slows as it arrives and is there after a second.</summary>
    protected virtual void ReturningUpdate()
    {
        timer += Time.DeltaTime;
        if (rect is not null)
        {
            Vector2 current = rect.AnchoredPosition;
            Vector2 home = new(initialPos.X, initialPos.Y);
            rect.AnchoredPosition = current + (home - current) * System.Math.Clamp(timer / RETURN_TIME, 0f, 1f);
        }
        if (timer < RETURN_TIME) return;
        timer = 0f;
        state = ItemState.None;
    }

    protected virtual void HiddenUpdate()
    {
    }

    protected override void OnAppPause(bool paused)
    {
        if (paused) LetGo();
    }

    protected override void OnAppFocus(bool focused)
    {
        if (!focused) LetGo();
    }

    /// <summary>Food and music are for grown creatures: newborns stop catching drops while such an item is carried.</summary>
    protected void GrabPastNewborns(LumboTouch touch)
    {
        Grab(touch);
        AnimalController.SetBabyCollidersActive(false);
        SoundController.PlaySound(Sounds.Pop);
    }

    protected void SendHomePastNewborns()
    {
        SendHome();
        AnimalController.SetBabyCollidersActive(true);
    }

    /// <summary>The held finger is over, whether or not it was lifted.</summary>
    protected bool TouchEnded => touch is null || touch.Phase is TouchPhase.Ended or TouchPhase.Cancelled;

    /// <summary>The item's screen point seen in the room.</summary>
    protected Vector3 WorldPoint(Camera? camera) => camera is null ? Vector3.Zero : camera.ScreenToWorld(ScreenPoint, 0f);

    /// <summary>The colliders under the item, in the order the physics query gives them.</summary>
    protected List<Collider2D> CollidersUnder(Camera? camera)
    {
        Vector3 at = WorldPoint(camera);
        return Physics2D.OverlapBoxAll(new Vector2(at.X, at.Y), HIT_BOX);
    }

    /// <summary>The item is back at its home point at once.</summary>
    protected void SnapHome()
    {
        if (rect is not null) rect.AnchoredPosition = new Vector2(initialPos.X, initialPos.Y);
    }

    private void Grab(LumboTouch touch)
    {
        this.touch = touch;
        state = ItemState.Dragging;
        touchOffset = Transform.Position - touch.screenPos;
    }

    private void SendHome()
    {
        timer = 0f;
        state = ItemState.Returning;
        touch = null;
    }

    private Vector2 ScreenPoint => new(Transform.Position.X, Transform.Position.Y);

    private void LetGo()
    {
        CancelInteraction();
        trigger?.ReleasePointer();
    }

    private static void ScrollAtEdges(float x)
    {
        if (CameraMovement.Instance is not CameraMovement camera) return;
        float right = Screen.Width - EDGE_SCROLL_BAND;
        float step = Time.DeltaTime * EDGE_SCROLL_SPEED;
        if (x > right) camera.MovePosition((x - right) / EDGE_SCROLL_BAND * step);
        else if (x < EDGE_SCROLL_BAND) camera.MovePosition((EDGE_SCROLL_BAND - x) / EDGE_SCROLL_BAND * -step);
    }
}

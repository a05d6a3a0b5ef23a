using System.Numerics;
using Engine.Loop;
using Engine.Objects;
using Engine.Physics;
using Engine.Rendering;
using Engine.Widgets;

namespace Zephlings;

/// <summary>
/// The room's milk-bottle button. Pressed, it hands the player a bottle that follows the finger; let go over a
/// hungry newborn, or held over it for <see cref="FEED_HOLD_TIME"/> seconds, the newborn eats.
/// </summary>
public sealed class ItemMilkBottle : ItemBehaviour
{
    public const float FEED_HOLD_TIME = 0.5f;
    public const float SHOW_DELAY = 0.5f;

    private float hoverTime;
    private BaseBabyBehaviour? hovered;
    private float showTimer = -1f;

    /// <summary>The bottle in the room that follows the finger; hidden while not held; scene data.</summary>
    public GameObject? bottle { get; set; }

    /// <summary>The button's picture, faded while its bottle is held; scene data.</summary>
    public Image? icon { get; set; }

    public bool isDragging { get; private set; }

    /// <summary>Shown and past its delay: it takes presses.</summary>
    public bool IsReady => GameObject.ActiveSelf && showTimer < 0f;

    public override void Hide()
    {
        showTimer = -1f;
        CancelInteraction();
        GameObject.SetActive(false);
    }

    /// <summary>The button is there at once but only pops up, and takes presses, after <see cref="SHOW_DELAY"/>.</summary>
    public override void ShowWithDelay()
    {
        if (GameObject.ActiveSelf) return;
        GameObject.SetActive(true);
        showTimer = SHOW_DELAY;
        if (icon is not null) icon.Color = Color.White.WithAlpha(0f);
    }

    /// <summary>The bottle is put back without feeding anyone.</summary>
    public override void CancelInteraction()
    {
        isDragging = false;
        hovered = null;
        bottle?.SetActive(false);
        if (icon is not null && showTimer < 0f) icon.Color = Color.White;
    }

    protected override void OnPress(PointerEvent pointer)
    {
        if (bottle is null || showTimer >= 0f) return;
        isDragging = true;
        hoverTime = 0f;
        bottle.SetActive(true);
        MoveTo(pointer.Position);
        if (icon is not null) icon.Color = Color.White.WithAlpha(0.35f);
    }

    protected override void Tick()
    {
        if (showTimer >= 0f) CountDownToShow();
        if (!isDragging) return;
        if (!InputManager.GetTouch(out Vector3 screen) || InputManager.IsTouchEnd())
        {
            if (hovered is not null) Feed(hovered);
            CancelInteraction();
            return;
        }
        MoveTo(new Vector2(screen.X, screen.Y));
        BaseBabyBehaviour? under = HungryNewbornUnder();
        hoverTime = under is not null && under == hovered ? hoverTime + Time.DeltaTime : 0f;
        hovered = under;
        if (hovered is null || hoverTime < FEED_HOLD_TIME) return;
        Feed(hovered);
        CancelInteraction();
    }

    protected override void OnDeactivate() => CancelInteraction();

    private void CountDownToShow()
    {
        showTimer -= Time.DeltaTime;
        if (showTimer >= 0f) return;
        showTimer = -1f;
        if (icon is not null) icon.Color = Color.White;
    }

    private static void Feed(BaseBabyBehaviour newborn)
    {
        if (newborn.status == AnimalBabyStatus.Hungry) newborn.ChangeStatus(AnimalBabyStatus.Eat);
    }

    private void MoveTo(Vector2 screen)
    {
        if (bottle is null || BaseRoomController.GameCamera is not Camera camera) return;
        Vector3 world = camera.ScreenToWorld(screen);
        bottle.Transform.Position = new Vector3(world.X, world.Y, bottle.Transform.Position.Z);
    }

    private BaseBabyBehaviour? HungryNewbornUnder()
    {
        if (bottle is null) return null;
        Vector3 at = bottle.Transform.Position;
        foreach (Collider2D hit in Physics2D.OverlapPointAll(new Vector2(at.X, at.Y)))
        {
            if (hit.GameObject.GetComponentInParent<BaseBabyBehaviour>() is BaseBabyBehaviour baby
                && baby.type == AnimalLifeTypes.Newborn && baby.status == AnimalBabyStatus.Hungry) return baby;
        }
        return null;
    }
}

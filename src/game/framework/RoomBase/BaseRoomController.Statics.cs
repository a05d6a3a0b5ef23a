using System;
using System.Numerics;
using Engine.Objects;
using Engine.Physics;
using Engine.Rendering;

namespace Zephlings;

public abstract partial class BaseRoomController
{
    /// <summary>Raised when the no-timers mode takes effect in the open room.</summary>
    public static event Action? OnFinalizeNoTimers
    {
        add => visit.Value.FinalizeNoTimers += value;
        remove => visit.Value.FinalizeNoTimers -= value;
    }

    public static bool IsPresent => instance is not null;

    public static RoomType GetRoomType() => instance?.roomType ?? RoomType.Undefined;

    public static float RoomWidthLeft => instance?.roomWidthLeft ?? 0f;

    public static float RoomWidthRight => instance?.roomWidthRight ?? 0f;

    public static float AnimalColliderRadius => instance?.animalColliderRadius ?? 0f;

    public static RoomUIManager? UiManager => instance?.uiManager;

    public static BackgroundLoader? BgLoader => instance?.backgroundLoader;

    public static Template? PrefabStarExplode => instance?.prefabStarExplode;

    /// <summary>The scene's main camera, also without a room.</summary>
    public static Camera? GameCamera => Camera.Main;

    public static void SetDraggingObject(GameObject obj)
    {
        if (instance is null) return;
        instance.draggingObject = obj;
        instance.isDraggingObject = true;
    }

    public static void RemoveDraggingObject()
    {
        if (instance is null) return;
        instance.draggingObject = null;
        instance.isDraggingObject = false;
    }

    /// <summary>The room's <see cref="OnAnimalRelease"/>; nothing without a room.</summary>
    public static void TryInteractWithReleasedAnimal(BaseAnimalBehaviour animal, LumboTouch touch) => instance?.OnAnimalRelease(animal, touch);

    public static bool IsDraggingObject() =>
        instance is not null && EngineObject.Exists(instance.draggingObject) && instance.isDraggingObject;

    public static Vector3 GetDraggingObjectPos() =>
        IsDraggingObject() ? instance!.draggingObject!.Transform.Position : Vector3.Zero;

    /// <summary>(x, depth) for a wandering creature; (0, 0) without a room.</summary>
    public static Vector2 NewDestinationForAnimal() => instance?.GetDestinationForAnimal() ?? Vector2.Zero;

    /// <summary>While a boombox plays, a floor point near it for <paramref name="animal"/>; otherwise the room's target for it.</summary>
    public static Vector2 NewDestinationForAnimal(BaseAnimalBehaviour animal)
    {
        if (instance is null) return Vector2.Zero;
        if (!Boombox.ActiveBoomboxInWorld) return instance.GetDestinationForAnimal(animal);
        Vector3 near = Boombox.GetActiveBoomboxPos(animal.Transform.Position);
        return new Vector2(near.X, near.Z);
    }

    public static Vector3 ApplyPosRestrictions(Vector3 position) => instance?.ApplyPositionRestrictions(position) ?? position;

    /// <summary>The object of the 2D collider under the point's (x, y), also without a room.</summary>
    public static GameObject? GetCollisionObject(Vector3 point) => Physics2D.OverlapPoint(new Vector2(point.X, point.Y))?.GameObject;

    // The creature's own touch area sits right under the finger; it must not hide what it was dropped on.
    protected static GameObject? ObjectUnder(BaseAnimalBehaviour animal, Vector3 point)
    {
        bool wasOn = animal.touchableCollider?.Enabled ?? false;
        if (animal.touchableCollider is not null) animal.touchableCollider.Enabled = false;
        GameObject? hit = GetCollisionObject(point);
        if (animal.touchableCollider is not null) animal.touchableCollider.Enabled = wasOn;
        return hit;
    }

    /// <summary>x and z under the key followed by "x" and "z", with two decimals; y is not stored.</summary>
    public static void SavePosition(string key, Vector3 position) => SavedDataHelper.SetPosition(key, position);

    public static void ExtendRoomWidth() => instance?.AdjustRoomWidth();

    public static void ChangeScene(Scenes target, bool showInterstitial = false)
    {
        if (instance is null) return;
        if (showInterstitial) instance.BeginLoadingSceneWithInterstitial(target);
        else instance.BeginLoadingScene(target);
    }

    /// <summary>Whatever sets the ad-free flag calls it so that an open room applies the mode at once.</summary>
    public static void UnlockNoAds()
    {
        instance?.FinalizeUnlockNoAds();
        World.Instance?.itemsDisplay?.portalController?.InitPortal();
    }

    public static void UnlockNoTimers()
    {
        instance?.FinalizeUnlockNoTimers();
        World.Instance?.itemsDisplay?.portalController?.InitPortal();
    }

    public static void DeactivateUI(bool hideUI, float hideTime) => instance?.DeactivateNoDecorateGroup(hideUI, hideTime);

    public static void ActivateUI(float showTime) => instance?.ActivateNoDecorateGroup(showTime);

    /// <summary>The milk bottle shows while a hatched newborn is in the room.</summary>
    public static void ActivateMilkBottleUI() => instance?.uiManager?.ActivateMilkBottle();

    public static void TryShowBoombox() => instance?.uiManager?.TryShowBoombox(false);

    public static void AddEarnedCoins(int amount) => earnedCoins += amount;

    /// <summary>The room's curve at <paramref name="time"/>; without a room an ease-in sine from 0 to 1.</summary>
    public static float EvaluateByCurve(AnimationCurves curve, float time)
    {
        if (instance is not null && (int)curve < instance.animationCurves.Length) return instance.animationCurves[(int)curve].Evaluate(time);
        return 1f - MathF.Cos(time * MathF.PI / 2f);
    }
}

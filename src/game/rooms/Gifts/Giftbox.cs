using System;
using System.Collections.Generic;
using System.Globalization;
using System.Numerics;
using Engine.Loop;
using Engine.Maths;
using Engine.Objects;
using Engine.Rendering;

namespace Zephlings;

/// <summary>
/// A gift box waiting in the main room. It grows in and pulses gently; a tap delivers what it holds, removes its
/// record from the room's list and opens with a sound and a burst. A dress-up box stays.
/// </summary>
public sealed class Giftbox : Touchable
{
    public const string COIN_GIFT_ACTIVE_KEY = "CoinGiftActive";
    public const string MATCHING_MACHINE_KEY = "MatchingMachine";
    public const string CLOTHES_RACK_OWNED_KEY = "ClothesRackOwned";

    /// <summary>A coin gift lies in the room while the value is 1; none is offered meanwhile.</summary>
    public static readonly SavedFlag COIN_GIFT_ACTIVE = new(COIN_GIFT_ACTIVE_KEY, SavedFlagReading.IsOne) { RepairsText = true };

    /// <summary>The machine's gift was opened; the value is 1 and the machine's place is kept beside it.</summary>
    public static readonly SavedFlag MATCHING_MACHINE_OWNED = new(MATCHING_MACHINE_KEY, SavedFlagReading.IsOne) { RepairsText = true };

    public static readonly SavedFlag CLOTHES_RACK_OWNED = new(CLOTHES_RACK_OWNED_KEY, SavedFlagReading.IsOne) { RepairsText = true };
    public const float DEFAULT_SCALE_SMOOTH_TIME = 0.12f;
    public const float PULSE = 0.04f;

    private bool opened;

    /// <summary>Time constant of the grow-in; scene data.</summary>
    public float scaleSmoothTime { get; set; } = DEFAULT_SCALE_SMOOTH_TIME;

    public float scaleVelocity { get; private set; }

    public float scale { get; private set; }

    public GiftData? giftData { get; set; }

    public GiftboxType type { get; set; }

    /// <summary>The box's size at creation, which the pulse multiplies.</summary>
    public float startZScale { get; private set; } = 1f;

    public List<SpriteRenderer> renderers { get; set; } = new();

    /// <summary>The holder of the looks, the box's first child.</summary>
    public Transform? Holder => Transform.ChildCount > 0 ? Transform.GetChild(0) : null;

    /// <summary>The look shown: 0 coins, 1 or 2 a toy, 3 the machine or the dance floor, 4 the clothes rack, 5 dress-up.</summary>
    public int variant { get; private set; } = -1;

    protected override void OnCreate()
    {
        startZScale = Transform.LocalScale.X;
        Transform.LocalScale = Vector3.Zero;
    }

    protected override void OnStart()
    {
        variant = type switch
        {
            GiftboxType.Coins => 0,
            GiftboxType.ItemLevel => Engine.Platform.RandomSource.Range(1, 3),
            GiftboxType.MatchingMachine or GiftboxType.DanceFloor => 3,
            GiftboxType.ClothesRack => 4,
            _ => 5,
        };
        if (Holder is Transform holder && variant < holder.ChildCount)
        {
            Transform look = holder.GetChild(variant);
            holder.LocalPosition = look.LocalPosition;
            look.LocalPosition = Vector3.Zero;
            look.GameObject.SetActive(true);
        }
        Burst(Transform.Position);
    }

    // One pulse a second between 1 and 1.08 times the box's size.
    protected override void Tick()
    {
        float s = scaleVelocity;
        scale = SmoothDamp.Float(scale, 1f, ref s, scaleSmoothTime);
        scaleVelocity = s;
        float pulse = 1f + PULSE * (1f + MathF.Sin(MathF.Tau * (Time.CurrentTime - 0.5f)));
        float size = scale * startZScale * pulse;
        Transform.LocalScale = new Vector3(size, size, size);
    }

    public override void OnTouch(LumboTouch touch)
    {
        base.OnTouch(touch);
        Open();
    }

    /// <summary>Delivers the gift by its kind; the box opens unless it is a dress-up box or its coins popup could not show.</summary>
    public void Open()
    {
        if (opened || !Deliver()) return;
        opened = true;
        World? room = World.Instance;
        if (type != GiftboxType.Coins) room?.RemoveGift(giftData);
        SoundController.PlaySound(Sounds.BoxOpen);
        Burst(Holder?.Position ?? Transform.Position);
        GameObject.Destroy(GameObject);
        room?.ExtendRoom();
    }

    // False when the box stays.
    private bool Deliver()
    {
        World? room = World.Instance;
        GiftData record = giftData ?? new GiftData();
        switch (type)
        {
            case GiftboxType.Coins:
                // The record stays until the popup throws the coins into the room, so a kill with it open loses nothing.
                if (!PopupsManager.TryShowPopup(Popups.BonusCoins, out PopupCoinsController? popup) || popup is null) return false;
                COIN_GIFT_ACTIVE.Set(false);
                popup.Init(record.coinAmount, Transform.Position, giftData);
                return true;
            case GiftboxType.ItemLevel:
                room?.itemsDisplay?.UnlockItem(record.giftIndex);
                AnalyticsTracker.TrackToy((record.giftIndex + 1).ToString(CultureInfo.InvariantCulture));
                return true;
            case GiftboxType.MatchingMachine:
                MATCHING_MACHINE_OWNED.Set(true);
                room?.PlaceMatchingMachine(new Vector3(record.x, RoomRestrictions.GetYFromZ(record.z), record.z));
                return true;
            case GiftboxType.ClothesRack:
                CLOTHES_RACK_OWNED.Set(true);
                return true;
            case GiftboxType.DanceFloor:
                PlayerDataManager.DanceFloorSpawned = true;
                room?.SpawnDanceFloor();
                return true;
            default:
                return false;
        }
    }

    private static void Burst(Vector3 at)
    {
        if (BaseRoomController.PrefabStarExplode is Template burst) GameObject.Instantiate(burst, at - Vector3.UnitZ, World.Instance?.gameParent);
    }
}

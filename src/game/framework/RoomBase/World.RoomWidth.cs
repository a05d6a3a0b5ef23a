using System;
using System.Numerics;
using Engine.Objects;

namespace Zephlings;

public sealed partial class World
{
    /// <summary>Wide enough for the fixed objects on either side, the matching machine's spot included before it arrives.</summary>
    public const float MIN_ROOM_LEFT = -12f;
    public const float MIN_ROOM_RIGHT = 11f;

    /// <summary>How far the room's contents reach: at least 12 left and 11 right, further for gifts, toys and paintings.</summary>
    public override (float Left, float Right) GetRoomWidth()
    {
        (float babyLo, float babyHi) = AnimalController.GetBabyAnimalsMinMax();
        (float giftLo, float giftHi) = GetGiftsMinMax();
        (float paintLo, float paintHi) = GetPaintingsMinMax();
        Vector2 items = itemsDisplay?.GetMinMax() ?? Vector2.Zero;
        Vector2 shelf = BasketBallRewardsController.Instance?.shelf?.GetMinMax() ?? Vector2.Zero;
        float lo = Math.Min(Math.Min(Math.Min(babyLo, giftLo), Math.Min(paintLo, MIN_ROOM_LEFT)), Math.Min(items.X, shelf.X));
        float hi = Math.Max(Math.Max(Math.Max(babyHi, giftHi), Math.Max(paintHi, MIN_ROOM_RIGHT)), Math.Max(items.Y, shelf.Y));
        if (arcadeEntrance is not null && EngineObject.Exists(arcadeEntrance))
        {
            float door = arcadeEntrance.Transform.Position.X;
            lo = Math.Min(lo, door - 1f);
            hi = Math.Max(hi, door + 1f);
        }
        return (Math.Abs(lo), Math.Abs(hi));
    }

    public void ExtendRoom() => AdjustRoomWidth();

    /// <summary>Makes room for <paramref name="x"/> as well.</summary>
    public void ExtendRoomWidth(float x) => AdjustRoomWidth(x);

    public (float Min, float Max) GetGiftsMinMax()
    {
        float lo = 0f, hi = 0f;
        foreach (GiftData record in listGifts.list)
        {
            if (EngineObject.Exists(record.go)) Widen(ref lo, ref hi, record.go!.Transform.Position.X);
            Widen(ref lo, ref hi, record.x);
        }
        return (lo, hi);
    }

    public (float Min, float Max) GetPaintingsMinMax()
    {
        float lo = 0f, hi = 0f;
        foreach (Transform? frame in paintingsTransform)
        {
            if (frame is not null && EngineObject.Exists(frame.GameObject)) Widen(ref lo, ref hi, frame.Position.X);
        }
        return (lo, hi);
    }

    /// <summary>Puts the room camera at <paramref name="x"/> at once; it holds still while an unlock sequence follows its creature or the trophy shelf's reward is about to play.</summary>
    public static void SetCameraX(float x, bool clamp)
    {
        if (ArcadeRoomEntrance.unlockSequenceInProgress || PortalBox.IsPortalBoxUnlockSequenceActive || CameraHold.ByUnlockSequence
            || BasketBallRewardsController.RestrictCamPos) return;
        CameraMovement.SetPosition(x, clamp);
    }

    /// <summary>The star burst at the point, a little in front of it, with the box-open sound.</summary>
    public void SpawnStarParticles(Vector3 position)
    {
        if (prefabStarExplode is not null) GameObject.Instantiate(prefabStarExplode, position - Vector3.UnitZ, gameParent);
        SoundController.PlaySound(Sounds.BoxOpen);
    }

    private static void Widen(ref float lo, ref float hi, float x)
    {
        lo = Math.Min(lo, x);
        hi = Math.Max(hi, x);
    }
}

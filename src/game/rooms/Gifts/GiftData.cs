using System;
using System.Text.Json.Serialization;
using Engine.Objects;

namespace Zephlings;

/// <summary>One gift box waiting in the room: where it stands, what it holds and which toy level it belongs to.</summary>
public sealed class GiftData
{
    public GiftData()
    {
    }

    public GiftData(float x, float z, GiftboxType type, int coinAmount, byte giftIndex)
    {
        this.x = x;
        this.z = z;
        this.type = type;
        this.coinAmount = coinAmount;
        this.giftIndex = giftIndex;
    }

    public float x { get; set; }

    public float z { get; set; }

    public GiftboxType type { get; set; }

    public int coinAmount { get; set; }

    public byte giftIndex { get; set; }

    /// <summary>A saved box kept only with a finite place, moved into the room, and a known type; a negative amount is 0.</summary>
    public bool KeepAsSaved()
    {
        float px = x, pz = z;
        if (!SavedDataHelper.KeepPlaceInRoom(ref px, ref pz) || !Enum.IsDefined(type)) return false;
        (x, z) = (px, pz);
        coinAmount = Math.Max(0, coinAmount);
        return true;
    }

    /// <summary>The box while it stands in the room; never saved.</summary>
    [JsonIgnore]
    public GameObject? go { get; set; }
}

using System;
using System.Text.Json.Serialization;
using Engine.Objects;

namespace Zephlings;

/// <summary>One piece of trash lying in a room: where, which picture, how many coins it gives.</summary>
public sealed class TrashData
{
    public TrashData()
    {
    }

    public TrashData(float x, float z, byte type, byte coinAmount, RoomType room)
    {
        this.x = x;
        this.z = z;
        this.type = type;
        this.coinAmount = coinAmount;
        this.room = room;
    }

    public float x { get; set; }

    public float z { get; set; }

    /// <summary>Written as 0; the height always comes from the floor.</summary>
    public float y { get; set; }

    /// <summary>Index into the trash templates.</summary>
    public byte type { get; set; }

    public byte coinAmount { get; set; }

    /// <summary>The piece while it lies in the loaded room; never saved.</summary>
    [JsonIgnore]
    public GameObject? go { get; set; }

    /// <summary><see cref="RoomType.Undefined"/> shows in every room.</summary>
    public RoomType room { get; set; }

    /// <summary>A saved piece kept only with a finite place, moved into the room, and a known room.</summary>
    public bool KeepAsSaved()
    {
        float px = x, pz = z;
        if (!SavedDataHelper.KeepPlaceInRoom(ref px, ref pz) || !Enum.IsDefined(room)) return false;
        (x, z) = (px, pz);
        return true;
    }
}

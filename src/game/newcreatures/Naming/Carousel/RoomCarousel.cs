/*
 * Turns a ring of rooms by reordering a list and sliding each room one width sideways.
 * InitCarousel gives the rooms their first targets; after that the arrows, RotateTo and a drag's
 * release all go through Rotate. Rotate saves the outgoing room's state, moves a list entry round,
 * tells the subscribers, has WrapAround fetch a far room and starts the slides. Between turns the
 * front room's TargetX is 0, and the steps in Rotate depend on that and on their order.
 */
using System;
using System.Collections;
using System.Collections.Generic;
using System.Linq;
using Engine.Audio;
using Engine.Objects;
using Engine.Platform;
using Engine.Rendering;
using Engine.Routines;
using Utility;

namespace Zephlings;

/// <summary>
/// The naming areas' rooms side by side, one in view: the arrows, a drag or a board button turn them. The list of
/// rooms turns with the carousel, so its first entry is always the room in front; rooms that drift beyond a
/// neighbour are fetched round to the other side before they move.
/// </summary>
public sealed partial class RoomCarousel : InteractiveObject
{
    public const float MAX_ROOM_WIDTH = 23.27f;
    public const float DEFAULT_ROTATION_TIME = 0.7f;
    public const float PITCH_MIN = 0.95f;
    public const float PITCH_MAX = 1.05f;

    /// <summary>
    /// A list instead of a plain delegate: handlers run in the order they were added, and one added
    /// twice runs twice.
    /// </summary>
    private readonly List<Action<NamingArea>> switchedRoom = new();
    private Routine? stopAudio;

    /// <summary>Scene data: the rooms in their first order and the turning sound.</summary>
    public List<NamingRoom> rooms { get; set; } = new();

    public AudioClip? rotateSfx { get; set; }

    public int roomCount { get; private set; }

    public NamingRoom? currentRoom { get; private set; }

    public Camera? cam { get; private set; }

    public AudioSource? audioSource { get; private set; }

    public float RoomWidth => MAX_ROOM_WIDTH;

    public NamingRoom? CurrentRoom => currentRoom;

    public NamingArea CurrentArea => currentRoom?.Type ?? NamingArea.Name;

    public NamingSceneState PrevRoomState => currentRoom?.PrevState ?? NamingSceneState.Ready;

    public bool IsMoving => rooms.Any(r => r.IsTweening());

    public event Action<NamingArea> OnSwitchedRoom
    {
        add => switchedRoom.Add(value);
        remove => switchedRoom.Remove(value);
    }

    protected override void OnCreate()
    {
        cam = Camera.Main;
        InitCarousel();
    }

    public void InitCarousel()
    {
        roomCount = rooms.Count;
        for (int i = 0; i < roomCount; i++)
        {
            // The last room starts on the left so that both neighbours of the front room are in
            // place. Five rooms get x of 0, 23.27, 46.54, 69.81 and -23.27.
            float x = i < roomCount - 1 ? i * MAX_ROOM_WIDTH : -MAX_ROOM_WIDTH;
            rooms[i].SetTarget(x);
            rooms[i].ChangePosition(new System.Numerics.Vector3(x, 0f, Transform.Position.Z));
        }
        currentRoom = rooms.FirstOrDefault();
    }

    /// <summary>Each room shows the record's value of its area, without its effect.</summary>
    public void LoadRoomData(NamingData record)
    {
        foreach (NamingRoom room in rooms)
        {
            // A value that is unset, or an id the database doesn't know, fails its guard, and that
            // room keeps what it shows.
            switch (room)
            {
                case NamingRoomName name when !string.IsNullOrEmpty(record.name):
                    name.InitName(record.name);
                    break;
                case NamingRoomDressUp dressUp when record.dressUp != 0 && NamingDatabase.GetDressUpData(record.dressUp) is DressUpData item:
                    dressUp.InitDressUp(item);
                    break;
                case NamingRoomHobby hobby when record.hobby != 0 && NamingDatabase.GetHobbyData(record.hobby) is HobbyData data:
                    hobby.InitHobby(data);
                    break;
                case NamingRoomBff bff when record.bff != UnicornTypes.None:
                    bff.InitBff(record.bff);
                    break;
                case NamingRoomColor color when record.color != 0 && NamingDatabase.GetColorData(record.color) is FavoriteColorData colour:
                    color.InitColor(colour);
                    break;
            }
        }
    }

    public void ClickLeft()
    {
        SoundController.PlaySound(Sounds.ButtonClick);
        Rotate(1, DEFAULT_ROTATION_TIME);
    }

    public void ClickRight()
    {
        SoundController.PlaySound(Sounds.ButtonClick);
        Rotate(-1, DEFAULT_ROTATION_TIME);
    }

    public bool HasArea(NamingArea area) => rooms.Any(r => r.Type == area);

    public void RotateTo(NamingArea area)
    {
        if (rooms.Count == 0 || area == CurrentArea || !CanSwitch || !HasArea(area)) return;
        int k = rooms.FindIndex(r => r.Type == area);
        // The last entry lies directly to the left, so one turn reaches it instead of going round
        // by the right.
        if (k == rooms.Count - 1)
        {
            Rotate(1, DEFAULT_ROTATION_TIME);
            return;
        }
        // The steps run in one go and their targets add up: for k = 2 each room's target moves by
        // -46.54, and as MoveTo cancels the tween before it, a single slide covers the distance.
        // Subscribers also hear of the areas passed on the way.
        for (int i = 0; i < k; i++) Rotate(-1, DEFAULT_ROTATION_TIME);
    }

    /// <summary>−1 brings the room on the right to the front, +1 the room on the left.</summary>
    public void Rotate(int direction, float time)
    {
        if (!CanSwitch || currentRoom is null) return;
        // Must come before currentRoom and the scene's state change, or the state would be stored
        // on the wrong room or already read as SwitchingRoom.
        KeepLeftState();
        if (direction < 0)
        {
            rooms.Add(rooms[0]);
            rooms.RemoveAt(0);
        }
        else
        {
            rooms.Insert(0, rooms[^1]);
            rooms.RemoveAt(rooms.Count - 1);
        }
        currentRoom = rooms[0];
        NamingController.NamingInstance?.SetState(NamingSceneState.SwitchingRoom);
        // The copy lets a handler subscribe or unsubscribe during the call without breaking the
        // loop. CurrentArea already gives the new area, but the slides haven't started.
        foreach (Action<NamingArea> handler in switchedRoom.ToArray()) handler(currentRoom.Type);
        PlayRotateSound();
        // Must run before the slides, as it compares and sets targets that the next line shifts by
        // one width.
        WrapAround(currentRoom);
        foreach (NamingRoom room in rooms) room.MoveTo(direction * MAX_ROOM_WIDTH + room.TargetX, time);
        if (audioSource is not null) stopAudio = StartRoutine(StopAudio(time));
    }

    public IEnumerator StopAudio(float time)
    {
        yield return Yielder.Wait(time);
        audioSource?.Stop();
    }

    private static bool CanSwitch => NamingController.NamingInstance?.CanSwitchRooms ?? false;

    /// <summary>The room in front keeps the state the scene was in, unless the scene was already turning.</summary>
    private void KeepLeftState()
    {
        if (NamingController.NamingInstance is NamingController { State: not NamingSceneState.SwitchingRoom } scene) currentRoom?.SetPreviousState(scene.State);
    }

    private void PlayRotateSound()
    {
        if (audioSource is not null && audioSource.IsPlaying)
        {
            // The sound is still going from the previous turn. Its pending stop is dropped so that
            // it plays on, and Rotate then starts a new stop for this turn.
            StopRoutine(stopAudio);
            return;
        }
        if (audioSource is not null)
        {
            audioSource.Play();
            return;
        }
        audioSource = SoundController.PlaySound(rotateSfx, false, 0f, 1f, RandomSource.Range(PITCH_MIN, PITCH_MAX));
        // Looped so that it lasts as long as the turn, until StopAudio ends it. Later turns reuse
        // this source, and with it the pitch drawn here.
        if (audioSource is not null) audioSource.Loop = true;
    }

    private void WrapAround(NamingRoom current)
    {
        if (rooms.Count < 2) return;
        // The actual position, not the target: the front room may be dragged or in mid-slide, and
        // a fetched room has to line up beside it.
        float x = current.Transform.Position.X;
        NamingRoom next = rooms[1], previous = rooms[^1];
        if (next.TargetX < current.TargetX)
        {
            next.ChangePosition(next.Transform.Position with { X = x + MAX_ROOM_WIDTH });
            // Targets are still those before the shift. On a turn to the right the front room's is
            // 23.27, so its neighbour needs 46.54, which Rotate then brings down to 23.27. The
            // left side mirrors this with negative values.
            next.SetTarget(2f * MAX_ROOM_WIDTH);
        }
        if (previous.TargetX > current.TargetX)
        {
            previous.ChangePosition(previous.Transform.Position with { X = x - MAX_ROOM_WIDTH });
            previous.SetTarget(-2f * MAX_ROOM_WIDTH);
        }
    }
}

using System.Numerics;
using Engine.Loop;
using Engine.Objects;
using Engine.Platform;

namespace Zephlings;

/// <summary>
/// Developer helper of the main room: places the asked number of grown creatures when the room starts, and one
/// more on each <see cref="AddOne"/>, of varied kinds, within the camera's view. Nothing is saved about them.
/// </summary>
public sealed class DevCreatures : Behaviour
{
    /// <summary>Kinds with a grown rig are the first 31 values; a step prime to it walks through all of them.</summary>
    public const int GROWN_KINDS = 31;
    public const int KIND_STEP = 7;
    public const float HALF_SPREAD = 6.5f;
    public const float NEAREST_DEPTH = -2.5f;
    public const float FARTHEST_DEPTH = 1.5f;

    private static readonly RunState<Request> request = new();

    /// <summary>How many creatures the main room places when it starts.</summary>
    public static int Requested
    {
        get => request.Value.Count;
        set => request.Value.Count = value;
    }

    /// <summary>
    /// A creature of the next kind not in the room yet, loaded by the room's population as a saved one is, so the
    /// room counts it; none outside the open main room or once every kind is there.
    /// </summary>
    public static BaseAnimalBehaviour? AddOne()
    {
        if (BaseRoomController.GetRoomType() != RoomType.Main || AnimalController.Instance is not AnimalController population) return null;
        for (int tries = 0; tries < GROWN_KINDS; tries++)
        {
            var type = (UnicornTypes)(request.Value.Placed++ * KIND_STEP % GROWN_KINDS);
            if (population.spawnedAnimals.ContainsKey(type)) continue;
            float centre = BaseRoomController.GameCamera?.Transform.Position.X ?? 0f;
            var at = new Vector3(centre + RandomSource.Range(-HALF_SPREAD, HALF_SPREAD), 0f, RandomSource.Range(NEAREST_DEPTH, FARTHEST_DEPTH));
            return AnimalController.SpawnAdult(at, type, false, true);
        }
        return null;
    }

    protected override void OnStart()
    {
        for (int i = 0; i < Requested; i++) AddOne();
    }

    private sealed class Request
    {
        public int Count { get; set; }
        public int Placed { get; set; }
    }
}

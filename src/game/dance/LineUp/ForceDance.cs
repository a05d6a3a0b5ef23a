using System;
using System.Collections.Generic;
using System.Numerics;
using DancingMinigameV2;
using Engine.Audio;
using Engine.Objects;
using Utility;

namespace Zephlings;

/// <summary>
/// The main room's show-off line-up: back from the rhythm game with a new move or formation, the grown creatures
/// stand in a row under a spotlight while the eggs and newborns hide, until the player drags the lead away.
/// </summary>
[HookOrder(ManagerOrder.FORCE_DANCE)]
public sealed partial class ForceDance : Singleton<ForceDance>
{
    public const float OUTSIDE_SCENE_MAX_POS_Y = -0.5711377f;
    public const int NO_UNICORN = -1000;
    public const string FALLBACK_FORMATION = "Line";

    /// <summary>The camera stands this far right of the row's start.</summary>
    public const float CAMERA_OFFSET_X = 4f;

    /// <summary>Destinations drawn for a creature in the show area before it is left where it stands.</summary>
    public const int MAX_DESTINATION_DRAWS = 20;

    /// <summary>The frames the show waits before it looks at the beds.</summary>
    public const int BED_WAIT_FRAMES = 3;

    public static ForceDance? instance => Instance;

    public CameraMovement? cameraMovement { get; set; }
    public EpicMomentLighting? lighting { get; set; }
    public DancingFormation? formation { get; private set; }

    /// <summary>The show area's x range (x from, y to); creatures in it are moved out.</summary>
    public Vector2 scenePositionRange { get; set; }

    public AudioClip[]? soundEffects { get; set; }
    public bool useForceDance { get; set; }
    public UnicornBehaviour?[] unicorns { get; private set; } = Array.Empty<UnicornBehaviour?>();
    public List<BaseBabyBehaviour> babies { get; private set; } = new();
    public Vector3 dancePosStart { get; set; } = new(-10f, 0f, 0f);
    public Vector3 currentDancePosStart { get; private set; }
    public float dancePosOffset { get; set; } = 2f;
    public bool forceDanceWorking { get; private set; }
    public BedBehaviour[] beds { get; private set; } = Array.Empty<BedBehaviour>();
    public int mainUnicornIndex { get; private set; } = NO_UNICORN;

    /// <summary>Toys take no creature while the show runs.</summary>
    public static bool IsForceDanceWorking() => Instance is ForceDance show && show.forceDanceWorking;

    /// <summary>The running show's lead, which the player may pick up to end it.</summary>
    public static bool IsLead(BaseAnimalBehaviour animal) => IsForceDanceWorking() && Instance!.Lead is UnicornBehaviour lead && ReferenceEquals(lead, animal);

    /// <summary>A waiting reward starts the show; the record is consumed whether or not it held one.</summary>
    public void Initialize()
    {
        Reward? record = Reward.instance;
        if (record is not null && record.containsReward) useForceDance = true;
        else record?.Consume();
        if (useForceDance) StartRoutine(Show());
    }

    protected override void Tick()
    {
        if (!forceDanceWorking) return;
        UnicornBehaviour? lead = Lead;
        if (lead is null || lead.State is not (AnimalState.None or AnimalState.Dancing or AnimalState.Jumping)) EndShow();
    }

    private UnicornBehaviour? Lead =>
        mainUnicornIndex >= 0 && mainUnicornIndex < unicorns.Length && EngineObject.Exists(unicorns[mainUnicornIndex]) ? unicorns[mainUnicornIndex] : null;
}

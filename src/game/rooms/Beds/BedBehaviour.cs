using System;
using System.Collections.Generic;
using System.Linq;
using System.Numerics;
using Engine.Audio;
using Engine.Objects;
using Engine.Physics;
using Engine.Platform;

namespace Zephlings;

/// <summary>
/// A bed in a room. A grown creature dropped on it or walking into it jumps into a free seat, lies down and sleeps
/// under a countdown that runs on the wall clock, so the night goes on while the player is away; then it jumps
/// back down and stays out of beds for a while.
/// </summary>
public sealed class BedBehaviour : Behaviour, ITouchable
{
    /// <summary>Seconds after leaving a bed before the creature takes any bed again.</summary>
    public const float BED_COOL_DOWN = 60f;

    /// <summary>How far a creature's jump-out point may lie from the front and back of the room.</summary>
    public const float MIN_RETURN_Z = -3f;
    public const float MAX_RETURN_Z = 2f;

    /// <summary>A sleeper's walk animation runs this much faster, so a later step does not look sluggish.</summary>
    public const float MOVEMENT_TIME_SCALE = 2f;

    private readonly Dictionary<int, AudioSource?> sleepingSources = new();
    private BaseAnimalBehaviour?[] animals = Array.Empty<BaseAnimalBehaviour?>();

    // A jump is stepped every frame with its landing; each seat keeps one landing per creature rather than a new one a frame.
    private readonly Dictionary<BaseAnimalBehaviour, (Action LieDown, Action Land)> landings = new();

    /// <summary>The bump while a dragged creature hovers over the bed; scene data.</summary>
    public HoverFeedback? hoverFeedback { get; set; }

    /// <summary>One countdown per seat; its length is the number of seats. Scene data.</summary>
    public Timer?[] timers { get; set; } = Array.Empty<Timer?>();

    /// <summary>Where each seat's sleeper lies; scene data.</summary>
    public Transform?[] animalPositions { get; set; } = Array.Empty<Transform?>();

    /// <summary>Names the bed in its saved keys; scene data.</summary>
    public int bedType { get; set; }

    /// <summary>The kind of creature asleep on a (seat, bed); a number outside the kinds reads as the nearest kind.</summary>
    public static readonly SavedValueSet<(int Seat, int Bed), SavedInt> SLEEPERS = new(
        at => SavedIntOfKind(AnimalKey(at.Seat, at.Bed)), Enumerable.Range(0, RoomBeds.SEATS.Length).Select(seat => (seat, 0)));

    public Vector3 startPos { get; private set; }

    public bool isInitialized { get; private set; }

    /// <summary>The occupant of each seat; null is free.</summary>
    public IReadOnlyList<BaseAnimalBehaviour?> Animals
    {
        get
        {
            FitSeats();
            return animals;
        }
    }

    public int SeatCount => timers.Length;

    /// <summary>Seconds of sleep: ten, growing with the square of the number of grown creatures in the room.</summary>
    public static int GetSleepTime()
    {
        int n = AnimalController.TotalAnimalCount;
        return Math.Max(10, 10 * (n * n / 10) + 10);
    }

    public bool IsSeatEmpty(int seat)
    {
        FitSeats();
        return seat >= 0 && seat < animals.Length && animals[seat] is null;
    }

    public void OnTouch(LumboTouch touch)
    {
    }

    /// <summary>
    /// Seats the creature where its bed data says; <paramref name="equipLoad"/> puts it down at once (a night
    /// restored at load). False when the creature or the seat cannot take it now.
    /// </summary>
    public bool BeginEquip(BaseAnimalBehaviour? animal, bool equipLoad)
    {
        if (animal is null || animal.bedData is not BedSeatData data || !IsSeatEmpty(data.seat)) return false;
        if (!animal.CanInteract() || !animal.CanUseObject(GameObject)) return false;
        if (animal.State is AnimalState.InToy or AnimalState.InBed || animal.animalBedState != AnimalBedState.Empty) return false;
        animal.SetMovementTimeScale(MOVEMENT_TIME_SCALE);
        animal.SetState(AnimalState.InBed);
        animals[data.seat] = animal;
        animal.bedSeat = data.seat;
        animal.SetSphereTrigger(true);
        Vector3 at = animal.Transform.Position;
        float z = Math.Clamp(at.Z, MIN_RETURN_Z, MAX_RETURN_Z);
        animal.beginPos = new Vector3(at.X, RoomRestrictions.GetYFromZ(z), z);
        startPos = at;
        animal.Transform.SetParent(Transform, keepWorld: true);
        if (!data.enterOnCollision) animal.StartBedJumpInAir();
        animal.animalBedState = equipLoad ? AnimalBedState.Equipped : AnimalBedState.Equipping;
        return true;
    }

    /// <summary>A body entered a trigger volume of the bed that lives on another object (see <see cref="CollisionDetector"/>).</summary>
    public void ReceiveOverlapEnter(ColliderBase other) => OnOverlapEnter(other);

    /// <summary>The bump shows only while every seat is free.</summary>
    public void TryEnableHoverFeedback()
    {
        if (hoverFeedback is null) return;
        bool free = true;
        for (int seat = 0; seat < SeatCount; seat++) free &= IsSeatEmpty(seat);
        hoverFeedback.canHover = free;
    }

    public void UpdateEquiped(BaseAnimalBehaviour animal)
    {
        if (timers[animal.bedSeat] is not Timer timer || !timer.IsDone()) return;
        timer.Hide();
        BeginRemove(animal);
    }

    public void BeginRemove(BaseAnimalBehaviour animal)
    {
        startPos = animal.Transform.Position;
        animal.coolDownTimer?.StartTimer(GameObject, BED_COOL_DOWN);
        animal.PlayAnimation(Animations.Neutral, false, Direction.Neutral, false, false);
        animal.animalBedState = AnimalBedState.Removing;
        StopSleepLoop(animal.bedSeat);
    }

    public void FinalizeEquip(BaseAnimalBehaviour animal)
    {
        int seat = animal.bedSeat;
        animal.Sleep();
        PlayerDataManager.SetBedSeatActive(seat, bedType, true);
        SleeperOf(seat).Set((int)animal.type);
        if (animal.bedData?.showTimer == true && timers[seat] is Timer timer)
        {
            timer.Show();
            DateTime now = Clock.Now;
            PlayerDataManager.SetBedSeatStartTime(seat, bedType, now);
            timer.SetTime(now.AddSeconds(GetSleepTime()), now);
            PlayerDataManager.SetBedSeatEndTime(seat, bedType, timer.targetTime);
        }
        TryEnableHoverFeedback();
        StartSleepLoop(animal);
    }

    public void FinalizeRemove(BaseAnimalBehaviour animal)
    {
        int seat = animal.bedSeat;
        animal.WakeUp();
        animal.SetJumpProgress(0f);
        animal.SetMovementTimeScale(1f);
        animal.coolDownTimer?.StartTimer(GameObject, BED_COOL_DOWN);
        animal.SetState(AnimalState.Walking);
        animal.SetSphereTrigger(false);
        animal.IsKinematic = false;
        animal.Transform.SetParent(World.Instance?.gameParent ?? AnimalController.Parent, keepWorld: true);
        animal.animalBedState = AnimalBedState.Empty;
        timers[seat]?.Hide();
        PlayerDataManager.SetBedSeatActive(seat, bedType, false);
        animals[seat] = null;
        TryEnableHoverFeedback();
    }

    /// <summary>Puts back the creatures still asleep from an earlier visit; nights that ended meanwhile free their seats.</summary>
    protected override void OnStart()
    {
        FitSeats();
        isInitialized = true;
        int sleepTime = GetSleepTime();
        for (int seat = 0; seat < SeatCount; seat++) RestoreSeat(seat, sleepTime);
        TryEnableHoverFeedback();
    }

    protected override void OnOverlapEnter(ColliderBase other)
    {
        if (!isInitialized || other.GameObject.GetComponent<BaseAnimalBehaviour>() is not BaseAnimalBehaviour animal) return;
        if (animal.State is AnimalState.Dragging or AnimalState.InToy or AnimalState.WaitingForFood) return;
        if (animal.interact_type == InteractionTypes.StrongSwipe || !animal.CanUseObject(GameObject)) return;
        for (int seat = 0; seat < SeatCount; seat++)
        {
            if (!IsSeatEmpty(seat)) continue;
            animal.InitBedSeatData(seat, true, true);
            BeginEquip(animal, false);
            return;
        }
    }

    private (Action LieDown, Action Land) LandingsOf(BaseAnimalBehaviour animal)
    {
        if (landings.TryGetValue(animal, out (Action, Action) made)) return made;
        if (landings.Count > animals.Length) landings.Clear();
        return landings[animal] = (() => LieDown(animal), () => Land(animal));
    }

    protected override void Tick()
    {
        for (int seat = 0; seat < animals.Length; seat++)
        {
            if (animals[seat] is not BaseAnimalBehaviour animal) continue;
            if (!EngineObject.Exists(animal))
            {
                animals[seat] = null;
                StopSleepLoop(seat);
                continue;
            }
            switch (animal.animalBedState)
            {
                case AnimalBedState.Equipping:
                    // Marked asleep from the jump's first frame; the room hears of it once, not every frame.
                    if (!animal.IsSleeping) animal.NotifySleeping();
                    animal.PerformJump(startPos, LyingPoint(seat), LandingsOf(animal).LieDown);
                    break;
                case AnimalBedState.Equipped:
                    UpdateEquiped(animal);
                    break;
                case AnimalBedState.Removing:
                    animal.PerformJump(LyingPoint(seat), animal.beginPos, LandingsOf(animal).Land);
                    break;
            }
        }
    }

    protected override void OnDestroyed()
    {
        foreach (int seat in new List<int>(sleepingSources.Keys)) StopSleepLoop(seat);
    }

    private void RestoreSeat(int seat, int sleepTime)
    {
        Timer? timer = timers[seat];
        if (!PlayerDataManager.GetBedSeatActive(seat, bedType))
        {
            timer?.Hide();
            return;
        }
        PlayerDataManager.TryFixBedDate(seat, bedType, sleepTime);
        DateTime end = PlayerDataManager.GetBedSeatEndTime(seat, bedType);
        BaseAnimalBehaviour? sleeper = AnimalController.FindAnimalByType((UnicornTypes)SleeperOf(seat).Get());
        if (Clock.Now > end)
        {
            ClearSeat(seat);
            sleeper?.coolDownTimer?.StartTimer(GameObject, BED_COOL_DOWN);
            return;
        }
        timer?.Show();
        timer?.SetTime(end, PlayerDataManager.GetBedSeatStartTime(seat, bedType));
        if (sleeper is null)
        {
            timer?.Hide();
            return;
        }
        if (!IsSeatEmpty(seat)) return;
        sleeper.InitBedSeatData(seat, true, false);
        if (!BeginEquip(sleeper, true))
        {
            ClearSeat(seat);
            return;
        }
        sleeper.NotifySleeping();
        sleeper.PlayAnimation(Animations.Lay, true, Direction.Neutral, false, false);
        sleeper.PlayAnimation(Animations.EyesClose, false, Direction.Neutral, false, false);
        StartSleepLoop(sleeper);
        sleeper.SetJumpProgress(1f);
        sleeper.Transform.Position = LyingPoint(seat);
        sleeper.Sleep();
    }

    private void ClearSeat(int seat)
    {
        timers[seat]?.Hide();
        PlayerDataManager.SetBedSeatActive(seat, bedType, false);
    }

    private void LieDown(BaseAnimalBehaviour animal)
    {
        animal.PlayAnimation(Animations.Lay, true, Direction.Neutral, false, false);
        animal.PlayAnimation(Animations.EyesClose, false, Direction.Neutral, false, false);
        animal.animalBedState = AnimalBedState.Equipped;
        FinalizeEquip(animal);
    }

    private void Land(BaseAnimalBehaviour animal)
    {
        animal.PlayAnimation(Animations.Lay, true, Direction.Neutral, false, false);
        animal.PlayAnimation(Animations.EyesClose, false, Direction.Neutral, false, false);
        animal.animalBedState = AnimalBedState.Removed;
        FinalizeRemove(animal);
    }

    // One loop per seat, so a leaver stops its own snoring and not another sleeper's.
    private void StartSleepLoop(BaseAnimalBehaviour animal)
    {
        StopSleepLoop(animal.bedSeat);
        sleepingSources[animal.bedSeat] = SoundController.PlayLoopSound(Sounds.AnimalSleeping, true, animal.Transform.Position.X, 1f, -1f);
    }

    private void StopSleepLoop(int seat)
    {
        if (!sleepingSources.Remove(seat, out AudioSource? loop)) return;
        SoundController.StopLoopSound(loop);
    }

    private Vector3 LyingPoint(int seat) =>
        seat < animalPositions.Length && animalPositions[seat] is Transform point ? point.Position : Transform.Position;

    private static string AnimalKey(int seat, int bed) => "BedSeat" + seat.ToString(System.Globalization.CultureInfo.InvariantCulture) + "Animal" +
        bed.ToString(System.Globalization.CultureInfo.InvariantCulture);

    private static SavedInt SavedIntOfKind(string key) => SavedInt.Of(key, UnicornTypes.SmallBlue);

    private SavedInt SleeperOf(int seat) => SLEEPERS[(seat, bedType)];

    private void FitSeats()
    {
        if (animals.Length != timers.Length) Array.Resize(ref animals, timers.Length);
    }
}

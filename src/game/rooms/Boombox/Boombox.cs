using System;
using System.Collections;
using System.Collections.Generic;
using System.Numerics;
using Engine.Audio;
using Engine.Loop;
using Engine.Objects;
using Engine.Physics;
using Engine.Platform;
using Engine.Routines;

namespace Zephlings;

/// <summary>
/// A placed boombox: it plays a dance song for <see cref="time"/> seconds with the room music turned down around it,
/// makes the creature it was dropped on dance and draws the creatures near it to walk up and dance too. When the
/// song is over it bursts into stars and pays one coin.
/// </summary>
public sealed class Boombox : Behaviour
{
    public const int MAX_FUTURE_DANCERS_POSSIBLE = 5;
    public const float MUSIC_VOLUME_CHANGE = -0.8f;
    public const float MUSIC_DECREASE_DISTANCE = 60f;
    public const float MUSIC_MIN_DISTANCE = 10f;
    public const string MUSIC_MISSING = "Boombox music not found.";

    /// <summary>A walker this slow has arrived.</summary>
    public const float ARRIVED_SPEED = 0.03f;

    /// <summary>Nearer than this a recruit dances where it stands.</summary>
    public const float NEAR_ENOUGH = 2f;

    /// <summary>The burst and the coin start this far above and behind the box.</summary>
    public static readonly Vector3 BURST_OFFSET = new(0f, 0.2f, 0.1f);

    private static readonly RunState<Playing> playing = new();
    private static readonly AnimalState[] afterMusic = { AnimalState.Walking, AnimalState.Waiting };

    private readonly List<Routine> walkUps = new();
    private bool ended;

    public BoomboxAnimations? anim { get; set; }

    /// <summary>Seconds the song plays.</summary>
    public float time { get; set; } = 30f;

    /// <summary>Tag of the creature colliders drawn to dance.</summary>
    public string tagFilter { get; set; } = "Unicorn";

    public bool isInitiated { get; private set; }

    public Action? destroyCallback { get; private set; }

    public AudioSource? musicSource { get; private set; }

    public List<BaseAnimalBehaviour> dancers { get; } = new();

    public List<BaseAnimalBehaviour> futureDancers { get; } = new();

    public float timer { get; private set; }

    /// <summary>Where the playing box stands.</summary>
    public static Vector3 ActiveBoomboxPos
    {
        get => playing.Value.Position;
        private set => playing.Value.Position = value;
    }

    public static bool ActiveBoomboxInWorld
    {
        get => playing.Value.Active;
        private set => playing.Value.Active = value;
    }

    /// <summary>A spot 2 or 3 units from the playing box, on the side of the creature at <paramref name="animalPos"/>.</summary>
    public static Vector3 GetActiveBoomboxPos(Vector3 animalPos)
    {
        Vector3 towardsBox = ActiveBoomboxPos - animalPos;
        if (towardsBox.LengthSquared() < 1e-8f) return ActiveBoomboxPos;
        return ActiveBoomboxPos - Vector3.Normalize(towardsBox) * RandomSource.Range(2, 4);
    }

    /// <summary>Starts the placed box: its look, its song, the lowered room music and the first dancer.</summary>
    public void InitBoombox(BoomboxType kind, BaseAnimalBehaviour animal, Action onEnd)
    {
        Transform.LocalScale *= AnimalController.SceneScaleMultiplier;
        ActiveBoomboxInWorld = true;
        ActiveBoomboxPos = Transform.Position;
        isInitiated = true;
        destroyCallback = onEnd;
        if (anim is not null)
        {
            anim.SetBoomboxType(kind);
            anim.PlayAnimation(BoomboxAnimation.On, true, 0);
        }
        PlayBoomboxMusic(kind);
        MusicController.ChangeMusicVolume(GameObject, MUSIC_VOLUME_CHANGE, Transform.Position.X, MUSIC_DECREASE_DISTANCE);
        AddDancer(animal);
    }

    public void PlayBoomboxMusic(BoomboxType kind)
    {
        if (MusicController.GetDanceFloorMusic((int)kind - 1) is not AudioClip song)
        {
            Log.Warning(MUSIC_MISSING);
            return;
        }
        musicSource = SoundController.PlaySound(song, true, Transform.Position.X, 1f, 1f, MUSIC_MIN_DISTANCE, MUSIC_DECREASE_DISTANCE);
    }

    public void AddDancer(BaseAnimalBehaviour animal)
    {
        if (dancers.Contains(animal)) return;
        dancers.Add(animal);
        animal.OnDancingStateEnd = () => dancers.Remove(animal);
        animal.SetState(AnimalState.Dancing);
    }

    public void TryAddDancerAfterDelay(BaseAnimalBehaviour? animal, float delay)
    {
        if (animal is null || futureDancers.Contains(animal) || dancers.Contains(animal)) return;
        walkUps.Add(StartRoutine(WalkUp(animal, delay)));
    }

    /// <summary>Every creature still dancing to the box walks off or waits.</summary>
    public void StopDancing()
    {
        foreach (BaseAnimalBehaviour dancer in dancers.ToArray())
        {
            if (!EngineObject.Exists(dancer) || dancer.State != AnimalState.Dancing) continue;
            dancer.OnDancingStateEnd = null;
            dancer.SelectRandomState(afterMusic);
        }
    }

    /// <summary>The song is over: stars, one coin, the dancers let go, the room music back, the item usable again.</summary>
    public void DestroyBoombox()
    {
        if (ended) return;
        ended = true;
        SoundController.StopSound(musicSource);
        Vector3 at = Transform.Position + BURST_OFFSET;
        SoundController.PlaySound(Sounds.BoxOpen, 1f, true, at.X);
        if (BaseRoomController.PrefabStarExplode is Template burst) GameObject.Instantiate(burst, at, null);
        CoinsBar.AddCoins(1, at);
        if (BaseRoomController.IsPresent) BaseRoomController.AddEarnedCoins(1);
        StopDancing();
        StopWalkUps();
        ActiveBoomboxInWorld = false;
        MusicController.ResetMusicVolume(GameObject);
        destroyCallback?.Invoke();
        GameObject.Destroy(GameObject);
    }

    protected override void Tick()
    {
        if (!isInitiated || timer >= time) return;
        timer += Time.DeltaTime;
        if (timer >= time) DestroyBoombox();
    }

    protected override void OnOverlapStay(ColliderBase other)
    {
        if (!isInitiated || ended || futureDancers.Count >= MAX_FUTURE_DANCERS_POSSIBLE) return;
        if (other.GameObject.Tag != tagFilter) return;
        TryAddDancerAfterDelay(other.GameObject.GetComponentInParent<BaseAnimalBehaviour>(), RandomSource.Range(0f, 1f));
    }

    // A box that leaves with its room pays nothing, and the next room must not see it playing.
    protected override void OnDestroyed()
    {
        if (ended || !isInitiated) return;
        ended = true;
        SoundController.StopSound(musicSource);
        ActiveBoomboxInWorld = false;
        MusicController.ResetMusicVolume(GameObject);
    }

    private IEnumerator WalkUp(BaseAnimalBehaviour animal, float delay)
    {
        futureDancers.Add(animal);
        yield return new WaitForSeconds(delay);
        if (!EngineObject.Exists(animal) || !animal.CanDance())
        {
            futureDancers.Remove(animal);
            yield break;
        }
        animal.SetState(AnimalState.Walking);
        Vector3 target = new(animal.destination.X, animal.destination.Y, 0f);
        float distance = Vector3.Distance(animal.Transform.Position, target);
        if (distance > NEAR_ENOUGH)
        {
            float limit = distance / RandomSource.Range(2, 4);
            float waited = 0f;
            yield return null;
            while (EngineObject.Exists(animal) && waited < limit && (animal.rb?.Velocity.Length() ?? 0f) > ARRIVED_SPEED)
            {
                waited += Time.DeltaTime;
                yield return null;
            }
        }
        futureDancers.Remove(animal);
        if (EngineObject.Exists(animal) && animal.CanDance()) AddDancer(animal);
    }

    private void StopWalkUps()
    {
        foreach (Routine walkUp in walkUps) StopRoutine(walkUp);
        walkUps.Clear();
        futureDancers.Clear();
    }

    private sealed class Playing
    {
        public bool Active { get; set; }
        public Vector3 Position { get; set; }
    }
}

/*
 * Runs one ride on the karaoke machine. BeginEquip picks the snap point for the rider's size,
 * EndEquip begins the show and sings, and the end of the second play calls BeginRemove, which
 * undoes what Sing changed: the song, the lowered music and the idle state. Callbacks go through
 * show.Bind, so cancelling the show drops those still waiting.
 */
using Engine.Audio;
using Engine.Objects;
using Engine.Platform;

namespace Zephlings;

/// <summary>The karaoke machine: it plays one of three songs twice while its rider sings along, with the room music turned down near it.</summary>
public sealed class ToyKaraoke : ArcadeMachine<KaraokeAnimation>
{
    public const float MUSIC_VOLUME_CHANGE = -0.7f;
    /// <summary>
    /// Serves both the lowering of the room music and the range of the song itself, so changing it
    /// moves both.
    /// </summary>
    public const float MUSIC_DECREASE_DISTANCE = 40f;
    public const float MUSIC_MIN_DISTANCE = 30f;
    public const float JUMP_BACK_DEPTH = 3f;

    /// <summary>Scene data: the three songs and the snap points for the two sizes of creature.</summary>
    public AudioClip? song1 { get; set; }

    public AudioClip? song2 { get; set; }

    public AudioClip? song3 { get; set; }

    public Transform? toySnapForSmall { get; set; }

    public Transform? toySnapForTall { get; set; }

    public bool isIdle { get; private set; }

    /// <summary>The song now playing, 1 to 3; 0 while idle.</summary>
    public int song { get; private set; }

    public override Direction InTheAirDirection => Direction.Left;

    protected override KaraokeAnimation IdleAnimation => KaraokeAnimation.Idle;

    protected override KaraokeAnimation LockAnimation => KaraokeAnimation.Lock01;

    protected override KaraokeAnimation UnlockAnimation => KaraokeAnimation.UnLock01;

    protected override void OnStart()
    {
        base.OnStart();
        isIdle = true;
    }

    public override void BeginEquip(GameObject rider)
    {
        UnicornCategory category = rider.GetComponent<BaseAnimalBehaviour>() is BaseAnimalBehaviour creature
            ? AnimalData.GetUnicornCategoryFromUnicornType(creature.type) : UnicornCategory.Small;
        // Set before the base call so the base class begins the ride with the right point. A rider
        // without creature behaviour counts as small, as does every category but Tall.
        toySnapPosition = category == UnicornCategory.Tall ? toySnapForTall : toySnapForSmall;
        base.BeginEquip(rider);
        if (animal?.sphereCollider is not null) animal.sphereCollider.Enabled = false;
        float z = SnapPosition.Z - JUMP_BACK_DEPTH;
        // X is kept from beginPos, Z lies 3 below the snap point's, and Y is looked up from that
        // new Z: a snap Z of 10 gives 7.
        beginPos = new System.Numerics.Vector3(beginPos.X, RoomRestrictions.GetYFromZ(z), z);
    }

    public override void EndEquip()
    {
        BeginShow();
        Sing();
    }

    public override void BeginRemove()
    {
        base.BeginRemove();
        show.Cancel();
        StopMachineSound();
        MusicController.ResetMusicVolume(GameObject);
        song = 0;
        isIdle = true;
        PlayIdle();
    }

    private void Sing()
    {
        isIdle = false;
        // The upper bound is left out, so this gives 1 to 3, which are also the enum values Song1
        // to Song3.
        song = RandomSource.Range(1, 4);
        KaraokeAnimation tune = (KaraokeAnimation)song;
        // The first end starts the same tune again and the second ends the ride; with KaraokeRig's
        // 4.2-second songs that makes about 8.4 seconds. The callback holds tune, not song,
        // because BeginRemove resets song to 0.
        animController?.PlayAnimation(tune, 0, show.Bind(() =>
        {
            if (isIdle) return;
            animController?.PlayAnimation(tune, 0, show.Bind(BeginRemove));
        }));
        animal?.PlayAnimation(song switch { 1 => Animations.KaraokeSong01, 2 => Animations.KaraokeSong02, _ => Animations.KaraokeSong03 }, true, Direction.Neutral, false, true);
        MusicController.ChangeMusicVolume(GameObject, MUSIC_VOLUME_CHANGE, Transform.Position.X, MUSIC_DECREASE_DISTANCE);
        StopMachineSound();
        audioSource = SoundController.PlaySound(song switch { 1 => song1, 2 => song2, _ => song3 }, true, Transform.Position.X, 1f, 1f, MUSIC_MIN_DISTANCE, MUSIC_DECREASE_DISTANCE);
    }
}

/*
 * Drives one dancer from its spawn to its closing pose, with body, face and wings each on an
 * animation track of their own. SpawnUnicorn has to come first, since the dance and hop methods
 * return at once until isSpawned and anim are set. PlayDanceAnimation stores the move it is given,
 * and GoToPosition's landing callback reads it back, with isMoving holding new moves off while the
 * jump plays. The body animation also decides the wings, through TryPlayWingAnimations.
 * PlayEndAnimation replaces a hop still under way and finishes on a random pose from endAnims.
 */
using System.Collections.Generic;
using System.Numerics;
using Engine.Audio;
using Engine.Objects;
using Engine.Platform;
using Engine.Tweens;

namespace Zephlings;

/// <summary>
/// One dancer place of the dance floor: it spawns a small figure of its creature in its clothes, dances what it is
/// asked (a move asked mid-jump waits for the landing), and hops to formation and end places.
/// </summary>
public sealed class DanceFloorDancer : Behaviour
{
    public const float SCALE_MULTIPLIER = 0.3f;
    /// <summary>
    /// Length of both the formation hop and the end hop. The landing callbacks run when that tween
    /// completes, so this is also the longest a move asked in mid-hop waits.
    /// </summary>
    public const float MOVE_TIME = 0.583f;
    public const float MOVE_SOUND_VOLUME = 0.5f;
    public const float JUMP_SOUND_VOLUME = 0.5f;
    public const float SOUND_MIN_DISTANCE = 1f;
    public const float SOUND_MAX_DISTANCE = 20f;
    /// <summary>
    /// The tracks are separate, so PlaySurprisedAnimation can change the face while the body dances
    /// on.
    /// </summary>
    private const int BODY = (int)AnimationTrack.Body, FACE = (int)AnimationTrack.Face, WINGS = (int)AnimationTrack.Wings;

    /// <summary>
    /// The first value of a combo is the body, the rest are the faces that may go with it. Each
    /// body here is also in wingsIdle, so a flying dancer starts with resting wings.
    /// </summary>
    public static readonly IReadOnlyList<BodyAndFaceAnimationCombo> startAnims = new[]
    {
        new BodyAndFaceAnimationCombo(ZephlingAnimation.BodyIdle01, ZephlingAnimation.FaceHappy01, ZephlingAnimation.FaceHappy02, ZephlingAnimation.FaceHappy03, ZephlingAnimation.FaceSurprise, ZephlingAnimation.FaceUseSkate),
        new BodyAndFaceAnimationCombo(ZephlingAnimation.BodyIdle02, ZephlingAnimation.FaceHappy01, ZephlingAnimation.FaceHappy02, ZephlingAnimation.FaceHappy03),
        new BodyAndFaceAnimationCombo(ZephlingAnimation.BodyIdle03, ZephlingAnimation.FaceHappy01, ZephlingAnimation.FaceHappy02, ZephlingAnimation.FaceHappy03, ZephlingAnimation.FaceUseSkate),
        new BodyAndFaceAnimationCombo(ZephlingAnimation.BodyLookAround, ZephlingAnimation.FaceHappy01, ZephlingAnimation.FaceHappy02, ZephlingAnimation.FaceHappy03, ZephlingAnimation.FaceSurprise),
        new BodyAndFaceAnimationCombo(ZephlingAnimation.BodyDressUp02, ZephlingAnimation.FaceEmpty, ZephlingAnimation.FaceHappy01, ZephlingAnimation.FaceHappy02, ZephlingAnimation.FaceHappy03),
        new BodyAndFaceAnimationCombo(ZephlingAnimation.BodyDressUp04, ZephlingAnimation.FaceEmpty, ZephlingAnimation.FaceHappy01, ZephlingAnimation.FaceHappy02, ZephlingAnimation.FaceHappy03),
        new BodyAndFaceAnimationCombo(ZephlingAnimation.BodyDressUp03, ZephlingAnimation.FaceEmpty, ZephlingAnimation.FaceHappy01, ZephlingAnimation.FaceHappy02, ZephlingAnimation.FaceHappy03, ZephlingAnimation.FaceSurprise),
    };

    /// <summary>
    /// Faces are tied to their body: FaceTongueOut can come with BodyLay01 but not with BodyLay02.
    /// The two lying bodies are not in wingsIdle and so get WingDown, while BodyIdle01 gets
    /// WingIdle.
    /// </summary>
    public static readonly IReadOnlyList<BodyAndFaceAnimationCombo> endAnims = new[]
    {
        new BodyAndFaceAnimationCombo(ZephlingAnimation.BodyLay01, ZephlingAnimation.FacePanting, ZephlingAnimation.FaceTongueOut, ZephlingAnimation.FaceEyesClosed, ZephlingAnimation.FaceHappy01, ZephlingAnimation.FaceHappy02, ZephlingAnimation.FaceHappy03),
        new BodyAndFaceAnimationCombo(ZephlingAnimation.BodyLay02, ZephlingAnimation.FacePanting, ZephlingAnimation.FaceEyesClosed, ZephlingAnimation.FaceHappy01, ZephlingAnimation.FaceHappy02, ZephlingAnimation.FaceHappy03),
        new BodyAndFaceAnimationCombo(ZephlingAnimation.BodyIdle01, ZephlingAnimation.FacePanting, ZephlingAnimation.FaceHappy01, ZephlingAnimation.FaceHappy02, ZephlingAnimation.FaceHappy03, ZephlingAnimation.FaceUseSkate),
    };

    private static readonly IReadOnlySet<ZephlingAnimation> wingsIdle = new HashSet<ZephlingAnimation>
    {
        ZephlingAnimation.BodyIdle01, ZephlingAnimation.BodyIdle02, ZephlingAnimation.BodyIdle03, ZephlingAnimation.BodyHeadNod, ZephlingAnimation.BodyLookAround,
        ZephlingAnimation.BodyDressUp02, ZephlingAnimation.BodyDressUp03, ZephlingAnimation.BodyDressUp04,
    };

    public bool isSpawned { get; private set; }

    /// <summary>
    /// True from the start of GoToPosition until its tween completes or PlayEndAnimation takes
    /// over.
    /// </summary>
    public bool isMoving { get; private set; }

    public UnicornAnimations? anim { get; private set; }

    public UnicornCategory unicornCategory { get; private set; }

    public UnicornTypes unicornType { get; private set; }

    /// <summary>
    /// Written even in mid-hop, so of several moves asked during one hop only the last is danced on
    /// landing.
    /// </summary>
    public ZephlingAnimation selectedDanceMove { get; private set; }

    public AudioClip? selectedSfx { get; private set; }

    public Vector3 InitPos { get; private set; }

    /// <summary>A figure of <paramref name="type"/> from <paramref name="template"/>, small, in the creature's saved look.</summary>
    public void SpawnUnicorn(UnicornTypes type, UnicornCategory category, Template template)
    {
        // Read before a hop moves this object, and not updated by later hops, so the dancer must
        // already stand at its own place when it is spawned.
        InitPos = Transform.LocalPosition;
        GameObject figure = GameObject.Instantiate(template, Transform);
        anim = figure.GetComponent<UnicornAnimations>();
        anim?.Init();
        anim?.TryPlayCustomAnimation(type);
        anim?.InitParticles(type);
        unicornCategory = category;
        unicornType = type;
        // The hops move this object, not the figure, which is carried along as its child and keeps
        // a zero offset.
        figure.Transform.LocalPosition = Vector3.Zero;
        figure.Transform.LocalScale = new Vector3(SCALE_MULTIPLIER);
        figure.GetComponent<UnicornSkinControllerBase>()?.SetSkinWithClothes(type);
        // Set even if the template has no UnicornAnimations, which is why other methods test anim
        // as well.
        isSpawned = true;
    }

    public void PlayStartAnimation() => PlayRandomAnimation(startAnims);

    public void PlayRandomAnimation(IReadOnlyList<BodyAndFaceAnimationCombo> list)
    {
        if (anim is null || list.Count == 0) return;
        // One combo is drawn first and the face then comes from that combo, so a face not listed
        // for the body cannot appear with it.
        BodyAndFaceAnimationCombo combo = list[RandomSource.Range(0, list.Count)];
        anim.PlayAnimation(combo.GetRandomFaceAnim(), true, FACE);
        anim.PlayAnimation(combo.bodyAnim, true, BODY);
        TryPlayWingAnimations(combo.bodyAnim);
    }

    /// <summary>Dances <paramref name="move"/>; while jumping it is only remembered and danced on landing.</summary>
    public void PlayDanceAnimation(ZephlingAnimation move, bool randomFaceAnim, AudioClip? sound)
    {
        if (!isSpawned || anim is null) return;
        selectedDanceMove = move;
        selectedSfx = sound;
        if (isMoving) return;
        if (randomFaceAnim)
        {
            // The random face is resolved to a name before it is played, so that the face shown
            // and the face tested for the sound are the same one.
            string face = anim.GetAnimation(ZephlingAnimation.RandomDanceFace, -1).Name;
            anim.PlayAnimationFromString(face, true, FACE);
            if (sound is not null && IsEmptyFace(face))
                SoundController.PlaySound(sound, true, Transform.Position.X, MOVE_SOUND_VOLUME, 1f, SOUND_MIN_DISTANCE, SOUND_MAX_DISTANCE);
        }
        else anim.PlayAnimation(ZephlingAnimation.FaceEmpty, false, FACE);
        anim.PlayAnimation(move, true, BODY);
        TryPlayWingAnimations(move);
    }

    /// <summary>Hops to <paramref name="position"/> and dances the move asked last when it lands.</summary>
    public void GoToPosition(Vector3 position)
    {
        if (!isSpawned || anim is null) return;
        isMoving = true;
        anim.PlayAnimation(ZephlingAnimation.BodyToyJump, false, BODY);
        TryPlayWingAnimations(ZephlingAnimation.BodyToyJump);
        SoundController.PlaySound(Sounds.AnimalJump, JUMP_SOUND_VOLUME, true, Transform.Position.X);
        // A hop asked during another replaces it; without the cancel, two tweens would pull the
        // same object towards different places.
        Tweens.Cancel(GameObject);
        Tweens.MoveLocal(GameObject, position, MOVE_TIME).OnComplete(() =>
        {
            // Cleared first, because PlayDanceAnimation only stores the move and returns while the
            // flag is set, and the landing would then start no dance.
            isMoving = false;
            PlayDanceAnimation(selectedDanceMove, true, null);
        });
    }

    /// <summary>Hops to its end place facing <paramref name="direction"/> and rests there.</summary>
    public void PlayEndAnimation(Vector3 position, Direction direction)
    {
        if (!isSpawned || anim is null) return;
        anim.PlayAnimation(ZephlingAnimation.BodyToyJump, false, direction);
        TryPlayWingAnimations(ZephlingAnimation.BodyToyJump);
        SoundController.PlaySound(Sounds.AnimalJump, JUMP_SOUND_VOLUME, true, Transform.Position.X);
        // This hop's own callback does not touch the flag, so one left set by a formation hop cut
        // short is cleared here; otherwise later moves would only be stored.
        isMoving = false;
        Tweens.Cancel(GameObject);
        Tweens.MoveLocal(GameObject, position, MOVE_TIME).OnComplete(() => PlayRandomAnimation(endAnims));
    }

    public void PlaySurprisedAnimation()
    {
        if (isSpawned) anim?.PlayAnimation(ZephlingAnimation.FaceSurprise, true, FACE);
    }

    public void PlayRandomDanceAnimation()
    {
        if (!isSpawned || anim is null) return;
        anim.PlayAnimation(ZephlingAnimation.FaceEmpty, true, FACE);
        anim.PlayAnimation(ZephlingAnimation.RandomDance, true, BODY);
        // Passes the random value itself, not the dance drawn from it, so a flying dancer gets
        // WingDown whichever dance comes up.
        TryPlayWingAnimations(ZephlingAnimation.RandomDance);
    }

    /// <summary>A flying dancer's wings follow the body: resting for the calm animations, up for a jump, down for the rest.</summary>
    public void TryPlayWingAnimations(ZephlingAnimation body)
    {
        if (unicornCategory != UnicornCategory.Flying || anim is null) return;
        // BodyLookAround gives WingIdle, BodyToyJump gives WingUp, and BodyLay01, which matches
        // neither test, gives WingDown. A new calm body animation needs an entry in wingsIdle to
        // rest the wings.
        ZephlingAnimation wings = wingsIdle.Contains(body) ? ZephlingAnimation.WingIdle
            : body == ZephlingAnimation.BodyToyJump ? ZephlingAnimation.WingUp : ZephlingAnimation.WingDown;
        anim.PlayAnimation(wings, true, WINGS);
    }

    // The move's sound goes with the quiet face only, so it is not drowned by a singing one.
    private bool IsEmptyFace(string face) => anim is not null && anim.lists.faceEmptyAnims.anims.Exists(a => a.name == face);
}

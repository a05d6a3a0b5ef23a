/*
 * Shows the chosen best friend at a tea table, with one skeleton per creature category that is
 * reskinned for each kind. InitBff seats a friend at once; PlayEffect picks the friend immediately
 * but leaves its entrance to the ShowFriend routine. Both go through InitFriend, which sets
 * unicornType and currentFriend, before SetFriendSkin, which reads them, so that order must hold.
 * The platform is placed at the start and again when the screen's dimensions change while the room
 * is active.
 */
using System.Collections;
using System.Numerics;
using Engine.Objects;
using Engine.Particles;
using Engine.Rendering;
using Engine.Routines;
using Engine.Tweens;
using Utility;

namespace Zephlings;

/// <summary>The best friend's room: the friend seated at a tea table; a new friend pops in with a poof and the teacups clatter.</summary>
public sealed class NamingRoomBff : NamingRoom
{
    /// <summary>
    /// Screens wider than this use rightPosX: 16:9 (1.78) does, while 4:3 (1.33) uses leftPosX.
    /// </summary>
    public const float PLATFORM_ASPECT = 1.5f;
    public const float GROW_TIME = 0.2f;
    public const float LIFT = 1.4f;
    public const float DROP_TIME = 0.2f;
    public const float SETTLE_TIME = 0.1f;
    public const float TALK_VOLUME = 0.2f;

    /// <summary>Scene data: a friend skeleton per creature category, the platform and its places, the poof and the teacups.</summary>
    public UnicornAnimations? small { get; set; }

    public UnicornAnimations? tall { get; set; }

    public UnicornAnimations? pegasi { get; set; }

    /// <summary>
    /// Chooses the skin call in SetFriendSkin; it is false unless set, which gives the skin with
    /// pupils.
    /// </summary>
    public bool showFriendWithClothes { get; set; }

    public Vector3 friendScale { get; set; } = new(0.23f, 0.23f, 1f);

    public Transform? platform { get; set; }

    public float rightPosX { get; set; }

    public float leftPosX { get; set; }

    public ParticleEmitter? poofParticles { get; set; }

    public ClatterEffect[] teacups { get; set; } = [];

    public UnicornTypes unicornType { get; private set; } = UnicornTypes.None;

    public UnicornAnimations? currentFriend { get; private set; }

    /// <summary>
    /// May be the same object as currentFriend, since two kinds of one category share a skeleton.
    /// </summary>
    public UnicornAnimations? previousFriend { get; private set; }

    private Routine? appearing;

    protected override void OnStart()
    {
        // A saved friend may already be seated by the profile's loading, which comes before this first frame.
        foreach (UnicornAnimations? friend in new[] { small, tall, pegasi })
            if (friend != currentFriend) friend?.GameObject.SetActive(false);
        // The event reports only later changes, so the first placing has to be done here.
        SetPlatformPosition();
    }

    /// <summary>
    /// Paired with OnDeactivate: without the removal there, an inactive room would still be called,
    /// and each new activation would add another handler.
    /// </summary>
    protected override void OnActivate() => DimensionsChangeListener.OnDimensionsChanged += SetPlatformPosition;

    protected override void OnDeactivate() => DimensionsChangeListener.OnDimensionsChanged -= SetPlatformPosition;

    public void SetPlatformPosition() => NamingRoomPlatform.Place(platform, PLATFORM_ASPECT, rightPosX, leftPosX);

    /// <summary>
    /// Selects the skeleton for the kind without showing or skinning it. A category with no
    /// skeleton of its own here keeps the current friend, though unicornType still changes.
    /// </summary>
    public void InitFriend(UnicornTypes type)
    {
        if (currentFriend is not null) previousFriend = currentFriend;
        unicornType = type;
        UnicornAnimations? chosen = AnimalData.GetUnicornCategoryFromUnicornType(type) switch
        {
            UnicornCategory.Small => small,
            UnicornCategory.Tall => tall,
            UnicornCategory.Flying => pegasi,
            _ => currentFriend,
        };
        currentFriend = chosen;
        currentFriend?.Init();
    }

    public void SetFriendSkin()
    {
        if (currentFriend is null) return;
        currentFriend.SkinName = AnimalData.GetUnicornSkinNameByType(unicornType, true);
        // The skeleton may last have worn another kind's skin, so it goes back to its setup pose
        // before the controller applies the new one.
        currentFriend.SkeletonAnimation?.Skeleton.SetToSetupPose();
        if (currentFriend.GetComponent<UnicornSkinController>() is not UnicornSkinController skins) return;
        if (showFriendWithClothes) skins.SetSkinWithClothes(unicornType);
        else skins.SetSkinWithPupils(unicornType);
    }

    /// <summary>
    /// Seats a friend with no poof, growth or drop. If this runs before the first frame, OnStart
    /// sees currentFriend and leaves it visible.
    /// </summary>
    public void InitBff(UnicornTypes type)
    {
        InitFriend(type);
        currentFriend?.GameObject.SetActive(true);
        SetFriendSkin();
        Seated(Animations.Talk);
    }

    /// <summary>
    /// Stops an entrance still under way so that two routines don't move the same friend. The
    /// choice changes now, but the friend appears only after the delay.
    /// </summary>
    public void PlayEffect(UnicornSpawnData data, float delay)
    {
        StopRoutine(appearing);
        InitFriend(data.unicornType);
        appearing = StartRoutine(ShowFriend(delay));
    }

    private IEnumerator ShowFriend(float delay)
    {
        if (delay > 0f) yield return Yielder.Wait(delay);
        SoundController.PlaySound(Sounds.Poof, 1f, true, poofParticles?.Transform.Position.X ?? 0f);
        poofParticles?.Play();
        // Within one category both are the same object, and hiding it would only interrupt the
        // friend about to appear.
        if (previousFriend is not null && previousFriend != currentFriend) previousFriend.GameObject.SetActive(false);
        if (currentFriend is not UnicornAnimations friend) yield break;
        friend.GameObject.SetActive(true);
        Tweens.Cancel(friend.GameObject);
        friend.Transform.LocalScale = Vector3.Zero;
        SetFriendSkin();
        Tweens.Scale(friend.GameObject, friendScale, GROW_TIME).SetEase(Ease.OutSine);
        // The height is read before the lift so the drop can end there: a friend resting at 0.1 is
        // raised to 1.5 and falls back to 0.1.
        float restY = friend.Transform.LocalPosition.Y;
        friend.Transform.LocalPosition = friend.Transform.LocalPosition with { Y = restY + LIFT };
        friend.PlayAnimation(Animations.Sit, true, Direction.Left, false, false);
        friend.PlayAnimation(Animations.Surprise, true, Direction.Neutral, false, false);
        yield return Yielder.Wait(GROW_TIME);
        Tweens.MoveLocalY(friend.GameObject, restY, DROP_TIME).SetEase(Ease.OutBack);
        // Waits out the drop and 0.1 seconds more, so the cups clatter after the landing, 0.5
        // seconds after the poof.
        yield return Yielder.Wait(DROP_TIME + SETTLE_TIME);
        foreach (ClatterEffect cup in teacups) cup.PlayEffect();
        Seated(Animations.Talk);
        SoundController.PlaySound(Sounds.AnimalConversation, TALK_VOLUME, true, friend.Transform.Position.X);
        appearing = null;
    }

    private void Seated(Animations face)
    {
        currentFriend?.PlayAnimation(face, true, Direction.Neutral, false, false);
        currentFriend?.PlayAnimation(Animations.Sit, true, Direction.Left, false, false);
    }
}

using System;
using System.Collections;
using System.Globalization;
using System.Numerics;
using Engine.Loop;
using Engine.Objects;
using Engine.Platform;
using Engine.Rendering;
using Engine.Routines;
using Engine.Skeletons;
using Engine.Text;

namespace Zephlings;

/// <summary>
/// The egg that waits, locked, in the portal egg's slot while tunes are still to be found: a creature's egg with a
/// lock on it, the number of tunes to collect, and a thought bubble with the lock now and then and when touched.
/// </summary>
public sealed class LockedEggController : Behaviour, ITouchable
{
    public const string LOCKED_EGG_SKIN = "eggLock";
    public const string COMBINED_SKIN = "Locked egg skin";
    public const float MIN_BUBBLE_WAIT = 4f;
    public const float MAX_BUBBLE_WAIT = 12f;
    public const float BUBBLE_TIME = 2f;

    /// <summary>The creature whose egg is shown; the template may choose another.</summary>
    public UnicornTypes animalType { get; set; } = UnicornTypes.TallRetro;

    /// <summary>The count of tunes to collect and its outline behind it; scene data.</summary>
    public TextRenderer? tunesLabel { get; set; }

    public TextRenderer? tunesLabelOutline { get; set; }

    public MindBubble? mindBubble { get; set; }

    /// <summary>Shown when the egg appears and when tunes fly out of it; scene data.</summary>
    public GameObject? appearFx { get; set; }

    public GameObject? spawnTunesFx { get; set; }

    public SpriteRenderer? lockIcon { get; set; }

    public SkeletonAnimation? skeletonAnimation { get; set; }

    /// <summary>The bubble's pending hide, if any.</summary>
    public Routine? hideTimer { get; private set; }

    /// <summary>Raised on every touch of the egg or its bubble.</summary>
    public Action? OnTouched { get; set; }

    public void SetStars(int starsCount)
    {
        string count = starsCount.ToString(CultureInfo.InvariantCulture);
        if (tunesLabel is not null) tunesLabel.Text = count;
        if (tunesLabelOutline is not null) tunesLabelOutline.Text = count;
    }

    public void ShowAppearEffects()
    {
        appearFx?.SetActive(true);
        SoundController.PlaySound(Sounds.AnimalEggAppear);
    }

    public void ShowSpawnStarsEffects() => spawnTunesFx?.SetActive(true);

    public void SetAnimalType(UnicornTypes type)
    {
        animalType = type;
        SetSkin();
    }

    public void SetLockIcon(Sprite icon, float scale)
    {
        if (lockIcon is not null) lockIcon.Sprite = icon;
        if (mindBubble is null) return;
        if (mindBubble.icons.Length > 0) mindBubble.icons[0] = icon;
        if (mindBubble.iconPlaceholder is not null) mindBubble.iconPlaceholder.Transform.LocalScale = new Vector3(scale, scale, 0f);
    }

    public void OnTouch(LumboTouch touch)
    {
        OnTouched?.Invoke();
        TryShowBubble();
    }

    protected override void OnStart()
    {
        StartRoutine(RandomBubbles());
        mindBubble?.SetParentTouchable(this);
        SetSkin();
    }

    private void SetSkin()
    {
        if (skeletonAnimation is not SkeletonAnimation s) return;
        var skin = new Skin(COMBINED_SKIN);
        string eggSkin = AnimalData.GetUnicornSkinNameByType(animalType, false);
        if (s.SkeletonData.FindSkin(eggSkin) is Skin egg) skin.AddSkin(egg);
        else Log.Error("No egg skin {0} for the locked egg.", eggSkin);
        if (s.SkeletonData.FindSkin(LOCKED_EGG_SKIN) is Skin locked) skin.AddSkin(locked);
        s.Skeleton.SetSkin(skin);
        s.Skeleton.SetSlotsToSetupPose();
    }

    private IEnumerator RandomBubbles()
    {
        while (GameObject.ActiveInHierarchy)
        {
            yield return new WaitForSeconds(RandomSource.Range(MIN_BUBBLE_WAIT, MAX_BUBBLE_WAIT));
            TryShowBubble();
        }
    }

    private void TryShowBubble()
    {
        if (hideTimer is not null || mindBubble is null) return;
        mindBubble.Show(MindBubbleState.BabyEat);
        hideTimer = StartRoutine(HideBubbleLater());
    }

    private IEnumerator HideBubbleLater()
    {
        yield return Yielder.Wait(BUBBLE_TIME);
        mindBubble?.Hide();
        hideTimer = null;
    }
}

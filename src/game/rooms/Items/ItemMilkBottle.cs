using Engine.Loop;
using Engine.Objects;
using Engine.Physics;

namespace Zephlings;

/// <summary>
/// The room's milk bottle for hungry newborns. Let go over a hungry newborn or its thought bubble, or held over it
/// for <see cref="FEED_HOLD_TIME"/> seconds, the newborn drinks. It shows only while a hatched newborn is in the
/// room, the very first time after a delay and with a call for attention.
/// </summary>
public sealed class ItemMilkBottle : ItemBehaviour
{
    public const float FEED_HOLD_TIME = 0.5f;
    public const string TUTORIAL_KEY = "Tutorial_show_milk_bottle";

    /// <summary>The bottle's first show, with its attention effect, is over: any value but 0.</summary>
    public static readonly SavedFlag TUTORIAL_SHOWN = new(TUTORIAL_KEY, SavedFlagReading.IsNotZero) { RepairsText = true };

    /// <summary>Tag of the newborn colliders; scene data.</summary>
    public string TagFilter { get; set; } = "";

    /// <summary>The call for attention on the first show; scene data.</summary>
    public ItemAttentionAnimation? animator { get; set; }

    /// <summary>Seconds before a first show.</summary>
    public float delay { get; set; } = 4f;

    public float delayTimer { get; private set; }

    /// <summary>The newborn under the bottle this frame.</summary>
    public BaseBabyBehaviour? animalBaby { get; private set; }

    public ShowState showState { get; private set; }

    public float holdTimer { get; private set; }

    /// <summary>Shown and takes presses.</summary>
    public bool IsReady => showState == ShowState.Show && GameObject.ActiveSelf;

    public bool isDragging => state == ItemState.Dragging;

    public void Hide()
    {
        showState = ShowState.Hide;
        if (img is not null) img.Enabled = false;
        animator?.Stop();
        CancelInteraction();
        GameObject.SetActive(false);
    }

    public void Show()
    {
        if (showState == ShowState.Show) return;
        SoundController.PlaySound(Sounds.BoxOpen);
        showState = ShowState.Show;
        if (img is not null) img.Enabled = true;
        GameObject.SetActive(true);
        ShowTutorial();
    }

    /// <summary>After the first show it appears at once; the first one waits for <see cref="delay"/>.</summary>
    public void ShowWithDelay()
    {
        if (showState != ShowState.Hide) return;
        GameObject.SetActive(true);
        if (TUTORIAL_SHOWN.Get())
        {
            Show();
            return;
        }
        delayTimer = 0f;
        showState = ShowState.Delay;
    }

    public override void PlayAttentionEffect()
    {
        base.PlayAttentionEffect();
        animator?.Play();
    }

    public override void OnTouch(LumboTouch touch)
    {
        if (img is null || !img.Enabled) return;
        animator?.Stop();
        SoundController.PlaySound(Sounds.Pop);
        holdTimer = 0f;
        base.OnTouch(touch);
    }

    // A new touch or a cancel starts the hold over again, so the next drag cannot feed at once.
    public override void CancelInteraction()
    {
        base.CancelInteraction();
        holdTimer = 0f;
        animalBaby = null;
    }

    protected override void OnCreate()
    {
        showState = ShowState.Hide;
        if (img is not null) img.Enabled = false;
        if (animator is not null) animator.Enabled = false;
    }

    protected override void OnStart()
    {
        base.OnStart();
        SnapHome();
    }

    protected override void Tick()
    {
        if (showState == ShowState.Delay)
        {
            delayTimer += Time.DeltaTime;
            if (delayTimer >= delay) Show();
        }
        base.Tick();
    }

    protected override void DraggingUpdate()
    {
        base.DraggingUpdate();
        animalBaby = NewbornUnder();
        if (animalBaby is null) holdTimer = 0f;
        if (TouchEnded || holdTimer >= FEED_HOLD_TIME)
        {
            if (animalBaby is not null && animalBaby.status == AnimalBabyStatus.Hungry)
            {
                animalBaby.ChangeStatus(AnimalBabyStatus.Eat);
                SnapHome();
            }
            CancelInteraction();
            return;
        }
        if (animalBaby is not null) holdTimer += Time.DeltaTime;
    }

    private void ShowTutorial()
    {
        if (TUTORIAL_SHOWN.Get()) return;
        PlayAttentionEffect();
        TUTORIAL_SHOWN.Set(true);
    }

    private BaseBabyBehaviour? NewbornUnder()
    {
        foreach (Collider2D? hit in CollidersUnder(Camera))
        {
            if (hit is null) continue;
            if (hit.GameObject.Tag == TagFilter)
                return hit.GameObject.GetComponent<BaseBabyBehaviour>() ?? hit.GameObject.GetComponentInParent<BaseBabyBehaviour>();
            if (hit.GameObject.Tag == MindBubble.TAG) return hit.GameObject.GetComponentInParent<MindBubble>()?.animalBaby;
        }
        return null;
    }
}

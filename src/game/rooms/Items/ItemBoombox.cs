using System.Collections.Generic;
using System.Numerics;
using Engine.Loop;
using Engine.Objects;
using Engine.Physics;
using Engine.Platform;
using Engine.Rendering;
using Engine.Widgets;

namespace Zephlings;

/// <summary>
/// The player's newest boombox, waiting in the room's interface. Let go over a creature that can dance, it is put
/// on the floor in front of it and plays; the next one shows at once but stays faded and locked until that box ends.
/// </summary>
public sealed class ItemBoombox : ItemBehaviour
{
    public const string SPRITE_MISSING = "Sprite for {0} boombox not defined.";
    public const string USED_EVENT = "Boombox used";

    /// <summary>A placed box stands this much nearer the camera than the creature it was dropped on.</summary>
    public const float DEPTH_IN_FRONT = 1.5f;

    public static readonly Color DISABLED_COLOR = new(1f, 1f, 1f, 0.5f);

    /// <summary>The item's press animation; scene data.</summary>
    public GameObject? animatableBtn { get; set; }

    /// <summary>Tag of the creature colliders a box can be dropped on; scene data.</summary>
    public string TagFilter { get; set; } = "";

    public Template<Boombox>? boomboxPrefab { get; set; }

    public Sprite? flowerBoombox { get; set; }

    public Sprite? fluffyBoombox { get; set; }

    public Sprite? unicornBoombox { get; set; }

    /// <summary>Seconds before a just-won box shows up.</summary>
    public float delay { get; set; } = 4f;

    public ShowState showState { get; private set; } = ShowState.Hide;

    /// <summary>The player's list itself, oldest first.</summary>
    public List<BoomboxType> boomboxes { get; private set; } = new();

    public int boomboxIndex { get; private set; }

    public float delayTimer { get; private set; }

    public bool isEnabled { get; private set; }

    public bool isVisible => showState != ShowState.Hide;

    /// <summary>A creature may wish for the box in a thought bubble.</summary>
    public bool AvailableBoomboxExists() => showState != ShowState.Hide && isEnabled;

    public Sprite? GetAvailableBoomboxSprite() => img?.Sprite;

    public void EnableBoombox()
    {
        isEnabled = true;
        if (img is not null) img.Color = Color.White;
        animatableBtn?.SetActive(true);
    }

    public void DisableBoombox()
    {
        isEnabled = false;
        if (img is not null) img.Color = DISABLED_COLOR;
        animatableBtn?.SetActive(false);
    }

    public void Hide()
    {
        showState = ShowState.Hide;
        if (img is not null) img.Enabled = false;
        GameObject.SetActive(false);
    }

    public void Show(bool playParticles)
    {
        showState = ShowState.Show;
        if (img is not null) img.Enabled = true;
        GameObject.SetActive(true);
        if (!playParticles) return;
        PlayAttentionEffect();
        SoundController.PlaySound(Sounds.BoxOpen);
    }

    /// <summary>Shows the newest box of the player's list, after a delay when it was just won; hides the item when the list is empty.</summary>
    public void TryShowBoombox()
    {
        if (showState == ShowState.Delay) return;
        boomboxes = PlayerDataManager.Boomboxes;
        if (boomboxes.Count == 0)
        {
            Hide();
            return;
        }
        boomboxIndex = boomboxes.Count - 1;
        if (!SetBoomboxSprite(boomboxes[boomboxIndex])) return;
        if (TempDataManager.NewBoombox)
        {
            GameObject.SetActive(true);
            showState = ShowState.Delay;
            delayTimer = 0f;
            TempDataManager.NewBoombox = false;
            return;
        }
        Show(false);
    }

    /// <summary>False, with the item hidden, for a kind that has no picture.</summary>
    public bool SetBoomboxSprite(BoomboxType type)
    {
        Sprite? sprite = type switch
        {
            BoomboxType.Flower => flowerBoombox,
            BoomboxType.Fluffy => fluffyBoombox,
            BoomboxType.Unicorn => unicornBoombox,
            _ => null,
        };
        if (sprite is null)
        {
            Log.Warning(SPRITE_MISSING, type);
            showState = ShowState.Hide;
            GameObject.SetActive(false);
            return false;
        }
        if (img is not null) img.Sprite = sprite;
        return true;
    }

    public override void OnTouch(LumboTouch touch)
    {
        if (showState != ShowState.Hide && isEnabled) GrabPastNewborns(touch);
    }

    public override void CancelInteraction() => SendHomePastNewborns();

    /// <summary>Takes the chosen box off the player's list and starts it on the floor in front of the creature.</summary>
    public void SpawnBoombox(BaseAnimalBehaviour animal, float positionX)
    {
        BoomboxType kind = boomboxes[boomboxIndex];
        boomboxes.RemoveAt(boomboxIndex);
        PlayerDataManager.Boomboxes = boomboxes;
        if (boomboxPrefab is null) return;
        Boombox box = GameObject.Instantiate(boomboxPrefab, World.Instance?.gameParent);
        float z = animal.Transform.Position.Z - DEPTH_IN_FRONT;
        DisableBoombox();
        box.Transform.Position = new Vector3(positionX, RoomRestrictions.GetYFromZ(z), z);
        box.InitBoombox(kind, animal, EnableBoombox);
        AnalyticsTracker.TrackCustom(USED_EVENT, null, null, AnalyticsTracker.NO_VALUE);
    }

    protected override void OnCreate()
    {
        EnableBoombox();
        Hide();
    }

    protected override void Tick()
    {
        if (showState == ShowState.Delay)
        {
            delayTimer += Time.DeltaTime;
            if (delayTimer >= delay) Show(true);
        }
        base.Tick();
    }

    protected override void DraggingUpdate()
    {
        base.DraggingUpdate();
        if (!TouchEnded) return;
        Camera? camera = BaseRoomController.GameCamera;
        foreach (Collider2D hit in CollidersUnder(camera))
        {
            if (hit.GameObject.Tag != TagFilter || hit.GameObject.GetComponentInParent<BaseAnimalBehaviour>() is not BaseAnimalBehaviour animal) continue;
            if (!animal.CanDance()) continue;
            SpawnBoombox(animal, WorldPoint(camera).X);
            CancelInteraction();
            state = ItemState.None;
            showState = ShowState.Hide;
            SnapHome();
            TryShowBoombox();
            return;
        }
        CancelInteraction();
    }
}

using Engine.Objects;
using Engine.Platform;

namespace Zephlings;

/// <summary>
/// The hair-colouring box's keeper. The box comes once the dress-up box has been opened; its key creature growing
/// up opens its lock, and the opened box leaves the hair wardrobe at its spot for good.
/// </summary>
public sealed class HairColoringGiftController : Behaviour
{
    public const string ANALYTICS_NAME = "HairColoring";

    /// <summary>The box, where the hair wardrobe stands and its template, and the star effect; scene data.</summary>
    public HairColoringBox? hairColoringBox { get; set; }

    public Transform? hairColoringSpawnPos { get; set; }

    public Template? prefabDressUp { get; set; }

    public Transform? starFxSpawnPos { get; set; }

    public Template? starFxPrefab { get; set; }

    public bool hairColoringSpawned { get; private set; }

    /// <summary>The kind whose creature holds the key, when the scene gives no box; scene data.</summary>
    public UnicornTypes keyType { get; set; } = UnicornTypes.TallLocks;

    /// <summary>The key kind has grown up in this room.</summary>
    public bool isUnlocked { get; private set; }

    /// <summary>The box has been set up in this room; before that a grown key creature is left for the next set-up.</summary>
    public bool boxSetUp { get; private set; }

    /// <summary>The hair wardrobe standing in the room; none before it is placed.</summary>
    public HairColoringToy? Wardrobe { get; private set; }

    private UnicornTypes Key => hairColoringBox?.UnicornToUnlockWith ?? keyType;

    /// <summary>At the room's start: the saved wardrobe, or the box once the dress-up wardrobe has come, else the box stays as it is.</summary>
    public void InitHairColoring()
    {
        if (PlayerDataManager.HairColoringSpawned)
        {
            hairColoringBox?.GameObject.SetActive(false);
            SpawnHairColoring();
        }
        else if (PlayerDataManager.DressUpSpawned) SetUpBox();
    }

    /// <summary>The dress-up box has opened: this box comes with a sparkle.</summary>
    public void ShowHairColoringBox()
    {
        if (PlayerDataManager.HairColoringSpawned) return;
        SetUpBox();
        if (hairColoringBox is not null) World.Instance?.ExtendRoomWidth(hairColoringBox.Transform.Position.X);
        SoundController.PlaySound(Sounds.GiftAppear);
        if (starFxPrefab is not null && starFxSpawnPos is not null) GameObject.Instantiate(starFxPrefab, starFxSpawnPos.Position, Transform).SetActive(true);
    }

    /// <summary>A creature has just grown up: the key creature walks to a set-up box's closed lock.</summary>
    public void TryUnlockHairColoring(BaseAnimalBehaviour animal)
    {
        if (animal.type == Key) isUnlocked = true;
        if (!boxSetUp || hairColoringBox is null || hairColoringBox.isUnlocked || animal.type != Key) return;
        hairColoringBox.UnlockLock(animal);
    }

    /// <summary>The horizontal extent, (min x, max x), the box or the hair wardrobe needs inside the room; zero while neither stands.</summary>
    public System.Numerics.Vector2 GetMinMaxPosition()
    {
        Behaviour? standing = Wardrobe is not null && EngineObject.Exists(Wardrobe) ? Wardrobe
            : hairColoringBox is not null && hairColoringBox.GameObject.ActiveSelf ? hairColoringBox : null;
        if (standing is null) return System.Numerics.Vector2.Zero;
        float x = standing.Transform.Position.X;
        return new System.Numerics.Vector2(System.MathF.Min(0f, x), System.MathF.Max(0f, x));
    }

    protected override void OnActivate()
    {
        if (hairColoringBox is not null) hairColoringBox.OnBoxOpen += OnBoxOpened;
    }

    protected override void OnDeactivate()
    {
        if (hairColoringBox is not null) hairColoringBox.OnBoxOpen -= OnBoxOpened;
    }

    private void SetUpBox()
    {
        if (hairColoringBox is null) return;
        hairColoringBox.Init();
        boxSetUp = true;
    }

    private void OnBoxOpened()
    {
        SoundController.PlaySound(Sounds.GiftAppear);
        if (starFxPrefab is not null && starFxSpawnPos is not null) GameObject.Instantiate(starFxPrefab, starFxSpawnPos.Position, Transform).SetActive(true);
        hairColoringBox?.GameObject.SetActive(false);
        SpawnHairColoring();
        PlayerDataManager.HairColoringSpawned = true;
    }

    private void SpawnHairColoring()
    {
        if (hairColoringSpawned) return;
        if (prefabDressUp is null || hairColoringSpawnPos is null)
        {
            Log.Error("HairColoringGiftController: no hair wardrobe template or spot");
            return;
        }
        hairColoringSpawned = true;
        Wardrobe = GameObject.Instantiate(prefabDressUp, hairColoringSpawnPos.Position, hairColoringSpawnPos).GetComponent<HairColoringToy>();
        AnalyticsTracker.TrackActivityBoxOpen(ANALYTICS_NAME);
    }
}

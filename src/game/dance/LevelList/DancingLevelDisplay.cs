using System;
using System.Collections;
using System.Collections.Generic;
using System.Numerics;
using Engine.Animation;
using Engine.Loop;
using Engine.Objects;
using Engine.Platform;
using Engine.Rendering;
using Engine.Widgets;
using Lumbrix;

namespace Zephlings;

/// <summary>
/// The first dancing game's level list, inside a room popup: one button per level, four to a row, and the start of
/// a level with a grown creature of the room as the player's dancer.
/// </summary>
public sealed class DancingLevelDisplay : Behaviour
{
    public const int ITEMS_PER_ROW = 4;
    public const float ROW_HEIGHT = 360f;
    public const float MAX_SCROLL = 1080f;
    public const float SCROLL_TIME = 1f;

    private static readonly RunState<Utility.SingletonSlot<DancingLevelDisplay>> slot = new();

    public static DancingLevelDisplay? instance => slot.Value.Instance;

    public Sprite? star { get; set; }
    public DancingLevelDisplayItem[] items { get; set; } = [];
    public Template<PersistantDataLoad>? persistantDataLoadPrefab { get; set; }
    public PopupController? popup { get; set; }
    public RectTransform? content { get; set; }

    /// <summary>The scroll for the item's row: none for the first two rows, then a row and a half at a time, at most <see cref="MAX_SCROLL"/>.</summary>
    public static float ScrollDistance(int siblingIndex)
    {
        float a = siblingIndex / ITEMS_PER_ROW * ROW_HEIGHT;
        return Math.Min(MAX_SCROLL, Math.Max(0f, (Math.Max(a - ROW_HEIGHT, 0f) + a) * 0.5f));
    }

    /// <summary>The reached level; a fresh install writes and plays level 0.</summary>
    public static int GetCurrentLevel()
    {
        if (!DanceGameManager.CURRENT_LEVEL.IsStored) DanceGameManager.CURRENT_LEVEL.Set(0);
        return DanceGameManager.CURRENT_LEVEL.Get();
    }

    /// <summary>A kind of the room's grown creatures other than the opponent's, one entry per creature; none without one.</summary>
    public static int? GetRandomUnlockedSkin(int opponent)
    {
        var kinds = new List<int>();
        foreach (BaseAnimalBehaviour animal in AnimalController.Animals)
            if ((int)animal.type != opponent) kinds.Add((int)animal.type);
        return kinds.Count == 0 ? null : kinds[RandomSource.Range(0, kinds.Count)];
    }

    public void SetupDisplays()
    {
        int current = GetCurrentLevel();
        foreach (DancingLevelDisplayItem item in items) item.Setup(current);
    }

    public IEnumerator MoveToLevel(DancingLevelDisplayItem item)
    {
        float distance = ScrollDistance(item.Transform.SiblingIndex);
        if (distance == 0f || content is null) yield break;
        Curve? curve = BarController.instance?.curve;
        float elapsed = 0f;
        while (elapsed < SCROLL_TIME)
        {
            elapsed += Time.DeltaTime;
            float v = curve?.Evaluate(elapsed / SCROLL_TIME) ?? Math.Min(1f, elapsed / SCROLL_TIME);
            content.AnchoredPosition = new Vector2(0f, v * distance);
            yield return null;
        }
        content.AnchoredPosition = new Vector2(0f, distance);
    }

    /// <summary>
    /// Carries the level into this game's own scene; the player dances as one of the room's grown creatures of
    /// another kind, or as the level's own creature when the room has none.
    /// </summary>
    public void StartLevel(DancingLevelData data)
    {
        SoundController.PlaySound(Sounds.ButtonClick);
        if (persistantDataLoadPrefab is null) return;
        PersistantDataLoad carrier = GameObject.Instantiate(persistantDataLoadPrefab);
        carrier.Transform.Position = Vector3.Zero;
        if (GetRandomUnlockedSkin(data.opponentSkin) is int skin) data.playerSkin = skin;
        carrier.Init(data, null);
        BaseRoomController.ChangeScene((Scenes)ExtraScenes.FIRST_DANCING_GAME, false);
    }

    protected override void OnCreate() => slot.Value.RegisterOrDestroy(this);

    protected override void OnDestroyed() => slot.Value.ClearIf(this);

    protected override void OnStart() => SetupDisplays();
}

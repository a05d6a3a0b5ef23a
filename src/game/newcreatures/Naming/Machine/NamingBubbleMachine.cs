using System;
using System.Collections;
using System.Collections.Generic;
using System.Linq;
using System.Numerics;
using Engine.Audio;
using Engine.Objects;
using Engine.Routines;
using Utility;

namespace Zephlings;

/// <summary>
/// The machine that offers each area's candidates: its button plays in an empty area and refreshes a full one;
/// a run draws the area's candidates from the name lists and places them in the area's room, which they travel
/// with; a tapped candidate is the choice, and the others go at once.
/// </summary>
public sealed partial class NamingBubbleMachine : Behaviour
{
    public const int BUBBLE_SPAWN_COUNT = 3;
    public const float ITEM_DESTROY_DELAY = 0.3f;
    public const float REFRESH_STEP = 0.1f;
    public const float ROLL_TIME = 1f;
    public const float BUBBLE_FLIGHT_TIME = 0.5f;
    public const float AUTO_EXPLODE_DELAY = 4f;
    public const float SOUND_VOLUME = 0.6f;

    private readonly Dictionary<NamingArea, List<NamingItem>> items = Enum.GetValues<NamingArea>().ToDictionary(a => a, _ => new List<NamingItem>());
    private readonly Dictionary<NamingArea, int> expected = new();
    private Routine? autoExplode;

    /// <summary>Scene data: the animator, the button, the spawn point, the resting places per area, the sounds and the templates.</summary>
    public BubbleMachineAnimations? animController { get; set; }

    public BubbleMachineButton? button { get; set; }

    public Transform? bubbleSpawnPos { get; set; }

    public List<Transform> bubbleTargetPositions { get; set; } = new();

    public List<Transform> hobbyTargetPositions { get; set; } = new();

    public List<Transform> dressUpTargetPositions { get; set; } = new();

    public List<Transform> bffTargetPositions { get; set; } = new();

    public AudioClip? idleActiveSfx { get; set; }

    public AudioClip? rollBallsSfx { get; set; }

    public AudioClip? explodeSfx { get; set; }

    public Func<NamingBubble>? bubbleTemplate { get; set; }

    public Func<NamingName>? nameTemplate { get; set; }

    public Func<NamingColor>? colorTemplate { get; set; }

    public Func<NamingHobby>? hobbyTemplate { get; set; }

    public Func<NamingUnicorn>? unicornTemplate { get; set; }

    public Func<NamingDressUp>? dressUpTemplate { get; set; }

    public Vector3 itemSpawnOffset { get; set; } = new(0f, 0f, -0.1f);

    /// <summary>The bubbles of the last spawn, in target order.</summary>
    public List<NamingBubble> bubbles { get; private set; } = new();

    public List<string> wrong { get; private set; } = new();

    /// <summary>The waiting candidates of an area, in the order they came out.</summary>
    public IReadOnlyList<NamingItem> Items(NamingArea area) => items[area];

    public void InitButton(bool noAds, Action clickPlay, Action clickRefresh) => button?.InitButton(noAds, clickPlay, clickRefresh);

    public bool HasSpawnedItems(NamingArea area) => items.TryGetValue(area, out List<NamingItem>? list) && list.Count > 1;

    public List<Transform> BubbleTargets(NamingArea area) => area switch
    {
        NamingArea.Hobby => hobbyTargetPositions,
        NamingArea.BFF => bffTargetPositions,
        NamingArea.DressUp => dressUpTargetPositions,
        _ => bubbleTargetPositions,
    };

    /// <summary>
    /// One spawn: the machine rolls, blows a bubble per drawn candidate to the area's resting places under
    /// <paramref name="parent"/>, and bursts the ones left untouched <see cref="AUTO_EXPLODE_DELAY"/> later.
    /// </summary>
    public IEnumerator SpawBubbles(Transform parent, NamingArea areaType, Action spawnCallback)
    {
        List<Transform> targets = BubbleTargets(areaType);
        bubbles = new List<NamingBubble>();
        // A short draw blows one bubble per candidate; the choice opens once all of those are out.
        List<Action<Vector3, Transform>> candidates = Setup(areaType, Math.Min(BUBBLE_SPAWN_COUNT, targets.Count));
        expected[areaType] = candidates.Count;
        foreach (Action<Vector3, Transform> spawn in candidates)
        {
            NamingBubble? bubble = bubbleTemplate?.Invoke();
            if (bubble is null) continue;
            bubble.Transform.SetParent(parent, false);
            bubble.Transform.Position = bubbleSpawnPos?.Position ?? Transform.Position;
            bubble.SetRandomColor();
            bubble.Transform.LocalScale = Vector3.Zero;
            bubble.OnBubbleClick += () => spawn(bubble.endPos + itemSpawnOffset, bubble.Transform.Parent ?? parent);
            bubbles.Add(bubble);
        }
        PlaySound(rollBallsSfx);
        isIdle = false;
        animController?.PlayAnimation(BubbleMachineAnimation.RollBalls, BODY_TRACK, static () => { });
        yield return Yielder.Wait(ROLL_TIME);
        for (int i = 0; i < bubbles.Count; i++)
        {
            bubbles[i].MoveTo(targets[i].Position, BUBBLE_FLIGHT_TIME);
            yield return Yielder.Wait(BUBBLE_FLIGHT_TIME);
        }
        isIdle = true;
        PlayIdle();
        spawnCallback();
        if (candidates.Count == 0) TrySetToSelectionState(areaType);
        StopRoutine(autoExplode);
        autoExplode = StartRoutine(AutoBubbleExplodeAfterDelay());
    }

    private IEnumerator AutoBubbleExplodeAfterDelay()
    {
        yield return Yielder.Wait(AUTO_EXPLODE_DELAY);
        autoExplode = null;
        AutoBubbleExplode();
    }

    /// <summary>Bursts the bubbles of the last spawn that are still there.</summary>
    public void AutoBubbleExplode()
    {
        bool any = false;
        foreach (NamingBubble bubble in bubbles)
        {
            if (!EngineObject.Exists(bubble)) continue;
            any = true;
            bubble.ExplodeBubble();
        }
        if (any) SoundController.PlaySound(explodeSfx, false, 0f, SOUND_VOLUME);
    }

    /// <summary>The area's waiting candidates go, one every 0.1 s.</summary>
    public IEnumerator Refresh(NamingArea areaType)
    {
        List<NamingItem> list = items[areaType];
        for (int i = 0; i < list.Count; i++)
        {
            if (EngineObject.Exists(list[i])) list[i].DestroyItem();
            if (i < list.Count - 1) yield return Yielder.Wait(REFRESH_STEP);
        }
        list.Clear();
    }

    private void TrySetToSelectionState(NamingArea area)
    {
        if (items[area].Count != expected.GetValueOrDefault(area, BUBBLE_SPAWN_COUNT)) return;
        StopRoutine(autoExplode);
        autoExplode = null;
        NamingController.NamingInstance?.SetState(NamingSceneState.Selection);
    }

    private void Place(NamingItem? item, Transform parent, Vector3 position)
    {
        if (item is null) return;
        item.Transform.SetParent(parent, false);
        item.Transform.Position = position;
        item.AnimateAppearing();
        items[item.Area].Add(item);
        TrySetToSelectionState(item.Area);
    }

    /// <summary>The chosen candidate is ticked and the others go at once; the choice reaches the scene, and the chosen one goes a moment later.</summary>
    private void SelectItem(NamingItem item, Action callback)
    {
        List<NamingItem> list = items[item.Area];
        if (list.Count > 2)
        {
            wrong = list.Where(i => i != item).Select(i => i.ValueName).ToList();
            AnalyticsTracker.TrackNamingChoose(item.ValueName, wrong[0], wrong[1]);
        }
        item.Select(true);
        StartRoutine(DestroyAfterSelection(item, list, callback));
    }

    private IEnumerator DestroyAfterSelection(NamingItem item, List<NamingItem> list, Action callback)
    {
        foreach (NamingItem other in list.Where(i => i != item).ToList())
        {
            if (EngineObject.Exists(other)) other.DestroyItem();
            list.Remove(other);
        }
        callback();
        yield return Yielder.Wait(ITEM_DESTROY_DELAY);
        // A refresh in the meantime has already taken it, and the list may hold the next candidates by now.
        if (list.Remove(item) && EngineObject.Exists(item)) item.DestroyItem();
    }
}

using System;
using System.Collections.Generic;
using System.Numerics;
using Engine.Loop;
using Engine.Maths;
using Engine.Rendering;

namespace Zephlings;

/// <summary>
/// The bubble over the matching machine: it proposes the most promising recipe whose result the player lacks,
/// scored over the parents' saved life stages, and each parent picture brings that creature into its pod. It rests
/// for <see cref="coolDownTime"/> after a run; a recipe with a parent still to get closes after <see cref="activeTime"/>.
/// </summary>
public sealed class PopupMatchingHint : PopupBase
{
    public const int BOTH_ANIMAL_MATCH_COF = 4;
    public const float MAX_ACTIVE_TIME = 10.0f;
    private const float SHOWN = 0.99f;
    private const float HIDDEN = 0.01f;

    private IReadOnlyList<MatchingData> matchingData = Array.Empty<MatchingData>();

    public PopupMatchingHint()
    {
        defaultState = PopupState.BeginHide;
        smoothTime = 0.1f;
    }

    /// <summary>Button 0 shows the first parent, button 1 the second; scene data.</summary>
    public List<MergeHintAnimal> suggestedAnimals { get; set; } = new();

    public MatchingHintObject? hintObject { get; set; }

    public MatchingData? currentlyShownHint { get; private set; }

    public float activeTime { get; private set; } = MAX_ACTIVE_TIME;

    public float activeTimer { get; private set; }

    public PopupType popupType { get; private set; }

    public float coolDownTime { get; set; } = 10f;

    public float coolDownTimer { get; private set; } = 10f;

    /// <summary>Scale and local height of a parent shown as an egg, and shown grown; scene data.</summary>
    public Vector3 eggSpriteSize { get; set; } = new(0.17f, 0.17f, 1f);

    public Vector3 animalSpriteSize { get; set; } = new(0.2f, 0.2f, 1f);

    public float eggPosY { get; set; } = 3.69f;

    public float animalPosY { get; set; } = 3.775f;

    public int maxAnimalPriorityValue { get; private set; }

    public int minAnimalPriorityValue { get; private set; }

    public void Init(IReadOnlyList<MatchingData> list)
    {
        matchingData = list;
        maxAnimalPriorityValue = (int)AnimalLifeTypes.Adult * BOTH_ANIMAL_MATCH_COF;
        minAnimalPriorityValue = (int)AnimalLifeTypes.Null * 2 - 1;
        popupType = PopupType.Hint;
        if (state != PopupState.CoolDown) TryShowOrUpdateHint(false);
    }

    public void TryShowHint()
    {
        if (state != PopupState.CoolDown) TryShowOrUpdateHint(false);
    }

    /// <summary>Picks the best recipe and shows it; the one already on show, with <paramref name="ignoreVisualUpdateIfSame"/>, is only let go.</summary>
    public void TryShowOrUpdateHint(bool ignoreVisualUpdateIfSame)
    {
        activeTime = MAX_ACTIVE_TIME;
        if (BestRecipe() is not MatchingData best)
        {
            Hide(false);
            return;
        }
        if (ignoreVisualUpdateIfSame && best == currentlyShownHint) activeTime = 0f;
        else
        {
            SetPictures(best);
            Show();
        }
        popupType = IsOwned(best.unicorn1) && IsOwned(best.unicorn2) ? PopupType.Hint : PopupType.OptionalHint;
        currentlyShownHint = best;
    }

    public void BeginCoolDown()
    {
        coolDownTimer = 0f;
        state = PopupState.CoolDown;
    }

    public override void Hide(bool instant = false)
    {
        activeTimer = 0f;
        base.Hide(instant);
        currentlyShownHint = null;
    }

    /// <summary>Some recipe with a result still to get has both parents grown up.</summary>
    public bool CanMatch() => AnyOpenRecipe(r => IsAdult(r.unicorn1) && IsAdult(r.unicorn2));

    /// <summary>Some recipe with a result still to get has at least one parent grown up.</summary>
    public bool CanMatchOptional() => AnyOpenRecipe(r => IsAdult(r.unicorn1) || IsAdult(r.unicorn2));

    public void AddPodHintCallback(Action<BaseAnimalBehaviour, Pod> callback)
    {
        foreach (MergeHintAnimal button in suggestedAnimals) button.OnHintClick += callback;
    }

    /// <summary>A parent's worth: grown 3, newborn or baby 2, egg 1, not owned −1.</summary>
    public static int LifeValue(AnimalLifeTypes stage) => stage switch
    {
        AnimalLifeTypes.Egg => 1,
        AnimalLifeTypes.Newborn or AnimalLifeTypes.Baby => 2,
        AnimalLifeTypes.Adult => 3,
        _ => -1,
    };

    protected override void Tick()
    {
        switch (state)
        {
            case PopupState.BeginShow:
                ScaleTowards(1f);
                if (scale >= SHOWN) Settle(1f, PopupState.Active);
                break;
            case PopupState.BeginHide:
                ScaleTowards(0f);
                if (scale <= HIDDEN) Settle(0f, PopupState.Inactive);
                break;
            case PopupState.Active:
                TickActive();
                break;
            case PopupState.CoolDown:
                coolDownTimer += Time.DeltaTime;
                if (coolDownTimer < coolDownTime) break;
                state = PopupState.Inactive;
                TryShowOrUpdateHint(false);
                break;
        }
    }

    private void TickActive()
    {
        if (currentlyShownHint is MatchingData shown && IsOwned(shown.result))
        {
            Hide();
            return;
        }
        if (popupType != PopupType.OptionalHint) return;
        activeTimer += Time.DeltaTime;
        if (activeTimer >= activeTime) Hide();
    }

    // Among equal scores the earlier recipe wins; two grown parents cannot be beaten, so the walk stops there.
    private MatchingData? BestRecipe()
    {
        MatchingData? best = null;
        int threshold = minAnimalPriorityValue;
        foreach (MatchingData recipe in matchingData)
        {
            if (IsOwned(recipe.result)) continue;
            int score = Score(recipe);
            if (score > threshold) (best, threshold) = (recipe, score);
            if (score >= maxAnimalPriorityValue) break;
        }
        return best;
    }

    private static int Score(MatchingData recipe)
    {
        int sum = LifeValue(Stage(recipe.unicorn1)) + LifeValue(Stage(recipe.unicorn2));
        return IsOwned(recipe.unicorn1) && IsOwned(recipe.unicorn2) ? sum * 2 : sum;
    }

    private void SetPictures(MatchingData recipe)
    {
        ShowParent(0, recipe.unicorn1, hintObject?.animal1);
        ShowParent(1, recipe.unicorn2, hintObject?.animal2);
        if (hintObject?.result is SpriteRenderer egg) egg.Sprite = recipe.result.egg;
    }

    private void ShowParent(int index, UnicornSpawnData parent, SpriteRenderer? picture)
    {
        if (index < suggestedAnimals.Count) suggestedAnimals[index].DisplayingType = parent.unicornType;
        if (picture is null) return;
        bool asEgg = Stage(parent) is AnimalLifeTypes.Egg or AnimalLifeTypes.Null;
        picture.Sprite = asEgg ? parent.egg : parent.grownUp;
        picture.Transform.LocalScale = asEgg ? eggSpriteSize : animalSpriteSize;
        Vector3 at = picture.Transform.LocalPosition;
        picture.Transform.LocalPosition = at with { Y = asEgg ? eggPosY : animalPosY };
    }

    private void ScaleTowards(float target)
    {
        float v = velocity;
        scale = SmoothDamp.Float(scale, target, ref v, smoothTime);
        velocity = v;
        Transform.LocalScale = new Vector3(scale);
    }

    private void Settle(float value, PopupState next)
    {
        scale = value;
        Transform.LocalScale = new Vector3(scale);
        state = next;
    }

    private bool AnyOpenRecipe(Predicate<MatchingData> match)
    {
        foreach (MatchingData recipe in matchingData)
            if (!IsOwned(recipe.result) && match(recipe)) return true;
        return false;
    }

    private static AnimalLifeTypes Stage(UnicornSpawnData data) => PlayerDataManager.GetAnimalLifeType(data.unicornType);

    private static bool IsOwned(UnicornSpawnData data) => Stage(data) != AnimalLifeTypes.Null;

    private static bool IsAdult(UnicornSpawnData data) => Stage(data) == AnimalLifeTypes.Adult;
}

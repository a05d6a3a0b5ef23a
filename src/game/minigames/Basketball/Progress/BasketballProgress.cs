/*
 * Drives the level progress bar through positions measured from the scene layout. OnCreate records
 * the resting places, SetTrophies supplies the level counts and pictures, and InitTrophy then
 * picks the current goal, its picture and the step marks. MoveToNewPos only sets up a slide of one
 * step, which Tick carries out frame by frame until MoveComplete ends it. SetTrophies must run
 * before InitTrophy, since empty arrays hide the bar.
 */
using System;
using System.Numerics;
using Engine.Loop;
using Engine.Objects;
using Engine.Rendering;
using Engine.Widgets;

namespace Zephlings;

/// <summary>
/// The bar across the top: a creature icon steps from the left end toward the next trophy (or tune) at the right,
/// once per level passed. It is hidden once every trophy is won, which makes the game endless.
/// </summary>
public sealed class BasketballProgress : Behaviour
{
    public const float PROGRESS_BAR_WIDTH = 977f;
    public const float DEFAULT_TROPHY_HEIGHT = 187f;
    public const float TROPHY_SHIFT = 957.46f;
    public const float TUNE_SHIFT = 903.725f;

    public RectTransform? stepPlaceholder { get; set; }
    public Template? step { get; set; }
    public RectTransform? animalImage { get; set; }
    public Image? trophyImage { get; set; }
    public Sprite? tune { get; set; }
    public PortalData portalData { get; set; } = PortalTuning.Main;
    public int[] trophieLevels { get; set; } = Array.Empty<int>();
    public Sprite[] trophies { get; set; } = Array.Empty<Sprite>();

    public bool IsActive { get; private set; }
    public ProgresState state { get; private set; }
    public int trophyLevel { get; private set; }
    public Vector2 animalInitialPos { get; private set; }
    public Vector2 trophyInitialPos { get; private set; }
    public Vector2 animalStartPos { get; private set; }
    public Vector2 animalEndPos { get; private set; }
    public float moveTimer { get; private set; }
    public float moveTime { get; set; } = 1f;

    /// <summary>The level count the bar leads to.</summary>
    public int Target => trophyLevel < trophieLevels.Length ? trophieLevels[trophyLevel] : 0;

    protected override void OnCreate()
    {
        // Recorded before anything moves them: Restart returns to these positions and SetPicture
        // offsets from the trophy's.
        if (animalImage is not null) animalInitialPos = animalImage.AnchoredPosition;
        if (trophyImage is not null) trophyInitialPos = trophyImage.RectTransform.AnchoredPosition;
    }

    public void SetTrophies(int[] levels, Sprite[] pictures)
    {
        trophieLevels = levels;
        trophies = pictures;
    }

    public void InitTrophy()
    {
        trophyLevel = PlayerDataManager.TrophyLevel;
        bool tuneMode = BasketballGameController.TuneMode;
        if (tuneMode && trophieLevels.Length > 0)
        {
            // Clamping keeps a player with every trophy on the last entry, so a tune visit still
            // has a slot for its target. The next line writes the tune's level into the array
            // SetTrophies was given.
            trophyLevel = Math.Min(trophyLevel, trophieLevels.Length - 1);
            trophieLevels[trophyLevel] = portalData.spawnTuneInBasketballLevel;
        }
        // Both arrays must cover the level, because the picture and the target are looked up with
        // the same index.
        if (trophyLevel < trophies.Length && trophyLevel < trophieLevels.Length)
        {
            IsActive = true;
            SetPicture(tuneMode ? tune : trophies[trophyLevel], tuneMode ? TUNE_SHIFT : TROPHY_SHIFT);
            InitSteps();
            return;
        }
        trophyImage?.GameObject.SetActive(false);
        GameObject.SetActive(false);
        IsActive = false;
    }

    private void SetPicture(Sprite? sprite, float shift)
    {
        if (trophyImage is null) return;
        RectTransform rect = trophyImage.RectTransform;
        // Offsets from the recorded position rather than the current one, so repeated calls do not
        // push the picture further right.
        rect.AnchoredPosition = trophyInitialPos + new Vector2(shift, 0f);
        trophyImage.Sprite = sprite;
        if (sprite is null) return;
        // Fits the height and keeps the proportions: a sprite 300 wide and 374 high gets scale 0.5
        // and becomes 150 by 187.
        float scale = DEFAULT_TROPHY_HEIGHT / sprite.Rect.Height;
        rect.SizeDelta = new Vector2(sprite.Rect.Width * scale, DEFAULT_TROPHY_HEIGHT);
    }

    private void InitSteps()
    {
        if (stepPlaceholder is null) return;
        // Counting down keeps the remaining indices valid even if a destroyed child leaves the
        // list at once. Old marks go before the target check, so a zero target leaves none.
        for (int i = stepPlaceholder.Transform.ChildCount - 1; i >= 0; i--) GameObject.Destroy(stepPlaceholder.Transform.GetChild(i).GameObject);
        int n = Target;
        if (step is null || n <= 0) return;
        // Places marks only between steps, not at the ends: a target of 5 gives four, at offsets
        // 195.4, 390.8, 586.2 and 781.6.
        for (int i = 1; i < n; i++)
        {
            RectTransform mark = GameObject.Instantiate(step, stepPlaceholder.Transform).GetComponent<RectTransform>()!;
            mark.AnchoredPosition += new Vector2(PROGRESS_BAR_WIDTH / n * i, 0f);
        }
    }

    public void MoveToNewPos()
    {
        if (!IsActive || animalImage is null || Target <= 0) return;
        animalStartPos = animalImage.AnchoredPosition;
        // One step is the same fraction of the bar that InitSteps uses, so the icon's travel
        // matches the mark spacing. The Target check above prevents a division by zero.
        animalEndPos = animalStartPos + new Vector2(PROGRESS_BAR_WIDTH / Target, 0f);
        moveTimer = 0f;
        state = ProgresState.Moving;
    }

    public void MoveComplete()
    {
        state = ProgresState.InPlace;
        moveTimer = 0f;
    }

    public void Restart()
    {
        if (animalImage is not null) animalImage.AnchoredPosition = animalInitialPos;
        if (trophyImage is not null) trophyImage.RectTransform.AnchoredPosition = trophyInitialPos;
        InitTrophy();
    }

    protected override void Tick()
    {
        if (state != ProgresState.Moving || animalImage is null) return;
        moveTimer += Time.DeltaTime;
        animalImage.AnchoredPosition = Vector2.Lerp(animalStartPos, animalEndPos, float.Clamp(moveTimer, 0f, 1f));
        if (moveTimer >= moveTime) MoveComplete();
    }
}

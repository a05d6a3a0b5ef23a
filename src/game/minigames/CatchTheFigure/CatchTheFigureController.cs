/*
 * Drives the catch game. OnStart builds the spawners and catchers from levelData in the Intro
 * state and hands GameStart to the fade; until that has run, Tick does nothing. Tick then looks
 * after the catcher at the front of the queue and counts down a running boost. Catchers report
 * through their events to Right and Wrong, which change the boost bar, and the bar's OnFilled
 * leads to GiveRandomBoost. The bar must be set before activation, because OnActivate makes that
 * subscription.
 */
using System;
using System.Collections.Generic;
using System.Linq;
using System.Numerics;
using Engine.Loop;
using Engine.Objects;
using Engine.Platform;

namespace Zephlings;

/// <summary>
/// The catch game: catchers set off one after another from the start point, each wishing for a figure; taps on the
/// spawners drop figures; right catches fill the boost bar, wrong ones empty it, and a full bar gives the ground
/// boost. It has no score, no end and no level.
/// </summary>
[HookOrder(ManagerOrder.SCENE)]
public sealed partial class CatchTheFigureController : BaseMinigameController
{
    public const float FADE_SPEED = 2f;
    /// <summary>
    /// Five right catches with no wrong one between them fill the bar: 5 x 0.2 = 1.
    /// </summary>
    public const float FILL_PER_CATCH = 0.2f;

    /// <summary>The creature kinds the catchers are drawn from, in their scene order.</summary>
    public static readonly IReadOnlyList<UnicornTypes> UNICORN_SKINS = new[]
    {
        UnicornTypes.TallPurple, UnicornTypes.TallOrange, UnicornTypes.TallFluffy, UnicornTypes.SmallMint, UnicornTypes.SmallPear,
        UnicornTypes.SmallRainbow, UnicornTypes.PegasieAmethyst, UnicornTypes.PegasieSapphire, UnicornTypes.PegasieButterfly,
    };

    /// <summary>
    /// The front is the catcher Release is looking after; once its time is up it goes to the back,
    /// so the queue keeps its members and only turns.
    /// </summary>
    private readonly Queue<Catcher> catchers = new();
    private readonly List<Catcher> allCatchers = new();

    /// <summary>The running catch game, else none.</summary>
    public static CatchTheFigureController? CatchTheFigureInstance => Instance as CatchTheFigureController;

    /// <summary>Scene data.</summary>
    public FigurePool? figurePool { get; set; }

    public FigurePool? FigurePool => figurePool;

    /// <summary>Scene data.</summary>
    public Template<FigureSpawner>? figureSpawnerPrefab { get; set; }

    public Template<Catcher>? smallUnicornPrefab { get; set; }
    public Template<Catcher>? tallUnicornPrefab { get; set; }
    public Template<Catcher>? pegasiUnicornPrefab { get; set; }
    public Transform? startPoint { get; set; }
    public Transform? endPoint { get; set; }
    public BoostFiller? boostFiller { get; set; }
    public float boostTime { get; set; } = 10f;
    public GameObject? ground { get; set; }
    public CatchTheFigureLevelData? levelData { get; set; }
    public float timeIntervalBetweenCatchers { get; set; } = 5f;

    public CatchTheFigureGameState state { get; private set; }
    public List<FigureType> availableFigures { get; } = new();
    public float catcherReleaseTimer { get; private set; }
    public CatchTheFigureBoost boost { get; private set; }
    public float boostTimer { get; private set; }
    public List<UnicornTypes> unicornSkins { get; private set; } = new(UNICORN_SKINS);

    /// <summary>The catchers in release order, the next to set off first.</summary>
    public IReadOnlyCollection<Catcher> Catchers => catchers;

    public List<FigureSpawner> spawners { get; } = new();

    public override int GetLevel() => 0;

    protected override void OnStart()
    {
        base.OnStart();
        state = CatchTheFigureGameState.Intro;
        if (levelData is not null) InitLevel(levelData);
        FadeController.FadeOut(GameStart, FADE_SPEED);
    }

    protected override void OnActivate()
    {
        if (boostFiller is not null) boostFiller.OnFilled += GiveRandomBoost;
    }

    protected override void OnDeactivate()
    {
        if (boostFiller is not null) boostFiller.OnFilled -= GiveRandomBoost;
    }

    public void InitLevel(CatchTheFigureLevelData level)
    {
        foreach (FigureSpawnerSettings setting in level.figureSpawners)
        {
            if (figureSpawnerPrefab is null) break;
            FigureSpawner spawner = GameObject.Instantiate(figureSpawnerPrefab, Transform);
            spawner.Transform.Position = setting.position;
            spawner.Transform.Rotation = Quaternion.Identity;
            spawner.Init(setting.figures);
            spawners.Add(spawner);
            availableFigures.AddRange(setting.figures);
        }
        // Seeded from the clock in the scene's time, so each visit lines the catchers up differently.
        var order = new Random((int)Clock.UtcNow.Ticks);
        // OrderBy asks for each key once, so a random key per skin gives a plain shuffle. The
        // skins are distinct, so no two catchers of a level share one.
        unicornSkins = unicornSkins.OrderBy(_ => order.Next()).ToList();
        // With nine skins, a catcherCount of 12 makes nine catchers and a count of zero makes
        // none.
        for (int i = 0; i < Math.Min(level.catcherCount, unicornSkins.Count); i++)
        {
            UnicornTypes type = unicornSkins[i];
            // A prefab that is not set still uses up its skin, so the level gets one catcher
            // fewer.
            if (GetPrefabFromType(type) is not Template<Catcher> template) continue;
            Catcher catcher = GameObject.Instantiate(template, Transform);
            // Comes before SetState, because Start places the catcher at the start point stored
            // here.
            catcher.InitUnicorn(type, startPoint?.Position ?? Vector3.Zero, endPoint?.Position ?? Vector3.Zero);
            catcher.SetState(CatcherState.Start);
            catcher.SetMovement(level.movement);
            catcher.OnCorrect += Right;
            catcher.OnIncorrect += Wrong;
            catchers.Enqueue(catcher);
            allCatchers.Add(catcher);
        }
    }

    /// <summary>
    /// A category other than Tall or Flying gets the small prefab; the result is null when that
    /// prefab is not set, which InitLevel skips.
    /// </summary>
    public Template<Catcher>? GetPrefabFromType(UnicornTypes type) => AnimalData.GetUnicornCategoryFromUnicornType(type) switch
    {
        UnicornCategory.Tall => tallUnicornPrefab,
        UnicornCategory.Flying => pegasiUnicornPrefab,
        _ => smallUnicornPrefab,
    };

    public void GameStart() => state = CatchTheFigureGameState.Game;

    /// <summary>Evenly over every spawner's types, so a type offered twice comes twice as often.</summary>
    public FigureType GetRandomAvailableFigure() =>
        availableFigures.Count == 0 ? FigureType.None : availableFigures[RandomSource.Range(0, availableFigures.Count)];

    protected override void Tick()
    {
        if (state != CatchTheFigureGameState.Game) return;
        if (catchers.TryPeek(out Catcher? front)) Release(front);
        if (boost == CatchTheFigureBoost.None) return;
        boostTimer -= Time.DeltaTime;
        if (boostTimer <= 0f) EndBoost();
    }

    /// <summary>
    /// Takes the front catcher one stage further per tick: one at the start gets a wish and sets
    /// off, a walking one is timed, and an arrived one is put back at the start, to set off on the
    /// next tick.
    /// </summary>
    private void Release(Catcher front)
    {
        switch (front.State)
        {
            case CatcherState.End:
                front.SetState(CatcherState.Start);
                break;
            case CatcherState.Moving:
                catcherReleaseTimer += Time.DeltaTime;
                // The timer is not reset here, so if the next catcher is still walking it is
                // passed on at the following tick too, until one that can set off comes up. The
                // queue turns only while its front is walking, so the walk must outlast the
                // interval: 23 units at 4 a second take 5.75 seconds against the default 5.
                if (catcherReleaseTimer >= timeIntervalBetweenCatchers) catchers.Enqueue(catchers.Dequeue());
                break;
            default:
                // A fresh wish replaces one left unmet on the last walk.
                front.SetTargetFigure(GetRandomAvailableFigure());
                front.SetState(CatcherState.Moving);
                catcherReleaseTimer = 0f;
                break;
        }
    }

    public void Right(Catcher catcher)
    {
        // With no wish left the catcher ignores further figures, so one walk adds one step to the
        // bar at most.
        catcher.SetTargetFigure(FigureType.None);
        boostFiller?.IncreaseFill(FILL_PER_CATCH);
    }

    public void Wrong(Catcher catcher)
    {
        // Not reached during the ground boost, when the catchers ignore wrong figures, so the bar
        // stays full until EndBoost.
        boostFiller?.SetFill(0f);
        SoundController.PlaySound(Sounds.NotEnough);
    }
}

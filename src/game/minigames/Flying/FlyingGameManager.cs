/*
 * Sets up the flight and drives it on each tick. OnStart prepares the flyer, measures the view,
 * places the walls and sets the speed before laying out the first clouds, which need all those
 * measures. Tick then turns time and speed into scrolled distance, spawns whatever is due and
 * updates the camera shake. Once gameEnded is set, only the clouds and the shake are still
 * updated.
 */
using System.Collections.Generic;
using System.Numerics;
using Engine.Animation;
using Engine.Loop;
using Engine.Objects;
using Engine.Physics;
using Engine.Platform;
using Engine.Rendering;
using Engine.Widgets;
using Utility;

namespace Zephlings;

/// <summary>
/// The flight: clouds, obstacles, coins and power-ups spawn by the distance scrolled, at a speed that grows along
/// its curve over the run. An obstacle costs a heart and gives a while of see-through safety; the last heart or
/// the full run time ends the flight behind the end panel, with game time stopped.
/// </summary>
[HookOrder(ManagerOrder.SCENE)]
public sealed partial class FlyingGameManager : Singleton<FlyingGameManager>
{
    public const string OWN_SCENE = "FlyingPrototype";
    public const string MENU_SCENE = "PrototypeMenu";
    public const float SAFETY_TIME = 3f;
    public const float SAFE_ALPHA = 0.5f;
    public const float PANEL_TIME = 0.2f;
    public const float STAR_SHAKE = 0.5f;
    /// <summary>
    /// Exclusive upper end of the random draw, so the kinds run from 0 to 10.
    /// </summary>
    public const int FLYER_KINDS = 11;
    public const float FLYER_ANIMATION_SPEED = 2f;
    public const float LOOP_VOLUME = 0.15f;
    public const float LOOP_PITCH = 0.2f;

    public FlyingUnicornController? flyer { get; set; }
    public Template<ScrollAcrossScript>? cloudPrefab { get; set; }
    public Template<TemporaryEffect>? temporaryPowerUp { get; set; }
    public Sprite[] cloudSprites { get; set; } = [];
    public Template[] obstacles { get; set; } = [];
    public Template? coinPrefab { get; set; }
    public Template? coinEffect { get; set; }
    public Template? powerUpEffect { get; set; }
    public List<PowerUp> powerUps { get; set; } = new();

    /// <summary>Percent chance that a power-up turn spawns one.</summary>
    public float spawnChance { get; set; }

    /// <summary>
    /// Keep it above 0: the resulting speed divides both the crossing times and the number of
    /// opening cloud rows.
    /// </summary>
    public float baseScrollingSpeedMultiplier { get; set; } = 1f;

    /// <summary>Scene data: the top wall, then the bottom one.</summary>
    public BoxCollider2D[] bounds { get; set; } = [];

    /// <summary>
    /// A distance scrolled, not seconds. At 1, clouds are due every 1 unit, obstacles every 4.1,
    /// coins every 5.1 and power-ups every 7.8.
    /// </summary>
    public float spawningTimeStep { get; set; } = 1f;
    public Vector3 spawnOffset { get; set; }
    public Curve speedCurve { get; set; } = Curve.Constant(0.1f);
    /// <summary>
    /// Seconds of play; must be above 0, since the speed curve is read at gameTimer divided by
    /// this.
    /// </summary>
    public float maxGameTime { get; set; } = 60f;
    public int lives { get; set; } = 3;
    public Label? coinText { get; set; }
    public Label? coinTextEnd { get; set; }
    public RectTransform? uiPanel { get; set; }
    /// <summary>
    /// Ordered by life: hearts[0] belongs to the last life, and RemoveLife hides them from the
    /// highest index down.
    /// </summary>
    public GameObject[] hearts { get; set; } = [];

    /// <summary>
    /// Set by UpdateSpeed. A curve value of 0.35 gives 3.5, while 0.05 would give 0.5 and is raised
    /// to 1; a multiplier of 2 turns these into 7 and 2.
    /// </summary>
    public float scrollingSpeed { get; private set; }
    /// <summary>
    /// Like the three timers below it, this counts distance scrolled since the last spawn turn;
    /// only gameTimer counts seconds.
    /// </summary>
    public float cloudTimer { get; private set; }
    public float obstacleTimer { get; private set; }
    public float coinTimer { get; private set; }
    public float powerUpTimer { get; private set; }
    public float gameTimer { get; private set; }
    /// <summary>
    /// This and topStartPos are the view's two right-hand corners in world space, where the cloud
    /// rows start.
    /// </summary>
    public Vector3 bottomStartPos { get; private set; }
    public Vector3 topStartPos { get; private set; }
    public Vector3 rightSide { get; private set; }
    public float screenWidth { get; private set; }
    public float screenHeight { get; private set; }
    public int coinAmount { get; private set; }
    public bool gameEnded { get; private set; }
    public float shakeDuration { get; set; }
    public float shakeMagnitude { get; set; } = 0.2f;
    public float dampingSpeed { get; set; } = 2f;
    public Vector3 initialPosition { get; private set; }

    /// <summary>The end panel's buttons load a scene once; a second press while leaving does nothing.</summary>
    public bool leaving { get; private set; }

    protected override void OnCreate()
    {
        base.OnCreate();
        // An instance that did not register leaves the panel and the camera position alone.
        if (!IsRegistered) return;
        // Starts at zero so that ShowUI can grow the panel to full size.
        if (uiPanel is not null) uiPanel.Transform.LocalScale = Vector3.Zero;
        // The camera's resting place. ShakeUpdate writes it back on each tick without a shake, so
        // any other movement of the camera would be undone.
        initialPosition = Camera.Main?.Transform.LocalPosition ?? Vector3.Zero;
    }

    protected override void OnStart()
    {
        InitializeUnicorn();
        GetScreenEdgePositions();
        SetTopBottomColliders();
        // The first rows are laid out by the speed, so it comes from the curve before anything else.
        UpdateSpeed();
        SpawnCloudsGameStart();
    }

    public void InitializeUnicorn()
    {
        if (flyer is null) return;
        if (FlyingGameInputManager.Instance is FlyingGameInputManager input)
        {
            // The flyer is steered only through these events; without an input manager it gets no
            // touches from here.
            input.OnTouchStart += flyer.OnTouchStart;
            input.OnTouchEnd += flyer.OnTouchEnd;
        }
        if (flyer.GetComponent<JumpingUnicorn>() is JumpingUnicorn jumper)
        {
            jumper.Init((UnicornTypes)RandomSource.Range(0, FLYER_KINDS), FLYER_ANIMATION_SPEED);
            // The movement track is cleared before the in-air animation is started.
            if (jumper.animList?.TrackMovement is SpineTrack movement) jumper.animController?.ResetTrack(movement);
            if (jumper.GetAnimation(Animations.InTheAir, -1) is SpineAni air) jumper.animController?.PlayAnimation(air, true, Direction.Neutral);
        }
        SoundController.PlayLoopSound(Sounds.EraseLoop, false, 0f, LOOP_VOLUME, LOOP_PITCH);
    }

    public void GetScreenEdgePositions()
    {
        if (Camera.Main is not Camera camera) return;
        bottomStartPos = camera.ScreenToWorld(new Vector2(camera.PixelWidth, camera.PixelHeight));
        topStartPos = camera.ScreenToWorld(new Vector2(camera.PixelWidth, 0f));
        screenHeight = System.MathF.Abs(bottomStartPos.Y - topStartPos.Y);
    }

    public void SetTopBottomColliders()
    {
        if (Camera.Main is not Camera camera) return;
        rightSide = camera.ScreenToWorld(new Vector2(camera.PixelWidth, camera.PixelHeight * 0.5f));
        screenWidth = System.MathF.Abs(camera.ScreenToWorld(Vector2.Zero).X - rightSide.X);
        // Only the first two walls are placed; further entries stay where they are.
        for (int i = 0; i < bounds.Length && i < 2; i++)
        {
            bounds[i].Transform.Position = camera.ScreenToWorld(new Vector2(camera.PixelWidth * 0.5f, i == 0 ? camera.PixelHeight : 0f));
            // As wide as the view and centred on its edge, so half the thickness reaches into the
            // picture.
            bounds[i].Size = new Vector2(screenWidth, 0.5f);
        }
    }

    protected override void Tick()
    {
        cloudTimer += Time.DeltaTime * scrollingSpeed;
        if (cloudTimer > spawningTimeStep)
        {
            SpawnCloudRow(0f);
            // Starts again from zero and drops any overshoot, so one tick spawns at most one row,
            // however long it was.
            cloudTimer = 0f;
        }
        if (!gameEnded) RunUpdate();
        ShakeUpdate();
    }

    private void RunUpdate()
    {
        obstacleTimer = Advance(obstacleTimer, ObstacleStep, SpawnObstacle);
        coinTimer = Advance(coinTimer, CoinStep, SpawnCoin);
        powerUpTimer = Advance(powerUpTimer, PowerUpStep, TrySpawnPowerUp);
        gameTimer += Time.DeltaTime;
        // The run ends as soon as the timer reaches the maximum, so the curve is only read below
        // 1.
        if (maxGameTime > gameTimer) UpdateSpeed();
        else GameWon();
    }

    /// <summary>The speed for the time flown: the curve's value × 10, at least 1, times the power-ups' multiplier.</summary>
    private void UpdateSpeed() =>
        scrollingSpeed = System.MathF.Max(speedCurve.Evaluate(gameTimer / maxGameTime) * 10f, 1f) * baseScrollingSpeedMultiplier;

    /// <summary>
    /// Adds the distance scrolled this tick and returns the new timer value for the caller to
    /// store. With a step of 4.1, a timer at 4.05 that gains 0.1 reaches 4.15, spawns once and
    /// returns 0. The spawn may make nothing, as when a power-up's chance fails, and the timer
    /// still restarts.
    /// </summary>
    private float Advance(float timer, float step, System.Action spawn)
    {
        timer += Time.DeltaTime * scrollingSpeed;
        if (timer <= step) return timer;
        spawn();
        return 0f;
    }

    private void ShakeUpdate()
    {
        if (Camera.Main is not Camera camera) return;
        if (shakeDuration > 0f)
        {
            // Offsets from the resting place, not from the current position, so the jolts do not
            // add up and carry the camera away.
            camera.Transform.LocalPosition = initialPosition + InsideUnitSphere() * shakeMagnitude;
            // The damping shortens the shake: at a rate of 2, a duration of 1 is used up in half a
            // second.
            shakeDuration -= Time.DeltaTime * dampingSpeed;
            return;
        }
        // Clears the small negative rest left by the last step.
        shakeDuration = 0f;
        camera.Transform.LocalPosition = initialPosition;
    }

    /// <summary>Starts a camera shake of this many seconds at the damping rate; nothing in the flight calls it today.</summary>
    public void TriggerShake(float duration) => shakeDuration = duration;

    private static Vector3 InsideUnitSphere()
    {
        while (true)
        {
            // Draws from the cube around the sphere and tries again when the point lies outside:
            // (1, 1, 1) has a squared length of 3 and is rejected. This keeps the points even over
            // the sphere, and about half the draws succeed.
            var p = new Vector3(RandomSource.Range(-1f, 1f), RandomSource.Range(-1f, 1f), RandomSource.Range(-1f, 1f));
            if (p.LengthSquared() <= 1f) return p;
        }
    }
}

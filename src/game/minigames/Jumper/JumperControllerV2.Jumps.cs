/*
 * Steps the creature frame by frame: Tick shifts the world down when due, then moves a body that
 * fell, or advances the hop, reads touches and eases the camera. A press goes through
 * GoInADirection, which checks state and edges and lets StartJump fix the arc and generate one
 * more row. StepJump follows that arc until OnJumpEnd decides what the landing means. isJumping,
 * jumpTimer, jumpStart and jumpEnd carry a hop between frames, and the power-up code sets the same
 * fields to launch its own arcs.
 */
using System.Numerics;
using Engine.Input;
using Engine.Loop;
using Engine.Platform;
using Utility;

namespace Zephlings;

/// <summary>Taps, hops along a parabola, landings, falls, the following camera and the continue in place.</summary>
public sealed partial class JumperControllerV2
{
    /// <summary>
    /// Compared with jumpTimer, not with the share of the hop done: at duration 1 a press counts
    /// from halfway, at duration 2 from a quarter of the way.
    /// </summary>
    public const float LATE_PRESS = 0.5f;
    public const float CONTINUE_DROP = 3f;

    public bool isJumping { get; private set; }
    /// <summary>
    /// Grows by Preset.jumpSpeed per second, so a hop lasts ActiveJumpDuration / jumpSpeed seconds:
    /// duration 1 at speed 2 takes half a second.
    /// </summary>
    public float jumpTimer { get; private set; }
    public Vector3 jumpStart { get; private set; }
    public Vector3 jumpEnd { get; private set; }
    public float ActiveJumpDuration { get; private set; } = DEFAULT_JUMP_DURATION;
    public PowerUpInfo? CurrentPowerUp { get; private set; }
    public bool landingFromJump { get; private set; }
    /// <summary>
    /// The sign is the direction and 0 means nothing waits; a later press overwrites an earlier
    /// one.
    /// </summary>
    public int queuedInput { get; private set; }
    /// <summary>
    /// Still points at the platform left behind while a hop is under way, which is why
    /// OnPlatformCollapse also tests isJumping.
    /// </summary>
    public JumperPlatformV2? currentPlatform { get; private set; }
    public float velocityFall { get; private set; }
    /// <summary>
    /// Keeps the camera's speed on both axes between frames, because SmoothDamp continues from the
    /// last one.
    /// </summary>
    private Vector3 vel;

    protected override void Tick()
    {
        if (animalController is null) return;
        RepositionUpdate();
        if (jumperState == JumperState.FAILED)
        {
            // A won run is in the FAILED state too, but with fell false, so the creature stays on
            // its platform.
            if (fell && animalController.Position.Y > BOTTOM_BOUND)
            {
                velocityFall += Time.DeltaTime * GRAVITY;
                animalController.Position += new Vector3(0f, velocityFall * Preset.fallSpeed * Time.DeltaTime, 0f);
            }
            return;
        }
        if (jumperState != JumperState.GAMEPLAY) return;
        if (isJumping) StepJump();
        else if (queuedInput != 0)
        {
            GoInADirection(queuedInput > 0 ? 1 : -1);
            // Cleared even when an edge refused the hop, so a queued press is tried once.
            queuedInput = 0;
        }
        CheckForTouchInput();
        // The target only rises here, so the camera does not dip on the second half of an arc;
        // ShiftWorld is what lowers it.
        jumperY = System.MathF.Max(jumperY, animalController.Position.Y + Preset.jumperCamOffset);
        UpdateCamPos();
    }

    protected override void LateTick()
    {
        if (gameCamera is not null) presetController?.UpdateSky(gameCamera, chunkIndex);
    }

    private void StepJump()
    {
        UpdateAnimalPosUI();
        Vector3 previous = animalController!.Position;
        jumpTimer += Time.DeltaTime * Preset.jumpSpeed;
        float t = jumpTimer / ActiveJumpDuration;
        // CurrentPowerUp stays set after its bounce, so the duration test is what returns ordinary
        // hops to Preset.jumpHeight.
        float height = ActiveJumpDuration != 1f && CurrentPowerUp is not null ? CurrentPowerUp.powerupJumpHeight : Preset.jumpHeight;
        // t may pass 1 on the last frame; OnJumpEnd then snaps the body to jumpEnd.
        animalController.Position = MathHelper.Parabola(jumpStart, jumpEnd, height, t);
        TryPlayLandingAnim(previous);
        if (jumpTimer >= ActiveJumpDuration) OnJumpEnd(previous);
    }

    /// <summary>A touch on a button or other interface is that element's, not a hop.</summary>
    public void CheckForTouchInput()
    {
        if (goBack || gameCamera is null) return;
        foreach (Touch touch in InputManager.Touches)
        {
            if (touch.Phase != TouchPhase.Began || !InputManager.Take(touch, this)) continue;
            // During a hop animalX is already the destination column, so a late tap is judged
            // against the landing place, not the body.
            GoInADirection(gameCamera.ScreenToWorld(touch.Position).X > GetXPosInGrid(animalX) ? 1 : -1);
        }
    }

    public void GoInADirection(int dir)
    {
        if (jumperState != JumperState.GAMEPLAY) return;
        if (isJumping)
        {
            if (jumpTimer > LATE_PRESS) queuedInput = dir;
            return;
        }
        // With a width of 7 the columns run from 0 to 6, so a press to the right at 6 or to the
        // left at 0 does nothing.
        if ((dir > 0 && animalX < GridWidth - 1) || (dir < 0 && animalX > 0))
        {
            animalX += dir;
            StartJump();
            animalController?.PlayAnimation(ZephlingAnimation.BodyInTheAir, true, dir > 0 ? Direction.Right : Direction.Left);
        }
    }

    /// <summary>
    /// Follows the late-press rule of GoInADirection but does not start a hop when the creature is
    /// standing.
    /// </summary>
    public void QueueInput(int dir)
    {
        if (isJumping && jumpTimer > LATE_PRESS) queuedInput = dir;
    }

    public void CheckForQueuedInput()
    {
        if (isJumping || queuedInput == 0) return;
        GoInADirection(queuedInput > 0 ? 1 : -1);
        queuedInput = 0;
    }

    public void StartJump()
    {
        TryRemoveStartText();
        if (currentPlatform is not null) currentPlatform.HasAnimal = false;
        // The row is raised first because the target lookup and the height below are for the row
        // jumped to. With firstOffset 1, spacing 2 and animalY going from 3 to 4, jumpEnd.Y is 9.
        animalY++;
        Vector3 at = animalController!.Position;
        JumperPlatformV2? target = gridPlatforms[Wrap(animalY), animalX];
        jumpEnd = target?.PowerUp is JumperPowerUp power
            ? new Vector3(power.AnimalJumpPos.X, power.AnimalJumpPos.Y, at.Z)
            : new Vector3(GetXPosInGrid(animalX), Preset.firstOffset + Preset.platformSpacing * animalY, at.Z);
        isJumping = true;
        jumpStart = at;
        // One new row per hop keeps the lead over the creature constant while slots behind it are
        // reused.
        GenerateRow();
        if (Preset.jumpSounds.Count > 0)
            SoundController.PlaySound(Preset.jumpSounds[RandomSource.Range(0, Preset.jumpSounds.Count)], false, 0f, 1f, 1f, 1f, 20f);
    }

    /// <summary>
    /// Finds the top of the arc by comparing with the last frame's height. A landing on a solid
    /// platform or ResetToPlatform clears the flag.
    /// </summary>
    public void TryPlayLandingAnim(Vector3 previous)
    {
        if (isJumping && !landingFromJump && animalController!.Position.Y < previous.Y) landingFromJump = true;
    }

    /// <summary>
    /// Settles the landing in a fixed order: an empty cell is a fall, a power-up launches its own
    /// move, a fake platform is destroyed and drops the creature, and a solid one hands over its
    /// gift and coin and becomes currentPlatform.
    /// </summary>
    public void OnJumpEnd(Vector3 previous)
    {
        if (textScore is not null) textScore.Text = Score.ToString();
        isJumping = false;
        jumpTimer = 0f;
        // Must come before ExecutePowerUp below, which may set another duration for the next arc.
        ActiveJumpDuration = DEFAULT_JUMP_DURATION;
        animalController!.Position = jumpEnd;
        if (animalY >= GridHeight) animalY -= GridHeight;
        JumperPlatformV2? platform = gridPlatforms[Wrap(animalY), animalX];
        if (platform is null)
        {
            Failed(true);
            return;
        }
        if (platform.PowerUp is JumperPowerUp powerUp)
        {
            ExecutePowerUp(powerUp);
            return;
        }
        if (platform.IsPlatformFake)
        {
            Engine.Objects.GameObject.Destroy(platform.GameObject);
            gridPlatforms[Wrap(animalY), animalX] = null;
            Failed(true);
            return;
        }
        if (platform.gift is not null)
        {
            Engine.Objects.GameObject.Destroy(platform.gift);
            platform.gift = null;
            // This ends the run through Failed(false), yet the method goes on, so the creature
            // still lands and squats.
            TakeGift();
            SoundController.PlaySound(Sounds.AnimalYaaYY);
            SoundController.PlaySound(Preset.giftCollectedSound);
        }
        if (platform.coin is not null)
        {
            Engine.Objects.GameObject.Destroy(platform.coin);
            platform.coin = null;
            AddCoin();
        }
        currentPlatform = platform;
        platform.HasAnimal = true;
        animalController.PlayAnimation(ZephlingAnimation.BodySquat, () =>
        {
            // The squat can finish after the next hop has begun, and idling then would replace the
            // air pose.
            if (!isJumping) animalController.PlayAnimation(ZephlingAnimation.BodyIdle01, true, Direction.Neutral);
        });
        landingFromJump = false;
    }

    public void AddCoin()
    {
        CoinsBar.AddCoins(1, animalController!.Position);
        coinsCollected++;
        if (customSource is not null && clipCoin is not null)
        {
            customSource.Pitch = 1f;
            customSource.PlayOneShot(clipCoin);
        }
    }

    /// <summary>Ends the run when the creature still stands on the platform that gave way.</summary>
    public bool OnPlatformCollapse(Engine.Objects.GameObject platform)
    {
        // A platform that gives way elsewhere, or after the creature has left it, does not end the
        // run. The result says whether the creature was standing on it.
        if (currentPlatform is null || currentPlatform.GameObject != platform || isJumping) return false;
        Failed(true);
        return true;
    }

    public void UpdateCamPos()
    {
        if (gameCamera is null) return;
        Vector3 at = gameCamera.Transform.Position;
        float y = SmoothDamp(at.Y, jumperY, ref vel.Y, Preset.cameraMovementSmoothTime, Time.DeltaTime);
        float x = SmoothDamp(at.X, 0f, ref vel.X, Preset.cameraMovementSmoothTime, Time.DeltaTime);
        gameCamera.Transform.Position = new Vector3(x, y, at.Z);
    }

    /// <summary>Critically damped follow, as a spring that never overshoots.</summary>
    private static float SmoothDamp(float current, float target, ref float velocity, float smoothTime, float dt)
    {
        // The cubic below approximates e^x. With smoothTime 0.2 and dt 0.1, omega is 10, x is 1
        // and exp about 0.368; from 0 at rest towards 10 the step returns about 2.63 and leaves a
        // velocity of about 36.8.
        float omega = 2f / System.MathF.Max(0.0001f, smoothTime), x = omega * dt;
        float exp = 1f / (1f + x + 0.48f * x * x + 0.235f * x * x * x);
        float change = current - target, temp = (velocity + omega * change) * dt;
        velocity = (velocity - omega * temp) * exp;
        return target + (change + temp) * exp;
    }

    public void UpdateAnimalPosUI()
    {
        if (endlessMode || rectAnimal is null || rectProgress is null) return;
        float bar = rectProgress.Rect.Height, gift = rectGiftBox?.Rect.Height ?? 0f;
        // With a bar of 400, a gift of 40, a distance of 120 and gridTopIndex 67, the target is 60
        // / 120 * 360 = 180. The marker moves towards it at 100 units a second, and just while a
        // hop is being stepped.
        float target = System.MathF.Min(bar, (gridTopIndex - UNLOCK_LAG_ROWS) / (float)lastLevelDistance * (bar - gift));
        float y = rectAnimal.AnchoredPosition.Y;
        float step = 100f * Time.DeltaTime;
        rectAnimal.AnchoredPosition = rectAnimal.AnchoredPosition with { Y = System.MathF.Abs(target - y) <= step ? target : y + System.MathF.Sign(target - y) * step };
    }
}

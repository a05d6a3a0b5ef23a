/*
 * Moves the creature over several rows at once, after a continue or from a power-up platform.
 * PartialRestart and the trampoline both search upwards for a usable path platform and hand it to
 * ResetToPlatform, which sets up an arc that Tick then steps like a hop. The guitar instead
 * switches to USING_GUITAR, so Tick stands aside while tweens carry creature and camera and
 * JumpOutOfGuitar steps the last drop. All of them must generate as many rows as they climb and
 * settle animalY before a landing height or ring slot is worked out from it.
 */
using System;
using System.Collections;
using System.Numerics;
using Engine.Loop;
using Engine.Objects;
using Engine.Tweens;
using Utility;

namespace Zephlings;

/// <summary>The continue on the failed row, the trampoline's long bounce and the guitar's flight.</summary>
public sealed partial class JumperControllerV2
{
    public const float GUITAR_RIDE_HEIGHT = 2.5f;
    /// <summary>
    /// Share of the guitar's tween after which the creature lets go and drops onto its platform.
    /// </summary>
    public const float GUITAR_LET_GO = 0.94f;
    public const float GUITAR_JUMP_HEIGHT = 0.6f;
    public const int GUITAR_FIRST_ROWS = 3;

    /// <summary>
    /// Set when animalY was folded into the ring for the search, so that one ring height is added
    /// back before the landing height is computed.
    /// </summary>
    private bool loopedBackDuringJump;

    public override void PartialRestart()
    {
        base.PartialRestart();
        while (true)
        {
            animalController!.Position = jumpEnd;
            int r = Wrap(animalY);
            // Replaces a collapsing path platform first, since Usable would reject it and the
            // search would pass over this row.
            TrySetCorrectPlatformInRow(0, out _);
            for (int c = 0; c < GridWidth; c++)
            {
                if (gridPlatforms[r, c] is not JumperPlatformV2 p) continue;
                // gridTopIndex stops at levelTopRow + 1 once the gift row exists. From then on a
                // power-up platform is accepted too; before that the search skips it.
                if (p.PowerUp is JumperPowerUp power && gridTopIndex == levelTopRow + 1)
                {
                    ResetToPlatform(p, c, CONTINUE_DROP);
                    // Must follow ResetToPlatform, which has just set jumpEnd to the plain
                    // platform height.
                    jumpEnd = new Vector3(power.AnimalJumpPos.X, power.AnimalJumpPos.Y, animalController.Position.Z);
                    return;
                }
                if (Usable(p) && p.PowerUp is null)
                {
                    ResetToPlatform(p, c, CONTINUE_DROP);
                    return;
                }
            }
            // Nothing to stand on here, so the search climbs one row and makes one more on top to
            // keep the lead.
            animalY++;
            GenerateRow();
        }
    }

    private static bool Usable(JumperPlatformV2 p) =>
        !p.IsPlatformFake && !p.IsPlatformBroken && !p.IsPlatformCollapsing && p.GameObject.ActiveInHierarchy && p.Enabled && p.IsCorrectPath;

    /// <summary>
    /// Starts an arc from offset below the creature to the given column. The caller sets animalY
    /// beforehand, as the landing height comes from it, and ActiveJumpDuration is left as found so
    /// that a bounce keeps its own. The platform becomes current at once, but a collapse is ignored
    /// until isJumping ends.
    /// </summary>
    public void ResetToPlatform(JumperPlatformV2 platform, int column, float offset)
    {
        currentPlatform = platform;
        jumpTimer = 0f;
        landingFromJump = false;
        fell = false;
        SetBackButtonState(true);
        SetJumpButtonStatus(true);
        jumperState = JumperState.GAMEPLAY;
        animalX = column;
        isJumping = true;
        Vector3 at = animalController!.Position;
        jumpStart = at - new Vector3(0f, offset, 0f);
        jumpEnd = new Vector3(GetXPosInGrid(column), Preset.firstOffset + Preset.platformSpacing * animalY, at.Z);
        animalController.PlayAnimation(ZephlingAnimation.BodyInTheAir, true, jumpEnd.X > jumpStart.X ? Direction.Right : Direction.Left);
        queuedInput = 0;
        velocityFall = 0f;
    }

    /// <summary>The path platform <paramref name="offset"/> rows up; a collapsing one is swapped for a plain one first.</summary>
    public JumperPlatformV2? TrySetCorrectPlatformInRow(int offset, out Vector3 position)
    {
        // The row must already be in the ring; if it has no path platform the result is null and
        // the position zero.
        int r = Wrap(animalY + offset);
        position = Vector3.Zero;
        for (int c = 0; c < GridWidth; c++)
        {
            if (gridPlatforms[r, c] is not JumperPlatformV2 p || !p.IsCorrectPath) continue;
            position = p.Transform.Position;
            if (!p.IsPlatformCollapsing) return p;
            GameObject? coin = p.coin;
            // The coin is taken off its platform before that is destroyed, then hung on the
            // replacement, so the player does not lose it.
            coin?.Transform.SetParent(null, true);
            Vector3 local = p.Transform.LocalPosition;
            GameObject.DestroyImmediate(p.GameObject);
            GameObject obj = GameObject.Instantiate(Preset.platformPrefabs[0], gridPlatformParent);
            obj.Transform.LocalPosition = local;
            JumperPlatformV2 fresh = obj.GetComponent<JumperPlatformV2>()!;
            // The replacement needs the same wiring TrySpawnPlatform gives, or a collapse would
            // not be reported and the path search would miss it.
            fresh.OnCollapse = OnPlatformCollapse;
            fresh.IsCorrectPath = true;
            fresh.coin = coin;
            coin?.Transform.SetParent(obj.Transform, true);
            gridPlatforms[r, c] = fresh;
            return fresh;
        }
        return null;
    }

    public void ExecutePowerUp(JumperPowerUp powerUp)
    {
        CurrentPowerUp = powerUp.Info;
        // Makes the landing row solid before either power-up starts, and gives the guitar its
        // destination.
        JumperPlatformV2? target = TrySetCorrectPlatformInRow(powerUp.Info.powerupSkipDistance, out Vector3 position);
        if (powerUp is JumperPowerUpGuitar guitar) DoRocketJump(guitar, target, position);
        else SkipTrampolineRows(powerUp.Info.powerupSkipDistance, powerUp.Info.powerupSkipDuration, false);
    }

    /// <summary>
    /// Climbs count rows and then searches upwards for a usable platform. After the first miss
    /// count is 0 and repeat is true, so later passes advance one row at a time without generating
    /// more.
    /// </summary>
    public void SkipTrampolineRows(int count, float duration, bool repeat)
    {
        while (true)
        {
            if ((levelTopRow >= 1 && gridTopIndex < levelTopRow) || animalY + count >= gridTopIndex - gridIndex)
            {
                for (int i = 0; i < count; i++) GenerateRow();
                animalY += count;
                if (animalY >= GridHeight)
                {
                    // In a ring of 10, row 8 plus 5 gives 13, which is folded to slot 3 for the
                    // search. Adding 10 back later restores 13, and the arc ends at that row's
                    // true height.
                    animalY -= GridHeight;
                    loopedBackDuringJump = true;
                }
            }
            else if (!repeat)
            {
                // The skip would pass the top of a finished level, so the search starts at the
                // gift row's slot instead.
                animalY = levelTopRow % GridHeight;
                loopedBackDuringJump = true;
            }
            int r = Wrap(animalY);
            for (int c = 0; c < GridWidth; c++)
            {
                if (gridPlatforms[r, c] is not JumperPlatformV2 p || !Usable(p)) continue;
                // Has to be set before the arc starts; StepJump takes it as the sign to use the
                // power-up's height.
                ActiveJumpDuration = duration;
                if (loopedBackDuringJump)
                {
                    animalY += GridHeight;
                    loopedBackDuringJump = false;
                }
                ResetToPlatform(p, c, 0f);
                return;
            }
            animalY++;
            if (count >= 1) GenerateRow();
            repeat = true;
            count = 0;
        }
    }

    private void DoRocketJump(JumperPowerUpGuitar guitar, JumperPlatformV2? target, Vector3 targetPosition)
    {
        jumperState = JumperState.USING_GUITAR;
        // Freed from its platform, because the rows generated during the flight may recycle that
        // platform.
        guitar.Transform.SetParent(null, true);
        guitar.PlayEffects();
        animalController!.PlayAnimation(ZephlingAnimation.BodyInTheAirWithGuitar, true,
            targetPosition.X > animalController.Position.X ? Direction.Right : Direction.Left);
        PowerUpInfo info = guitar.Info;
        if (gameCamera is not null)
            Tweens.MoveY(gameCamera.GameObject, targetPosition.Y + Preset.jumperCamOffset, info.powerupSkipDuration).SetEase(Ease.InOutSine);
        // A skip of 10 makes 3 rows now and 7 on letting go; a skip of 3 or less makes them all on
        // letting go.
        int made = 0;
        if (info.powerupSkipDistance > GUITAR_FIRST_ROWS)
            for (; made < GUITAR_FIRST_ROWS; made++) GenerateRow();
        bool letGo = false;
        Tweens.Move(guitar.GameObject, targetPosition + new Vector3(0f, GUITAR_RIDE_HEIGHT, 0f), info.powerupSkipDuration)
            .OnUpdate(progress =>
            {
                animalController.Position = guitar.Transform.Position;
                // The tween keeps reporting after the release, so letGo lets the block below run
                // once.
                if (letGo || progress <= GUITAR_LET_GO) return;
                letGo = true;
                jumpStart = animalController.Position;
                for (; made < info.powerupSkipDistance; made++) GenerateRow();
                jumpEnd = targetPosition;
                StartRoutine(JumpOutOfGuitar(OnGuitarPowerupDone));
                guitar.StopEffects(() => GameObject.Destroy(guitar.GameObject));
            });
        _ = target;
    }

    /// <summary>
    /// Tick does not step arcs in the USING_GUITAR state, so this routine moves the creature
    /// itself, on a lower arc, and passes the last position to the landing.
    /// </summary>
    public IEnumerator JumpOutOfGuitar(Action<Vector3> done)
    {
        jumpTimer = 0f;
        while (true)
        {
            yield return null;
            Vector3 previous = animalController!.Position;
            jumpTimer += Time.DeltaTime * Preset.jumpSpeed;
            animalController.Position = MathHelper.Parabola(jumpStart, jumpEnd, GUITAR_JUMP_HEIGHT * Preset.jumpHeight, jumpTimer / ActiveJumpDuration);
            TryPlayLandingAnim(previous);
            if (jumpTimer < ActiveJumpDuration) continue;
            done(previous);
            yield break;
        }
    }

    public void OnGuitarPowerupDone(Vector3 previous)
    {
        // The row was left unchanged during the flight and catches up here. Column and row must
        // both be right before OnJumpEnd looks up the platform.
        animalY += CurrentPowerUp!.powerupSkipDistance;
        if (animalY >= GridHeight) animalY -= GridHeight;
        int r = Wrap(animalY);
        for (int c = 0; c < GridWidth; c++)
            if (gridPlatforms[r, c] is { IsCorrectPath: true }) animalX = c;
        isJumping = true;
        OnJumpEnd(previous);
        RepositionOnGuitarEnd();
        // The landing may have taken the gift and moved to FAILED; the test keeps that outcome.
        if (jumperState == JumperState.USING_GUITAR) jumperState = JumperState.GAMEPLAY;
    }

    /// <summary>
    /// Tests the creature's own height, as jumperY stood still in flight. Unlike RepositionUpdate
    /// it leaves animalY alone, since that was folded already.
    /// </summary>
    public void RepositionOnGuitarEnd()
    {
        float d = Preset.repositionDistance;
        if (animalController!.Position.Y >= d) ShiftWorld(d);
    }
}

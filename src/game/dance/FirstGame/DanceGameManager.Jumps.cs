/*
 * Drives the dance's hops from Tick, which picks one job per frame: carry a creature home, show
 * the opponent's run, place the hint, or move the player. The jump methods call PerformJump frame
 * by frame from the creature's current position, and the landing callbacks change the flags and
 * queues that decide Tick's next job. The opponent's show only reads danceSequence; the player's
 * correct landings empty it, which leads to the next stage.
 */
using System;
using System.Collections.Generic;
using System.Numerics;
using Engine.Objects;

namespace Zephlings;

public sealed partial class DanceGameManager
{
    public const float HINT_Z = -1f;

    /// <summary>Where the hand points for each pad, and its turn about z in degrees.</summary>
    public static readonly IReadOnlyDictionary<ArrowDirection, (Vector2 At, float Degrees)> HINT_PLACES = new Dictionary<ArrowDirection, (Vector2, float)>
    {
        // World positions kept apart from FirstDancePlacer.PADS: the up pad lies at (0, -1), its
        // hand at (-0.5, -0.62), so moving a pad means moving its entry too.
        [ArrowDirection.Up] = (new Vector2(-0.5f, -0.62f), -45f),
        [ArrowDirection.Right] = (new Vector2(3.5f, -2.0f), 45f),
        [ArrowDirection.Down] = (new Vector2(0.75f, -3.3f), 45f),
        [ArrowDirection.Left] = (new Vector2(-3.32f, -2.15f), -45f),
    };

    protected override void Tick()
    {
        if (gameEnd)
        {
            GoToRoom();
            return;
        }
        if (!canMove) return;
        // The return home comes first: after a wrong pad the next run is already made and
        // displayDanceSequence is set, yet the opponent waits until the player has landed.
        if (jumpingBack) JumpBack();
        else if (displayDanceSequence) OpponentJump();
        else if (firstSequence) ShowHint();
        else if (playerInputSequence.Count > 0) PlayerJump();
    }

    /// <summary>One frame of the return home.</summary>
    public void JumpBack()
    {
        if (jumpingBackUnicorn is not JumpingUnicorn unicorn) return;
        unicorn.PerformJump(unicorn.Transform.Position, unicorn.startingPos, LandedHome, true);
    }

    /// <summary>Sends <paramref name="unicorn"/> home; <paramref name="onJumpComplete"/> runs once it has landed.</summary>
    public void JumpBack(JumpingUnicorn unicorn, Action? onJumpComplete)
    {
        jumpingBackUnicorn = unicorn;
        onJumpBackComplete = onJumpComplete;
        jumpingBack = true;
    }

    /// <summary>One frame of the opponent's show: a hop onto the next pad of the run, then home.</summary>
    public void OpponentJump()
    {
        if (opponent is null || index >= danceSequence.Count) return;
        JumpPad pad = danceSequence.ToArray()[index];
        opponent.PerformJump(opponent.Transform.Position, pad.pos, () => OpponentLanded(pad), false);
    }

    /// <summary>The hand points at the first pad of the very first run.</summary>
    public void ShowHint()
    {
        firstSequence = false;
        if (hintGameObject is null || danceSequence.Count == 0) return;
        (Vector2 at, float degrees) = HINT_PLACES[danceSequence.Peek().dir];
        hintGameObject.Transform.Position = new Vector3(at, HINT_Z);
        hintGameObject.Transform.LocalEulerAngles = new Vector3(0f, 0f, degrees);
        hintGameObject.SetActive(true);
    }

    /// <summary>One frame of the player's hop onto the pad tapped first.</summary>
    public void PlayerJump()
    {
        hintGameObject?.SetActive(false);
        if (player is null) return;
        // Only peeked, so the same pad stays the target through the frames of the hop;
        // PlayerLanded removes it.
        JumpPad pad = playerInputSequence.Peek();
        player.PerformJump(player.Transform.Position, pad.pos, () => PlayerLanded(pad), false);
    }

    private void LandedHome()
    {
        // The return's state is cleared before the callback runs, so a callback may start another
        // return without having it wiped.
        jumpingBack = false;
        jumpingBackUnicorn = null;
        Action? done = onJumpBackComplete;
        onJumpBackComplete = null;
        done?.Invoke();
    }

    private void OpponentLanded(JumpPad pad)
    {
        AnimateJumPad(pad, DanceArrowState.Opponent);
        // With a run of two, the first landing makes index 1 and the show goes on; the second
        // makes it 2, so the show ends and the pads open once the opponent is home.
        index++;
        if (index < danceSequence.Count) return;
        displayDanceSequence = false;
        index = 0;
        if (opponent is not null) JumpBack(opponent, () => SetArrowsTouchable(true));
    }

    private void PlayerLanded(JumpPad pad)
    {
        // Removed before the check, because WrongPad can swap in a new empty queue through
        // GenerateSequence, and a Dequeue after that would throw.
        playerInputSequence.Dequeue();
        if (CheckIfCorrect(pad.dir)) RightPad(pad);
        else WrongPad(pad);
    }

    private void WrongPad(JumpPad pad)
    {
        AnimateJumPad(pad, DanceArrowState.Wrong);
        if (lives - 1 >= 0 && lives - 1 < hearts.Length) hearts[lives - 1].SetActive(false);
        lives--;
        MakeEffect(smokeEffectsPrefab);
        SoundController.PlaySound(Sounds.DanceLandIncorrect);
        SoundController.PlaySound(Sounds.DanceCrowdBoo);
        if (player is not null) JumpBack(player, () => SetArrowsTouchable(false));
        if (lives <= 0)
        {
            EndGame(false, SavedCurrentLevel);
            return;
        }
        // GenerateSequence adds one again, so stage 1 goes to 0 and back to 1 with a new random
        // run.
        level--;
        GenerateSequence();
    }

    private void RightPad(JumpPad pad)
    {
        AnimateJumPad(pad, DanceArrowState.Correct);
        SoundController.PlaySound(Sounds.DanceLandCorrect);
        SoundController.PlaySound(Sounds.DanceCrowdCheer);
        // CheckIfCorrect has already taken this pad off, so an empty queue means the run is
        // complete.
        if (danceSequence.Count > 0) return;
        MakeEffect(starEffectsPrefab);
        if (player is not null) JumpBack(player, GenerateSequence);
    }

    private void MakeEffect(Template? effect)
    {
        if (effect is null || player is null) return;
        ParticlesPlayer.PlayParticlesSimple(effect, player.Transform.Position, null, true);
    }
}

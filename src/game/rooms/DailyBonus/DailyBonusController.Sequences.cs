/*
 * Runs the board's timed scenes as coroutines: the regular opening, the first-time intro and the
 * celebration after the seventh claim. Show starts one of the two openings, which bring in the
 * tiles one by one, then the glow, then the buttons; a tap on the due tile or on the claim button
 * leads to BeginClaiming. CompleteClaim starts the celebration, which ends by running the stored
 * claim callback and hiding the board. The egg rests as a child of the glow and scales with it,
 * but hangs on the controller itself while it falls or takes the middle.
 */
using System.Collections;
using System.Numerics;
using Engine.Loop;
using Engine.Objects;
using Engine.Tweens;

namespace Zephlings;

public sealed partial class DailyBonusController
{
    public const float BOARD_APPEAR = 0.2f;
    public const float TILE_GAP = 0.1f;
    public const float GLOW_APPEAR = 0.25f;
    public const float INTRO_DROP_HEIGHT = 1200f;
    public const float INTRO_DROP_TIME = 0.35f;
    public const float INTRO_GROWTH = 1.5f;
    public const float INTRO_GROW_TIME = 0.8f;
    public const float INTRO_SETTLE_TIME = 1.5f;
    public const float CELEBRATION_GROWTH = 1.25f;
    public const float CELEBRATION_MOVE = 1.5f;
    public const float CELEBRATION_WAIT = 4f;

    private IEnumerator OpenSequence()
    {
        // Day and due are read once, so a claim made while the tiles are still appearing does not
        // change how the later ones look.
        int day = UpcomingDayIndex;
        bool due = CanGiveDailyBonus;
        SetEggToMatchGlowPosition();
        if (day == FINISHED) eggAnim?.InitEggAnimation(FINISHED);
        // The egg is the glow's child by now, so it vanishes with it and both grow back together
        // after the last tile.
        Glow(Vector3.Zero, 0f);
        boardContainer?.Appear(BOARD_APPEAR);
        SoundController.PlaySound(boardAppearSfx);
        yield return Yielder.Wait(0.05f);

        for (int i = 0; i < buttons.Count; i++)
        {
            bool interactive = due && i == day;
            // With day 2 due, tiles 0 and 1 get the claimed mark, tile 2 takes taps and the rest
            // wait. FINISHED is -1, below every index, so it needs its own test.
            buttons[i].Appear(i < day || day == FINISHED, interactive);
            if (interactive) ClaimFromTile(buttons[i]);
            // Must follow Appear, which switches the sign off on a tile that is not interactive.
            if (!due && i == day) buttons[i].ShowTomorrowSign(true);
            PlayAppearSound(i);
            yield return Yielder.Wait(TILE_GAP);
        }

        Glow(Vector3.One, GLOW_APPEAR);
        PlayAppearSound(buttons.Count);
        yield return Yielder.Wait(0.2f);

        exitBtn?.Show();
        // The due tile has been tappable since the loop, so claimedToday is read afresh here.
        if (due && !claimedToday) claimButton?.Initialize(BeginClaiming);
    }

    // The broken egg falls in from above, bursts into pieces, settles, and the tiles follow.
    private IEnumerator FirstTimeSequence()
    {
        GameObject? egg = eggAnim?.GameObject;
        if (egg is not null)
        {
            // Off the glow, which is about to shrink to nothing and would take the egg with it.
            egg.Transform.SetParent(Transform, false);
            egg.Transform.LocalScale = eggScale;
            egg.Transform.LocalPosition = centerPos + new Vector3(0f, INTRO_DROP_HEIGHT, 0f);
        }
        Glow(Vector3.Zero, 0f);
        boardContainer?.Appear(BOARD_APPEAR);
        SoundController.PlaySound(boardAppearSfx);
        yield return Yielder.Wait(0.2f);

        if (egg is not null)
        {
            Tweens.MoveLocal(egg, centerPos, INTRO_DROP_TIME).SetEase(Ease.InSine);
            Tweens.Scale(egg, eggScale * INTRO_GROWTH, INTRO_GROW_TIME).SetEase(Ease.OutSine);
        }
        eggAnim?.TryShowExplodingEgg();
        SoundController.PlaySound(introEggSfx);
        yield return Yielder.Wait(1.2f);

        if (egg is not null)
        {
            // Settling takes 1.5 s but the wait is 1.2 s, so the first tiles appear while the egg
            // still shrinks. Seven tiles and the last wait add 0.55 s, so it rests before it moves
            // into the glow.
            Tweens.Cancel(egg);
            Tweens.MoveLocal(egg, centerPos, INTRO_SETTLE_TIME).SetEase(Ease.OutSine);
            Tweens.Scale(egg, eggScale, INTRO_SETTLE_TIME).SetEase(Ease.OutSine);
        }
        yield return Yielder.Wait(1.2f);

        for (int i = 0; i < buttons.Count; i++)
        {
            buttons[i].Appear(false, i == 0);
            if (i == 0) ClaimFromTile(buttons[i]);
            PlayAppearSound(i);
            yield return Yielder.Wait(0.05f);
        }

        Glow(Vector3.One, 0.1f);
        PlayAppearSound(buttons.Count);
        yield return Yielder.Wait(0.2f);

        SetEggToMatchGlowPosition();
        exitBtn?.Show();
        if (CanGiveDailyBonus) claimButton?.Initialize(BeginClaiming);
        // Set only at the end, so an intro cut short by another Show can play again.
        shownFirstTimeSequence = true;
    }

    // The seventh claim: the seams vanish, the board makes way, and the finished egg bounces in the middle.
    private IEnumerator Celebration()
    {
        GameObject? egg = eggAnim?.GameObject;
        egg?.Transform.SetParent(Transform, true);
        eggAnim?.GlueUpEgg();
        claimButton?.Disable();

        foreach (DailyBonusDayButton tile in buttons)
        {
            tile.SetHidden();
            yield return Yielder.Wait(0.02f);
        }
        yield return Yielder.Wait(0.02f);
        claimButton?.Hide();
        exitBtn?.Hide();
        yield return Yielder.Wait(0.2f);

        boardContainer?.Close(0f);
        if (egg is not null)
        {
            Tweens.Cancel(egg);
            Tweens.MoveLocal(egg, centerPos, CELEBRATION_MOVE).SetEase(Ease.OutSine);
            Tweens.Scale(egg, eggScale * CELEBRATION_GROWTH, CELEBRATION_MOVE).SetEase(Ease.OutSine);
        }
        yield return Yielder.Wait(1f);

        eggAnim?.ShowCompletedEgg();
        foreach (UiSparkles sparkles in completeParticles) sparkles.Play();

        float waited = 0f;
        // Waits at least one frame, then ends on a touch or after four seconds of summed frame
        // time.
        do
        {
            yield return Yielder.EndOfFrame;
            waited += Time.DeltaTime;
        }
        while (!InputManager.IsTouchStart() && waited < CELEBRATION_WAIT);

        foreach (UiSparkles sparkles in completeParticles) sparkles.Stop();
        RunClaimComplete();
        Hide();
    }

    /// <summary>
    /// Cancels running egg tweens first, as they would go on moving it away from its resting place.
    /// </summary>
    private void SetEggToMatchGlowPosition()
    {
        if (eggAnim is null || eggGlow is null) return;
        Transform egg = eggAnim.Transform;
        Tweens.Cancel(egg.GameObject);
        egg.SetParent(eggGlow, false);
        egg.LocalPosition = eggPosInGlow;
        egg.LocalScale = eggScale;
    }

    private void Glow(Vector3 scale, float duration)
    {
        if (eggGlow is null) return;
        Tweens.Cancel(eggGlow.GameObject);
        if (duration <= 0f) eggGlow.LocalScale = scale;
        else Tweens.Scale(eggGlow.GameObject, scale, duration).SetEase(Ease.OutBack);
    }

    /// <summary>
    /// A tap here and one on the claim button cannot both count: the first stamps the date, and
    /// BeginClaiming returns when no bonus is due.
    /// </summary>
    private void ClaimFromTile(DailyBonusDayButton tile)
    {
        tile.Reset();
        tile.AddTriggerAction(BeginClaiming);
    }

    private void PlayAppearSound(int index)
    {
        if (index < appearSfx.Count) SoundController.PlaySound(appearSfx[index]);
    }
}

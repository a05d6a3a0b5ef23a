/*
 * Runs the activity's opening countdown and its closing prize scene. The countdown starts once the
 * opening fade is over, and its end opens the menus and starts the timer, whose expiry calls the
 * reward step. That step hands the boombox two callbacks, one for its landing and one for its
 * music; the music one starts the delayed exit. Two developer buttons can reload the scene.
 */
using System.Collections;
using System.Numerics;
using Engine.Audio;
using Engine.Immediate;
using Engine.Platform;
using Engine.Rendering;
using Engine.Routines;
using Engine.Text;
using Engine.Tweens;

namespace Zephlings;

public sealed partial class DanceFloorController
{
    public const float DEV_BUTTON_WIDTH = 200f;
    public const float DEV_BUTTON_HEIGHT = 90f;
    public const float DEV_BUTTON_BOTTOM = 100f;
    public const float DEV_BUTTON_FONT_SIZE = 20f;
    public const string SHOW_MOVES = "Show dance moves";
    public const string HIDE_MOVES = "Hide dance moves";
    public const string RELOAD = "Reload scene";

    private static readonly DebugUiStyle devButtonStyle = new() { FontSize = DEV_BUTTON_FONT_SIZE, Alignment = TextAlignment.Center, WordWrap = true };

    /// <summary>One word a second; the last one pulses with the approving sound; then the menus open and the dance time runs.</summary>
    private IEnumerator Countdown()
    {
        // With no words the loop is skipped and the menus open at once; three words hold them back
        // for 3 s.
        for (int i = 0; i < texts.Length; i++)
        {
            if (countdownText is not null) countdownText.Text = texts[i];
            if (i == texts.Length - 1)
            {
                // Two ping-pong loops of 0.3 s grow the word and shrink it back in 0.6 s, within
                // the second it stays up.
                if (countdownText is not null)
                    Tweens.Scale(countdownText.GameObject, Vector3.One * lastTextSizeMultiplier, COUNTDOWN_TEXT_SCALE_TIME).SetEase(Ease.InOutSine).SetLoops(2, LoopType.PingPong);
                SoundController.PlaySound(Sounds.MachineApprove);
            }
            else SoundController.PlaySound(countdownSfx);
            yield return new WaitForSeconds(COUNTDOWN_TIME_INTERVAL);
        }
        countdownFade?.GameObject.SetActive(false);
        movesScroller?.Open(false);
        formationsScroller?.Open(false);
        PlayAnimation(READY_TO_DANCE_ANIM, false, null);
        boomboxIcon?.Appear();
        timer?.StartTimer();
        // Tick ignores a timer at zero, so idle prompts can begin only from here, not during the
        // countdown.
        inactivityTimer = INACTIVITY_TIME_INTERVAL;
    }

    /// <summary>Time is up: the menus close, the dancers hop to their end places, and the saved prize falls onto the floor.</summary>
    private void GiveReward()
    {
        AnalyticsTracker.TrackCustom(nameof(Scenes.DanceFloor), "Completed", null, AnalyticsTracker.NO_VALUE);
        // Makes Tick return early, so no menu button is shaken while the prize is shown.
        givingReward = true;
        boomboxIcon?.Hide(false);
        movesScroller?.Close(false);
        movesScroller?.Disable();
        formationsScroller?.Close(false);
        formationsScroller?.Disable();
        PlayCheerSfx(false);
        for (int slot = 0; slot < dancers.Count && slot < endData.Count; slot++) dancers[slot].PlayEndAnimation(endData[slot].Position, endData[slot].Direction);
        // Drawn back in OnStart, so it matches the icon and the music. It is recorded before the
        // fall starts and does not depend on the show finishing.
        BoomboxType prize = boombox?.GetBoomboxType() ?? BoomboxType.None;
        PlayerDataManager.AddBoombox(prize);
        TempDataManager.NewBoombox = true;
        boombox?.ShowReward(ReactToBoomboxLanding, ReactToBoomboxMusic);
    }

    private void ReactToBoomboxLanding()
    {
        foreach (AudioClip clip in surprisedSfx)
        {
            // Drawn anew for each clip, so the gasps spread over the stage; the count check avoids
            // indexing an empty list.
            float x = dancers.Count > 0 ? dancers[RandomSource.Range(0, dancers.Count)].Transform.Position.X : 0f;
            SoundController.PlaySound(clip, true, x, 1f);
        }
        foreach (DanceFloorDancer dancer in dancers) dancer.PlaySurprisedAnimation();
    }

    private void ReactToBoomboxMusic()
    {
        confettiParticles?.Play();
        foreach (DanceFloorDancer dancer in dancers) dancer.PlayRandomDanceAnimation();
        StartRoutine(LeaveAfter(DELAY_BEFORE_EXIT));
    }

    private IEnumerator LeaveAfter(float delay)
    {
        yield return new WaitForSeconds(delay);
        EndDanceFloorActivity();
    }

    protected override void OnDrawDebugUi()
    {
        // Tick sets this once the debug console has been shown, and it stays set until the scene
        // reloads.
        if (!isDevOptionsOn) return;
        float y = Screen.Height - DEV_BUTTON_BOTTOM;
        if (DebugUi.Button(new RectF(200f, y, DEV_BUTTON_WIDTH, DEV_BUTTON_HEIGHT), showAllDanceMoves ? HIDE_MOVES : SHOW_MOVES, devButtonStyle))
        {
            // Kept in the static run state, so it outlives the reload and InitButtons reads it
            // when refilling the menus.
            showAllDanceMoves = !showAllDanceMoves;
            ReloadScene();
        }
        if (DebugUi.Button(new RectF(410f, y, DEV_BUTTON_WIDTH, DEV_BUTTON_HEIGHT), RELOAD, devButtonStyle)) ReloadScene();
    }
}

/*
 * Handles what happens to the flyer during a run and how the run ends. Hits and pick-ups change
 * the lives, hearts and coins; the last lost life or GameWon sets gameEnded and opens the end
 * panel with time stopped. The panel's buttons go through Leave, which closes it, restores time
 * and loads a scene.
 */
using System;
using System.Numerics;
using Engine.Loop;
using Engine.Objects;
using Engine.Particles;
using Engine.Physics;
using Engine.Rendering;
using Engine.Scenes;
using Engine.Tweens;

namespace Zephlings;

public sealed partial class FlyingGameManager
{
    /// <summary>The physics layers of the flyer and of the obstacles, whose contact the safety switches off; scene data.</summary>
    public int playerLayer { get; set; }

    public int obstacleLayer { get; set; }

    public void HitObstacle()
    {
        SoundController.PlaySound(Sounds.MachineNegative);
        RemoveLife();
        if (lives <= 0)
        {
            gameEnded = true;
            ShowUI(true, StopTime, null);
            return;
        }
        if (temporaryPowerUp is null) return;
        TemporaryEffect safety = GameObject.Instantiate(temporaryPowerUp, Transform);
        // KeepSafe is handed over twice, the second time wrapped to drop an argument it does not
        // need; EndSafety undoes its work.
        safety.Init(SAFETY_TIME, KeepSafe, _ => KeepSafe(), EndSafety);
    }

    private void KeepSafe()
    {
        // Repeated calls stop here while the safety is on; a call after EndSafety switches it on
        // again.
        if (Physics2D.GetIgnoreLayerCollision(playerLayer, obstacleLayer)) return;
        Physics2D.IgnoreLayerCollision(playerLayer, obstacleLayer);
        SetFlyerAlpha(SAFE_ALPHA);
    }

    private void EndSafety()
    {
        Physics2D.IgnoreLayerCollision(playerLayer, obstacleLayer, false);
        SetFlyerAlpha(1f);
    }

    private void SetFlyerAlpha(float alpha)
    {
        if (flyer?.GetComponent<JumpingUnicorn>()?.skeletonAnimation?.Skeleton is { } skeleton) skeleton.Color = skeleton.Color.WithAlpha(alpha);
    }

    public void RemoveLife()
    {
        // With 3 lives this hides hearts[2] and leaves 2; the bounds check lets the count change
        // even where no heart object matches.
        if (lives - 1 >= 0 && lives - 1 < hearts.Length) hearts[lives - 1].SetActive(false);
        lives--;
    }

    /// <summary>One heart back, up to three.</summary>
    public void AddLife()
    {
        if (lives > 2) return;
        // The mirror of RemoveLife: lives is still the old count here, so going from 2 to 3 shows
        // hearts[2].
        if (lives >= 0 && lives < hearts.Length) hearts[lives].SetActive(true);
        lives++;
    }

    public void CoinCollected(GameObject obj)
    {
        coinAmount++;
        if (coinText is not null) coinText.Text = coinAmount.ToString();
        Effect(coinEffect, obj.Transform.Position);
        SoundController.PlaySound(Sounds.EarnCoin);
        GameObject.Destroy(obj);
    }

    public void PowerUpCollected(GameObject obj)
    {
        // Applied before the object is destroyed below, while its component can still be read.
        obj.GetComponent<BasePowerUp>()?.ApplyPowerUp();
        Effect(powerUpEffect, obj.Transform.Position);
        SoundController.PlaySound(Sounds.MachineApprove);
        GameObject.Destroy(obj);
    }

    private static void Effect(Template? effect, Vector3 at)
    {
        if (effect is not null) ParticleEmitter.SpawnAt(effect, at).StopAction = ParticleStopAction.Destroy;
    }

    public void GameWon()
    {
        // A flight already lost cannot be won as well.
        if (gameEnded) return;
        gameEnded = true;
        SoundController.PlaySound(Sounds.BasketBallWin);
        ShowUI(true, StopTime, null);
    }

    /// <summary>Shows or hides the end panel with the run's coins; it tweens on real time, as the game's time may be stopped.</summary>
    public void ShowUI(bool state, Action? onStart, Action? onComplete)
    {
        if (coinTextEnd is not null) coinTextEnd.Text = coinAmount.ToString();
        if (uiPanel is null)
        {
            // Without a panel there is no tween to wait for, so both callbacks run at once and
            // Leave still loads its scene.
            onStart?.Invoke();
            onComplete?.Invoke();
            return;
        }
        Tween tween = Tweens.Scale(uiPanel.GameObject, state ? Vector3.One : Vector3.Zero, PANEL_TIME).SetUnscaled();
        if (onComplete is not null) tween.OnComplete(onComplete);
        onStart?.Invoke();
    }

    public void GoBackPress() => Leave(MENU_SCENE);

    public void TryAgainPress() => Leave(OWN_SCENE);

    private void Leave(string scene)
    {
        if (leaving) return;
        leaving = true;
        ShowUI(false, null, () =>
        {
            // Time may have been stopped by the end of the flight, and the next scene would start
            // frozen without this.
            Time.TimeScale = 1f;
            SceneManager.LoadScene(scene);
        });
    }

    private static void StopTime() => Time.TimeScale = 0f;
}

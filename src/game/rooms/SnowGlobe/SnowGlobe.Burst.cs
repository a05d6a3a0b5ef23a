/*
 * Plays the burst of a tapped full globe. Explode updates the saved first-time flags, silences the
 * attention cycle and starts Burst. That routine flies the globe to the middle in 0.75 s, squeezes
 * it for 0.3 s, pops it for 0.15 s and leaves the explosion effect in its place. It then resets
 * the globe for the next fill and reports through onGlobeExploded, which starts the snow.
 */
using System.Collections;
using System.Numerics;
using Engine.Loop;
using Engine.Objects;
using Engine.Routines;
using Engine.Tweens;
using Utility;

namespace Zephlings;

public sealed partial class SnowGlobe
{
    public const float BURST_TILT = 9f;
    public const float BURST_SCALE = 2.5f;
    public const float BURST_SQUEEZE_SCALE = 2.2f;
    public const float BURST_SQUEEZE_TIME = 0.3f;
    public const float BURST_POP_TIME = 0.15f;
    public const float FLIGHT_BOW = -300f;

    /// <summary>The globe flies to the middle of the screen on a bow, swells, and bursts; the room's snow starts after.</summary>
    public void Explode()
    {
        AnalyticsTracker.TrackSnowGlobeUsed();
        // The flags step from first to second to neither, one step per burst. ShowSnowGlobe reads
        // them: the first fill is instant, the second uses the short time, later ones the full
        // time.
        if (PlayerDataManager.SnowGlobeFirstTime)
        {
            PlayerDataManager.SnowGlobeSecondTime = true;
            PlayerDataManager.SnowGlobeFirstTime = false;
        }
        else if (PlayerDataManager.SnowGlobeSecondTime) PlayerDataManager.SnowGlobeSecondTime = false;
        IsSequenceActive = true;
        StopAllRoutines();
        // A stopped routine never reaches its own clearing line, so the field is cleared here.
        attention = null;
        SoundController.StopSound(audioSource);
        SoundController.PlaySound(clickSfx);
        StartRoutine(Burst());
    }

    private IEnumerator Burst()
    {
        trailParticles?.Play();
        Tweens.Cancel(GameObject);
        // The second half states its start angle instead of using TurnTo, which reads the rotation
        // when called, before the first half has run.
        Tweens.Sequence(GameObject)
            .Append(TurnTo(BURST_TILT, MOVE_TO_CENTER_TIME / 2f).SetEase(Ease.OutQuad))
            .Append(Tweens.Value(null, BURST_TILT, 0f, MOVE_TO_CENTER_TIME / 2f, v => Transform.LocalEulerAngles = Transform.LocalEulerAngles with { Z = v }).SetEase(Ease.InQuad));
        Tweens.Scale(GameObject, new Vector3(BURST_SCALE, BURST_SCALE, 1f), MOVE_TO_CENTER_TIME).SetEase(Ease.InQuad).OnUpdate(UpdateGlow);
        SoundController.PlaySound(moveSfx);
        Vector3 start = new(Rect.AnchoredPosition, 0f);
        // The middle of the screen, whatever corner the globe is anchored to.
        Vector2 middle = (new Vector2(0.5f) - Rect.AnchorMin) * (Rect.ParentRect?.Size ?? Vector2.Zero);
        for (float t = 0f; ;)
        {
            t += Time.DeltaTime;
            float f = System.MathF.Min(1f, t / MOVE_TO_CENTER_TIME);
            // Squaring makes the flight start slowly: at half the time the globe is a quarter of
            // the way.
            f *= f;
            Vector3 at = MathHelper.Parabola(start, new Vector3(middle, 0f), FLIGHT_BOW, f);
            Rect.AnchoredPosition = new Vector2(at.X, at.Y);
            if (trailParticles is not null) trailParticles.Transform.Position = Transform.Position;
            // The exit comes after the move, so the last step lands exactly on the middle.
            if (f >= 1f) break;
            yield return null;
        }
        trailParticles?.Stop();
        Tweens.Scale(GameObject, new Vector3(BURST_SQUEEZE_SCALE, BURST_SQUEEZE_SCALE, 1f), BURST_SQUEEZE_TIME);
        yield return new WaitForSeconds(BURST_SQUEEZE_TIME);
        SoundController.PlaySound(explodeSfx);
        Tweens.Scale(GameObject, new Vector3(BURST_SCALE, BURST_SCALE, 1f), BURST_POP_TIME).SetEase(Ease.OutBack);
        yield return new WaitForSeconds(BURST_POP_TIME);
        if (explosionFxPrefab is not null && Transform.Parent is Transform parent)
        {
            GameObject burst = GameObject.Instantiate(explosionFxPrefab, parent);
            if (burst.GetComponent<Engine.Widgets.RectTransform>() is Engine.Widgets.RectTransform rect) rect.AnchoredPosition = Rect.AnchoredPosition;
        }
        Tweens.Cancel(GameObject);
        ResetSnowGlobe();
        // Cleared before the callback, because ShowEffect returns early while the sequence is
        // active and the snow would not start.
        IsSequenceActive = false;
        onGlobeExploded?.Invoke();
    }
}

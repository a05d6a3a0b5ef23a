/*
 * Tints two grid sprites in a short timed show, then hands the floor back to its glows. OnCreate
 * stores the grids' colours, and both shows fade back to these, so it must run while the grids
 * still have their resting colours. PlayRandomEffect raises IsPlaying, stops the glows and starts
 * Chess or Gradient as a routine. That routine calls EndEffect as its last step, which restarts
 * the glows and lowers the flag.
 */
using System;
using System.Collections;
using System.Collections.Generic;
using Engine.Loop;
using Engine.Objects;
using Engine.Rendering;
using Engine.Routines;
using Engine.Tweens;

namespace Zephlings;

/// <summary>The floor's light shows: the two grids swap colours twice (chess) or run through a colour gradient, while the glows rest.</summary>
public sealed class DanceFloorEffects : Behaviour
{
    public enum DanceFloorEffect
    {
        Chess = 0,
        ColorGradient = 1,
    }

    public const int CHESS_EFFECT_COUNT = 2;
    public const float CHESS_EFFECT_TIME = 0.2f;
    /// <summary>
    /// Counted from the start of a fade: of each 0.5 s step, 0.2 s is the fade and 0.3 s the hold.
    /// </summary>
    public const float CHESS_EFFECT_DELAY = 0.5f;
    public const float COLOR_GRADIENT_DELAY_TIME = 0.2f;
    public const float COLOR_GRADIENT_EFFECT_TIME = 1f;

    /// <summary>Scene data: the two grids, their glows, and the colour runs.</summary>
    public SpriteRenderer? blueGrid { get; set; }

    public SpriteRenderer? pinkGrid { get; set; }

    public GlowAnimation? blueGlow { get; set; }

    public GlowAnimation? pinkGlow { get; set; }

    public List<ColorGradientEffect> gradients { get; } = new();

    public Color initBlue { get; private set; }

    public Color initPink { get; private set; }

    public bool IsPlaying { get; private set; }

    private Random? random;

    protected override void OnCreate()
    {
        // A missing grid counts as white, and the other grid then turns white in the chess swap.
        initBlue = blueGrid?.Color ?? Color.White;
        initPink = pinkGrid?.Color ?? Color.White;
        random = new Random(Engine.Platform.RandomSource.Range(0, int.MaxValue));
    }

    public void PlayRandomEffect()
    {
        IsPlaying = true;
        blueGlow?.CancelGlow();
        pinkGlow?.CancelGlow();
        random ??= new Random(Engine.Platform.RandomSource.Range(0, int.MaxValue));
        // The draw gives 0 to Length - 1, so the enum values must run from 0 without gaps.
        // Anything but Chess leads to Gradient, so a third effect needs its own branch below.
        var effect = (DanceFloorEffect)random.Next(0, Enum.GetValues<DanceFloorEffect>().Length);
        // A floor without colour runs shows the chess instead.
        StartRoutine(effect == DanceFloorEffect.Chess || gradients.Count == 0 ? Chess() : Gradient(gradients[random.Next(0, gradients.Count)]));
    }

    /// <summary>
    /// Leaves the grids' colours alone; the routines start the fade back themselves before calling
    /// it.
    /// </summary>
    public void EndEffect()
    {
        blueGlow?.Glow();
        pinkGlow?.Glow();
        IsPlaying = false;
    }

    public void SetBlueGridColor(Color color)
    {
        if (blueGrid is not null) blueGrid.Color = color;
    }

    public void SetPinkGridColor(Color color)
    {
        if (pinkGrid is not null) pinkGrid.Color = color;
    }

    public void SetBlueGridColor(Color color, float time)
    {
        if (blueGrid is not null) Tweens.Color(blueGrid.GameObject, color, time);
    }

    public void SetPinkGridColor(Color color, float time)
    {
        if (pinkGrid is not null) Tweens.Color(pinkGrid.GameObject, color, time);
    }

    private IEnumerator Chess()
    {
        // Swaps start at about 0 and 1.0 s, the returns at 0.5 and 1.5 s. The first pass skips the
        // leading wait so that the show begins at once.
        for (int pass = 0; pass < CHESS_EFFECT_COUNT; pass++)
        {
            if (pass > 0) yield return new WaitForSeconds(CHESS_EFFECT_DELAY);
            SetBlueGridColor(initPink, CHESS_EFFECT_TIME);
            SetPinkGridColor(initBlue, CHESS_EFFECT_TIME);
            yield return new WaitForSeconds(CHESS_EFFECT_DELAY);
            SetBlueGridColor(initBlue, CHESS_EFFECT_TIME);
            SetPinkGridColor(initPink, CHESS_EFFECT_TIME);
        }
        EndEffect();
    }

    private IEnumerator Gradient(ColorGradientEffect run)
    {
        Color start = run.gradient.Evaluate(0f);
        if (run.affectBlueGrid) SetBlueGridColor(start, COLOR_GRADIENT_DELAY_TIME);
        if (run.affectPinkGrid) SetPinkGridColor(start, COLOR_GRADIENT_DELAY_TIME);
        // Lets the fade to the first colour finish, so its tween does not compete with the colours
        // set frame by frame below.
        yield return new WaitForSeconds(COLOR_GRADIENT_DELAY_TIME);
        // Elapsed time, not a frame count, sets the position: 0.25 s in, the colour is the one at
        // 0.25 of the run, whatever the frame rate.
        for (float elapsed = 0f; elapsed < COLOR_GRADIENT_EFFECT_TIME; elapsed += Time.DeltaTime)
        {
            Color now = run.gradient.Evaluate(elapsed / COLOR_GRADIENT_EFFECT_TIME).WithAlpha(1f);
            if (run.affectBlueGrid) SetBlueGridColor(now);
            if (run.affectPinkGrid) SetPinkGridColor(now);
            yield return null;
        }
        // Both grids fade back whichever the run affected; for an untouched one this is its own
        // colour already.
        SetBlueGridColor(initBlue, COLOR_GRADIENT_DELAY_TIME);
        SetPinkGridColor(initPink, COLOR_GRADIENT_DELAY_TIME);
        yield return new WaitForSeconds(COLOR_GRADIENT_DELAY_TIME);
        EndEffect();
    }
}

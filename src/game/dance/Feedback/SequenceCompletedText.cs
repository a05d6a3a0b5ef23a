/*
 * Answers each completed sequence with a praise word, sparkles and a sound. OnStart subscribes to
 * the controller's MovesSequence and hides the labels; the event leads to PlayFX, which picks a
 * word, a place and an emitter and hands them to ShowText and ShowParticles. The last word and
 * place are remembered so that the next pick differs.
 */
using System;
using System.Collections.Generic;
using System.Numerics;
using Engine.Audio;
using Engine.Objects;
using Engine.Particles;
using Engine.Platform;
using Engine.Rendering;
using Engine.Tweens;
using Engine.Widgets;
using Zephlings;

namespace DancingMinigameV2;

/// <summary>A praise word that pops up at a random place with sparkles and a sound after every completed sequence.</summary>
public sealed class SequenceCompletedText : Behaviour
{
    public const float ON_SCREEN_TIME = 0.6f;
    public const float FADE_TIME = 0.5f;

    public AudioClip? soundEffect { get; set; }

    public Label[] texts { get; set; } = Array.Empty<Label>();

    public RectTransform[] textPositions { get; set; } = Array.Empty<RectTransform>();

    public ParticleEmitter[] effects { get; set; } = Array.Empty<ParticleEmitter>();

    public Label[] customTexts { get; set; } = Array.Empty<Label>();

    public int prevTextIndex { get; private set; } = -1;

    public int prevTextPos { get; private set; } = -1;

    /// <summary>
    /// Kept so that OnDestroyed detaches from the very object subscribed to, even if the controller
    /// is gone or holds another by then.
    /// </summary>
    private MovesSequence? listened;

    protected override void OnStart()
    {
        if (DanceGameController.instance?.movesSequence is MovesSequence sequence)
        {
            listened = sequence;
            sequence.OnSequenceCompleted += OnSequenceCompleted;
        }
        HideTexts(texts);
        HideTexts(customTexts);
    }

    protected override void OnDestroyed()
    {
        if (listened is not null) listened.OnSequenceCompleted -= OnSequenceCompleted;
    }

    public void OnSequenceCompleted(List<Move> sequence) => PlayFX(false, "");

    public void PlayFX(bool customText, string text)
    {
        if (textPositions.Length < 2) return;
        Label label;
        // With fewer than two custom labels the call falls back to the stock words and ignores
        // text.
        if (customText && customTexts.Length >= 2)
        {
            prevTextIndex = RandomIntExcept(0, customTexts.Length, prevTextIndex);
            label = customTexts[prevTextIndex];
            label.Text = text;
        }
        else
        {
            if (texts.Length < 2) return;
            prevTextIndex = RandomIntExcept(0, texts.Length, prevTextIndex);
            label = texts[prevTextIndex];
        }
        prevTextPos = RandomIntExcept(0, textPositions.Length, prevTextPos);
        RectTransform place = textPositions[prevTextPos];
        ShowText(label, place);
        if (effects.Length > 0) ShowParticles(effects[RandomSource.Range(0, effects.Length)], place);
        SoundController.PlaySound(soundEffect);
    }

    public void ShowText(Label label, RectTransform place)
    {
        GameObject obj = label.GameObject;
        // A fade still waiting from an earlier showing of this label would otherwise dim the word
        // just shown.
        Tweens.Cancel(obj);
        obj.Transform.Position = place.Transform.Position;
        obj.Transform.Rotation = place.Transform.Rotation;
        label.Color = Color.White;
        obj.Transform.LocalScale = Vector3.Zero;
        Tweens.Scale(obj, new Vector3(1f, 1f, 0f), ON_SCREEN_TIME).SetEase(Ease.OutElastic);
        // The delay holds the fade until the pop has ended, so the word is gone after 0.6 + 0.5 =
        // 1.1 seconds.
        Tweens.Value(obj, 1f, 0f, FADE_TIME, a => label.Color = Color.White.WithAlpha(a)).SetDelay(ON_SCREEN_TIME);
    }

    public void ShowParticles(ParticleEmitter emitter, RectTransform place)
    {
        if (Camera.Main is not Camera camera) return;
        // The place belongs to the UI but the sparkles live in the world, so its screen centre is
        // converted through the main camera; without a camera there are no sparkles.
        Vector3 world = camera.ScreenToWorld(place.ScreenCenter);
        emitter.Transform.Position = world with { Z = world.Z + 1f };
        emitter.Play();
    }

    public static void HideTexts(Label[] labels)
    {
        foreach (Label label in labels) label.Color = Color.Clear;
    }

    /// <summary>A uniform integer from min to max - 1 that is never <paramref name="except"/> (when it lies in the range).</summary>
    public static int RandomIntExcept(int min, int max, int except)
    {
        // Draws from one value fewer, then shifts results at or past except up by one: for 0 to 3
        // without 2, the draws 0, 1, 2 become 0, 1, 3. The range must hold at least two values,
        // hence the length checks in PlayFX.
        int r = RandomSource.Range(min, max - 1);
        return r >= except ? r + 1 : r;
    }
}

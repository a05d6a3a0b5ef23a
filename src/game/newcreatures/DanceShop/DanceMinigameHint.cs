/*
 * Makes the hint and its play button entrances to the dancing game, and draws the eye to them on
 * request. OnCreate gives both buttons the same trigger action. ShowHint records the requested
 * type, then either fades the hint's tint to white or pulses the play button. ResetHint reads that
 * recorded type to decide which look to restore, and also runs when the object is deactivated.
 */
using System.Numerics;
using Engine.Objects;
using Engine.Rendering;
using Engine.Tweens;
using Engine.Widgets;

namespace Zephlings;

/// <summary>The dance tab's way into the rhythm dance game: the hint and its play button both open it; the play button pulses for a locked entry.</summary>
public sealed class DanceMinigameHint : AnimatableButton
{
    public const float PULSE_SCALE = 1.3f;
    public const float PULSE_TIME = 0.25f;

    /// <summary>Out and back three times.</summary>
    public const int PULSE_LEGS = 6;
    public const float COLOR_TIME = 0.5f;

    /// <summary>The play button, carrying its own <see cref="AnimatableButton"/>; scene data.</summary>
    public GameObject? playBtn { get; set; }

    public Image? hintImg { get; set; }

    public DanceMinigameHintType currentType { get; private set; }

    public AnimatableButton? btnRef { get; private set; }

    public Color disabledColor { get; set; } = Color.White.WithAlpha(0.65f);

    public void ShowHint(DanceMinigameHintType type)
    {
        currentType = type;
        if (type == DanceMinigameHintType.Color)
        {
            // Ends an earlier fade first, so that two tweens do not write the colour at once.
            Tweens.Cancel(GameObject);
            Color from = hintImg?.Color ?? disabledColor;
            Tweens.Value(GameObject, from, Color.White, COLOR_TIME, c =>
            {
                if (hintImg is not null) hintImg.Color = c;
            });
            return;
        }
        PulsatePlay();
    }

    public void PulsatePlay()
    {
        // A request during a running pulse is ignored; a second scale tween would start from an
        // in-between size.
        if (playBtn is null || Tweens.IsTweening(playBtn)) return;
        // Six legs of 0.25 seconds last 1.5 seconds, and an even count ends the ping-pong back at
        // the starting scale.
        Tweens.Scale(playBtn, new Vector3(PULSE_SCALE, PULSE_SCALE, 1f), PULSE_TIME).SetLoops(PULSE_LEGS, LoopType.PingPong);
    }

    public void ResetHint()
    {
        if (currentType == DanceMinigameHintType.Color)
        {
            if (hintImg is not null) hintImg.Color = disabledColor;
            return;
        }
        if (playBtn is null) return;
        Tweens.Cancel(playBtn);
        // Cancelling can stop the pulse at any size up to 1.3, so the scale is put back by hand.
        playBtn.Transform.LocalScale = Vector3.One;
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        // Stays null when playBtn is unset or carries no AnimatableButton; the loop then sets up
        // the hint alone.
        btnRef = playBtn?.GetComponent<AnimatableButton>();
        foreach (AnimatableButton? button in new[] { btnRef, this })
        {
            if (button is null) continue;
            button.AddTriggerAction(LoadDancingMinigame);
            button.isInteractive = true;
        }
    }

    protected override void OnDeactivate()
    {
        base.OnDeactivate();
        ResetHint();
    }

    public static void LoadDancingMinigame() => GamesManager.OnGameClick(GamesList.Dancing);
}

using System;
using System.Collections.Generic;
using Engine.Objects;
using Zephlings;

namespace DancingMinigameV2;

/// <summary>A dancer on the stage: its look, its role and the one-time signal that its animation is over.</summary>
public sealed class Character : Behaviour
{
    /// <summary>Listeners called once when the dancer's animation is next over, then cleared.</summary>
    public List<Action> onAnimCompletedOneTimeEvent { get; } = new();

    /// <summary>The template's creature category.</summary>
    public UnicornCategory UnicornCategory { get; set; }

    public UnicornTypes SkinType { get; private set; }

    public CharacterType Type { get; set; }

    public NoClothesSkinController? skinController { get; set; }

    public CharacterAnimator? animator { get; set; }

    public void SetSkin(UnicornTypes type)
    {
        SkinType = type;
        animator?.Prepare();
        skinController?.SetSkin(type);
    }

    public void EnterSceneAnimation(Action? onCompleted) => animator?.EnterSceneAnimation(onCompleted);

    /// <summary>The idle loop, reporting at every loop.</summary>
    public void PlayIdleAnimation() => animator?.PlayIdle(OnPlayerAnimationOver, true);

    /// <summary>The stumble once, then the idle loop.</summary>
    public void PlayWrongAnimation() => animator?.PlayWrong(PlayIdleAnimation, false);

    /// <summary>The move, looped; only a player's dancer asks to hear when it is over.</summary>
    public void PlayAnimation(Move move) => animator?.PlayMoveAnimation(move, Type == CharacterType.Player ? OnPlayerAnimationOver : null, true);

    public void OnPlayerAnimationOver()
    {
        if (onAnimCompletedOneTimeEvent.Count == 0) return;
        Action[] listeners = onAnimCompletedOneTimeEvent.ToArray();
        onAnimCompletedOneTimeEvent.Clear();
        foreach (Action listener in listeners) listener();
    }
}

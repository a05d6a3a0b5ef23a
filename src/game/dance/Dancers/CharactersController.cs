/*
 * Directs the two dancers through a mode that decides who dances and whose endings count.
 * SpawnCharacters fills the slots, SetOpponentShowNextMove or SetCharactersMoveTogether then sets
 * roles and mode together, and the player calls go through ForPlayers, which starts the dancers
 * and registers the caller's callback. Each dancer reports back to PlayerAnimationCompleted, which
 * calls that callback once. One request can be pending at a time.
 */
using System;
using Engine.Objects;
using Engine.Platform;
using Zephlings;

namespace DancingMinigameV2;

/// <summary>
/// The two dancers (the player's on the left, the opponent on the right): spawning them in a level's skins, their
/// roles in each mode, and the signal the game waits for when the player's dancer has finished.
/// </summary>
public sealed class CharactersController : Behaviour
{
    public enum CharactersMode
    {
        None = 0,
        OpponentShowNextMove = 1,
        CharactersMoveTogether = 2,
    }

    public CharacterSpawner? characterSpawner { get; set; }

    /// <summary>Slot 0 the player's dancer, slot 1 the opponent.</summary>
    public Character?[] characters { get; } = new Character?[2];

    public CharactersMode charactersMode { get; private set; }

    /// <summary>The pending completion request.</summary>
    public Action? OnPlayerAnimationCompleted { get; private set; }

    /// <summary>
    /// Restarts at 0 with each accepted request and advances only outside OpponentShowNextMove.
    /// </summary>
    public int completedAnimationsCount { get; private set; }

    private Character? Player => characters[0];

    private Character? Opponent => characters[1];

    protected override void OnCreate() => charactersMode = CharactersMode.None;

    public void SpawnCharacters(LevelSettings settings)
    {
        // With both dancers present they are kept and only re-dressed, so a new level does not
        // create a second pair.
        if (Player is not null && Opponent is not null)
        {
            ChangeCharactersSkins(settings);
            return;
        }
        if (characterSpawner is null)
        {
            Log.Error("Character not found");
            return;
        }
        characters[0] = characterSpawner.SpawnCharacter(UnicornCategory.Small, settings.PlayerSkinType, CharacterSpawner.PositionType.Left, CharacterType.Player);
        characters[1] = characterSpawner.SpawnCharacter(UnicornCategory.Small, settings.OpponentSkinType, CharacterSpawner.PositionType.Right, CharacterType.Opponent);
    }

    public void ChangeCharactersSkins(LevelSettings settings)
    {
        foreach (Character? character in characters)
        {
            if (character is null) continue;
            // The skin follows the current role, not the slot: in the together mode both dancers
            // are players, so both get PlayerSkinType.
            UnicornTypes skin = character.Type == CharacterType.Player ? settings.PlayerSkinType : settings.OpponentSkinType;
            if (character.SkinType != skin) character.SetSkin(skin);
        }
    }

    public void ResetCharacters() => SetOpponentShowNextMove();

    /// <summary>
    /// Here the type names a slot, not the dancer's current role, so Opponent still means the
    /// right-hand dancer when both are players.
    /// </summary>
    public void ResetCharacterPosition(CharacterType type)
    {
        if (characterSpawner is null) return;
        if (type == CharacterType.Opponent && Opponent is Character opponent) characterSpawner.SetCharacterToPosition(opponent, CharacterSpawner.PositionType.Right);
        if (type == CharacterType.Player && Player is Character player) characterSpawner.SetCharacterToPosition(player, CharacterSpawner.PositionType.Left);
    }

    public void SetOpponentShowNextMove()
    {
        SetTypes(CharacterType.Player, CharacterType.Opponent);
        charactersMode = CharactersMode.OpponentShowNextMove;
    }

    public void SetCharactersMoveTogether()
    {
        // Both must be players here: Character.PlayAnimation passes its completion handler only
        // for that role, and without it the second dancer's move would never report and the count
        // would stop at 1.
        SetTypes(CharacterType.Player, CharacterType.Player);
        charactersMode = CharactersMode.CharactersMoveTogether;
    }

    public void OpponentSceneEnterAnimation(Action? onCompleted) => Opponent?.EnterSceneAnimation(onCompleted);

    public void OpponentShowAnimation(Move move)
    {
        // In the together mode the right-hand dancer is driven by ForPlayers, so a separate
        // opponent move is ignored.
        if (charactersMode == CharactersMode.OpponentShowNextMove) Opponent?.PlayAnimation(move);
    }

    public void OpponentIdleAnimation()
    {
        if (charactersMode == CharactersMode.OpponentShowNextMove) Opponent?.PlayIdleAnimation();
    }

    public void PlayerShowAnimation(Move move, Action? onCompleted) => ForPlayers(c => c.PlayAnimation(move), onCompleted);

    public void PlayerWrongClick(Action? onCompleted) => ForPlayers(c => c.PlayWrongAnimation(), onCompleted);

    public void PlayerIdleAnimation(Action? onCompleted = null) => ForPlayers(c => c.PlayIdleAnimation(), onCompleted);

    public Character? GetCharacterByType(CharacterType type)
    {
        if (Player is null && Opponent is null)
        {
            Log.Error("Characters not spawned");
            return null;
        }
        // The first match wins, so in the together mode Player gives slot 0, while Opponent finds
        // nobody and is logged.
        Character? found = Array.Find(characters, c => c is not null && c.Type == type);
        if (found is null) Log.Error("Character not found, type: " + type);
        return found;
    }

    /// <summary>Calls <paramref name="done"/> when the player's dancer has finished, or in the together mode when both have.</summary>
    public void DetectPlayerAnimationCompleted(Action done)
    {
        // A second request is refused and its callback dropped, because the pending one still owns
        // the count and the listeners.
        if (OnPlayerAnimationCompleted is not null)
        {
            Log.Error("Already detecting player animation on completed");
            return;
        }
        OnPlayerAnimationCompleted = done;
        completedAnimationsCount = 0;
        Player?.onAnimCompletedOneTimeEvent.Add(PlayerAnimationCompleted);
        // The opponent is listened to only when its ending counts; while it merely shows the next
        // move, the player's dancer alone settles the request.
        if (charactersMode != CharactersMode.OpponentShowNextMove) Opponent?.onAnimCompletedOneTimeEvent.Add(PlayerAnimationCompleted);
    }

    /// <summary>Drops the pending completion request, so a stopped phase's wait can neither fire nor block the next one.</summary>
    public void CancelPlayerAnimationCompleted()
    {
        OnPlayerAnimationCompleted = null;
        // Delegates made from the same method and target compare equal, so Remove finds the
        // listener that DetectPlayerAnimationCompleted added.
        foreach (Character? c in characters) c?.onAnimCompletedOneTimeEvent.Remove(PlayerAnimationCompleted);
    }

    public void PlayerAnimationCompleted()
    {
        // With the opponent showing moves, the first report passes at once. Otherwise the first
        // report raises the count to 1 and returns, and the second makes it 2 and goes on.
        if (charactersMode != CharactersMode.OpponentShowNextMove && ++completedAnimationsCount < 2) return;
        Action? done = OnPlayerAnimationCompleted;
        // Cleared before the call, so the callback can itself start a new animation with a new
        // request without being refused.
        OnPlayerAnimationCompleted = null;
        done?.Invoke();
    }

    private void ForPlayers(Action<Character> play, Action? onCompleted)
    {
        if (charactersMode == CharactersMode.CharactersMoveTogether)
        {
            foreach (Character? c in characters)
                if (c is not null) play(c);
        }
        else if (charactersMode == CharactersMode.OpponentShowNextMove && Player is Character player) play(player);
        // Registered after the play calls, so the listeners wait for an ending reported after the
        // new animation was started.
        if (onCompleted is not null) DetectPlayerAnimationCompleted(onCompleted);
    }

    private void SetTypes(CharacterType first, CharacterType second)
    {
        if (Player is Character player) player.Type = first;
        if (Opponent is Character opponent) opponent.Type = second;
    }
}

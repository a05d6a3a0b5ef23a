using System;
using System.Numerics;
using Engine.Loop;
using Engine.Physics;
using Engine.Platform;
using Engine.Skeletons;

namespace Zephlings;

public sealed partial class SequenceController
{
    /// <summary>Where creatures 1 and 2 end when they make room for a newcomer.</summary>
    public static readonly Vector3 SECOND_AFTER_REORDER = new(-4f / 3f, 0f, 0f);

    public static readonly Vector3 THIRD_AFTER_REORDER = new(4f / 3f, 0f, 0f);

    public void PlaySequence() => NewSequence();

    /// <summary>
    /// A new order of jumps: never the same creature twice in a row, and no place the same as in the last order.
    /// Where the level leaves no creature that keeps both rules, the rule about the last order goes first, then the
    /// one about the jump before, so a table with too few creatures still gets an order.
    /// </summary>
    public void GenerateSequence()
    {
        pressedIndex = -1;
        lastSequence = sequence.Length > 0 ? sequence : null;
        sequence = new int[Level.jumpCount];
        for (int i = 0; i < sequence.Length; i++)
        {
            int before = i > 0 ? sequence[i - 1] : -1;
            int last = lastSequence is not null && i < lastSequence.Length ? lastSequence[i] : -1;
            sequence[i] = Draw(c => c != before && c != last) ?? Draw(c => c != before) ?? RandomSource.Range(0, Level.animalCount);
        }
    }

    public void GameOver()
    {
        if (canvas is not null) gameOverPopup?.Invoke(canvas);
        if (backButton is not null) Engine.Objects.GameObject.Destroy(backButton);
        state = SequenceState.GameOver;
    }

    /// <summary>The level's coins fly to the coin bar from the creature that jumped last.</summary>
    public void AddCoin()
    {
        int from = sequence[^1];
        CoinsBar.AddCoins(Level.coins, animals[from].Position);
        coinsCollected += Level.coins;
    }

    /// <summary>
    /// One toy box for the main room: a missing list counts as empty. The count of gifts paid is the jumper's level
    /// key, read and written through its property, so both games agree on it.
    /// </summary>
    public void AddGift()
    {
        ToyGifts.Give(toy => GiftList.Add(new GiftData(0f, 0f, GiftboxType.ItemLevel, 0, unchecked((byte)toy))));
        PlayerDataManager.MinigameLevel += 1;
        giftCollected = true;
    }

    public void AddAnimal()
    {
        state = SequenceState.NewAnimal;
        animals[Level.animalCount - 1].GameObject.SetActive(true);
        newButton?.SetActive(true);
        Play(1, ZephlingAnimation.BodyWalk01, true);
        if (Play(2, ZephlingAnimation.BodyWalk01, true) is TrackEntry walk) walk.TimeScale = 2f;
    }

    private int? Draw(Predicate<int> fits)
    {
        int count = 0;
        for (int c = 0; c < Level.animalCount; c++)
            if (fits(c)) count++;
        if (count == 0) return null;
        int pick = RandomSource.Range(0, count);
        for (int c = 0; c < Level.animalCount; c++)
            if (fits(c) && pick-- == 0) return c;
        return null;
    }

    private void NewSequence()
    {
        sequenceIndex = 0;
        lastInput = -1;
        GenerateSequence();
        state = SequenceState.PlayingSequence;
        playDelay = PLAY_DELAY;
    }

    private void Step()
    {
        switch (state)
        {
            case SequenceState.PlayingSequence:
                PlayStep();
                break;
            case SequenceState.WaitingForInput:
                InputStep();
                break;
            case SequenceState.NewAnimal:
                NewAnimalStep();
                break;
        }
    }

    private void PlayStep()
    {
        if (playDelay > 0f)
        {
            playDelay -= Time.DeltaTime;
            if (playDelay <= 0f) Jump(sequence[sequenceIndex]);
            return;
        }
        if (airborne[sequence[sequenceIndex]]) return;
        if (sequenceIndex == sequence.Length - 1)
        {
            state = SequenceState.WaitingForInput;
            inputSequence = new int[sequence.Length];
            inputs = 0;
            return;
        }
        Jump(sequence[++sequenceIndex]);
    }

    private void InputStep()
    {
        if (inputs < sequence.Length && InputManager.IsTouchStart() && InputManager.GetTouch(out Vector3 screen) && gameCamera is not null)
        {
            Vector3 world = gameCamera.ScreenToWorld(new Vector2(screen.X, screen.Y));
            if (Physics2D.OverlapPoint(new Vector2(world.X, world.Y))?.GameObject.GetComponent<SequenceButton>() is SequenceButton button && button.index != lastInput)
            {
                lastInput = pressedIndex = button.index;
                Jump(button.index);
                animalY[button.index] += velocity[button.index] * Time.DeltaTime;
                inputSequence[inputs++] = button.index;
            }
        }
        if (inputs < sequence.Length) return;
        if (!inputSequence.AsSpan().SequenceEqual(sequence))
        {
            GameOver();
            return;
        }
        RightAnswer();
    }

    private void RightAnswer()
    {
        AddCoin();
        score++;
        ShowScore();
        if (levelIndex + 1 < levels.Count)
        {
            int before = Level.animalCount;
            levelIndex++;
            LEVEL.Set(levelIndex);
            if (GiftDue && levelIndex >= giftLevels[giftLevel])
            {
                AddGift();
                GameOver();
                return;
            }
            if (Level.animalCount > before)
            {
                AddAnimal();
                return;
            }
        }
        NewSequence();
    }

    private void NewAnimalStep()
    {
        if (animalReorderTime < 1f)
        {
            animalReorderTime += Time.DeltaTime;
            Reorder(MathF.Min(animalReorderTime, 1f));
            if (animalReorderTime >= 1f)
            {
                Play(1, ZephlingAnimation.BodyIdle01, true);
                if (Play(2, ZephlingAnimation.BodyIdle01, true) is TrackEntry idle) idle.TimeScale = 1f;
            }
        }
        if (animalY[3] > 0f || animalReorderTime < 1f) return;
        newButton?.SetActive(false);
        NewSequence();
    }

    private void Reorder(float t)
    {
        if (t >= 1f) animalReorderTime = MathF.Max(animalReorderTime, 1f);
        animals[1].LocalPosition = Vector3.Lerp(SequenceTuning.START_POSITIONS[1], SECOND_AFTER_REORDER, t) with { Y = animalY[1] };
        animals[2].LocalPosition = Vector3.Lerp(SequenceTuning.START_POSITIONS[2], THIRD_AFTER_REORDER, t) with { Y = animalY[2] };
    }
}

using Engine.Loop;
using Engine.Platform;

namespace Zephlings;

public abstract partial class BaseAnimalBehaviour
{
    /// <summary>A baby is this many percent smaller than a grown creature; growing takes it to 0 at <see cref="GROW_SPEED"/>.</summary>
    public const float BABY_START_SCALE = -20f;
    public const float GROW_SPEED = 10f;
    public const int MIN_HUNGER_DISPLAY = 5;
    public const int MAX_HUNGER_DISPLAY = 9;

    /// <summary>Above this draw a hungry creature asks for music when the room offers a boombox.</summary>
    public const float ASK_FOR_MUSIC_ABOVE = 0.4f;

    /// <summary>
    /// Places trash under the creature and draws when the next one comes; <paramref name="forcePoop"/> leaves a
    /// poop piece instead and sets <see cref="AnimalState.Pooping"/>.
    /// </summary>
    public void CreateTrash(bool forcePoop)
    {
        DrawTrashTimer();
        if (forcePoop)
        {
            SetState(AnimalState.Pooping);
            TrashController.CreateTrashPoop(Transform.Position);
        }
        else TrashController.CreateRandomTrash(Transform.Position);
    }

    /// <summary>Hunger and, for a baby, growing up; every frame.</summary>
    private void HandleBabyState()
    {
        float dt = Time.DeltaTime;
        if (AnimalData.lifeType == AnimalLifeTypes.Baby)
        {
            babyHungerTimer += dt;
            if (babyHungerTimer >= babyHungerTime)
            {
                mindBubble?.Show(MindBubbleState.AdultEat);
                babyHungerTimer = 0f;
                DrawBabyHungerTime();
            }
            if (canGrow) Grow(dt);
            return;
        }
        adultHungerTimer += dt;
        if (adultHungerTimer < adultHungerTime || State is not (AnimalState.Walking or AnimalState.Waiting)) return;
        hungerDisplayTime = RandomSource.Range(MIN_HUNGER_DISPLAY, MAX_HUNGER_DISPLAY + 1);
        DrawAdultHungerTime();
        adultHungerTimer = 0f;
        if (RandomSource.Value > ASK_FOR_MUSIC_ABOVE && BaseRoomController.UiManager?.uiBoombox?.AvailableBoomboxExists() == true)
        {
            mindBubble?.Show(MindBubbleState.Boombox);
            return;
        }
        mindBubble?.Show(MindBubbleState.AdultEat);
        SetState(AnimalState.WaitingForFood);
    }

    private void Grow(float dt)
    {
        babyScale += dt * GROW_SPEED;
        if (babyScale >= 0f)
        {
            babyScale = 0f;
            canGrow = false;
            lifeType = AnimalLifeTypes.Adult;
            AnimalData.lifeType = AnimalLifeTypes.Adult;
            PlayerDataManager.SetAnimalLifeType(type, AnimalLifeTypes.Adult);
            AnimalKeys.GAMES_OPEN.Set(true);
            World.Instance?.uiGames?.SetActive(true);
            ParticlesDatabase.PlayParticlesAt(ParticlesType.StarsExplode, Transform.Position, Transform, true);
        }
        ScaleBy(babyScale);
    }

    private void DrawBabyHungerTime() => babyHungerTime = RandomSource.Range(minBabyEatTime, maxBabyEatTime);

    private void DrawAdultHungerTime() => adultHungerTime = RandomSource.Range(minAdultEatTime, maxAdultEatTime);
}

using System;
using System.Numerics;
using Engine.Objects;
using Zephlings.Tests.Harness;

namespace Zephlings.Tests.Game.Minigames.Basketball;

/// <summary>A harness game taken from the main room onto the basketball court, with helpers to aim and shoot.</summary>
public static class BasketballCourt
{
    public const int LOAD_FRAMES = 900;
    public const int FLIGHT_FRAMES = 900;
    public const float AIM_DISTANCE = 1.5f;

    /// <summary>An angle that drops a shot from the cannon through the top of the basket at its first place.</summary>
    public const float SCORING_ANGLE = -26f;

    /// <summary>An angle that sends a shot back over the queue, far from the basket.</summary>
    public const float MISSING_ANGLE = 30f;

    public static SceneHarness Open(int trophyLevel = 0, Action<SceneHarness>? before = null, int coins = 0)
    {
        SceneHarness game = RoomFixture.Open(new RoomOptions
        {
            Coins = coins,
            BeforeOpening = g =>
            {
                PlayerDataManager.TrophyLevel = trophyLevel;
                before?.Invoke(g);
            },
        });
        BaseRoomController.ChangeScene(Scenes.Basketball);
        game.StepUntil(() => Controller is not null && FadeController.Instance is { IsFadingOut: false, Level: <= 0f }, LOAD_FRAMES, "the court opens");
        return game;
    }

    public static BasketballGameController Controller => BasketballGameController.BasketballControllerInstance!;

    public static BasketballCannon Cannon => Controller.cannon!;

    public static void UntilLoaded(this SceneHarness game) =>
        game.StepUntil(() => Cannon.State == ToyState.Equipped && Controller.state == BasketballGameState.Gameplay, LOAD_FRAMES, "a creature sits in the cannon during play");

    /// <summary>Drags from the cannon to a point along <paramref name="degrees"/> from upright, holds until the barrel settles, and lets go.</summary>
    public static BasketballBall Shoot(this SceneHarness game, float degrees)
    {
        game.UntilLoaded();
        BasketballBall shot = Cannon.ball!;
        Aim(game, degrees);
        game.Touches.Release();
        game.StepFrames(1);
        return shot;
    }

    /// <summary>Shoots wide, then drops the creature from above the basket's middle, wherever the basket stands now.</summary>
    public static void ScoreByDrop(this SceneHarness game)
    {
        BasketballBall shot = game.Shoot(MISSING_ANGLE);
        DropAt(shot, Controller.basketLarge!.Transform.Position + new Vector3(0f, 2f, 0f));
        game.StepUntil(() => shot.State != BasketballAnimalState.InAir, FLIGHT_FRAMES, "the dropped creature lands in the basket");
        if (shot.State != BasketballAnimalState.AddToRow) throw new Xunit.Sdk.XunitException($"drop at level {Controller.currentLevel} did not score: {shot.State}, basket {Controller.basketLarge!.Transform.Position}, reward {Controller.reward?.GameObject.ActiveSelf}");
    }

    /// <summary>Holds a flying creature still at a point and lets it fall from there.</summary>
    public static void DropAt(BasketballBall shot, Vector3 at)
    {
        shot.Place(new Vector3(at.X, at.Y, shot.Transform.Position.Z));
        shot.rb!.Velocity = Vector3.Zero;
        shot.rb.AngularVelocity = Vector3.Zero;
    }

    /// <summary>Presses on the cannon and holds the finger at a mark along <paramref name="degrees"/>, without letting go.</summary>
    public static void Aim(SceneHarness game, float degrees)
    {
        float r = degrees * MathF.PI / 180f;
        var mark = new GameObject("AimMark");
        mark.Transform.Position = Cannon.pivotRotTransform!.Position + new Vector3(-MathF.Sin(r), MathF.Cos(r), 0f) * AIM_DISTANCE;
        game.Press(Cannon.GameObject);
        game.StepFrames(1);
        game.Touches.Move(SceneHarness.ScreenPointOf(mark));
        game.StepFrames(90);
        GameObject.Destroy(mark);
    }
}

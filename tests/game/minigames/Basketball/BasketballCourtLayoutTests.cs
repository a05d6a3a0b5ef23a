/*
 * Checks what the camera shows of the basketball court at several window shapes. Each test takes
 * its game from OpenAt, which returns once a creature sits in the cannon, and then compares
 * renderer bounds with the camera's view rectangle in world units. The cannon and the waiting
 * queue have to fit inside that rectangle, while the layers of the hall have to stick out beyond
 * it.
 */
using System;
using System.Linq;
using System.Numerics;
using Engine.Objects;
using Engine.Rendering;
using Xunit;
using Zephlings.Tests.Harness;
using EngineScreen = Engine.Rendering.Screen;

namespace Zephlings.Tests.Game.Minigames.Basketball;

public sealed class BasketballCourtLayoutTests
{
    /// <summary>Opens the court as the desktop program does: built at one window size, then shown at another.</summary>
    private static SceneHarness OpenAt(int width, int height)
    {
        // The scene boots directly, without a visit to the main room, and the size changes only
        // after it is built, so the court has to adapt to a view it was not laid out for.
        var game = new SceneHarness();
        EngineScreen.SetSize(1280, 720);
        GameBoot.OpenSceneWithSavedGame(game.Host, nameof(Scenes.Basketball));
        EngineScreen.SetSize(width, height);
        game.UntilLoaded();
        return game;
    }

    private static RectF Drawn(GameObject obj)
    {
        // OfType drops renderers that report no bounds. The assert that follows turns an empty
        // result into a readable failure before Min would throw on it.
        RectF[] parts = obj.GetComponentsInChildren<Renderer>().Where(r => r.IsVisible).Select(r => r.WorldBounds).OfType<RectF>().ToArray();
        Assert.True(parts.Length > 0, obj.Name + " draws nothing");
        return RectF.FromMinMax(new Vector2(parts.Min(p => p.X), parts.Min(p => p.Y)), new Vector2(parts.Max(p => p.XMax), parts.Max(p => p.YMax)));
    }

    private static void AssertInside(RectF view, RectF drawn, string what)
    {
        // Touching an edge still counts as inside.
        Assert.True(drawn.X >= view.X && drawn.XMax <= view.XMax && drawn.Y >= view.Y && drawn.YMax <= view.YMax, $"{what} {drawn} is not inside the view {view}");
    }

    [Theory]
    [InlineData(1024, 768)]
    [InlineData(1280, 720)]
    [InlineData(2560, 1080)]
    public void The_waiting_queue_and_the_cannon_stay_in_view_and_each_waiting_creature_stands_upright_on_its_spot(int width, int height)
    {
        using SceneHarness game = OpenAt(width, height);
        // UntilLoaded waits for the cannon alone, so the creatures behind it get ten more seconds
        // to settle on their spots.
        game.StepSeconds(10f);

        RectF view = Camera.Main!.ViewRect;
        AssertInside(view, Drawn(BasketballCourt.Cannon.GameObject), "the cannon");
        BasketballBall[] waiting = BasketballCourt.Controller.gameplayBalls.Where(b => b != BasketballCourt.Cannon.ball).ToArray();
        // One creature of the queue sits in the cannon, hence one fewer waiting.
        Assert.Equal(BasketballLevels.QUEUE.Count - 1, waiting.Length);
        foreach (BasketballBall ball in waiting)
        {
            Assert.Equal(BasketballAnimalState.Ready, ball.State);
            Assert.Equal(ball.target!.Position.X, ball.Transform.Position.X, 0.05f);
            float tilt = ball.Transform.LocalEulerAngles.Z;
            // The angle wraps at 360, so a lean of half a degree the other way reads 359.5; taking
            // the smaller of 359.5 and 0.5 gives the real tilt.
            Assert.True(MathF.Min(tilt, 360f - tilt) < 1f, $"{ball.Name} leans {tilt} degrees on its spot");
            AssertInside(view, Drawn(ball.GameObject), ball.Name);
        }
    }

    [Theory]
    [InlineData(1024, 768)]
    [InlineData(2560, 1080)]
    public void The_hall_behind_the_court_reaches_past_both_edges_of_the_view(int width, int height)
    {
        using SceneHarness game = OpenAt(width, height);

        RectF view = Camera.Main!.ViewRect;
        foreach (string layer in new[] { "BackWall", "Floor", "Tier" })
        {
            // A layer may consist of several renderers of the same name, so the outermost edges of
            // them together are compared with the view.
            RectF[] parts = GameObject.FindObjectsOfType<SpriteRenderer>().Where(r => r.Name == layer).Select(r => r.WorldBounds).OfType<RectF>().ToArray();
            Assert.True(parts.Min(p => p.X) < view.X && parts.Max(p => p.XMax) > view.XMax, $"the {layer} does not reach both edges of {view}");
        }
        Assert.Contains(GameObject.FindObjectsOfType<SpriteRenderer>(), r => r.Name == "BackWall" && r.WorldBounds is RectF b && b.YMax > view.YMax);
    }
}

/*
 * Opens the main room at three window shapes and measures what the player can see there. The
 * camera is sent to both ends of its travel and the visible width is sampled against the
 * background pieces, then the back and shop buttons are compared with the window's edges.
 */
using System.Linq;
using Engine.Rendering;
using Engine.Widgets;
using Xunit;
using Zephlings.Tests.Harness;

namespace Zephlings.Tests.Game.Framework.RoomBase;

public sealed class RoomScreenTests
{
    [Theory]
    [InlineData(1280, 720)]
    [InlineData(1024, 768)]
    [InlineData(2520, 1080)]
    public void At_every_shape_the_view_stays_on_loaded_background_and_the_controls_on_screen(int width, int height)
    {
        using var game = new SceneHarness();
        game.AtTitle().Into(Scenes.Room);
        Screen.SetSize(width, height);
        game.StepFrames(2);
        CameraMovement camera = CameraMovement.Instance!;
        BackgroundLoader loader = BaseRoomController.BgLoader!;
        var shown = loader.leftSideBackgrounds.Concat(loader.rightSideBackgrounds).Where(p => p.HasImage)
            .Select(p => p.Transform.Position.X).Concat(RoomLayout.CENTRE_PIECES).ToList();
        foreach (float edge in new[] { -1000f, 1000f })
        {
            // A request of 1000 units either way has to be limited to the room, so the position is
            // read back from the transform.
            CameraMovement.SetPosition(edge);
            float x = camera.Transform.Position.X, half = camera.CamHalfWidth;
            // Sampling each half unit finds gaps between pieces, since every sample needs a piece
            // centre within half a piece width.
            for (float at = x - half; at <= x + half; at += 0.5f)
                Assert.Contains(shown, centre => System.MathF.Abs(centre - at) <= RoomArt.PIECE_WIDTH / 2f);
        }
        RoomUIManager ui = BaseRoomController.UiManager!;
        foreach (Button button in new[] { ui.backBtn!, ui.shopBtn! })
        {
            RectF r = button.GetComponent<RectTransform>()!.WorldRect;
            Assert.True(r.X >= 0f && r.Y >= 0f && r.XMax <= width && r.YMax <= height, button.Name + " is on screen");
        }
    }
}

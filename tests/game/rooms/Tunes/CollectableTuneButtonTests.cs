/*
 * Tests the tune button that appears over a colouring picture, apart from the colouring book
 * itself. PictureTune builds the button and its dimmed background by hand, and the test then
 * follows it from popping up, through one tap, to the count on the main room's bar. The hunt must
 * be started first, because it fills the list of drawing tunes that the tap shortens.
 */
using System.Linq;
using Engine.Objects;
using Engine.Rendering;
using Engine.Widgets;
using Xunit;
using Zephlings.Tests.Harness;

namespace Zephlings.Tests.Game.Rooms.Tunes;

public sealed class CollectableTuneButtonTests
{
    /// <summary>A picture's tune on a canvas, the way the colouring book shows it over its dimmed picture.</summary>
    private static CollectableTuneButton PictureTune(Canvas canvas)
    {
        Image dim = UiBuilder.Panel(canvas.RectTransform, "Fade", Color.Black.WithAlpha(0f));
        dim.RectTransform.Stretch();
        Image face = UiBuilder.Panel(canvas.RectTransform, "TuneButton", Color.White, TunesArt.NoteFrames()[0]);
        face.RectTransform.Place(new System.Numerics.Vector2(0.5f), System.Numerics.Vector2.Zero, new System.Numerics.Vector2(200f, 200f));
        // Switched off before the component is added, so that all fields are filled by the time
        // the test activates it and the pop-up animation begins.
        face.GameObject.SetActive(false);
        CollectableTuneButton tune = face.GameObject.AddComponent<CollectableTuneButton>();
        tune.tuneButton = face.GameObject.AddComponent<Button>();
        tune.tune = face;
        tune.tuneSprites = TunesArt.NoteFrames().ToList();
        tune.fade = dim;
        tune.clickFxPrefab = RoomTemplates.StarBurst();
        tune.mainCamera = Camera.Main;
        return tune;
    }

    [Fact]
    public void A_picture_tune_pops_up_twinkling_is_collected_with_one_tap_and_counts_on_the_rooms_bar()
    {
        using var game = new SceneHarness().StartHunt();
        CollectableTuneButton tune = PictureTune(Canvas.Create("Drawing", 50));
        int clicks = 0;
        // Does the saving that the button leaves to its owner: it takes picture 2 out of the list
        // of 2 and 5, so only 5 remains.
        tune.OnClick = () =>
        {
            clicks++;
            PlayerDataManager.AvailableDrawingTunes = PlayerDataManager.AvailableDrawingTunes.Where(p => p != 2).ToList();
        };
        tune.GameObject.SetActive(true);
        game.StepSeconds(CollectableTuneButton.SCALE_ANIM_DURATION + 0.05f);
        Sprite first = tune.tune!.Sprite!;
        // One sprite lasts 1 / ANIMATE_SPEED seconds, so a little more than that must bring a
        // different one.
        game.StepSeconds(1f / CollectableTuneButton.ANIMATE_SPEED + 0.02f);
        Assert.NotSame(first, tune.tune.Sprite);
        Assert.Equal(CollectableTuneButton.FADE_ALPHA, tune.fade!.Color.A, 2);

        game.Tap(tune.GameObject);
        Assert.Equal(1, clicks);
        game.StepSeconds(CollectableTuneButton.FADE_ANIM_DURATION + 0.1f);
        Assert.False(tune.GameObject.ActiveSelf);
        Assert.Equal(new[] { 5 }, PlayerDataManager.AvailableDrawingTunes);

        // The bar works out its count from the saved progress: one of the two drawing tunes is
        // missing from the list, so it shows 1.
        game.Revisit();
        game.StepSeconds(1f);
        Assert.Equal("1", TuneHunt.Bar.tunesCountText!.Text);
    }
}

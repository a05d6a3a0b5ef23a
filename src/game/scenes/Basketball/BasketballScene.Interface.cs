using System;
using System.Numerics;
using Engine.Objects;
using Engine.Rendering;
using Engine.Widgets;

namespace Zephlings;

public static partial class BasketballScene
{
    public static readonly Vector2 BAR_SIZE = new(BasketballProgress.PROGRESS_BAR_WIDTH, 48f);
    public static readonly Vector2 BAR_POSITION = new(0f, -90f);
    public static readonly Color[] FAN_COLOURS = { Palette.Mint, Palette.Peach, Palette.Sky, Palette.Rose, Palette.Pear, Palette.Lavender, Palette.Butter, Palette.Aqua };
    public const float STAND_Y = -5.5f;

    /// <summary>The trophy bar across the top: a track, its step marks, the ball icon and the trophy at the right end.</summary>
    private static BasketballProgress Progress(RectTransform canvas)
    {
        Image track = UiBuilder.Panel(canvas, "TrophyProgress", Palette.Snow, BasketballArt.BarTrack());
        RectTransform bar = track.RectTransform.Place(new Vector2(0.5f, 1f), BAR_POSITION, BAR_SIZE);
        RectTransform steps = RectTransform.Create("Steps", bar.Transform).Stretch();
        float left = -BasketballProgress.PROGRESS_BAR_WIDTH / 2f;
        var stepTemplate = new Template("Step", () =>
        {
            Image mark = UiBuilder.Panel(steps, "Step", Palette.Snow, BasketballArt.BarStep());
            mark.RectTransform.Place(new Vector2(0.5f), new Vector2(left, 0f), new Vector2(12f, 40f));
            return mark.GameObject;
        });
        Image icon = UiBuilder.Panel(bar, "BallIcon", Palette.Snow, BasketballArt.BallIcon());
        icon.RectTransform.Place(new Vector2(0.5f), new Vector2(left, 0f), new Vector2(90f, 90f));
        Image trophy = UiBuilder.Panel(bar, "TrophyImage", Palette.Snow);
        trophy.RectTransform.Place(new Vector2(0.5f), new Vector2(left - 20f, 40f), new Vector2(150f, BasketballProgress.DEFAULT_TROPHY_HEIGHT));
        BasketballProgress progress = bar.GameObject.AddComponent<BasketballProgress>();
        progress.stepPlaceholder = steps;
        progress.step = stepTemplate;
        progress.animalImage = icon.RectTransform;
        progress.trophyImage = trophy;
        progress.tune = TunesArt.NoteFrames()[0];
        return progress;
    }

    public static readonly Vector2 WIN_TROPHY_AT = new(-200f, -380f);
    public static readonly Vector2 WIN_TROPHY_SIZE = new(240f, 300f);

    /// <summary>The won trophy (or tune) beside the creature in the win popup; it fills itself each time the popup opens.</summary>
    private static void WinTrophy()
    {
        if (GameObject.FindObjectOfType<PopupMinigameWin>(includeInactive: true) is not PopupMinigameWin win) return;
        Image picture = UiBuilder.Panel(win.Rect(), nameof(TrophyForPopUp), Palette.Snow);
        picture.RaycastTarget = false;
        picture.RectTransform.Place(new Vector2(1f, 1f), WIN_TROPHY_AT, WIN_TROPHY_SIZE);
        TrophyForPopUp trophy = picture.GameObject.AddComponent<TrophyForPopUp>();
        trophy.trophy = picture;
        trophy.tune = TunesArt.NoteFrames()[0];
    }

    /// <summary>The stands behind the court and the fans in them.</summary>
    private static BasketballCrowd Crowd()
    {
        GameObject stand = SceneBasics.SpriteObject("Stand", BasketballArt.Stand(), new Vector3(0f, STAND_Y, 5f), -50);
        stand.Transform.LocalScale = new Vector3(12f, 4f, 1f);
        BasketballCrowd crowd = stand.AddComponent<BasketballCrowd>();
        crowd.cheerSfx = SoundBank.Sound("AnimalYaaYY");
        crowd.booSfx = SoundBank.Sound("AnimalSad");
        var fans = new BasketballFanAnimations[12];
        for (int i = 0; i < fans.Length; i++)
        {
            float x = -19f + i * 3.4f, y = STAND_Y + 1.5f + (i % 2) * 2.2f;
            GameObject fan = SceneBasics.SpriteObject("Fan" + i, BasketballArt.Fan(FAN_COLOURS[i % FAN_COLOURS.Length]), new Vector3(x, y, 4f), -40);
            fans[i] = fan.AddComponent<BasketballFanAnimations>();
            fans[i].phase = i * 0.7f;
        }
        crowd.fans = fans;
        return crowd;
    }
}

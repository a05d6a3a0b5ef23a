using System;
using System.Collections.Generic;
using System.Numerics;
using Engine.Objects;
using Engine.Rendering;
using Engine.Widgets;

namespace Zephlings;

public static partial class BasketballScene
{
    public static readonly Vector2 BAR_SIZE = new(BasketballProgress.PROGRESS_BAR_WIDTH, 48f);
    public static readonly Vector2 BAR_POSITION = new(0f, -90f);

    /// <summary>The stands' foot, hidden behind the barrier; each tier's bench is <see cref="BasketballArt.TIER_HEIGHT"/> above the last.</summary>
    public const float STAND_BOTTOM = -9f;

    /// <summary>How far a fan's picture reaches below the bench it sits on, over the riser in front.</summary>
    public const float FAN_SINK = 1.2f;

    public const float FAN_SPACING = 2.1f;
    public const int STAND_ORDER = -50;
    public const int FAN_ORDER = -40;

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

    /// <summary>The stands behind the court, tier on tier across the whole court, and the fans filling them.</summary>
    private static BasketballCrowd Crowd()
    {
        var stands = new GameObject("Stand");
        stands.Transform.Position = new Vector3(0f, STAND_BOTTOM, 5f);
        for (float x = -COURT_HALF_WIDTH; x <= COURT_HALF_WIDTH; x += BasketballArt.TILE_WIDTH)
            SceneBasics.SpriteObject("Tier", BasketballArt.StandTile(), new Vector3(x, 0f, 0f), STAND_ORDER, stands.Transform);
        BasketballCrowd crowd = stands.AddComponent<BasketballCrowd>();
        crowd.cheerSfx = SoundBank.Sound(Sounds.AnimalYaaYY);
        crowd.booSfx = SoundBank.Sound(Sounds.AnimalSad);
        var fans = new List<BasketballFanAnimations>();
        for (int row = BasketballArt.TIERS - 1; row >= 0; row--)
        {
            float y = STAND_BOTTOM + (row + 1) * BasketballArt.TIER_HEIGHT - FAN_SINK, scale = 1f - row * 0.06f;
            Color tint = Color.Lerp(Color.White, Palette.Lavender, 0.18f + row * 0.16f);
            int i = 0;
            for (float x = -COURT_HALF_WIDTH + row * FAN_SPACING / 3f; x <= COURT_HALF_WIDTH; x += FAN_SPACING, i++)
            {
                int n = fans.Count;
                // Neighbours never share a colour, and the looks fall differently on each row.
                Sprite look = BasketballArt.Fan(i * 3 + row, i + row * 3 + (i / 4));
                GameObject fan = SceneBasics.SpriteObject("Fan" + n, look, new Vector3(x, y, 4f), FAN_ORDER - row);
                fan.Transform.LocalScale = new Vector3(scale, scale, 1f);
                fan.GetComponent<SpriteRenderer>()!.Color = tint;
                BasketballFanAnimations animation = fan.AddComponent<BasketballFanAnimations>();
                animation.phase = n * 0.7f;
                fans.Add(animation);
            }
        }
        crowd.fans = fans.ToArray();
        return crowd;
    }
}

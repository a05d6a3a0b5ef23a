/*
 * Builds the whole daily bonus board from code and wires it to its controller. Build makes the
 * canvas, the dim, a full-screen area and the board in it, fills the board through the private
 * helpers, then attaches a DailyBonusController that receives each piece it has to drive. Siblings
 * are drawn in the order they are created, so the order of the calls is also the layering.
 * AppearButton stands apart from Build: it puts a button on another screen, whose click asks the
 * controller to show the panel.
 */
using System.Collections.Generic;
using System.Linq;
using System.Numerics;
using Engine.Audio;
using Engine.Objects;
using Engine.Rendering;
using Engine.Text;
using Engine.Widgets;

namespace Zephlings;

/// <summary>
/// The title's daily bonus board: a dim, a cream card with a ribbon, the egg in its glow, seven day tiles, the claim
/// button and a close button; and the small button on the title that opens it.
/// </summary>
public static class DailyBonusBoard
{
    public const int SORT_ORDER = 300;
    /// <summary>
    /// Coins per day, day 1 first. The length also sets the number of tiles, the row's width and
    /// which tile counts as the last, while the egg has clips for exactly seven parts, so a longer
    /// list needs more than new numbers here.
    /// </summary>
    public static readonly int[] COINS = { 10, 15, 20, 25, 30, 40, 60 };
    public static readonly Vector2 BOARD = new(1800f, 1360f);
    public static readonly Vector2 RIBBON = new(960f, 170f);
    public static readonly Vector2 TILE = new(215f, 270f);
    public const float TILE_GAP = 24f;
    /// <summary>
    /// Heights are measured from the board's centre, upwards. The tiles span -465 to -195, between
    /// the glow, which ends at 215 - 360 = -145, and the claim button, which starts at -495; moving
    /// or resizing one of them eats into gaps of 50 and 30.
    /// </summary>
    public const float TILES_Y = -330f;
    public static readonly Vector2 GLOW_CENTRE = new(0f, 215f);
    public const float GLOW_SIZE = 720f;
    public const float EGG_PIXELS_PER_UNIT = 175f;
    public static readonly Vector2 CLAIM = new(520f, 150f);
    public const float CLAIM_Y = -570f;
    public static readonly Vector2 CLOSE = new(130f, 130f);
    public static readonly Vector2 APPEAR_BUTTON = new(330f, 120f);
    /// <summary>
    /// Read by day index, so it needs at least as many entries as COINS or Tile throws.
    /// </summary>
    private static readonly Color[] TileFaces = { Palette.Butter, Palette.Peach, Palette.Mint, Palette.Sky, Palette.Lilac, Palette.Rose, Palette.Gold };
    private static readonly Color[] SparkColours = { Palette.Sunny, Palette.Bubblegum, Palette.Aqua, Palette.Lavender, Palette.Leaf, Color.White };

    public static DailyBonusController Build()
    {
        Canvas canvas = Canvas.Create("DailyBonusCanvas", SORT_ORDER);
        RectTransform root = canvas.RectTransform;
        RectTransform dimRect = RectTransform.Create("Overlay", root.Transform).Stretch();
        // The dim starts fully clear and the overlay component holds the colour to reach. It is a
        // sibling of the board's area, made first, so it lies beneath the board and is not scaled
        // when the board pops in or out.
        Image dim = dimRect.GameObject.AddComponent<Image>();
        dim.Color = Color.Clear;
        BackgroundOverlay overlay = dim.GameObject.AttachComponent(new BackgroundOverlay { targetImage = dim, targetColor = Palette.Ink.WithAlpha(0.6f) });

        // The area fills the screen and carries the controller; only the board inside it is
        // scaled. What must not shrink with the board belongs here.
        RectTransform area = RectTransform.Create("DailyBonus", root.Transform).Stretch();
        RectTransform board = RectTransform.Create("Board", area.Transform).Place(new Vector2(0.5f), Vector2.Zero, BOARD);
        RectTransform card = UiBuilder.Card(board, "Card");
        card.Stretch();
        Ribbon(board);
        RectTransform glow = Glow(board);
        DailyBonusAnimations egg = Egg(glow);
        // ToList matters: Select is lazy, and without it each later walk over the tiles would
        // build a new set. It also fixes the moment they are made, after the egg and before the
        // buttons.
        List<DailyBonusDayButton> tiles = Enumerable.Range(0, COINS.Length).Select(i => Tile(board, i)).ToList();
        AnimatableButton claim = Pill(board, "ClaimButton", "Claim!", UiSkin.Accent, new Vector2(0.5f), new Vector2(0f, CLAIM_Y), CLAIM, UiSkin.TITLE_SIZE);
        // The centre lies 30 in from the board's top right corner, at (870, 650), so a button of
        // 130 overhangs both edges by 35.
        AnimatableButton close = Pill(board, "ExitButton", "x", Palette.Lilac, new Vector2(0.5f), new Vector2(BOARD.X / 2f - 30f, BOARD.Y / 2f - 30f), CLOSE, UiSkin.TITLE_SIZE);
        UiSparkles burst = Sparkles(board, "ClaimSparkles", 0f);
        // These hang on the area, not the board, so they are drawn over the whole board and keep
        // their size while it scales.
        var celebration = new List<UiSparkles> { Sparkles(area, "CelebrationSparkles", 26f), Sparkles(area, "CelebrationStars", 14f) };
        foreach (UiSparkles sparkles in celebration)
        {
            // Sparkles places its rect at the parent's centre, so the position is set afterwards.
            // The board is centred in the area, so GLOW_CENTRE means the same point in both.
            sparkles.GetComponent<RectTransform>()!.AnchoredPosition = GLOW_CENTRE;
            sparkles.reach = 520f;
            sparkles.lifetime = 1.3f;
        }

        // The initialiser runs before AttachComponent, so the controller is handed over with its
        // references set. The tiles, coin amounts and particle positions are parallel lists
        // indexed by day. The appear sounds have one entry more: 0 to 6 are pops and 7 is the
        // sparkle.
        return area.GameObject.AttachComponent(new DailyBonusController
        {
            claimButton = claim,
            overlay = overlay,
            boardContainer = board.GameObject.AddComponent<DailyBonusContainer>(),
            eggAnim = egg,
            eggGlow = glow.Transform,
            buttons = tiles,
            coinsAmount = COINS.ToList(),
            appearSfx = Enumerable.Range(0, COINS.Length + 1).Select(i => SoundBank.Sound(i == COINS.Length ? Sounds.Sparkles : Sounds.Pop)).ToList(),
            boardAppearSfx = SoundBank.Sound(Sounds.PopupAppear),
            introEggSfx = SoundBank.Sound(Sounds.EggCrack),
            collectSound = SoundBank.Sound(Sounds.EarnCoin),
            particles = burst,
            particlePos = tiles.Select(t => t.Transform).ToList(),
            boardObj = board.GameObject,
            completeParticles = celebration,
            exitBtn = close,
            centerPos = new Vector3(GLOW_CENTRE, 0f),
            eggPosInGlow = Vector3.Zero,
            eggScale = Vector3.One,
        });
    }

    /// <summary>The title's button that shows the board.</summary>
    public static void AppearButton(RectTransform parent, Vector2 anchor, Vector2 position)
    {
        // The icon's 76 by 95 keeps the 4 to 5 shape of the egg picture, which is 96 by 120.
        Button button = UiBuilder.IconButton(parent, "DailyBonusButton", "Daily", Palette.Butter, DailyBonusArt.Egg(), new Vector2(76f, 95f));
        button.GetComponent<RectTransform>()!.Place(anchor, position, APPEAR_BUTTON);
        // The component subscribes to the click when it is activated and skips a null button, so
        // the button is set before attaching.
        button.GameObject.AttachComponent(new DailyBonusAppearButton { button = button });
    }

    private static void Ribbon(RectTransform board)
    {
        Image ribbon = UiBuilder.Panel(board, "Ribbon", UiSkin.Accent, UiSkin.Pill);
        ribbon.RectTransform.Place(new Vector2(0.5f, 1f), new Vector2(0f, -10f), RIBBON);
        Label title = UiBuilder.Text(ribbon.RectTransform, "Title", "Daily Treats", UiSkin.TITLE_SIZE);
        title.Color = Color.White;
        title.RectTransform.Stretch();
        Label hint = UiBuilder.Text(board, "Hint", "Come back every day to mend the egg!", UiSkin.FONT_SIZE);
        hint.Color = Palette.InkSoft;
        hint.RectTransform.Place(new Vector2(0.5f, 1f), new Vector2(0f, -150f), new Vector2(1400f, 80f));
    }

    /// <summary>
    /// Rays come first and the light over them. Both ignore touches, and the egg is later added as
    /// a child of the returned rect, so it moves and scales with the glow.
    /// </summary>
    private static RectTransform Glow(RectTransform board)
    {
        RectTransform glow = RectTransform.Create("EggGlow", board.Transform).Place(new Vector2(0.5f), GLOW_CENTRE, new Vector2(GLOW_SIZE));
        Image rays = UiBuilder.Panel(glow, "Rays", Color.White, DailyBonusArt.Rays());
        rays.Type = ImageType.Simple;
        rays.RaycastTarget = false;
        rays.RectTransform.Stretch();
        rays.GameObject.AddComponent<SpinAnimation>().speed = 24f;
        Image light = UiBuilder.Panel(glow, "Light", Color.White, DailyBonusArt.Glow());
        light.Type = ImageType.Simple;
        light.RaycastTarget = false;
        light.RectTransform.Stretch(90f);
        return glow;
    }

    private static DailyBonusAnimations Egg(RectTransform glow)
    {
        // The rect has no size of its own; the egg's size on screen is governed by
        // EGG_PIXELS_PER_UNIT.
        RectTransform rect = RectTransform.Create("Egg", glow.Transform).Place(new Vector2(0.5f), Vector2.Zero, Vector2.Zero);
        SkeletonGraphicsCustom graphic = rect.GameObject.AttachComponent(new SkeletonGraphicsCustom { DataAsset = DailyBonusEggRig.Asset, PixelsPerUnit = EGG_PIXELS_PER_UNIT });
        // Three components on one object form a chain: the graphic draws, this one maps the clip
        // names onto it, and DailyBonusAnimations plays through this one. Each needs the one
        // before, so they are built in that order.
        DailyBonusEggAnimationsUI names = rect.GameObject.AttachComponent(new DailyBonusEggAnimationsUI
        {
            skeleton = graphic,
            appearAndShatter = DailyBonusEggRig.APPEAR_AND_SHATTER,
            partAppear1 = DailyBonusEggRig.PartAppear(1),
            partAppear2 = DailyBonusEggRig.PartAppear(2),
            partAppear3 = DailyBonusEggRig.PartAppear(3),
            partAppear4 = DailyBonusEggRig.PartAppear(4),
            partAppear5 = DailyBonusEggRig.PartAppear(5),
            partAppear6 = DailyBonusEggRig.PartAppear(6),
            partAppear7 = DailyBonusEggRig.PartAppear(7),
            completeBind = DailyBonusEggRig.COMPLETE_BIND,
            noCracks = DailyBonusEggRig.NO_CRACKS,
        });
        return rect.GameObject.AttachComponent(new DailyBonusAnimations { animations = names });
    }

    /// <summary>
    /// Builds one tile for a day counted from 0, so day 0 reads "Day 1". The coin label stays empty
    /// here, as the amounts go to the controller.
    /// </summary>
    private static DailyBonusDayButton Tile(RectTransform board, int day)
    {
        // Seven tiles and six gaps make 7 * 215 + 6 * 24 = 1649, which fits the board's 1800. The
        // first centre is then -717 and each next one 239 further, so day 3 lands on 0 and day 6
        // on 717.
        float width = COINS.Length * TILE.X + (COINS.Length - 1) * TILE_GAP;
        float x = -width / 2f + TILE.X / 2f + day * (TILE.X + TILE_GAP);
        Image face = UiBuilder.Panel(board, "Day" + (day + 1), TileFaces[day], UiSkin.Outlined);
        face.RectTransform.Place(new Vector2(0.5f), new Vector2(x, TILES_Y), TILE);
        RectTransform rect = face.RectTransform;
        // The coin goes first so the day's name is drawn over the last day's bigger coin, never under it.
        Image coin = UiBuilder.Panel(rect, "Coin", Color.White, SpriteLibrary.Load(RoomArt.ROOM + nameof(RoomArt.Coin)));
        coin.Type = ImageType.Simple;
        coin.RaycastTarget = false;
        // The last day's coin is 12 larger but sits 6 lower, so both sizes have their top edge at
        // 52 and the extra grows downwards, away from the day's name.
        bool last = day == COINS.Length - 1;
        coin.RectTransform.Place(new Vector2(0.5f), new Vector2(0f, last ? -4f : 2f), new Vector2(last ? 112f : 100f));
        Label name = UiBuilder.Text(rect, "DayName", "Day " + (day + 1), UiSkin.FONT_SIZE * 0.85f);
        name.RectTransform.Place(new Vector2(0.5f, 1f), new Vector2(0f, -42f), new Vector2(TILE.X, 60f));
        Label amount = UiBuilder.Text(rect, "Coins", "", UiSkin.FONT_SIZE * 1.05f);
        amount.RectTransform.Place(new Vector2(0.5f, 0f), new Vector2(0f, 44f), new Vector2(TILE.X, 64f));

        // Made after the coin and both labels, so the half-clear white pales all of them.
        Image notYet = UiBuilder.Panel(rect, "NotYet", Color.White.WithAlpha(0.5f));
        notYet.RaycastTarget = false;
        notYet.RectTransform.Stretch();

        RectTransform claimedRect = RectTransform.Create("Claimed", rect.Transform).Stretch();
        // One group over the wash and the tick lets a single alpha fade both, and it takes no
        // touches from the tile.
        CanvasGroup claimed = claimedRect.GameObject.AddComponent<CanvasGroup>();
        claimed.BlocksTouches = false;
        Image wash = UiBuilder.Panel(claimedRect, "Wash", Palette.Mint.WithAlpha(0.55f));
        wash.RaycastTarget = false;
        wash.RectTransform.Stretch();
        Image tick = UiBuilder.Panel(claimedRect, "Tick", Color.White, DailyBonusArt.Tick());
        tick.Type = ImageType.Simple;
        tick.RaycastTarget = false;
        tick.RectTransform.Place(new Vector2(0.5f), new Vector2(0f, 4f), new Vector2(130f));

        // Made last so it covers the veils. It is 50 wider than the tile and so reaches 25 past
        // each side, just over the gap of 24.
        Image sign = UiBuilder.Panel(rect, "Tomorrow", Palette.Cornflower, UiSkin.Pill);
        sign.RaycastTarget = false;
        sign.RectTransform.Place(new Vector2(0.5f, 1f), new Vector2(0f, 22f), new Vector2(TILE.X + 50f, 82f));
        Label signText = UiBuilder.Text(sign.RectTransform, "Text", "Tomorrow", UiSkin.FONT_SIZE * 0.85f);
        signText.Color = Color.White;
        signText.RectTransform.Stretch();
        sign.GameObject.SetActive(false);

        return face.GameObject.AttachComponent(new DailyBonusDayButton
        {
            coinTxt = amount,
            overlay = claimed,
            disabledOverlay = notYet.GameObject,
            tomorrowSign = sign.GameObject,
        });
    }

    /// <summary>
    /// The face and the button share one object, so the returned component's rect is the pill
    /// itself and the caption follows it.
    /// </summary>
    private static AnimatableButton Pill(RectTransform parent, string name, string caption, Color color, Vector2 anchor, Vector2 position, Vector2 size, float fontSize)
    {
        Image face = UiBuilder.Panel(parent, name, color, UiSkin.Outlined);
        face.RectTransform.Place(anchor, position, size);
        Label label = UiBuilder.Text(face.RectTransform, "Caption", caption, fontSize);
        label.Color = Color.White;
        label.RectTransform.Stretch();
        return face.GameObject.AddComponent<AnimatableButton>();
    }

    /// <summary>
    /// A rate of 0 is for a source that is not meant to stream by itself. ToList gives each source
    /// its own colour list, so changing one leaves the shared array alone.
    /// </summary>
    private static UiSparkles Sparkles(RectTransform parent, string name, float rate)
    {
        RectTransform rect = RectTransform.Create(name, parent.Transform).Place(new Vector2(0.5f), Vector2.Zero, Vector2.Zero);
        return rect.GameObject.AttachComponent(new UiSparkles
        {
            sprites = new List<Sprite> { DailyBonusArt.Star(), UiSkin.Dot },
            colours = SparkColours.ToList(),
            rate = rate,
        });
    }
}

/*
 * Builds the naming board under a canvas and returns it with its buttons wired. Build makes the
 * board's face, then has Name and Slot each create a background image, lay the light, label and
 * pictures over it as children, and attach the button component that receives them. Name's sweep
 * range comes from its own width, so the size constants here also drive NamingBoardName's
 * animation. Picture and Sparkles are the shared helpers for the smaller pieces.
 */
using System.Collections.Generic;
using System.Numerics;
using Engine.Rendering;
using Engine.Widgets;

namespace Zephlings;

/// <summary>Builds the naming board along the top of the screen: the name across its top row, the four picture slots below.</summary>
public static class NamingBoards
{
    public static readonly Vector2 SIZE = new(1240f, 380f);
    public static readonly Vector2 AT = new(0f, 0f);
    public static readonly Vector2 NAME_SIZE = new(1180f, 130f);
    public static readonly Vector2 SLOT_SIZE = new(270f, 200f);
    public const float SLOT_Y = -250f;
    /// <summary>
    /// The step is 22 more than a slot's width of 270, which is the gap between neighbours.
    /// </summary>
    public const float SLOT_STEP = 292f;
    public static readonly Vector2 SELECTION_SIZE = new(120f, 120f);
    public const float LABEL_SIZE = 40f;
    public const float NAME_FONT = 64f;
    public const float SWEEP_TIME = 0.6f;

    public static NamingBoard Build(RectTransform canvas)
    {
        Image face = UiBuilder.Panel(canvas, nameof(NamingBoard), Color.White, NamingArt.Board());
        face.RectTransform.Place(new Vector2(0.5f, 1f), AT, SIZE);
        // With its pivot at the top centre the board hangs down from the canvas's top edge, and AT
        // is the offset of that edge.
        face.RectTransform.Pivot = new Vector2(0.5f, 1f);
        face.RectTransform.AnchoredPosition = AT;
        // The face is only a backdrop, so it takes no pointer hits; the buttons' own images do.
        face.RaycastTarget = false;
        NamingBoard board = face.GameObject.AddComponent<NamingBoard>();
        board.nameBtn = Name(face.RectTransform);
        // The index sets a slot's column from left to right. The colour slot alone is given a
        // sprite for its selection picture; the others start with none.
        board.colorBtn = Slot<NamingBoardColorButton>(face.RectTransform, 0, NamingArt.Swatch());
        board.hobbyBtn = Slot<NamingBoardButton>(face.RectTransform, 1, null);
        board.bffBtn = Slot<NamingBoardButton>(face.RectTransform, 2, null);
        board.dressUpBtn = Slot<NamingBoardButton>(face.RectTransform, 3, null);
        board.shinyEffect = Sparkles(face.RectTransform, 0f);
        return board;
    }

    private static NamingBoardName Name(RectTransform board)
    {
        Image off = UiBuilder.Panel(board, "NameButton", Color.White, NamingArt.BoardBg(NamingArt.BoardNeutral));
        // The pivot is the centre, so half the height is added to the 30 margin: -30 - 65 = -95,
        // and the button spans -30 to -160 below the board's top.
        off.RectTransform.Place(new Vector2(0.5f, 1f), new Vector2(0f, -30f - NAME_SIZE.Y / 2f), NAME_SIZE);
        off.RectTransform.Pivot = new Vector2(0.5f);
        Image on = UiBuilder.Panel(off.RectTransform, "Light", Color.White, NamingArt.Led());
        on.RectTransform.Stretch();
        // The light covers the whole button, so it is left out of raycasts to let taps reach the
        // image beneath.
        on.RaycastTarget = false;
        Label text = UiBuilder.Text(off.RectTransform, "Label", NamingBoard.EMPTY_NAME, NAME_FONT);
        text.RectTransform.Stretch(10f);
        NamingBoardName button = off.GameObject.AddComponent<NamingBoardName>();
        button.displayOff = off;
        button.displayOn = on;
        button.text = text;
        button.particles = Sparkles(off.RectTransform, 8f);
        // The sparkles are anchored at the button's centre, so x runs from -590 to 590, edge to
        // edge of the 1180 wide button.
        button.startX = -NAME_SIZE.X / 2f;
        button.endX = NAME_SIZE.X / 2f;
        button.particlesTime = SWEEP_TIME;
        return button;
    }

    private static T Slot<T>(RectTransform board, int index, Sprite? colourSwatch) where T : NamingBoardButton, new()
    {
        // Subtracting 1.5 centres four slots on the board: indexes 0 to 3 give x of -438, -146,
        // 146 and 438. Another number of slots needs another offset.
        float x = (index - 1.5f) * SLOT_STEP;
        // The index in the object's name tells apart the slots that share a button type.
        Image off = UiBuilder.Panel(board, typeof(T).Name + index, Color.White, NamingArt.BoardBg(NamingArt.BoardNeutral));
        off.RectTransform.Place(new Vector2(0.5f, 1f), new Vector2(x, SLOT_Y), SLOT_SIZE);
        off.RectTransform.Pivot = new Vector2(0.5f);
        Image on = UiBuilder.Panel(off.RectTransform, "Background", Color.White, NamingArt.BoardBg(NamingArt.BoardNeutral));
        on.RectTransform.Stretch();
        on.RaycastTarget = false;
        Label text = UiBuilder.Text(off.RectTransform, "Label", "", LABEL_SIZE);
        text.RectTransform.Place(new Vector2(0.5f, 0f), new Vector2(0f, 34f), new Vector2(SLOT_SIZE.X, 50f));
        Image icon = Picture(off.RectTransform, "Placeholder", NamingArt.Placeholder());
        Image selection = Picture(off.RectTransform, "Selection", colourSwatch);
        T button = off.GameObject.AddComponent<T>();
        button.displayOff = off;
        button.displayOn = on;
        button.text = text;
        button.icon = icon;
        button.iconSprite = NamingArt.Placeholder();
        button.selection = selection;
        button.pinkBg = NamingArt.BoardBg(NamingArt.BoardPink);
        button.bluebg = NamingArt.BoardBg(NamingArt.BoardBlue);
        button.neutralBg = NamingArt.BoardBg(NamingArt.BoardNeutral);
        button.pinkText = Palette.Ink;
        button.blueText = Color.White;
        return button;
    }

    private static Image Picture(RectTransform slot, string name, Sprite? sprite)
    {
        Image picture = UiBuilder.Panel(slot, name, Color.White, sprite);
        picture.Type = ImageType.Simple;
        picture.Sprite = sprite;
        picture.RaycastTarget = false;
        // Around the slot's centre the picture spans -38 to 82 vertically, which leaves the lower
        // part of the slot to the label.
        picture.RectTransform.Place(new Vector2(0.5f, 0.5f), new Vector2(0f, 22f), SELECTION_SIZE);
        picture.RectTransform.Pivot = new Vector2(0.5f);
        picture.RectTransform.AnchoredPosition = new Vector2(0f, 22f);
        return picture;
    }

    private static UiSparkles Sparkles(RectTransform parent, float rate)
    {
        RectTransform rect = RectTransform.Create("Sparkles", parent.Transform).Place(new Vector2(0.5f), Vector2.Zero, Vector2.Zero);
        // The initialiser runs before the attach, so the component already has its sprites,
        // colours and rate when it joins the object.
        return rect.GameObject.AttachComponent(new UiSparkles
        {
            sprites = new List<Sprite> { UiSkin.Dot },
            colours = new List<Color> { Palette.Sunny, Palette.Bubblegum, Palette.Aqua, Color.White },
            rate = rate,
        });
    }
}

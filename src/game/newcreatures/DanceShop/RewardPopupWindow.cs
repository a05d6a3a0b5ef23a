using System.Linq;
using System.Numerics;
using Engine.Objects;
using Engine.Rendering;
using Engine.Widgets;

namespace Zephlings;

/// <summary>The reward popup's window, with the dance collection its figures read the formations and owned moves from.</summary>
public static class RewardPopupWindow
{
    public static readonly Vector2 WINDOW = new(1300f, 1100f);
    public static readonly Vector2 OK_BUTTON = new(380f, 150f);

    /// <summary>The figure's rig stands this much larger than the figure, so the popup's figure scales of about 0.1 show a full-size creature.</summary>
    public const float RIG_SCALE = 7f;

    public static RewardPopup Build(Transform parent)
    {
        new GameObject(nameof(DancingManager)).AddComponent<DancingManager>();
        return Window(parent);
    }

    /// <summary>The window in its stretched holder, for a popup made on demand inside another window; the scene keeps its own dance collection.</summary>
    public static Template Template() => new("RewardPopup", () => Window(null).Transform.Parent!.GameObject);

    private static RewardPopup Window(Transform? parent)
    {
        RectTransform window = UiBuilder.Card(RectTransform.Create("HolderReward", parent).Stretch(), "RewardPopup");
        window.Place(new Vector2(0.5f, 0.5f), Vector2.Zero, WINDOW);
        window.Pivot = new Vector2(0.5f);
        window.GameObject.SetActive(false);
        RewardPopup popup = window.GameObject.AddComponent<RewardPopup>();
        popup.popupType = Popups.DancingMinigameLevelSelect;

        Label heading = UiBuilder.Text(window, "Heading", "New dance!", UiSkin.TITLE_SIZE);
        heading.RectTransform.Place(new Vector2(0.5f, 1f), new Vector2(0f, -90f), new Vector2(WINDOW.X - 200f, 120f));
        Label title = UiBuilder.Text(window, "Title", "", UiSkin.TITLE_SIZE * 0.8f);
        title.Color = Palette.Plum;
        title.RectTransform.Place(new Vector2(0.5f, 1f), new Vector2(0f, -200f), new Vector2(WINDOW.X - 200f, 100f));
        popup.textField = title;

        RectTransform stage = RectTransform.Create("Dancers", window.Transform).Place(new Vector2(0.5f, 0.5f), new Vector2(0f, -80f), Vector2.Zero);
        popup.unicornsParent = stage.Transform;
        popup.danceFormationParent = Spot(stage, "FormationParent", 40f);
        popup.danceFormationLowerParent = Spot(stage, "FormationLowerParent", -20f);
        popup.danceMoveParent = Spot(stage, "MoveParent", -40f);
        popup.danceJumpParent = Spot(stage, "JumpParent", -140f);
        popup.unicornPrefab = Figure();

        Button ok = UiBuilder.Button(window, "OkButton", "Yay!", Palette.Mint);
        ok.Rect().Place(new Vector2(0.5f, 0f), new Vector2(0f, 60f + OK_BUTTON.Y / 2f), OK_BUTTON);
        ok.Rect().Pivot = new Vector2(0.5f);
        ok.Clicked += popup.Close;
        return popup;
    }

    /// <summary>An interface creature that dances a move by its index: the walks, then the jumps, then the moves on the spot.</summary>
    public static Template<AnimatedSpineUI> Figure() => new("DanceFigure", () =>
    {
        RectTransform root = RectTransform.Create("DanceFigure");
        AnimatedSpineUI figure = root.GameObject.AddComponent<AnimatedSpineUI>();
        var rig = new GameObject("Rig");
        rig.Transform.SetParent(root.Transform, false);
        rig.Transform.LocalScale = new Vector3(RIG_SCALE);
        SkeletonGraphicsCustom graphic = rig.AttachComponent(new SkeletonGraphicsCustom { DataAsset = CreatureRigs.Small });
        UnicornMoveAnimationsUI moves = rig.AddComponent<UnicornMoveAnimationsUI>();
        moves.skeleton = graphic;
        moves.bodyIdle1 = CreatureMoves.IDLE_01;
        moves.moveAnims = CreatureMoves.DANCE_MOVES.Concat(CreatureMoves.DANCE_JUMPS).Concat(CreatureMoves.DANCE_STATICS).ToArray();
        figure.anims = moves;
        return figure;
    });

    private static Transform Spot(RectTransform stage, string name, float y) =>
        RectTransform.Create(name, stage.Transform).Place(new Vector2(0.5f, 0.5f), new Vector2(0f, y), Vector2.Zero).Transform;
}

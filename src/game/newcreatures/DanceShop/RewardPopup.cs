using System.Collections.Generic;
using System.Numerics;
using Engine.Objects;
using Engine.Scenes;
using Engine.Widgets;

namespace Zephlings;

/// <summary>Shows a bought or won dance move or formation: its title and interface creatures dancing it.</summary>
public class RewardPopup : PopupController
{
    public const float POSITION_MULTIPLIER = 1500f;
    public const string DANCE_SCENE = "DancingV2";
    public const string FORMATION = "Formation";
    public const float SCALE_ONE = 0.1f;
    public const float SCALE_MANY_IN_DANCE_SCENE = 0.12f;

    /// <summary>Any unlocked move is drawn for the figures.</summary>
    public const int RANDOM_MOVE = -1;

    public Label? textField { get; set; }

    public Template<AnimatedSpineUI>? unicornPrefab { get; set; }

    public Transform? unicornsParent { get; set; }
    public Transform? danceFormationParent { get; set; }
    public Transform? danceFormationLowerParent { get; set; }
    public Transform? danceMoveParent { get; set; }
    public Transform? danceJumpParent { get; set; }

    public List<AnimatedSpineUI> unicorns { get; } = new();

    public Vector2 offset { get; set; } = new(0f, -0.25f);

    public void Init(string name, string title)
    {
        if (textField is not null) textField.Text = title;
        foreach (AnimatedSpineUI figure in unicorns) figure.GameObject.SetActive(false);
        if (name.Contains(FORMATION)) ShowFormation(name);
        else ShowDanceMove(name);
    }

    public virtual void ShowFormation(string name)
    {
        string shape = name.Length > FORMATION.Length ? name[FORMATION.Length..] : "";
        if (DancingManager.instance?.GetSpecificFormation(shape) is not DancingFormation formation) return;
        Transform? parent = name == nameof(MoveItemType.FormationArrow) ? danceFormationLowerParent : danceFormationParent;
        InitializeUnicorns(CreateUnicorns(formation.positions, parent), InDanceScene ? 1 : RANDOM_MOVE);
    }

    /// <summary>Walk n is move n, jump n is n + 5, stay n is n + 10; the two highest jumps stand on the jump parent.</summary>
    public void ShowDanceMove(string name)
    {
        int index = DancingMinigameV2.Reward.ConvertToDanceMoveIndex(name);
        bool high = name == nameof(MoveItemType.Jump4) || name == nameof(MoveItemType.Jump3);
        InitializeUnicorns(CreateUnicorns(new[] { Vector2.Zero }, high ? danceJumpParent : danceMoveParent), index);
    }

    /// <summary>Fewer figures stand larger; each is reused when there is one, else made from the template.</summary>
    public List<AnimatedSpineUI> CreateUnicorns(IReadOnlyList<Vector2> positions, Transform? parent)
    {
        var figures = new List<AnimatedSpineUI>();
        int n = positions.Count;
        if (n == 0) return figures;
        float k = n > 1 && InDanceScene ? SCALE_MANY_IN_DANCE_SCENE : SCALE_ONE;
        float s = (5f / (4f * n) + 0.7f) * k;
        for (int i = 0; i < n; i++)
        {
            AnimatedSpineUI? figure = i < unicorns.Count ? unicorns[i] : Make(parent);
            if (figure is null) break;
            figure.GameObject.SetActive(true);
            figure.Transform.SetParent(parent, false);
            figure.Transform.LocalPosition = Vector3.Zero;
            if (figure.GetComponent<RectTransform>() is RectTransform rect) rect.AnchoredPosition = (positions[i] + offset) * s * POSITION_MULTIPLIER;
            figure.Transform.LocalScale = new Vector3(s);
            figures.Add(figure);
        }
        return figures;
    }

    /// <summary><see cref="RANDOM_MOVE"/> dances one of the player's moves; the dance scene dresses its figures as the player's creature.</summary>
    public void InitializeUnicorns(List<AnimatedSpineUI> figures, int index)
    {
        if (index == RANDOM_MOVE) index = DancingManager.instance?.GetUnlockedDanceMove(true, true, true) ?? 0;
        UnicornTypes skin = InDanceScene ? UnicornTypes.SmallPinky : UnicornTypes.SmallBlue;
        foreach (AnimatedSpineUI figure in figures) figure.Init((int)skin, index);
    }

    // The dance game's scene is registered under the game's scene list name; its own name is kept for where it is asked by name.
    private static bool InDanceScene => SceneManager.ActiveScene is { } scene && (scene.BuildIndex == (int)Scenes.Dancing || scene.Name == DANCE_SCENE);

    private AnimatedSpineUI? Make(Transform? parent)
    {
        if (unicornPrefab is null) return null;
        AnimatedSpineUI figure = GameObject.Instantiate(unicornPrefab, parent);
        unicorns.Add(figure);
        return figure;
    }
}

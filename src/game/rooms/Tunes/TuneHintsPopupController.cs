using System;
using System.Collections.Generic;
using System.Linq;
using Engine.Platform;
using Engine.Rendering;
using Engine.Widgets;

namespace Zephlings;

/// <summary>
/// The hunt's hints: one mini-game that still hides a tune, offered with its picture, and, while tunes are left in
/// the room, a map button that shows the way to one of them.
/// </summary>
public sealed class TuneHintsPopupController : PopupController
{
    public enum Games
    {
        Jumper = 0,
        Basketball = 1,
        Coloring = 2,
    }

    public Button? miniGameHintsButton { get; set; }

    public Button? mapHintsButton { get; set; }

    /// <summary>Where the offered game's picture shows on the mini-game button; scene data.</summary>
    public Image? miniGameImage { get; set; }

    public Sprite? jumper { get; set; }

    public Sprite? basketball { get; set; }

    public Sprite? coloring { get; set; }

    public Games shownGame { get; private set; }

    public event Action? OnMapHintClick;

    /// <summary>Picks, with equal chance, one game whose tune is still to be found; hides the button when none is.</summary>
    public void ShowRandomMinigame()
    {
        List<Games> candidates = Candidates();
        miniGameHintsButton?.GameObject.SetActive(candidates.Count > 0);
        if (candidates.Count == 0) return;
        shownGame = candidates[RandomSource.Range(0, candidates.Count)];
        if (miniGameImage is not null) miniGameImage.Sprite = SpriteOf(shownGame);
    }

    public void ShowMiniGameHint()
    {
        if (PlayerDataManager.CollectedTunesInMiniGames) return;
        AnalyticsTracker.TrackCustom(CollectableTunesController.ANALYTICS_CATEGORY, "Tune Hint Clicked", "Mini-game", (int)shownGame);
        BaseRoomController.ChangeScene(SceneOf(shownGame), false);
    }

    public void ToggleMapButton(bool isOn) => mapHintsButton?.GameObject.SetActive(isOn);

    public static Scenes SceneOf(Games game) => game switch
    {
        Games.Coloring => Scenes.Drawing,
        Games.Basketball => Scenes.Basketball,
        _ => Scenes.Jumper,
    };

    protected override void OnActivate()
    {
        base.OnActivate();
        ShowRandomMinigame();
        if (miniGameHintsButton is not null) miniGameHintsButton.Clicked += ShowMiniGameHint;
        if (mapHintsButton is not null) mapHintsButton.Clicked += RaiseMapHint;
    }

    protected override void OnDeactivate()
    {
        if (miniGameHintsButton is not null) miniGameHintsButton.Clicked -= ShowMiniGameHint;
        if (mapHintsButton is not null) mapHintsButton.Clicked -= RaiseMapHint;
    }

    private static List<Games> Candidates()
    {
        if (PlayerDataManager.CollectedTunesInMiniGames) return new List<Games>();
        return Enum.GetValues<Games>().Where(game => game switch
        {
            Games.Jumper => !PlayerDataManager.CollectedJumperPortalTune,
            Games.Basketball => !PlayerDataManager.CollectedBasketballPortalTune,
            _ => PlayerDataManager.HasDrawingMiniGameTunes,
        }).ToList();
    }

    private Sprite? SpriteOf(Games game) => game switch
    {
        Games.Coloring => coloring,
        Games.Basketball => basketball,
        _ => jumper,
    };

    private void RaiseMapHint() => OnMapHintClick?.Invoke();
}

using System;

namespace Zephlings;

/// <summary>
/// The games list window: a button per game raises <see cref="OnGameClick"/> with its entry; dress-up, hair
/// colouring and naming first ask for a creature, and closing the picker starts nothing.
/// </summary>
public sealed class GamesPopup : PopupController
{
    public event Action<GamesList>? OnGameClick;

    public void PlayJumperV2() => Raise(GamesList.Jumper);

    public void PlayDrawing() => Raise(GamesList.Drawing);

    public void PlayBasketball() => Raise(GamesList.Basketball);

    public void PlayDancing() => Raise(GamesList.Dancing);

    public void PlayJumperPortal() => Raise(GamesList.JumperPortal);

    public void PlayDanceFloor() => Raise(GamesList.DanceFloor);

    public void PlayDressUp() => UIAnimalSelection.OpenOverlay(ContinueDressUp);

    public void PlayHairColoring() => UIAnimalSelection.OpenOverlay(ContinueHairColoring);

    public void PlayNaming() => UIAnimalSelection.OpenOverlay(ContinueNaming);

    public void ContinueDressUp() => Raise(GamesList.DressUp);

    public void ContinueHairColoring() => Raise(GamesList.HairColoring);

    public void ContinueNaming() => Raise(GamesList.Naming);

    /// <summary>The button of an entry, as the window's layout binds it.</summary>
    public Action PlayAction(GamesList game) => game switch
    {
        GamesList.Jumper => PlayJumperV2,
        GamesList.Drawing => PlayDrawing,
        GamesList.Basketball => PlayBasketball,
        GamesList.Dancing => PlayDancing,
        GamesList.JumperPortal => PlayJumperPortal,
        GamesList.DanceFloor => PlayDanceFloor,
        GamesList.DressUp => PlayDressUp,
        GamesList.HairColoring => PlayHairColoring,
        _ => PlayNaming,
    };

    private void Raise(GamesList game) => OnGameClick?.Invoke(game);
}

using System.Collections.Generic;
using Engine.Objects;

namespace Zephlings;

/// <summary>What the games window's layout hands to the games list's controller once the scene's popups manager stands.</summary>
public sealed record GamesPopupParts(GamesPopup Popup, AnimatableButtonToggle GamesButton, AnimatableButtonToggle ActivitiesButton,
    GameObject GamesTab, GameObject ActivitiesTab, List<LockedGames> Entries);

using DancingMinigameV2;
using Engine.Objects;

namespace Zephlings;

/// <summary>
/// Sets the stage for the next level as the scene opens: the level's move buttons filled but hidden, the dancers in
/// its skins, the bar full at the level's length. The room's music gives way to the stage's own.
/// </summary>
public sealed class DanceStageOpening : Behaviour
{
    public LevelSelection? levelSelection { get; set; }

    public MovesButtonsController? movesButtonsController { get; set; }

    public CharactersController? charactersController { get; set; }

    public DancingMinigameV2.Timer? timer { get; set; }

    public LevelSettings? levelSettings { get; private set; }

    protected override void OnStart()
    {
        MusicController.PlaySoundtrack(Track.None, true);
        levelSettings = levelSelection?.GetNextLevelSettings();
        if (levelSettings is null) return;
        timer?.SetTime(levelSettings.Time);
        timer?.ResetTimer();
        movesButtonsController?.UpdateButtons(levelSettings.MoveUsedInLevel, false);
        charactersController?.SpawnCharacters(levelSettings);
    }
}

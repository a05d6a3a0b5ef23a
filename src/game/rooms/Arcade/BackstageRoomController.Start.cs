using System.Numerics;

namespace Zephlings;

public partial class BackstageRoomController
{
    /// <summary>The room's start: the first visit runs the tutorial instead of loading the room's own creatures.</summary>
    protected override void OnStart()
    {
        base.OnStart();
        AnalyticsTracker.TrackSceneVisit("");
        uiManager?.TryShowBoombox(false);
        EnvironmentEffectController.Init();
        AdjustRoomWidth();
        TrashController.LoadTrash();
        arcadeToys?.Initialize();
        // Without two other grown creatures the tutorial could not go on; the room starts as usual and tries again next visit.
        if (backstageTutorial is BackstageTutorial tutorial && (tutorial.testModeOn || (!IsRoomVisited && tutorial.CanRun())))
        {
            MusicController.PlaySoundtrack(Track.ArcadeRoom, true);
            tutorial.BeginTutorial(() => IsFirstTimeVisit = false);
            return;
        }
        MusicController.PlaySoundtrack(Track.ArcadeRoom, false);
        BringInCrossingCreature();
        animalController?.Initialize();
        ActivateMilkBottleUI();
        ReturnFromNaming();
        AnimalSelection.ClearSelectedAnimal();
    }

    /// <summary>Back from the naming scene the camera looks at its door, where the named creature steps out.</summary>
    private void ReturnFromNaming()
    {
        if (TempDataManager.LastRoom != Scenes.Naming || naming is null) return;
        CameraMovement.SetPosition(naming.Transform.Position.X, true);
        naming.TryExitNaming();
    }

    private void BringInCrossingCreature()
    {
        if (TempDataManager.LastRoom != Scenes.Room || !AnimalSelection.TryGetSelectedAnimal(out AnimalSelectionData? picked) || picked is null) return;
        BaseAnimalBehaviour? creature = AnimalController.SpawnAdult(Vector3.Zero, picked.selectedUnicornType, true, false);
        if (creature is not null) exit?.ShowZephlingEntering(creature, false, null);
    }
}

using System;
using System.Collections;
using Engine.Platform;
using Engine.Rendering;
using Engine.Scenes;
using Lumbrix;

namespace Zephlings;

public abstract partial class BaseRoomController
{
    public const string TUTORIAL_MODE_KEY = "tutorialMode";

    /// <summary>The first play's tutorial has ended: any value but 0.</summary>
    public static readonly SavedFlag TUTORIAL_DONE = new(TUTORIAL_MODE_KEY, SavedFlagReading.IsNotZero) { RepairsText = true };
    public const float SCENE_CHANGE_FADE_SPEED = 2f;

    /// <summary>Remembers the room, stores the time, switches the music and darkens the screen; the scene loads after the room's releases.</summary>
    public void BeginLoadingScene(Scenes scene) => BeginChange(scene, LoadPlayScene);

    /// <summary>As <see cref="BeginLoadingScene"/>, with the between-scene ad offered after the releases.</summary>
    public void BeginLoadingSceneWithInterstitial(Scenes scene) => BeginChange(scene, LoadPlaySceneInterstitial);

    public void Back()
    {
        if (!inGame) return;
        SoundController.PlaySound(Sounds.ButtonExit);
        inGame = false;
        BeginLoadingScene(GoBackToScene);
    }

    /// <summary>The shop button opens the coin shop; the egg its badge showed counts as seen from now on.</summary>
    public void Shop()
    {
        SoundController.PlaySound(Sounds.ButtonClick);
        PopupsManager.ShowPopup(Popups.Shop);
        AnalyticsTracker.TrackSceneVisit("Shop");
        shopOpened = true;
        if (PopupsManager.GetShop() is ShopControllerV2 shop)
        {
            shop.HandleShopOpened();
            shop.RefreshShop();
        }
        uiManager?.ShopNotification?.HidePermanent();
        AnalyticsTracker.TrackEventFirstTime("OpenedShop", "Opened Shop", null, AnalyticsTracker.NO_VALUE);
    }

    /// <summary>The games button opens the games list on its games tab.</summary>
    public void GamesOpen()
    {
        GamesManager.Instance?.ShowGames();
        AnalyticsTracker.TrackSceneVisit("Games List");
        DeactivateNoDecorateGroup(false, 1f);
    }

    /// <summary>
    /// Something takes over the room: held items go home and both badges hide; the controls go away over
    /// <paramref name="hideTime"/> seconds when <paramref name="hideUI"/>.
    /// </summary>
    public void DeactivateNoDecorateGroup(bool hideUI, float hideTime)
    {
        uiManager?.ResetDraggableItems();
        uiManager?.ShopNotification?.Hide();
        uiManager?.GamesNotification?.Hide();
        if (hideUI) uiManager?.Hide(hideTime);
    }

    /// <summary>The room is the player's again: the shop and the games list re-check their badges and the controls come back.</summary>
    public void ActivateNoDecorateGroup(float showTime)
    {
        PopupsManager.GetShop()?.CanPurchaseNewEgg();
        GamesManager.Instance?.TryShowNotification();
        uiManager?.Show(showTime);
    }

    // A second change while one runs (a double tap on Play) would load twice; the first one stands.
    private void BeginChange(Scenes scene, Action afterFade)
    {
        if (playScene >= 0) return;
        SaveLastRoom();
        playScene = (int)scene;
        if (scene > Scenes.LumbrixIntro)
        {
            PlayerDataManager.LastTime = Clock.Now;
            SwitchMusic(scene);
        }
        FadeController.FadeIn(afterFade, SCENE_CHANGE_FADE_SPEED);
    }

    private void SaveLastRoom() => TempDataManager.LastRoom = roomType == RoomType.Arcade ? Scenes.ArcadeRoom : Scenes.Room;

    private static void SwitchMusic(Scenes scene)
    {
        if (scene is Scenes.Drawing or Scenes.DressUp or Scenes.HairColoring) return;
        MusicController.PlaySoundtrack(Track.None, false);
    }

    private void LoadPlayScene()
    {
        EndTutorialMode();
        StartRoutine(LoadScene(FinishLoadingScene));
    }

    private void LoadPlaySceneInterstitial()
    {
        EndTutorialMode();
        string from = SceneManager.ActiveScene.Name;
        string to = ((Scenes)playScene).ToString();
        StartRoutine(LoadScene(() => AdViewer.PlayAdInterstitial(FinishLoadingScene, from, to)));
    }

    // The flag lasts until the first scene change of the first play, which is the title's own.
    private static void EndTutorialMode()
    {
        if (TUTORIAL_DONE.Get()) return;
        tutorialMode = false;
        TUTORIAL_DONE.Set(true);
    }

    private IEnumerator LoadScene(Action then)
    {
        if (uiManager is not null) yield return uiManager.UnloadAssets();
        yield return EnvironmentEffectController.UnloadAssets();
        if (Optimizer.instance is Optimizer optimizer) yield return optimizer.UnloadAssets();
        yield return SpriteLibrary.UnloadUnusedAssets();
        then();
    }

    private void FinishLoadingScene() => SceneLoading.LoadOrMainRoom(playScene, () => playScene = -1);
}

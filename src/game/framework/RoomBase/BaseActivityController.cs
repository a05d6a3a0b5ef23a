using System.Collections;
using Engine.Loop;
using Engine.Platform;
using Engine.Rendering;
using Engine.Routines;
using Engine.Scenes;
using Lumbrix;
using Utility;

namespace Zephlings;

/// <summary>
/// The controller of every scene that is not a room: returns to the room the player came from, reloads itself,
/// and releases assets before every load.
/// </summary>
public abstract class BaseActivityController : Singleton<BaseActivityController>
{
    private Routine? loadScene;

    /// <summary>The activity's own scene; scene data.</summary>
    public Scenes scene { get; set; }

    /// <summary>The ad-free flag as it was when the activity started.</summary>
    public bool noAds { get; private set; }

    public float startTime { get; private set; }

    /// <summary>A load has started; further loads are refused.</summary>
    public bool IsLoading => loadScene is not null;

    protected override void OnStart()
    {
        startTime = Time.CurrentTime;
        noAds = PlayerDataManager.NoAds;
        Log.Info("No ads in {0} scene: {1}", scene, noAds);
    }

    public void ReloadScene()
    {
        if (IsLoading) return;
        AdViewer.PlayAdInterstitial(() => LoadScene(scene, true), scene.ToString(), scene.ToString());
    }

    /// <summary>Back to <see cref="TempDataManager.LastRoom"/>, read when the load starts.</summary>
    public void GoToRoom()
    {
        if (IsLoading) return;
        string to = TempDataManager.LastRoom == Scenes.Room ? nameof(Scenes.Room) : nameof(Scenes.ArcadeRoom);
        AdViewer.PlayAdInterstitial(() => LoadScene(TempDataManager.LastRoom, false), scene.ToString(), to);
    }

    /// <summary>The activity's add-coins button: the watch-ad-for-coins popup, unless the player has no ads.</summary>
    public void OpenWatchAdGetCoinsPopUp()
    {
        if (PlayerDataManager.NoAds) return;
        SoundController.PlaySound(Sounds.ButtonClick);
        PopupsManager.ShowPopup(Popups.WatchAdGetCoins);
    }

    public virtual void LoadScene(Scenes target, bool reload)
    {
        if (IsLoading) return;
        loadScene = StartRoutine(UnloadAssetsAndLoadScene(target, reload));
    }

    /// <summary>The room's music comes back as the player leaves; subclasses add their own exit.</summary>
    public virtual void ExitGame()
    {
        SoundController.PlaySound(Sounds.ButtonClick);
        MusicController.PlaySoundtrack(TempDataManager.LastRoom == Scenes.ArcadeRoom ? Track.ArcadeRoom : Track.MainRoom, false);
    }

    private IEnumerator UnloadAssetsAndLoadScene(Scenes target, bool reload)
    {
        yield return SpriteLibrary.UnloadUnusedAssets();
        if (!reload) TempDataManager.LastRoom = scene;
        SceneLoading.LoadOrMainRoom((int)target, () => loadScene = null);
    }
}

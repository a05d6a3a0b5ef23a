using Engine.Objects;
using Engine.Rendering;
using Engine.Widgets;
using Lumbrix;

namespace Zephlings;

/// <summary>
/// The picture in the basketball win popup: the trophy just won, or the tune the visit was for, which it pays. It
/// runs each time the popup opens; the last trophy's popup also records that every trophy is collected, so later
/// (endless) wins show none.
/// </summary>
public sealed class TrophyForPopUp : Behaviour
{
    /// <summary>Scene data: the tune's picture and the image it fills.</summary>
    public Sprite? tune { get; set; }

    public Image? trophy { get; set; }

    protected override void OnActivate() => SetTrophyImage();

    public void SetTrophyImage()
    {
        if (BasketballGameController.BasketballControllerInstance is not BasketballGameController game) return;
        Sprite[] pictures = game.GetTrophySprites;
        int level = PlayerDataManager.TrophyLevel;
        bool allCollected = BasketballGameController.ALL_TROPHIES.Get();
        if (TempDataManager.CollectingTunesForArcadeRoom)
        {
            PlayerDataManager.AddTunes(1);
            TempDataManager.CollectingTunesForArcadeRoom = false;
            Show(tune);
            return;
        }
        if (PlayerDataManager.SpawnTuneInBasketball)
        {
            PlayerDataManager.CollectedBasketballPortalTune = true;
            Show(tune);
            return;
        }
        if (allCollected || level <= 0 || level > pictures.Length)
        {
            GameObject.SetActive(false);
            return;
        }
        Show(pictures[level - 1]);
        if (level == pictures.Length) BasketballGameController.ALL_TROPHIES.Set(true);
    }

    private void Show(Sprite? picture)
    {
        if (trophy is not null) trophy.Sprite = picture;
    }
}

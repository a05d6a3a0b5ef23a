
/*
 * Applies the player's pick in each area. A Set method puts the pick on the board, which reports
 * through `end` whether the closing effects are due, and passes that to Chosen to save and react.
 * Last it asks the current room for its own effect, which is skipped when that room belongs to
 * another area.
 */
namespace Zephlings;

// A choice goes on the board and into the record, which is saved at once so a run that ends suddenly keeps it.
public sealed partial class NamingController
{
    public void SetName(string name)
    {
        // Without a board this stays false and the plain reaction plays.
        bool end = false;
        board?.SetName(name, out end);
        Chosen(end);
        (roomCarousel?.CurrentRoom as NamingRoomName)?.PlayEffect(name, EFFECTS_DELAY_TIME);
    }

    public void SetColor(FavoriteColorData color)
    {
        bool end = false;
        board?.SetColor(color, out end);
        Chosen(end);
        (roomCarousel?.CurrentRoom as NamingRoomColor)?.PlayEffect(color, EFFECTS_DELAY_TIME);
    }

    public void SetHobby(HobbyData hobby)
    {
        bool end = false;
        board?.SetHobby(hobby, out end);
        Chosen(end);
        (roomCarousel?.CurrentRoom as NamingRoomHobby)?.PlayEffect(hobby, EFFECTS_DELAY_TIME);
    }

    public void SetBFF(UnicornSpawnData friend)
    {
        bool end = false;
        board?.SetBFF(friend, out end);
        Chosen(end);
        (roomCarousel?.CurrentRoom as NamingRoomBff)?.PlayEffect(friend, EFFECTS_DELAY_TIME);
    }

    public void SetDressUp(DressUpData item)
    {
        bool end = false;
        board?.SetDressUp(item, out end);
        Chosen(end);
        (roomCarousel?.CurrentRoom as NamingRoomDressUp)?.PlayEffect(item, EFFECTS_DELAY_TIME);
    }

    public void PlayUnicornAnimationAndHideLights(bool playEndEffect)
    {
        // An ordinary pick lifts the overlay at once; the closing one waits hideOverlayDelay.
        if (!playEndEffect)
        {
            animalController?.SetAnimalState(NamingAnimalState.Happy);
            roomLights?.HideOverlay(RoomLights.HIDE_TIME, 0f);
            return;
        }
        animalController?.SetAnimalState(NamingAnimalState.CompletedNaming);
        roomLights?.HideOverlay(RoomLights.HIDE_TIME, hideOverlayDelay);
        particleEffects?.PlayStartEffects();
        board?.PlayShinyEffect(boardShineDelay);
    }

    private void Chosen(bool playEndEffect)
    {
        // The board hands over its record before the player state is saved, so that save includes
        // the new choice.
        board?.SaveNamingData(CurrentUnicorn);
        PlayerState.Save();
        PlayUnicornAnimationAndHideLights(playEndEffect);
    }
}

/*
 * Passes each of the player's choices to the board, which answers through an out flag whether the
 * closing effect should play. Chosen then writes the board's data to the current creature, saves,
 * and starts the reaction. Without a board the choice is not shown, yet saving and the plain happy
 * reaction still run.
 */
using Lumbrix;

namespace Zephlings;

// A choice goes on the board and into the record, which is saved at once so a run that ends suddenly keeps it.
public sealed partial class NamingController
{
    public void SetName(string name)
    {
        // Needs a starting value, because the null-conditional call may be skipped and would then
        // leave the flag unassigned.
        bool end = false;
        board?.SetName(name, out end);
        Chosen(end);
    }

    public void SetColor(FavoriteColorData color)
    {
        bool end = false;
        board?.SetColor(color, out end);
        Chosen(end);
    }

    public void SetHobby(HobbyData hobby)
    {
        bool end = false;
        board?.SetHobby(hobby, out end);
        Chosen(end);
    }

    public void SetBFF(UnicornSpawnData friend)
    {
        bool end = false;
        board?.SetBFF(friend, out end);
        Chosen(end);
    }

    public void SetDressUp(DressUpData item)
    {
        bool end = false;
        board?.SetDressUp(item, out end);
        Chosen(end);
    }

    /// <summary>
    /// An ordinary choice clears the veil without delay; the closing one waits hideOverlayDelay and
    /// adds particles and the board's shine.
    /// </summary>
    public void PlayUnicornAnimationAndHideLights(bool playEndEffect)
    {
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
        // Must come before Save, or the saved data would lack this choice.
        board?.SaveNamingData(CurrentUnicorn);
        SavedData.Save();
        PlayUnicornAnimationAndHideLights(playEndEffect);
    }
}

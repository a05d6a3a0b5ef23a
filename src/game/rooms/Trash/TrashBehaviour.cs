/*
 * Turns a tap on a piece into coins, a sound, an optional puff and the end of both the object and
 * its saved record. TrashController sets trashData when it shows the piece, and a piece without a
 * record ignores taps. The sprite is also tinted to follow the room's environment effect.
 */
using Engine.Objects;
using Engine.Rendering;

namespace Zephlings;

/// <summary>A piece of trash lying in a room: a tap picks it up for a coin, with a sound that fits what it is.</summary>
public sealed class TrashBehaviour : EnvironmentListener, ITouchable
{
    /// <summary>
    /// These indices follow the order of TrashArt.Pieces: 0 is Poop, 3 is Coin, 1 and 6 are Paper
    /// and Wrapper. The type is saved with each record, so reordering the pictures would change
    /// what old records show.
    /// </summary>
    public const int POOP_INDEX = 0;
    public const int COIN_TRASH_INDEX = 3;
    public static readonly int[] PAPER_INDICES = { 1, 6 };

    public TrashData? trashData { get; set; }

    public Template? poofFX { get; set; }

    public SpriteRenderer? sr { get; set; }

    public static Sounds PickUpSound(int type) =>
        type == COIN_TRASH_INDEX ? Sounds.CoinPickUp : System.Array.IndexOf(PAPER_INDICES, type) >= 0 ? Sounds.PickUpPaperTrash : Sounds.PickUpWetTrash;

    private static void PlayPickUpSound(int type)
    {
        if (type == COIN_TRASH_INDEX) SoundController.PlaySoundCustomPitch(Sounds.CoinPickUp, 1f);
        else SoundController.PlaySound(PickUpSound(type));
    }

    public void OnTouch(LumboTouch touch)
    {
        if (trashData is not TrashData record || IsDestroyed) return;
        CoinsBar.AddCoins(record.coinAmount, Transform.Position);
        if (BaseRoomController.IsPresent) BaseRoomController.AddEarnedCoins(record.coinAmount);
        if (record.type != COIN_TRASH_INDEX) TrashController.TrashCoinAmount += record.coinAmount;
        PlayPickUpSound(record.type);
        // The record must leave the list before the save; otherwise the collected piece would be
        // written back and appear again on the next load.
        TrashController.RemoveTrashData(record);
        TrashController.SaveTrash();
        if (poofFX is not null) ParticlesPlayer.PlayParticlesAt(poofFX, Transform.Position, null, true);
        GameObject.Destroy(GameObject);
    }

    public override void UpdateVisuals(EnvironmentEffectType effect, float fraction)
    {
        if (sr is not null) sr.Color = EnvironmentEffectController.GetItemColor(effect, fraction);
    }

    protected override void OnStart() => ApplyCurrentLook();
}

using System.Numerics;
using Engine.Scenes;

namespace Zephlings;

/// <summary>The controller of the title screen and the main room.</summary>
public sealed class World : BaseRoomController
{
    public const string INTRO_SCENE_NAME = "Intro";

    /// <summary>The current room when it is the title or the main room.</summary>
    public static World? Instance => instance as World;

    /// <summary>The main room rather than the title.</summary>
    public bool IsMainRoom => GameObject.Scene.Name != INTRO_SCENE_NAME;

    /// <summary>Coins for the player; until the room throws coins of its own they go straight onto the balance.</summary>
    public void SpawnCoins(int amount, Vector3 position) => CoinsBar.AddCoins(amount, position);

    protected override void OnStart()
    {
        MusicController.PlaySoundtrack(IsMainRoom ? Track.MainRoom : Track.Intro);
        base.OnStart();
    }
}

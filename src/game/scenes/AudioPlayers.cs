using Engine.Objects;

namespace Zephlings;

/// <summary>The sound and music players every game scene expects; a scene that finds them kept from before drops its own.</summary>
public static class AudioPlayers
{
    public static void Build()
    {
        new GameObject(nameof(SoundController)).AddComponent<SoundController>();
        new GameObject(nameof(MusicController)).AddComponent<MusicController>();
    }
}

namespace Zephlings;

/// <summary>Build indices of scenes outside the game's own list that game code opens, beside the scene it starts in.</summary>
public static class ExtraScenes
{
    /// <summary>The scene the game starts in, and the one a finished prototype returns to.</summary>
    public const int START = (int)Scenes.LumbrixIntro;

    /// <summary>The first dancing game, opened from the developer menu's level list.</summary>
    public const int FIRST_DANCING_GAME = 112;
}

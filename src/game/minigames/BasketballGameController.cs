using Utility;

namespace Zephlings;

/// <summary>The basketball game's controller; its scene draws in world space, so coins earned there start at the world point.</summary>
public sealed class BasketballGameController : Singleton<BasketballGameController>
{
    /// <summary>The running basketball game's controller, or none.</summary>
    public static BasketballGameController? BasketballControllerInstance => Instance;
}

using Engine.Objects;

namespace Lumbrix;

/// <summary>Marks the SDK's start scene.</summary>
public sealed class IntroSceneController : Behaviour
{
}

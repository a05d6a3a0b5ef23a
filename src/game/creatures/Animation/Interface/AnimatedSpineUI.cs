using Engine.Objects;

namespace Zephlings;

/// <summary>A reward popup's creature that loops one dance move, dressed as a given kind.</summary>
public sealed class AnimatedSpineUI : Behaviour
{
    public UnicornMoveAnimationsUI? anims { get; set; }

    /// <summary><paramref name="skin"/> is a <see cref="UnicornTypes"/> value.</summary>
    public void Init(int skin, int danceMoveIndex)
    {
        if (anims?.skeleton is not SkeletonGraphicsCustom graphic) return;
        graphic.ShowGrownUp((UnicornTypes)skin);
        anims.PlayAnimation(danceMoveIndex, true);
    }
}

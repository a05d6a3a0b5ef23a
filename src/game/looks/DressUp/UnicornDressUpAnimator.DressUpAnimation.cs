using System.Collections.Generic;

namespace Zephlings;

public sealed partial class UnicornDressUpAnimator
{
    /// <summary>The moves a creature makes on putting on an item of one of <see cref="categories"/>.</summary>
    public sealed class DressUpAnimation
    {
        public List<DressUpCategoryType> categories { get; init; } = new();

        public List<ZephlingAnimation> anims { get; init; } = new();
    }
}

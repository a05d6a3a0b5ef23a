/*
 * Holds a tab's two sprites and the image whose sprite ChangeCategoryButton.ActiveCategoryCheck
 * sets to one of them.
 */
using Engine.Rendering;
using Engine.Widgets;

namespace Zephlings;

public sealed partial class ChangeCategoryButton
{
    /// <summary>The tab's pictures.</summary>
    public sealed class Icons
    {
        public Sprite? notSelected { get; set; }

        public Sprite? selected { get; set; }

        public Image? iconRenderer { get; set; }
    }
}

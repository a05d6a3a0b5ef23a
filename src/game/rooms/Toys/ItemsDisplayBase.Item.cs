using Engine.Objects;

namespace Zephlings;

public partial class ItemsDisplayBase
{
    /// <summary>One toy of the catalogue; its index in the list is its level.</summary>
    public sealed class Item
    {
        /// <summary>The toy's placeholder in the scene, hidden while the toy is locked.</summary>
        public GameObject? gameObject { get; set; }

        /// <summary>The name of the toy's packaged template, "Toys/" + this.</summary>
        public string itemName { get; set; } = "";

        /// <summary>The loaded template, kept after the first load.</summary>
        public Template? loadedObj { get; set; }

        /// <summary>The toy's object was created.</summary>
        public bool loaded { get; set; }
    }
}

using Engine.Objects;

namespace Zephlings;

public sealed partial class PaintingSpawner
{
    /// <summary>One painting spot.</summary>
    public sealed class Picture
    {
        /// <summary>The colouring-book picture shown here.</summary>
        public int pictureIndex { get; set; }

        public float scale { get; set; } = 1f;

        /// <summary>The spot, parent of the painting.</summary>
        public Transform? pictureTransform { get; set; }

        /// <summary>The spot received a painting.</summary>
        public bool exist { get; set; }
    }
}

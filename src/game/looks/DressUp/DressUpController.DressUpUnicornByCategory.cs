namespace Zephlings;

public sealed partial class DressUpController
{
    /// <summary>The creature prepared for one category.</summary>
    public sealed class DressUpUnicornByCategory
    {
        public UnicornCategory unicornCategory { get; init; }

        public DressUpUnicorn? unicorn { get; init; }
    }
}

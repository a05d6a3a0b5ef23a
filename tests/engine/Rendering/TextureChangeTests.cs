/*
 * Follows the area a 40 x 30 texture has pending for its backend, from a new texture, where
 * everything is pending, through TakeChanges, which clears it, to rectangles that grow with each
 * apply.
 */
using Engine.Rendering;
using Xunit;

namespace Zephlings.Tests.Engine.Rendering;

/// <summary>What a texture tells its backend to upload: all of it, a band of rows, or a rectangle.</summary>
public sealed class TextureChangeTests
{
    [Fact]
    public void Changed_rectangles_join_until_the_backend_takes_them_and_a_whole_apply_widens_them_to_everything()
    {
        var texture = new Texture(40, 30);
        texture.ApplyRegion(3, 4, 1, 10);
        // Null means the whole texture, so a rectangle can't narrow it before TakeChanges.
        Assert.Null(texture.ChangedRegion);

        texture.TakeChanges();
        texture.ApplyRegion(3, 4, 1, 10);
        Assert.Equal(new RectInt(3, 4, 1, 10), texture.ChangedRegion);
        Assert.Equal((4, 13), texture.ChangedRows);
        texture.ApplyRegion(10, 0, 2, 2);
        // Columns 3 and 10..11 join to 3..11, rows 4..13 and 0..1 to 0..13.
        Assert.Equal(new RectInt(3, 0, 9, 14), texture.ChangedRegion);
        texture.ApplyRows(20, 25);
        Assert.Equal(new RectInt(0, 0, 40, 26), texture.ChangedRegion);

        texture.Apply();
        Assert.Null(texture.ChangedRegion);
        texture.TakeChanges();
        texture.ApplyRegion(38, 28, 10, 10);
        // Cut at the edges: 38 + 2 = 40, 28 + 2 = 30.
        Assert.Equal(new RectInt(38, 28, 2, 2), texture.ChangedRegion);
    }
}

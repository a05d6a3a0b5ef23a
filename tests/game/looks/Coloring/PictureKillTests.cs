/*
 * Starts a child process that keeps overwriting Picture0.png, kills it after a random wait and
 * decodes what is left on disk. Each round must find a complete picture in one of the two colours.
 * The folder is kept between rounds, so later children overwrite what an earlier one left.
 */
using System.IO;
using System.Threading.Tasks;
using Engine.Rendering;
using Xunit;
using Zephlings.Tests.Harness;

namespace Zephlings.Tests.Game.Looks.Coloring;

/// <summary>Real processes killed with SIGKILL at random instants while they write a picture over and over.</summary>
[Collection(ChildProcessCollection.NAME + " " + nameof(PictureKillTests))]
public sealed class PictureKillTests
{
    [Fact]
    public Task A_child_killed_while_writing_leaves_the_old_picture_or_the_new_one() =>
        ChildProcess.RunLanes("zephlings-picture-kill", 4, 24, 4848, (folder, random, kills) =>
        {
            Directory.CreateDirectory(folder);
            for (int round = 0; round < kills; round++)
            {
                using System.Diagnostics.Process child = ChildProcess.Start(typeof(PictureWriteChild).Assembly, PictureWriteChild.ARGUMENT, folder);
                // Until this line arrives no picture need exist, and reading the file below could
                // fail.
                Assert.Equal("ready", ChildProcess.ReadLine(child).Trim());
                ChildProcess.SpinFor(random.NextDouble() * 80.0);
                ChildProcess.KillAndReadRest(child);
                Texture left = Png.Decode(File.ReadAllBytes(Path.Combine(folder, "Picture0.png")));
                Assert.Equal((PictureWriteChild.WIDTH, PictureWriteChild.HEIGHT), (left.Width, left.Height));
                Color32 first = left.GetPixel32(0, 0);
                Assert.Contains(first, new[] { PictureWriteChild.Pink.ToColor32(), PictureWriteChild.Blue.ToColor32() });
                // Both pictures are one solid colour, so differing opposite corners would mean a
                // mix of the two.
                Assert.Equal(first, left.GetPixel32(left.Width - 1, left.Height - 1));
            }
        });
}

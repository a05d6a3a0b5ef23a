/*
 * Picks a child process's job from the first argument and returns that job's exit code.
 */
using Zephlings.Tests.Game.Dance.LevelList;
using Zephlings.Tests.Game.Framework.Progress;
using Zephlings.Tests.Game.Looks.Coloring;
using Zephlings.Tests.Harness;

namespace Zephlings.Tests;

/// <summary>Test runners load this assembly as a library; started directly, it plays the child process of a test.</summary>
internal static class Program
{
    /// <summary>
    /// Each pattern also fixes the argument count, except the tour's, which takes any number of
    /// names, even none. Whatever matches no arm, an empty command line included, does nothing and
    /// returns 0.
    /// </summary>
    public static int Main(string[] args) => args switch
    {
        [OpenRoomChild.ARGUMENT, string folder, string earn] => OpenRoomChild.Run(folder, int.Parse(earn, System.Globalization.CultureInfo.InvariantCulture)),
        [OpenRoomChild.ARGUMENT, string folder, string earn, OpenRoomChild.GROWN] => OpenRoomChild.Run(folder, int.Parse(earn, System.Globalization.CultureInfo.InvariantCulture), grown: true),
        [PictureWriteChild.ARGUMENT, string folder] => PictureWriteChild.Run(folder),
        [RibbonFlightChild.ARGUMENT, string folder] => RibbonFlightChild.Run(folder),
        [PictureTour.ARGUMENT, string folder, .. string[] only] => PictureTour.Run(folder, only),
        _ => 0,
    };
}

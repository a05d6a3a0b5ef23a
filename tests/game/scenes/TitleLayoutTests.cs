/*
 * Checks the title screen's geometry at several screen sizes. Each test sets the size before going
 * to the title, then steps frames and refreshes the layout, so that the rectangles it reads belong
 * to that size. One compares the drawn creatures with the screen edges and the corner buttons, the
 * other the console's tap corner with the music and sound switches before pressing it.
 */
using System.Linq;
using Engine.Objects;
using Engine.Rendering;
using Engine.Widgets;
using Lumbrix.Utils.Debug.Console;
using Xunit;
using Zephlings.Tests.Harness;

namespace Zephlings.Tests.Game;

public sealed class TitleLayoutTests
{
    [Theory]
    [InlineData(1280, 720)]
    [InlineData(1024, 768)]
    public void The_title_creatures_are_drawn_whole_on_screen_and_clear_of_the_corner_buttons(int width, int height)
    {
        using var game = new SceneHarness();
        Screen.SetSize(width, height);
        game.AtTitle();
        game.StepSeconds(1f);
        Interface.RefreshLayout();
        RectF[] buttons = new[] { "PrivacyButton", "VideosButton" }.Select(n => GameObject.Find(n)!.GetComponent<RectTransform>()!.WorldRect).ToArray();

        // Items without vertices put nothing on screen and are left out. A creature may be drawn
        // as several items, so the owners are made distinct before they are counted against
        // GUESTS.
        var drawn = game.DrawList.Items.Where(i => i.Owner.StartsWith("IntroUnicorn", System.StringComparison.Ordinal) && i.VertexCount > 0).ToList();

        Assert.Equal(TitleCreatures.GUESTS.Length, drawn.Select(i => i.Owner).Distinct().Count());
        Assert.All(drawn, i => Assert.True(i.Bounds.X >= 0f && i.Bounds.XMax <= width, $"{i.Owner} is drawn from {i.Bounds.X} to {i.Bounds.XMax}"));
        Assert.All(drawn, i => Assert.DoesNotContain(buttons, b => b.Overlaps(i.Bounds)));
    }

    /// <summary>The console's tap corner lies over no switch, so the presses that open the console change no setting.</summary>
    [Theory]
    [InlineData(1280, 720)]
    [InlineData(1024, 768)]
    [InlineData(2400, 1080)]
    public void Seven_presses_in_the_console_corner_open_its_field_and_leave_music_and_sound_on(int width, int height)
    {
        using var rig = new ConsoleGame();
        Screen.SetSize(width, height);
        rig.Game.AtTitle();
        rig.Game.StepFrames(2);
        Interface.RefreshLayout();
        RectF corner = rig.Corner.GetComponent<RectTransform>()!.WorldRect;
        Assert.All(new[] { "MusicSwitchCard", "SoundSwitchCard" },
            card => Assert.False(GameObject.Find(card)!.GetComponent<RectTransform>()!.WorldRect.Overlaps(corner), card + " lies under the corner"));

        // Seven is an odd number, so presses that landed on a switch would leave it flipped and
        // not back where it began; the music and sound checks below would show it.
        rig.PressCorner(DebugConsole.CLICK_THRESHOLD);
        rig.Game.StepFrames(1);

        Assert.True(rig.FieldShown, "the field opened");
        Assert.True(PlayerDataManager.IsMusicOn, "music stays on");
        Assert.True(PlayerDataManager.IsSfxOn, "sound stays on");
    }
}

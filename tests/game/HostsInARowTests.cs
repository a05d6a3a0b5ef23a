/*
 * Runs three scene hosts one after another, each with its own input manager and one enabled
 * button, and switches input off in the third alone. The list keeps the buttons after their hosts
 * are disposed, so the final checks can tell which of them the switch reached.
 */
using System.Collections.Generic;
using Engine.Objects;
using Xunit;
using Zephlings.Tests.Harness;

namespace Zephlings.Tests.Game;

public sealed class HostsInARowTests
{
    [Fact]
    public void Buttons_made_by_earlier_hosts_no_longer_react_to_the_input_switch()
    {
        var buttons = new List<AnimatableButton>();
        for (int run = 0; run < 3; run++)
        {
            using var h = new SceneHarness();
            new GameObject("input").AddComponent<InputManager>();
            AnimatableButton button = new GameObject("button " + run).AddComponent<AnimatableButton>();
            button.Enable();
            buttons.Add(button);
            h.StepFrames(1);
            // Runs 0 and 1 end here, their hosts disposed with input still on.
            if (run < 2) continue;

            InputManager.DisableInput();
            h.StepFrames(1);
        }

        Assert.False(buttons[2].isInteractive);
        Assert.True(buttons[0].isInteractive);
        Assert.True(buttons[1].isInteractive);
        Assert.All(buttons, b => Assert.True(b.IsDestroyed));
    }
}

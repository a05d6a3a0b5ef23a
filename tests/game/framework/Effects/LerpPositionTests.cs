/*
 * Checks LerpPosition on a canvas element, first drifting at random inside an area and then with a
 * delay that leads nowhere. Both tests call StartWithDelay with the state to enter after the wait,
 * step the scene, and read lerpState together with the element's local position.
 */
using System;
using System.Numerics;
using Engine.Objects;
using Engine.Widgets;
using Xunit;
using Zephlings.Tests.Harness;

namespace Zephlings.Tests.Game.Framework.Effects;

public sealed class LerpPositionTests
{
    [Fact]
    public void After_its_delay_it_drifts_inside_its_bounds_for_its_count_and_stays()
    {
        using var h = new SceneHarness();
        Canvas canvas = Canvas.Create();
        RectTransform area = RectTransform.Create("Sky", canvas.Transform);
        area.Size = new Vector2(400f, 200f);
        RectTransform cloud = RectTransform.Create("Cloud", area.Transform);
        LerpPosition drift = cloud.GameObject.AddComponent<LerpPosition>();
        drift.bounds = area;
        drift.obj = cloud;
        drift.lerpCount = 3;
        drift.StartWithDelay(0.5f, LerpPositionState.Random);

        // Stops just short of the half-second delay, when the cloud must not have moved yet.
        h.StepSeconds(0.45f);
        Assert.Equal(LerpPositionState.Delay, drift.lerpState);
        Assert.Equal(Vector3.Zero, cloud.Transform.LocalPosition);
        float farthest = 0f;
        // The condition also checks the limits and records the farthest point while the drift
        // runs. The 400 by 200 area is centred on the cloud's origin, so x may reach 200 and y 100
        // either way.
        h.StepUntil(() =>
        {
            Vector3 p = cloud.Transform.LocalPosition;
            Assert.InRange(MathF.Abs(p.X), 0f, 200f);
            Assert.InRange(MathF.Abs(p.Y), 0f, 100f);
            farthest = MathF.Max(farthest, p.Length());
            return drift.lerpState == LerpPositionState.Fixed;
        }, 200, "the drift ends");

        // Without this, a cloud that never left the origin would pass the limits above.
        Assert.True(farthest > 5f);
        Vector3 rest = cloud.Transform.LocalPosition;
        h.StepSeconds(1f);
        Assert.Equal(rest, cloud.Transform.LocalPosition);
    }

    [Fact]
    public void A_delay_towards_a_fixed_state_never_moves()
    {
        using var h = new SceneHarness();
        RectTransform cloud = RectTransform.Create("Cloud", Canvas.Create().Transform);
        LerpPosition drift = cloud.GameObject.AddComponent<LerpPosition>();
        drift.obj = cloud;
        drift.StartWithDelay(0.1f, LerpPositionState.Fixed);

        h.StepSeconds(1f);

        // A second is ten times the delay, yet the state is still Delay: with Fixed as the target
        // the component does not switch over.
        Assert.Equal(LerpPositionState.Delay, drift.lerpState);
        Assert.Equal(Vector3.Zero, cloud.Transform.LocalPosition);
    }
}

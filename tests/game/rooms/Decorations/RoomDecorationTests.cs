/*
 * Runs the room's decorations inside a stepped game and checks their motion, tint and touch
 * handling. A test opens a RoomFixture, takes a component already in the room or builds one
 * through GameObject.Construct, then alternates input, StepFrames or StepSeconds, and assertions.
 * Step lengths are chosen against the component's own durations, so changing a duration can move a
 * check into another phase of the animation. LookAt brings an object on screen before it is
 * touched, and Signed makes angles comparable around zero.
 */
using System.Linq;
using System.Numerics;
using Engine.Objects;
using Engine.Rendering;
using Engine.Skeletons;
using Engine.Widgets;
using Xunit;
using Zephlings.Tests.Harness;

namespace Zephlings.Tests.Game.Rooms.Decorations;

public sealed class RoomDecorationTests
{
    [Fact]
    public void A_half_lit_spotlight_hides_from_its_current_brightness_and_swings_only_while_fully_lit()
    {
        using var room = new RoomFixture();
        RoomSpotlight spot = GameObject.FindObjectsOfType<BigSpotlight>().First();
        // Read before the first Show, since both halves of the test compare against this angle.
        float rest = spot.Transform.LocalEulerAngles.Z;

        spot.Show(1f, 0f);
        // Half of a one-second fade should give about 0.5; the margin of 0.05 on each side absorbs
        // frame rounding.
        room.Game.StepSeconds(0.5f);
        Assert.InRange(spot.fraction, 0.45f, 0.55f);
        Assert.False(spot.updateRotation);
        float halfLit = spot.fraction;
        spot.Hide(1f);
        room.Game.StepFrames(1);
        // One frame into the hide the value may sit just under halfLit. A hide that began from
        // full brightness would read close to 1 and break the upper bound.
        Assert.InRange(spot.fraction, halfLit - 0.05f, halfLit);
        room.Game.StepSeconds(1.1f);
        Assert.Equal(0f, spot.fraction);
        // The light never reached full brightness in this half, so the angle must be untouched.
        Assert.Equal(rest, spot.Transform.LocalEulerAngles.Z, 3);

        spot.Show(0.2f, 0f);
        // The 0.2-second fade is long over after 1.5 seconds, which leaves well over a second of
        // swinging to move the angle measurably.
        room.Game.StepSeconds(1.5f);
        Assert.True(spot.updateRotation);
        Assert.NotEqual(rest, spot.Transform.LocalEulerAngles.Z, 1);
        spot.Hide(0.1f);
        room.Game.StepSeconds(0.2f);
        // Taken after the 0.1-second hide has ended. The light has to stay at this angle, so
        // stopping must not turn it back to rest.
        float stoppedAt = spot.Transform.LocalEulerAngles.Z;
        room.Game.StepSeconds(0.5f);
        Assert.Equal(stoppedAt, spot.Transform.LocalEulerAngles.Z, 4);
    }

    [Fact]
    public void Hiding_the_dark_overlay_with_a_delay_keeps_it_dark_for_the_delay_but_fades_the_spotlights_at_once()
    {
        using var room = new RoomFixture();
        RoomSpotlight spot = GameObject.FindObjectsOfType<BigSpotlight>().First();
        RoomLights lights = GameObject.Construct(() =>
        {
            GameObject cover = SceneBasics.SpriteObject("Overlay", RoomArt.Load(nameof(RoomArt.Rug)), Vector3.Zero);
            // The alpha of 0.7 is set before RoomLights exists, because the component takes its
            // dark level from the renderer: the alpha reads 0 after Construct and comes back to
            // 0.7 once shown.
            cover.GetComponent<SpriteRenderer>()!.Color = Color.Black.WithAlpha(0.7f);
            RoomLights l = cover.AddComponent<RoomLights>();
            l.overlay = cover.GetComponent<SpriteRenderer>();
            l.lights.Add(spot);
            return l;
        });
        Assert.Equal(0f, lights.overlay!.Color.A);

        lights.ShowOverlay(RoomLights.SHOW_TIME);
        room.Game.StepSeconds(0.6f);
        Assert.Equal(0.7f, lights.overlay.Color.A, 3);
        Assert.Equal(1f, spot.fraction);

        lights.HideOverlay(RoomLights.HIDE_TIME, 1f);
        // Half a second lies inside the one-second delay, so the overlay is still at 0.7 while the
        // spotlight has already gone out.
        room.Game.StepSeconds(0.5f);
        Assert.Equal(0.7f, lights.overlay.Color.A, 3);
        Assert.Equal(0f, spot.fraction);
        // Now 1.4 seconds after the call: 1 second of delay plus the fade, so this holds as long
        // as the fade takes no more than 0.4 seconds.
        room.Game.StepSeconds(0.9f);
        Assert.Equal(0f, lights.overlay.Color.A);
        Assert.False(lights.isHiding);
    }

    [Fact]
    public void The_interface_dim_catches_touches_only_while_on_and_fades_back_to_its_own_colour()
    {
        using var room = new RoomFixture();
        BackgroundOverlay dim = GameObject.Construct(() =>
        {
            Canvas canvas = Canvas.Create("Dim");
            Image image = UiBuilder.Panel(RectTransform.Create("Back", canvas.Transform).Stretch(), "Image", Color.Clear);
            BackgroundOverlay overlay = image.GameObject.AddComponent<BackgroundOverlay>();
            overlay.targetImage = image;
            return overlay;
        });

        // A duration of zero has to apply the colour within the call, as no frame is stepped
        // before the checks.
        dim.EnableOverlay(0f);
        Assert.Equal(dim.targetColor, dim.targetImage!.Color);
        Assert.True(dim.targetImage.RaycastTarget);
        dim.DisableOverlay(0.5f);
        // Touches are released as soon as the fade starts, while the dim is still visible.
        Assert.False(dim.targetImage.RaycastTarget);
        room.Game.StepSeconds(0.25f);
        Assert.InRange(dim.targetImage.Color.A, 0.01f, dim.targetColor.A - 0.01f);
        // Brings the total to 0.6 seconds, past the 0.5-second fade, so the image must be back at
        // the clear colour it was built with.
        room.Game.StepSeconds(0.35f);
        Assert.Equal(Color.Clear, dim.targetImage.Color);
    }

    [Fact]
    public void A_press_on_a_jumping_decoration_does_nothing_and_it_lands_where_it_stood()
    {
        using var room = new RoomFixture();
        JumpEffect plant = GameObject.FindObjectOfType<JumpEffect>()!;
        Vector3 home = plant.Transform.LocalPosition, size = plant.Transform.LocalScale;

        room.Game.Tap(plant.GameObject);
        Assert.True(plant.IsJumping);
        // Stops after the squash and nine tenths of the rise, so the second tap comes while the
        // plant is high in the air.
        room.Game.StepSeconds(plant.scaleDownTime + plant.jumpTime * 0.9f);
        float high = plant.Transform.LocalPosition.Y;
        Assert.True(high > home.Y + plant.jumpHeight * 0.5f);
        room.Game.Tap(plant.GameObject);
        // The last tenth of the rise has to fit into the spare 0.1 second together with the fall.
        // A second tap that started a new jump from mid-air would spoil the landing checks.
        room.Game.StepSeconds(plant.fallDownTime + 0.1f);

        Assert.False(plant.IsJumping);
        Assert.Equal(home, plant.Transform.LocalPosition, new Vec3Comparer(0.001f));
        Assert.Equal(size, plant.Transform.LocalScale, new Vec3Comparer(0.001f));
    }

    [Fact]
    public void A_pressed_painting_rattles_both_ways_and_settles_upright()
    {
        // A painting hangs once its picture is saved.
        using var room = new RoomFixture(new RoomOptions { BeforeOpening = _ => Assert.True(ColoringSave.Write(0, Texture.CreateFilled(400, 300, Color.White))) });
        // Index 0 matches the picture slot written before the room opened.
        ClatterEffect painting = World.Instance!.paintingsTransform[0]!.GameObject.GetComponentInChildren<ClatterEffect>()!;

        room.Game.Press(painting.GameObject);
        room.Game.StepSeconds(painting.firstRotateTime);
        // The step may end slightly off the turning point, so up to 2 degrees short of the full
        // swing is accepted; the opposite swing gets the same allowance.
        Assert.InRange(Signed(painting.Transform.LocalEulerAngles.Z), painting.rotateZ - 2f, painting.rotateZ);
        room.Game.StepSeconds(painting.secondRotateTime);
        Assert.InRange(Signed(painting.Transform.LocalEulerAngles.Z), -painting.rotateZ, -painting.rotateZ + 2f);
        room.Game.Touches.Release(0);
        room.Game.StepSeconds(painting.bounceTime + 0.05f);
        Assert.Equal(0f, Signed(painting.Transform.LocalEulerAngles.Z), 2);
    }

    [Fact]
    public void Tapping_the_lava_lamp_during_its_bubbling_starts_the_bubbling_and_the_bubbles_again()
    {
        using var room = new RoomFixture();
        LavaLampToy lamp = GameObject.FindObjectOfType<LavaLampToy>()!;
        LookAt(room, lamp.GameObject);
        Assert.Equal(RoomRestrictions.GetYFromZ(lamp.Transform.Position.Z), lamp.Transform.Position.Y, 3);
        // Looks the entry up again on each call, because a restart may put a new entry on the
        // track and a kept reference would go on showing the old time.
        TrackEntry? Click() => lamp.animations!.SkeletonAnimation!.AnimationState.GetCurrent(LavaLampToy.CLICK_TRACK);

        room.Game.Tap(lamp.GameObject);
        Assert.True(lamp.isAnimating);
        Assert.True(lamp.particles!.ParticleCount > 0);
        room.Game.StepSeconds(0.5f);
        Assert.True(Click()!.TrackTime > 0.4f);
        room.Game.Tap(lamp.GameObject);
        // The time had passed 0.4 before this tap, so a value under 0.1 shows that the animation
        // began again and did not simply carry on.
        Assert.True(Click()!.TrackTime < 0.1f);
        Assert.True(lamp.isAnimating);
        // Long enough for the restarted bubbling to run out, after which the idle animation must
        // be playing on its own track.
        room.Game.StepSeconds(1.5f);
        Assert.False(lamp.isAnimating);
        Assert.Equal(LavaLampRig.IDLE, lamp.animations!.SkeletonAnimation!.AnimationState.GetCurrent(LavaLampToy.IDLE_TRACK)!.Animation.Name);
    }

    [Fact]
    public void The_lava_lamp_swells_while_pressed_and_springs_back_when_let_go()
    {
        using var room = new RoomFixture();
        LavaLampToy lamp = GameObject.FindObjectOfType<LavaLampToy>()!;
        LookAt(room, lamp.GameObject);

        room.Game.Press(lamp.GameObject);
        room.Game.StepSeconds(LavaLampToy.PRESS_TIME + 0.05f);
        Assert.Equal(lamp.initScale * LavaLampToy.PRESS_SCALE, lamp.Transform.LocalScale, new Vec3Comparer(0.001f));
        room.Game.Touches.Release(0);
        room.Game.StepSeconds(LavaLampToy.PRESS_TIME + 0.05f);
        Assert.Equal(lamp.initScale, lamp.Transform.LocalScale, new Vec3Comparer(0.001f));
    }

    [Fact]
    public void A_ship_changes_speed_only_off_screen_but_turns_at_its_bounds_even_on_screen()
    {
        using var room = new RoomFixture();
        ShipMover ship = GameObject.Construct(() =>
        {
            GameObject obj = SceneBasics.SpriteObject("Ship", RoomArt.Load(nameof(RoomArt.GiftBox)), new Vector3(room.CameraX, 0f, 5f));
            ShipMover mover = obj.AddComponent<ShipMover>();
            // A range of one unit either side of the camera keeps the whole course on screen,
            // while the speed switch falls due after only 0.2 seconds.
            mover.minX = room.CameraX - 1f;
            mover.maxX = room.CameraX + 1f;
            mover.speeds.Add(0.5f);
            mover.switchSpeedAfterTime.Add(0.2f);
            return mover;
        });
        room.Game.StepFrames(1);
        // Assigned after a first frame, so the mover's start-up work is already done. The value
        // differs from the listed 0.5, which makes a switch easy to see.
        ship.currentSpeed = 0.02f;

        room.Game.StepSeconds(3f);
        // Turning flips the sign, so the magnitude is compared; it must survive 3 seconds although
        // the switch was due after 0.2.
        Assert.Equal(0.02f, System.MathF.Abs(ship.currentSpeed));
        Assert.InRange(ship.Transform.LocalPosition.X, ship.minX - 0.03f, ship.maxX + 0.03f);
        // Moving right goes with a negative X scale, and moving left with a positive one.
        Assert.Equal(ship.currentSpeed > 0f, ship.Transform.LocalScale.X < 0f);

        ship.Transform.LocalPosition = new Vector3(room.CameraX + 60f, 0f, 5f);
        // Raising the bound to 100 keeps the ship, now at 60, inside its range, so no turn
        // interferes with the speed change.
        ship.maxX = room.CameraX + 100f;
        room.Game.StepFrames(3);
        Assert.Equal(0.5f, ship.currentSpeed);
        Assert.True(ship.Transform.LocalScale.X < 0f);
    }

    /// <summary>Scrolls the room the way a player would, so the thing stands on screen.</summary>
    private static void LookAt(RoomFixture room, GameObject thing)
    {
        World.SetCameraX(thing.Transform.Position.X, clamp: true);
        // Lets a frame run with the new camera position before the caller sends a touch.
        room.Game.StepFrames(1);
    }

    /// <summary>
    /// Maps an angle to its signed distance from zero, so 350 becomes -10 and a swing to the left
    /// can be compared with -rotateZ.
    /// </summary>
    private static float Signed(float degrees) => global::Engine.Maths.Angles.DeltaAngle(0f, degrees);
}

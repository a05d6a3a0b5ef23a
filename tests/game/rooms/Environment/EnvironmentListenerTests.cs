/*
 * Covers the listeners that turn an environment effect and its fraction into colours: plain
 * counting, sprite, skeleton and christmas glow listeners. A change reaches them in two ways, by a
 * broadcast from EnvironmentEffectController or the snow globe effect, and by the look a listener
 * picks up when it starts. Listeners are built inside GameObject.Construct with their fields
 * filled in, and most get a frame to start before anything is asserted.
 */
using System.Collections.Generic;
using System.Linq;
using System.Numerics;
using Engine.Objects;
using Engine.Rendering;
using Engine.Skeletons;
using Xunit;
using Zephlings.Tests.Game.Rooms.SnowGlobe;

namespace Zephlings.Tests.Game.Rooms.Environment;

public sealed class EnvironmentListenerTests
{
    [Fact]
    public void A_listener_destroyed_while_active_hears_no_later_broadcast()
    {
        using var room = new WinterRoom();
        CountingListener kept = GameObject.Construct(() => new GameObject("Kept").AddComponent<CountingListener>());
        CountingListener gone = GameObject.Construct(() => new GameObject("Gone").AddComponent<CountingListener>());
        // Lets both listeners start first, so the destroyed one really was active before it went.
        room.Game.StepFrames(1);

        GameObject.Destroy(gone.GameObject);
        room.Game.StepFrames(1);
        EnvironmentEffectController.Instance!.SetEnvironment(EnvironmentEffectType.ChristmasSunset, 0.5f);

        // Exactly one call also shows that starting without a running effect did not count as a
        // change.
        Assert.Equal(1, kept.Calls);
        Assert.Equal(0, gone.Calls);
    }

    [Fact]
    public void A_sprite_listener_started_at_half_sunset_shows_the_half_tint_at_once_and_its_glow_is_full_only_at_the_full_effect()
    {
        using var room = new WinterRoom();
        room.Burst();
        room.Game.StepSeconds(SnowGlobeEffect.SHOW_TIME + 0.1f);
        room.Effect.InvokeUpdateEnvironment(0.5f);
        (SpriteEnvironmentListener listener, SpriteRenderer body, SpriteRenderer glow) = SpriteListener();
        // The fraction was set before this listener existed and is not sent again, so the frame in
        // which it starts has to bring the half tint.
        room.Game.StepFrames(1);

        Assert.Equal(Color.Lerp(Color.White, room.Effect.ObjectsColor, 0.5f), body.Color);
        Assert.Equal(0.5f, glow.Color.A);
        room.Effect.InvokeUpdateEnvironment(1f);
        Assert.Equal(room.Effect.ObjectsColor, body.Color);
        Assert.Equal(1f, glow.Color.A);
        // Runs past the end of the snow, when body and glow must return to the look without an
        // effect.
        room.PassSeconds(SnowGlobeEffect.SNOW_TIME + 1f);
        Assert.Equal(Color.White, body.Color);
        Assert.Equal(0f, glow.Color.A);
        // Rules out that the colours changed back because the listener was switched off.
        Assert.True(listener.IsActiveAndEnabled);
    }

    [Fact]
    public void Without_a_running_effect_a_new_sprite_listener_is_white_and_its_glow_invisible()
    {
        using var room = new WinterRoom();
        (_, SpriteRenderer body, SpriteRenderer glow) = SpriteListener();
        // Starts from a wrong colour on purpose, so the test fails if the listener leaves the
        // sprite alone.
        body.Color = Palette.Mint;
        room.Game.StepFrames(1);

        Assert.Equal(Color.White, body.Color);
        Assert.Equal(0f, glow.Color.A);
    }

    /// <summary>
    /// Both rows select shade and bulb. With false those two take the tint; with true they are the
    /// exceptions and the other nine slots take it.
    /// </summary>
    [Theory]
    [InlineData(false, new[] { "shade", "bulb" })]
    [InlineData(true, new[] { "shadow", "glow", "base", "pole", "cheek_l", "cheek_r", "eye_l", "eye_r", "mouth" })]
    public void A_skeleton_listener_tints_only_the_named_slots_or_all_but_them(bool ignoreSelected, string[] tinted)
    {
        using var room = new WinterRoom();
        SpineEnvironmentListener listener = GameObject.Construct(() =>
        {
            var obj = new GameObject("Lamp");
            SkeletonAnimation skeleton = SkeletonAnimation.AddTo(obj, LampRig.Asset);
            SpineEnvironmentListener l = obj.AddComponent<SpineEnvironmentListener>();
            l.skeleton = skeleton;
            l.ignoreSelectedSlots = ignoreSelected;
            l.slotsToChange = new List<string> { "shade", "bulb" };
            return l;
        });
        room.Game.StepFrames(1);

        EnvironmentEffectController.Instance!.SetEnvironment(EnvironmentEffectType.ChristmasSunset, 1f);

        IEnumerable<Slot> slots = listener.skeleton!.Skeleton.Slots;
        // Both sides are sorted by name, so the order of slots in the skeleton does not matter.
        Assert.Equal(tinted.OrderBy(n => n), slots.Where(s => s.Color == room.Effect.ObjectsColor).Select(s => s.Name).OrderBy(n => n));
        // Tinting the skeleton as a whole would reach the unselected slots too, so its own colour
        // has to remain white.
        Assert.Equal(Color.White, listener.skeleton.Skeleton.Color);
    }

    [Fact]
    public void A_christmas_glow_is_transparent_until_the_sunset_and_follows_its_fraction()
    {
        using var room = new WinterRoom();
        ChristmasGlow glow = GameObject.Construct(() =>
        {
            GameObject obj = SceneBasics.SpriteObject("Glow", SeasonalArt.Load(nameof(SeasonalArt.LanternLight)), Vector3.Zero);
            // Set before the glow component is added, because this is the colour it must remember
            // and fade towards.
            obj.GetComponent<SpriteRenderer>()!.Color = Palette.Sunny;
            ChristmasGlow g = obj.AddComponent<ChristmasGlow>();
            g.sr = obj.GetComponent<SpriteRenderer>();
            return g;
        });
        // Switching off and on again runs the enabling code once the sprite is already
        // transparent. The later blend towards Sunny proves that the remembered colour was not
        // overwritten with the transparent one.
        glow.GameObject.SetActive(false);
        glow.GameObject.SetActive(true);
        Assert.Equal(ChristmasGlow.TRANSPARENT_COLOR, glow.sr!.Color);

        EnvironmentEffectController.Instance!.SetEnvironment(EnvironmentEffectType.ChristmasSunset, 0.25f);
        // At 0.25 the colour stands a quarter of the way from transparent to Sunny.
        Assert.Equal(Color.Lerp(ChristmasGlow.TRANSPARENT_COLOR, Palette.Sunny, 0.25f), glow.sr.Color);
        EnvironmentEffectController.Instance.ResetEnvironment();
        Assert.Equal(ChristmasGlow.TRANSPARENT_COLOR, glow.sr.Color);
    }

    private static (SpriteEnvironmentListener, SpriteRenderer, SpriteRenderer) SpriteListener() => GameObject.Construct(() =>
    {
        GameObject obj = SceneBasics.SpriteObject("Toy", RoomArt.Load(nameof(RoomArt.GiftBox)), Vector3.Zero);
        // The halo is a child of the toy with its own renderer, so body tint and glow alpha can be
        // checked separately.
        GameObject halo = SceneBasics.SpriteObject("Halo", SeasonalArt.Load(nameof(SeasonalArt.LanternLight)), Vector3.Zero, 0, obj.Transform);
        SpriteEnvironmentListener listener = obj.AddComponent<SpriteEnvironmentListener>();
        SpriteRenderer body = obj.GetComponent<SpriteRenderer>()!, glow = halo.GetComponent<SpriteRenderer>()!;
        listener.spriteRenderers.Add(body);
        listener.glowSprites.Add(glow);
        return (listener, body, glow);
    });
}

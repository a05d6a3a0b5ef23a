/*
 * Checks the cool-down that stops a creature from using the same kind of object again too soon.
 * StartTimer remembers one object and counts down, and IsCoolDownCompleteForObject compares a
 * candidate's kind with the remembered one. The tests build bare objects carrying a toy, bed or
 * pit component, and move time on through the harness where the duration matters.
 */
using Engine.Objects;
using Xunit;
using Zephlings.Tests.Harness;

namespace Zephlings.Tests.Game.Framework.Timers;

public sealed class CoolDownTimerTests
{
    /// <summary>
    /// The kind comes from the toyType field; the object's name merely repeats it.
    /// </summary>
    private static GameObject Toy(ToyType type)
    {
        var obj = new GameObject(type.ToString());
        obj.AddComponent<Slide>().toyType = type;
        return obj;
    }

    private static GameObject With<T>(string name) where T : Component, new()
    {
        var obj = new GameObject(name);
        obj.AddComponent<T>();
        return obj;
    }

    /// <summary>
    /// An empty subclass that gives the tests a ToyBase component whose toyType can be set freely.
    /// </summary>
    private sealed class Slide : ToyBase
    {
    }

    [Fact]
    public void While_a_cool_down_runs_only_objects_of_the_same_kind_are_refused()
    {
        using var h = new SceneHarness();
        CoolDownTimer cool = new GameObject("Creature").AddComponent<CoolDownTimer>();
        GameObject slide = Toy(ToyType.Slide);
        GameObject bed = With<BedBehaviour>("Bed");
        GameObject pit = With<ToyBallPit>("Ball Pit");

        Assert.True(cool.IsCoolDownCompleteForObject(slide));
        cool.StartTimer(slide);
        // A different Slide object is refused too, so the comparison is by kind and not by
        // identity.
        Assert.False(cool.IsCoolDownCompleteForObject(Toy(ToyType.Slide)));
        Assert.True(cool.IsCoolDownCompleteForObject(Toy(ToyType.Trampoline)));
        Assert.True(cool.IsCoolDownCompleteForObject(bed));

        cool.StartTimer(bed);
        Assert.False(cool.IsCoolDownCompleteForObject(With<BedBehaviour>("Other Bed")));
        // Starting for the bed replaced the slide as the remembered object, so slides are allowed
        // again although their own time had not run out.
        Assert.True(cool.IsCoolDownCompleteForObject(slide));

        cool.StartTimer(pit);
        Assert.False(cool.IsCoolDownCompleteForObject(With<ToyBallPit>("Other Pit")));
        Assert.True(cool.IsCoolDownCompleteForObject(With<ToyBox>("Toy Box")));
        cool.Complete();
        Assert.True(cool.IsCoolDownCompleteForObject(With<ToyBallPit>("Third Pit")));
        Assert.Equal(TimerState.None, cool.state);
    }

    [Theory]
    [InlineData(float.NaN, 2.5f)]
    [InlineData(60f, 60f)]
    public void A_cool_down_runs_for_its_time_and_then_allows_everything(float custom, float seconds)
    {
        using var h = new SceneHarness();
        CoolDownTimer cool = new GameObject("Creature").AddComponent<CoolDownTimer>();
        GameObject slide = Toy(ToyType.Slide);
        h.StepFrames(1);
        cool.StartTimer(slide, custom);

        // Stops 0.1 seconds short of the end and then steps 0.2, so the end must fall inside that
        // window: 2.4 is still counting, 2.6 is over.
        h.StepSeconds(seconds - 0.1f);
        Assert.Equal(TimerState.Counting, cool.state);
        Assert.False(cool.IsCoolDownCompleteForObject(slide));
        h.StepSeconds(0.2f);

        Assert.Equal(TimerState.None, cool.state);
        Assert.Null(cool.timerObject);
        Assert.True(cool.IsCoolDownCompleteForObject(slide));
    }

    [Fact]
    public void A_cool_down_about_a_destroyed_toy_counts_as_over()
    {
        using var h = new SceneHarness();
        CoolDownTimer cool = new GameObject("Creature").AddComponent<CoolDownTimer>();
        GameObject slide = Toy(ToyType.Slide);
        cool.StartTimer(slide);

        GameObject.Destroy(slide);
        h.StepFrames(1);

        // A single frame has passed, far less than the cool-down, so the answer follows from the
        // remembered toy being gone and not from time running out.
        Assert.True(cool.IsCoolDownCompleteForObject(Toy(ToyType.Slide)));
    }
}

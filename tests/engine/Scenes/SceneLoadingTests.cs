/*
 * Loads two small registered scenes through the scene manager and checks when the switch happens
 * and which objects live through it. A load may be immediate, held in the background until
 * activation is allowed, or asked for during a frame and carried out at its end. Each test first
 * registers the scenes in a fresh harness, and the names of the objects they create show which
 * scene is present.
 */
using Engine.Objects;
using Engine.Scenes;
using Xunit;
using Zephlings.Tests.Harness;

namespace Zephlings.Tests.Engine.Scenes;

public sealed class SceneLoadingTests
{
    /// <summary>
    /// Registers each scene under an index and a name, and the tests load by either. The one object
    /// a scene builds serves as its trace: finding it, or not, tells whether that scene is loaded.
    /// </summary>
    private static SceneHarness WithScenes()
    {
        var h = new SceneHarness(boot: false);
        h.Host.Scenes.Registry.Register(0, "First", _ => new GameObject("first-object"));
        h.Host.Scenes.Registry.Register(1, "Second", _ => new GameObject("second-object"));
        return h;
    }

    [Fact]
    public void A_background_load_holds_at_0_9_until_activation_is_allowed()
    {
        using SceneHarness h = WithScenes();
        h.Host.Scenes.Load(0);
        SceneLoadOperation op = SceneManager.LoadSceneAsync(1);
        op.AllowActivation = false;
        int completions = 0;
        op.Completed += _ => completions++;

        h.StepFrames(30);
        // Thirty frames are enough to reach the hold. Progress stays at 0.9 and the first scene
        // stays active, as only activation is missing.
        Assert.Equal(0.9f, op.Progress, 3);
        Assert.False(op.IsDone);
        Assert.Equal("First", SceneManager.ActiveScene.Name);

        op.AllowActivation = true;
        h.StepFrames(1);

        Assert.True(op.IsDone);
        Assert.Equal(1f, op.Progress);
        Assert.Equal(1, completions);
        Assert.Equal("Second", SceneManager.ActiveScene.Name);
        Assert.Null(GameObject.Find("first-object"));
        Assert.NotNull(GameObject.Find("second-object"));
    }

    [Fact]
    public void Kept_objects_survive_a_load_and_everything_else_is_destroyed()
    {
        using SceneHarness h = WithScenes();
        h.Host.Scenes.Load(0);
        var kept = new GameObject("kept");
        var child = new GameObject("kept-child", kept.Transform);
        GameObject.KeepAcrossLoads(kept);
        var lost = new GameObject("lost");
        Scene? loaded = null;
        SceneManager.SceneLoaded += s => loaded = s;

        SceneManager.LoadScene("Second");

        // No frame is stepped after LoadScene, so a load asked for outside a frame has to be
        // finished when the call returns. The child was never marked itself and survives through
        // its parent.
        Assert.True(kept != null);
        Assert.True(child != null);
        // The variable still holds its reference; the comparison with null is true because the
        // object has been destroyed.
        Assert.True(lost == null);
        Assert.Equal("Second", loaded?.Name);
        Assert.Equal("KeptAcrossLoads", kept.Scene.Name);
    }

    [Fact]
    public void A_load_asked_inside_a_frame_happens_at_its_end()
    {
        using SceneHarness h = WithScenes();
        h.Host.Scenes.Load(0);
        var loader = new GameObject("loader").AddComponent<LoadOnTick>();

        h.StepFrames(1);

        Assert.Equal("Second", SceneManager.ActiveScene.Name);
        // The component that asked for the load belonged to the first scene and is destroyed with
        // it.
        Assert.True(loader == null);
    }

    private sealed class LoadOnTick : Behaviour
    {
        protected override void Tick() => SceneManager.LoadScene(1);
    }
}

using Engine.Objects;

namespace Zephlings;

/// <summary>Switches its object on or off, or removes it, in one A/B version of the build.</summary>
public sealed class ABVersionObject : Behaviour
{
    /// <summary>Scene data.</summary>
    public TestingVersions conditionalVersion { get; set; }

    /// <summary>Scene data.</summary>
    public ABVersionAction actionToPerform { get; set; }

    protected override void OnCreate()
    {
        if ((int)conditionalVersion != MainConfig.CurrentTestingVersion) return;
        switch (actionToPerform)
        {
            case ABVersionAction.Enable: GameObject.SetActive(true); break;
            case ABVersionAction.Disable: GameObject.SetActive(false); break;
            case ABVersionAction.Destroy: GameObject.Destroy(GameObject); break;
        }
    }
}

using Engine.Loop;

namespace Lumbrix;

/// <summary>Counts the ad-quality gate's time-out in the host's real frame time, so a stepped test sees it exactly.</summary>
public sealed class AdQualityTimeOut : IFrameSystem
{
    private double deadline = double.PositiveInfinity;

    public void Attach(EngineHost _host) { }

    public void Start(float _seconds) => deadline = Time.RealtimeSinceStartup + _seconds;

    public int UpdateOrder => FrameOrder.SERVICES;

    public void Update()
    {
        if (Time.RealtimeSinceStartup < deadline) return;
        deadline = double.PositiveInfinity;
        SoomlaWrapper.TimeOut();
    }
}

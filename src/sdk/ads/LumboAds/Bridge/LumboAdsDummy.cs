namespace Lumbrix;

/// <summary>The stand-alone bridge: sends nothing and answers empty.</summary>
public sealed class LumboAdsDummy : ILumboAdsBridge
{
    public void SetProductionAppId(string _value) { }

    public void SetPlatformName(string _value) { }
}

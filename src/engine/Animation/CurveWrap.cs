namespace Engine.Animation;

/// <summary>What a curve gives outside its first and last keys.</summary>
public enum CurveWrap
{
    Clamp,
    Loop,
    PingPong,
}

using System.Collections.Generic;

namespace Zephlings;

/// <summary>The lamp's animator: a swing with a slow and a fast variant (3 to 1), a bounce and a nod on the body track, a blink on the face track.</summary>
public sealed class SandboxLampAnimations : UnicornAnimationBase<LampAnimation>
{
    private const int SLOW_SWING_WEIGHT = 3;
    private const int FAST_SWING_WEIGHT = 1;

    private readonly Dictionary<LampAnimation, WeightedAnimList> lists = new();

    public override void Init()
    {
        base.Init();
        if (Controller is null) return;
        int body = (int)AnimationTrack.Body, face = (int)AnimationTrack.Face;
        lists[LampAnimation.Swing] = List((Controller.AddRef(LampRig.SWING, body), SLOW_SWING_WEIGHT), (Controller.AddRef(LampRig.SWING_FAST, body), FAST_SWING_WEIGHT));
        lists[LampAnimation.Bounce] = List((Controller.AddRef(LampRig.BOUNCE, body), 1));
        lists[LampAnimation.Nod] = List((Controller.AddRef(LampRig.NOD, body), 1));
        lists[LampAnimation.Blink] = List((Controller.AddRef(LampRig.BLINK, face), 1));
    }

    public override SpineAni? GetAnimation(LampAnimation name, int index) =>
        lists.TryGetValue(name, out WeightedAnimList? list) ? list.Anim(index) : null;

    private static WeightedAnimList List(params (SpineAni Handle, int Weight)[] variants)
    {
        var list = new WeightedAnimList();
        foreach ((SpineAni handle, int weight) in variants) list.Add(handle, weight, true);
        return list;
    }
}

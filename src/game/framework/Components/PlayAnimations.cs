using System.Collections.Generic;
using Engine.Objects;
using Engine.Skeletons;

namespace Zephlings;

/// <summary>Plays a list of animations on an interface skeleton before its first frame, each on its track with its looping and facing.</summary>
public sealed class PlayAnimations : Behaviour
{
    public SkeletonGraphic? skeleton { get; set; }
    public List<PlayableAnimation> playableAnims { get; } = new();
    public SpineGraphicAnimationsController? actions { get; private set; }

    protected override void OnStart()
    {
        if (skeleton is null) return;
        actions = new SpineGraphicAnimationsController(skeleton);
        foreach (PlayableAnimation playable in playableAnims) playable.anim = actions.AddRef(playable.asset, (int)playable.track);
        foreach (PlayableAnimation playable in playableAnims) actions.PlayAnimation(playable.anim!, playable.loop, playable.dir);
    }
}

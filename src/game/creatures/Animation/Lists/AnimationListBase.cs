using Engine.Objects;
using Engine.Platform;

namespace Zephlings;

/// <summary>Base of template-built animation lists: subclasses make <see cref="actions"/> over their skeleton in <see cref="Init"/> and fill their lists.</summary>
public abstract class AnimationListBase : Behaviour
{
    public SpineTrack? TrackMovement { get; protected set; }
    public SpineTrack? TrackEmotion { get; protected set; }
    public SpineTrack? TrackEat { get; protected set; }
    public SpineAnimationsController? actions { get; protected set; }

    public virtual SpineAnimationsController? Init() => null;

    /// <summary>A list of one handle on <paramref name="track"/> per entry of <paramref name="refs"/>, in order.</summary>
    public void AddRefs(out WeightedAnimList anims, WeightedAsset[] refs, int track)
    {
        anims = new WeightedAnimList();
        if (actions is null)
        {
            Log.Error("{0}: animation lists are built before Init made the controller.", GetType().Name);
            return;
        }
        foreach (WeightedAsset entry in refs) anims.Add(actions.AddRef(entry.asset, track), entry.weight, entry.playInToy);
    }
}

/*
 * Dresses a skeleton in a random skin, blackens it to a silhouette and then moves the object up
 * and down every tick. Initialize draws this spectator's own speed and height, and Tick does
 * nothing until it has run. The height is accumulated from the current position, not computed from
 * a stored base, so a curve that does not average 0.5 over time makes the object drift.
 */
using Engine.Animation;
using Engine.Objects;
using Engine.Platform;
using Engine.Rendering;
using Engine.Skeletons;

namespace Zephlings;

/// <summary>A creature silhouette in a crowd, bobbing up and down at its own pace and height.</summary>
public sealed class BobbingUnicornSpectator : Behaviour
{
    public const int SILHOUETTE_KINDS = 10;

    /// <summary>Scene data.</summary>
    public SkeletonAnimation? skeletonAnimation { get; set; }

    /// <summary>
    /// Read as a velocity around 0.5: values above it lift the object, values below it sink it, and
    /// the default constant holds it still.
    /// </summary>
    public Curve bobbingCurve { get; set; } = Curve.Constant(0.5f);

    public float minSpeed { get; set; } = 1f;

    public float maxSpeed { get; set; } = 2f;

    public float minHeight { get; set; } = 0.1f;

    public float maxHeight { get; set; } = 0.3f;

    public float bobbingSpeed { get; private set; }

    public float bobbingHeight { get; private set; }

    public bool initialized { get; private set; }

    public float timer { get; private set; }

    protected override void OnStart() => Initialize();

    public void Initialize()
    {
        if (skeletonAnimation is not null)
        {
            skeletonAnimation.Initialize(false);
            var type = (UnicornTypes)RandomSource.Range(0, SILHOUETTE_KINDS);
            skeletonAnimation.Skeleton.SetSkin(AnimalData.GetUnicornSkinNameByType(type, true));
            // The slots take their attachments from the new skin here, which also undoes the
            // animated pose, so the animation state is applied again next.
            skeletonAnimation.Skeleton.SetSlotsToSetupPose();
            skeletonAnimation.AnimationState.Apply(skeletonAnimation.Skeleton);
            Color c = skeletonAnimation.Skeleton.Color;
            skeletonAnimation.Skeleton.Color = new Color(0f, 0f, 0f, c.A);
        }
        bobbingSpeed = RandomSource.Range(minSpeed, maxSpeed);
        bobbingHeight = RandomSource.Range(minHeight, maxHeight);
        initialized = true;
    }

    protected override void Tick()
    {
        if (!initialized) return;
        float dt = Engine.Loop.Time.DeltaTime;
        timer += dt * bobbingSpeed;
        var p = Transform.Position;
        // With a height of 0.2, a tick of 0.1 s and a curve value of 1, the step is 0.2 * 0.1 * 2
        // * 0.5 = 0.01 upwards; a curve value of 0 gives the same step downwards.
        Transform.Position = p with { Y = p.Y + bobbingHeight * dt * 2f * (bobbingCurve.Evaluate(timer) - 0.5f) };
    }
}

using Engine.Platform;

namespace Zephlings;

/// <summary>A body animation and the face animations that may go with it.</summary>
public sealed class BodyAndFaceAnimationCombo
{
    public BodyAndFaceAnimationCombo(ZephlingAnimation bodyAnim, params ZephlingAnimation[] faceAnims)
    {
        this.bodyAnim = bodyAnim;
        this.faceAnims = faceAnims;
    }

    public ZephlingAnimation bodyAnim { get; }
    public ZephlingAnimation[] faceAnims { get; }

    /// <summary>One of the face animations, drawn evenly; <see cref="ZephlingAnimation.FaceEmpty"/> when there are none.</summary>
    public ZephlingAnimation GetRandomFaceAnim() =>
        faceAnims.Length == 0 ? ZephlingAnimation.FaceEmpty : faceAnims[RandomSource.Range(0, faceAnims.Length)];
}

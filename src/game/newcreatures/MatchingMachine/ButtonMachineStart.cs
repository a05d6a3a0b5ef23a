using System.Numerics;
using Engine.Tweens;

namespace Zephlings;

/// <summary>The matching machine's start button: a click squashes it, clicks and starts the machine when it can.</summary>
public sealed class ButtonMachineStart : MachineButton
{
    public const float SQUASH = 0.85f;
    public const float SQUASH_TIME = 0.08f;

    private Vector3 restScale = Vector3.One;

    public Machine? machine { get; set; }

    protected override void OnCreate()
    {
        base.OnCreate();
        restScale = Transform.LocalScale;
    }

    protected override void Tick()
    {
        base.Tick();
        if (!clicked()) return;
        SoundController.PlaySound(Sounds.ButtonClick);
        Tweens.Cancel(GameObject);
        Transform.LocalScale = restScale;
        Tweens.Scale(GameObject, restScale * SQUASH, SQUASH_TIME).SetEase(Ease.OutSine).SetLoops(2, LoopType.PingPong);
        machine?.TryBeginMatching();
    }
}

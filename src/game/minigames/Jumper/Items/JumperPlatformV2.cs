/*
 * Holds one platform's flags, its coin, gift and power-up, and runs the timed break-up of a
 * collapsing one. OnStart sizes the part flags from brokenParts, so the parts must be assigned
 * before then. While HasAnimal is set, Tick adds up the time, releases the parts whose share has
 * passed and finally calls OnCollapse, whose answer decides whether the stand is over. The timer
 * keeps its value when HasAnimal is cleared, so a later stand carries on from there.
 */
using System;
using System.Collections.Generic;
using System.Numerics;
using Engine.Loop;
using Engine.Objects;
using Engine.Physics;

namespace Zephlings;

/// <summary>
/// One platform of the column. A collapsing one sheds its pieces in turn while the creature stands on it, each
/// kicked down with a spin, and then asks the controller whether the stand has ended.
/// </summary>
public sealed class JumperPlatformV2 : Behaviour
{
    public const float BREAK_TORQUE = 4f;
    public const float BREAK_IMPULSE = 1f;

    public GameObject? gift { get; set; }

    public GameObject? coin { get; set; }

    public bool isBroken { get; set; }

    public bool isFake { get; set; }

    public bool isCollapsing { get; set; }

    public float collapseTime { get; set; }

    public IReadOnlyList<Rigidbody2D> brokenParts { get; set; } = [];

    public float collapseTimer { get; private set; }

    public float partCollapseTime { get; private set; }

    public bool[] isPartBroken { get; private set; } = [];

    public Func<GameObject, bool>? OnCollapse { get; set; }

    public bool HasAnimal { get; set; }

    public bool IsCorrectPath { get; set; }

    public JumperPowerUp? PowerUp { get; set; }

    public bool IsPlatformBroken => isBroken;

    public bool IsPlatformFake => isFake;

    public bool IsPlatformCollapsing => isCollapsing;

    public void InitPowerup(JumperPowerUp powerUp) => PowerUp = powerUp;

    protected override void OnStart()
    {
        isPartBroken = new bool[brokenParts.Count];
        collapseTimer = 0f;
        // With 1.5 seconds and three parts each share is 0.5; with no parts the division by zero
        // is avoided.
        partCollapseTime = brokenParts.Count == 0 ? collapseTime : collapseTime / brokenParts.Count;
    }

    protected override void Tick()
    {
        if (!isCollapsing || !HasAnimal) return;
        collapseTimer += Time.DeltaTime;
        // A long frame can pass several thresholds, so each unbroken part is checked.
        for (int i = 0; i < isPartBroken.Length; i++)
            if (!isPartBroken[i] && collapseTimer > partCollapseTime * (i + 1)) BreakPart(i);
        // Asks again on each Tick until the callback returns true.
        if (collapseTimer >= collapseTime && OnCollapse is not null && OnCollapse(GameObject)) HasAnimal = false;
    }

    public void BreakPart(int index)
    {
        if (HasAnimal) SoundController.PlaySound(Sounds.GroundBreak);
        isPartBroken[index] = true;
        Rigidbody2D part = brokenParts[index];
        // Forces do not move a kinematic body, so the switch comes first.
        part.BodyType = RigidbodyType2D.Dynamic;
        part.AddForce(new Vector2(0f, -BREAK_IMPULSE), ForceMode2D.Impulse);
        part.AddTorque(index % 2 == 1 ? BREAK_TORQUE : -BREAK_TORQUE, ForceMode2D.Impulse);
    }
}

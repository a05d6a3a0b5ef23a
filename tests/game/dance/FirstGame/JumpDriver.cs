using System.Collections.Generic;
using System.Numerics;
using Engine.Objects;
using Engine.Skeletons;

namespace Zephlings.Tests.Game.Dance.FirstGame;

/// <summary>Calls the jumper's jump every frame, as a game does, until it lands; notes what each frame showed.</summary>
public sealed class JumpDriver : Behaviour
{
    public JumpingUnicorn? jumper { get; set; }
    public Vector3? target { get; set; }
    public bool home { get; set; }
    public int landings { get; private set; }
    public int framesInAir { get; private set; }
    public float highest { get; private set; } = float.MinValue;
    public List<TrackEntry> squats { get; } = new();

    /// <summary>Starts a jump to <paramref name="to"/>; the counts begin again.</summary>
    public void Jump(Vector3 to, bool homeJump)
    {
        target = to;
        home = homeJump;
        landings = 0;
        framesInAir = 0;
        highest = float.MinValue;
        squats.Clear();
    }

    protected override void Tick()
    {
        if (jumper is null || target is not Vector3 to) return;
        jumper.PerformJump(jumper.Transform.Position, to, Landed, home);
        if (jumper.jumpState == JumpState.InAir) framesInAir++;
        if (jumper.Transform.Position.Y > highest) highest = jumper.Transform.Position.Y;
        if (jumper.trackEntry is TrackEntry entry && entry.Animation.Name == CreatureMoves.SQUAT && !squats.Contains(entry)) squats.Add(entry);
    }

    private void Landed()
    {
        landings++;
        target = null;
    }
}

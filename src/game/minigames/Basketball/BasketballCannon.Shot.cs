using System.Numerics;
using Engine.Loop;
using Engine.Objects;
using Engine.Physics;

namespace Zephlings;

public sealed partial class BasketballCannon
{
    /// <summary>Where the flight starts: ahead of the pivot along the barrel, in front of the scene.</summary>
    public Vector3 MuzzlePoint
    {
        get
        {
            Vector3 pivot = pivotRotTransform?.Position ?? Transform.Position;
            Vector3 up = BarrelUp;
            return new Vector3(pivot.X + up.X * dotShift, pivot.Y + up.Y * dotShift, -2f);
        }
    }

    /// <summary>Puts the dots where a shot at the barrel's angle would fly, stepped as the physics steps it.</summary>
    public void DrawTajectory()
    {
        Vector3 p = MuzzlePoint;
        Vector3 v = BarrelUp * shootForce;
        Vector3 g = Physics.Gravity;
        float h = Time.FixedDeltaTime;
        for (int i = 0; i < TRAJECTORY_STEPS; i++)
        {
            p += v * h;
            if (i > 4 && i % 3 == 0 && i / 3 < trajectoryPoints.Length)
            {
                Transform dot = trajectoryPoints[i / 3].Transform;
                dot.Position = p;
                dot.LocalScale = new Vector3(TRAJECTORY_DOT_SCALE);
            }
            v += g * h;
        }
    }

    /// <summary>Releases the mounted creature along the barrel with recoil and a shake.</summary>
    public void EndRemove()
    {
        if (shootFx is not null && toySnapPosition is not null) GameObject.Instantiate(shootFx, toySnapPosition);
        if (state != ToyState.Equipped || ball is null) return;
        lerpScale?.StartLerp();
        if (cameraShake is not null) cameraShake.shakeDuration = SHAKE_SECONDS;
        trajectoryObj?.SetActive(false);
        state = ToyState.Empty;
        BasketballBall shot = ball;
        shot.Transform.Rotation = Quaternion.Identity;
        if (shot.rb is not null) shot.rb.Rotation = Quaternion.Identity;
        shot.ShootFromCannon();
        if (barrelAngle == 0f) SetBarrel(UPRIGHT_NUDGE);
        if (shot.rb is not null)
        {
            shot.rb.UseGravity = true;
            shot.rb.IsKinematic = false;
            shot.rb.Velocity = BarrelUp * shootForce;
        }
        ball = null;
        SoundController.PlaySound(Sounds.CannonShoot);
        if (cannonShotFX is not null && toySnapPosition is not null)
        {
            Vector3 seat = toySnapPosition.Position;
            GameObject.Instantiate(cannonShotFX, new Vector3(seat.X, seat.Y, 0f));
        }
    }
}

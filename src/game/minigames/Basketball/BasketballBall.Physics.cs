/*
 * Moves a creature through its states in fixed physics steps and reacts to what its body touches.
 * PhysicsTick advances the timer of the current state, while the contact and overlap handlers set
 * the flags and states that the next tick reads. A scorer goes from InAir to AddToRow, raises the
 * level and walks back to its target. A miss goes from InAir to RemoveFromScreen, waits, then
 * walks off to the right and is parked as Removed.
 */
using System.Numerics;
using Engine.Loop;
using Engine.Objects;
using Engine.Physics;

namespace Zephlings;

public sealed partial class BasketballBall
{
    protected override void PhysicsTick()
    {
        float step = Time.FixedDeltaTime;
        switch (state)
        {
            case BasketballAnimalState.MoveToTarget:
                moveTimer += step;
                // The timer has already grown, so a walk of zero length divides to infinity and
                // clamps to 1 instead of giving 0 / 0.
                if (target is not null) Place(Vector3.Lerp(startPos, target.Position, float.Clamp(moveTimer / moveTime, 0f, 1f)));
                Rotate();
                if (moveTimer >= moveTime && target is not null)
                {
                    moveTimer = 0f;
                    Place(target.Position);
                    Upright();
                    SetReadyState();
                }
                break;
            case BasketballAnimalState.InAir:
                flightTimer += step;
                TrackRest(step);
                // TrackRest must run first, because Settled reads the timer it updates. The wait
                // that follows counts in moveTimer, which stayed at 0 through the flight.
                if (Settled || flightTimer >= FLIGHT_TIME_LIMIT) RemoveFromStage();
                break;
            case BasketballAnimalState.RemoveFromScreen:
                moveTimer += step;
                TrackRest(step);
                // One lying above the floor gets up there too, and walks off from the floor below it.
                if ((Settled || moveTimer >= FLIGHT_TIME_LIMIT) && moveTimer > FALLING_SEQUENCE_DURATION)
                {
                    moveTimer = 0f;
                    MoveFromScreen();
                }
                break;
            case BasketballAnimalState.AddToRow:
                // IncreaseGameLevel clears isRewardTaken, so the level rises once even though the
                // creature stays on the floor for many ticks.
                if (OnFloor && isRewardTaken) IncreaseGameLevel();
                moveTimer += step;
                if (moveTimer > FALLING_SEQUENCE_DURATION)
                {
                    moveTimer = 0f;
                    // A scorer still falling from a high basket would walk back without raising the level, and
                    // the game would wait for that level forever.
                    if (isRewardTaken) IncreaseGameLevel();
                    if (rb is not null)
                    {
                        rb.AngularVelocity = Vector3.Zero;
                        rb.Velocity = Vector3.Zero;
                    }
                    GoToTarget();
                }
                break;
            case BasketballAnimalState.MoveOffScreen:
                moveTimer += step;
                Place(Vector3.Lerp(startPos, screenRightPos, float.Clamp(moveTimer / moveTime, 0f, 1f)));
                if (moveTimer >= moveTime)
                {
                    moveTimer = 0f;
                    RemovedFromStage();
                }
                Rotate();
                break;
        }
    }

    private void TrackRest(float step)
    {
        // One step at or above the speed limit starts the count again, so a brief slow moment at
        // the top of an arc is not rest. Without a body only the floor or the time limit ends the
        // wait.
        bool still = rb is not null && rb.Velocity.Length() < REST_SPEED;
        restTimer = still ? restTimer + step : 0f;
    }

    protected override void OnContactEnter(Collision collision)
    {
        string name = collision.GameObject.Name;
        if (state == BasketballAnimalState.InAir)
        {
            if (name == BOARD_NAME) SoundController.PlaySound(Sounds.WoodBoardhit);
            else if (name == RIM_NAME)
            {
                SoundController.PlaySound(Sounds.BasketballHitRim);
                // The push goes to the body on the rim's parent and spreads from the creature's
                // position; with no parent or no body there, nothing is pushed.
                collision.Transform.Parent?.GameObject.GetComponent<Rigidbody>()?.AddExplosionForce(RIM_PUSH, Transform.Position, RIM_PUSH_RADIUS);
            }
        }
        if (state is BasketballAnimalState.InAir or BasketballAnimalState.RemoveFromScreen or BasketballAnimalState.AddToRow) SoundController.PlaySound(Sounds.BallHit);
        if (name != GROUND_NAME) return;
        Vector3 p = Transform.Position;
        // Only the depth changes, bringing the creature from its flight depth to the one it walks
        // at.
        Place(new Vector3(p.X, p.Y, WALK_DEPTH));
        shadow?.SetActive(true);
        if (!spawnPoofParticles) return;
        SoundController.PlaySound(Sounds.AnimalDrop, 1f, true, p.X);
        if (poofFX is not null) GameObject.Instantiate(poofFX, p + new Vector3(0f, -1f, -1f));
        // ShootFromCannon sets this again, so later bounces of the same flight make no second
        // puff.
        spawnPoofParticles = false;
    }

    protected override void OnOverlapEnter(ColliderBase other)
    {
        string name = other.GameObject.Name;
        // The order of the two overlaps is the scoring rule: a creature that meets the reward
        // without having met the large basket does not score. Leaving InAir below keeps a second
        // touch of the reward from counting.
        if (name == BASKET_LARGE_NAME) isClearShot = true;
        else if (name == REWARD_NAME && state == BasketballAnimalState.InAir && isClearShot)
        {
            OnClearShot?.Invoke(other.Transform.Position);
            state = BasketballAnimalState.AddToRow;
            isClearShot = false;
            isRewardTaken = true;
        }
    }

    protected override void OnOverlapExit(ColliderBase other)
    {
        // A creature walking or hopping near the cannon is not InAir, so only a shot one changes
        // depth here.
        if (other.GameObject.Name != CANNON_NAME || state != BasketballAnimalState.InAir) return;
        Vector3 local = Transform.LocalPosition;
        Transform.LocalPosition = new Vector3(local.X, local.Y, -0.1f);
    }
}

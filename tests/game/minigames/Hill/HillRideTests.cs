/*
 * Checks the hill ride: how the ground is built and recycled, which landings end the run, what
 * holding a finger does, and how the camera follows. Every test gets the MountainGenerator from
 * Open and reaches the rider through its player field. Surface and Throw place the rider relative
 * to the generated ground, and Fall measures its acceleration in the air. The ground is a ring of
 * point arrays in which chunkIndex names the oldest slot, the next to be rebuilt. A rebuild also
 * moves the world back by ChunkLength, so positions taken before and after one must be converted
 * before they are compared.
 */
using System;
using System.Linq;
using System.Numerics;
using Engine.Physics;
using Engine.Rendering;
using Engine.Scenes;
using Xunit;
using Zephlings.Tests.Harness;

namespace Zephlings.Tests.Game.Minigames.Hill;

public sealed class HillRideTests
{
    /// <summary>
    /// Steps two frames before reading the instance, so the scene's objects have had their first
    /// updates when a test uses them.
    /// </summary>
    private static MountainGenerator Open(SceneHarness game)
    {
        game.Open(HillPrototypeScene.NAME);
        game.StepFrames(2);
        return MountainGenerator.Instance!;
    }

    /// <summary>The surface point nearest to x (from the chunk holding it) and the surface's up normal there.</summary>
    private static (Vector2 Point, Vector2 Normal) Surface(MountainGenerator hills, float x)
    {
        // The start is inclusive and the end exclusive, so a point shared by two chunks belongs to
        // the later one. First throws when x lies outside the generated ground.
        Vector2[] chunk = hills.points.First(p => p[0].X <= x && p[^1].X > x);
        // The point before the first one beyond x. The chunk was chosen with its first point at or
        // before x and its last beyond it, so the index is at least 0 and i + 1 exists.
        int i = Array.FindIndex(chunk, p => p.X > x) - 1;
        Vector2 along = Vector2.Normalize(chunk[i + 1] - chunk[i]);
        // Turns the direction a quarter turn counterclockwise; as the points run towards larger x,
        // the result points up. The point returned is a stored vertex, not interpolated, so it can
        // lie up to one step left of x.
        return (chunk[i], new Vector2(-along.Y, along.X));
    }

    /// <summary>Throws the rider at the surface at x from just off it, with a velocity in the surface's own frame.</summary>
    private static PlayerController Throw(SceneHarness game, MountainGenerator hills, float x, float intoSurface, float alongSurface)
    {
        (Vector2 point, Vector2 normal) = Surface(hills, x);
        // Reverses the quarter turn made in Surface: a normal of (-ay, ax) gives back (ax, ay),
        // the direction of travel.
        Vector2 along = new(normal.Y, -normal.X);
        PlayerController rider = hills.player!;
        // The centre sits one radius plus 0.4 out along the normal, which leaves a short gap, so
        // the hit comes within the 12 frames stepped below with the velocity nearly unchanged.
        rider.Transform.Position = new Vector3(point + normal * (HillTuning.RIDER_RADIUS + 0.4f), 0f);
        rider.body!.Velocity = -normal * intoSurface + along * alongSurface;
        game.StepFrames(12);
        return rider;
    }

    /// <summary>
    /// Neither speed nor direction is enough alone: 6 into and 24 along is about 24.7 in total and
    /// survives, while 22 into and 6 along is only about 22.8 and crashes. A straight hit at 15
    /// also survives.
    /// </summary>
    [Theory]
    [InlineData(25f, 0f, true)]
    [InlineData(22f, 6f, true)]
    [InlineData(15f, 0f, false)]
    [InlineData(6f, 24f, false)]
    [InlineData(12f, 20f, false)]
    public void Only_a_fast_nearly_head_on_hit_ends_the_run(float intoSurface, float alongSurface, bool crash)
    {
        using var game = new SceneHarness();
        MountainGenerator hills = Open(game);

        PlayerController rider = Throw(game, hills, 80f, intoSurface, alongSurface);

        Assert.Equal(crash, rider.gameOver);
        Assert.Equal(crash, game.DrawList.Items.Any(i => i.Text == HillPrototypeScene.CRASH_TEXT));
    }

    [Fact]
    public void After_the_crash_the_camera_stops_and_only_a_new_press_loads_the_start_scene()
    {
        using var game = new SceneHarness();
        MountainGenerator hills = Open(game);
        // The finger goes down before the crash and stays down through it, so the later checks
        // show that a press already held does not restart the game.
        game.Touches.Press(new Vector2(640f, 360f));
        game.StepFrames(1);
        PlayerController rider = Throw(game, hills, 60f, 25f, 0f);
        Assert.True(rider.gameOver);
        Vector3 camera = Camera.Main!.Transform.Position;

        game.StepFrames(30);
        Assert.Equal(camera, Camera.Main!.Transform.Position);
        Assert.Equal(HillPrototypeScene.NAME, SceneManager.ActiveScene.Name);
        // The release needs a frame of its own, so that the tap after it counts as a new press.
        game.Touches.Release();
        game.StepFrames(1);
        game.TapScreen(new Vector2(640f, 360f));
        game.StepFrames(2);

        Assert.Equal(SceneCatalog.START_SCENE, SceneManager.ActiveScene.BuildIndex);
    }

    [Fact]
    public void Held_on_the_ground_the_rider_jumps_and_held_in_the_air_it_dives()
    {
        using var game = new SceneHarness();
        MountainGenerator hills = Open(game);
        PlayerController rider = hills.player!;
        game.StepUntil(() => rider.OnGround, 600, "the rider lands");
        // Lets the rider settle after the first contact, so that the jump starts from steady
        // ground.
        game.StepSeconds(0.5f);

        game.Touches.Press(new Vector2(640f, 360f));
        game.StepUntil(() => !rider.OnGround, 30, "the rider leaves the ground");
        Assert.True(rider.body!.Velocity.Y > 3f, $"jumps up, vy {rider.body.Velocity.Y}");

        // The finger is still down from the jump, so this measures the dive; it must be released
        // before the second measurement, which expects plain falling.
        Assert.True(Fall(game, rider, hills, held: true) < -30f, "diving pulls down harder than falling");
        game.Touches.Release();
        Assert.InRange(Fall(game, rider, hills, held: false), -11f, -7f);
    }

    /// <summary>The rider's vertical acceleration high above the hills, still at first.</summary>
    private static float Fall(SceneHarness game, PlayerController rider, MountainGenerator hills, bool held)
    {
        float x = rider.Transform.Position.X;
        // Ten units up leaves room for the whole measurement: even a pull of 30 covers less than
        // one unit in that time.
        rider.Transform.Position = new Vector3(x, Surface(hills, x).Point.Y + 10f, 0f);
        rider.body!.Velocity = Vector2.Zero;
        // Two frames let the old ground contact end before the starting speed is read.
        game.StepFrames(2);
        Assert.False(rider.OnGround);
        float before = rider.body.Velocity.Y;
        game.StepSeconds(0.2f);
        // Change of speed over the time stepped: going from -1 to -7 in 0.2 s gives -30.
        return (rider.body.Velocity.Y - before) / 0.2f;
    }

    [Fact]
    public void The_hills_run_on_without_a_seam_turning_at_most_a_degree_a_step_and_stay_in_their_band()
    {
        using var game = new SceneHarness();
        MountainGenerator hills = Open(game);
        // The slot before the oldest is the newest, so its last point is the current end of the
        // ground. Adding chunkCount keeps the index from going negative when chunkIndex is 0.
        Vector2 last = hills.points[(hills.chunkIndex + hills.chunkCount - 1) % hills.chunkCount][^1];
        // Empty only for the very first step. It is carried over from chunk to chunk, so the turn
        // across each seam is checked like any other.
        float? previousAngle = null;
        for (int made = 0; made < 40; made++)
        {
            // Read before generating, because building a chunk moves chunkIndex on to the next
            // slot.
            int slot = hills.chunkIndex;
            hills.GenerateChunk();
            hills.RepositionChunks();
            // Repositioning moved the world back by one chunk, so the remembered end must move too
            // before it can be compared with the new start.
            last -= new Vector2(hills.ChunkLength, 0f);
            Vector2[] chunk = hills.points[slot];
            Assert.Equal(last, chunk[0]);
            for (int i = 1; i < chunk.Length; i++)
            {
                Vector2 step = chunk[i] - chunk[i - 1];
                Assert.Equal(hills.vertSize, step.Length(), 3);
                // Measured from straight up: a level step gives -90 degrees and one rising at 45
                // degrees gives -45.
                float angle = MathF.Atan2(-step.X, step.Y) * 180f / MathF.PI;
                if (previousAngle is float before) Assert.InRange(MathF.Abs(angle - before), 0.9f, 1.1f);
                // The slack of 1.01 lets the angle pass a limit by a single one-degree step before
                // it turns back.
                Assert.InRange(angle, HillTuning.ANGLE_LIMIT.X - 1.01f, HillTuning.ANGLE_LIMIT.Y + 1.01f);
                previousAngle = angle;
            }
            Assert.All(chunk, p => Assert.InRange(p.Y, HillTuning.LOWEST_HILL - 3f, HillTuning.HIGHEST_HILL + 3f));
            last = chunk[^1];
        }
    }

    [Fact]
    public void Each_shift_moves_everything_back_one_chunk_and_adds_its_whole_length_to_the_score()
    {
        using var game = new SceneHarness();
        MountainGenerator hills = Open(game);
        PlayerController rider = hills.player!;
        game.StepUntil(() => rider.OnGround, 600, "the rider lands");
        for (int shift = 1; shift <= 2; shift++)
        {
            // Read before stepping, as the shift moves chunkIndex on; this slot is where the new
            // chunk will appear.
            int oldest = hills.chunkIndex;
            // Half a unit past the point where only AheadBeforeRebuild is left before pos, which
            // is just enough to set off one shift.
            float x = hills.pos.X - hills.AheadBeforeRebuild + 0.5f;
            rider.Transform.Position = new Vector3(x, Surface(hills, x).Point.Y + 1.5f, 0f);
            // Each inner array is cloned, so that changes to the live points cannot alter the
            // snapshot.
            Vector2[][] before = hills.points.Select(p => (Vector2[])p.Clone()).ToArray();

            game.StepSeconds(0.1f);

            // The total must be 204 after the first shift and 408 after the second, so a shift
            // counted twice within the 0.1 s would show.
            Assert.Equal(204 * shift, hills.score);
            Assert.Equal(before[(oldest + hills.chunkCount - 1) % hills.chunkCount][^1].X - hills.ChunkLength, hills.points[oldest][0].X, 2);
            Assert.InRange(rider.Transform.Position.X, x - hills.ChunkLength, x - hills.ChunkLength + 3f);
            float now = rider.Transform.Position.X;
            Assert.True(hills.points.Min(p => p[0].X) < now, "the ground under the rider stays");
            // Adding ChunkLength turns the rider's new x into the coordinates used before the
            // shift, which finds the same piece of ground in the snapshot.
            Vector2[] old = before.First(p => p[0].X <= now + hills.ChunkLength && p[^1].X > now + hills.ChunkLength);
            Vector2 under = old[Array.FindIndex(old, p => p.X > now + hills.ChunkLength) - 1];
            Assert.Equal(under.Y, Surface(hills, now).Point.Y, 1);
            game.StepFrames(1);
            Assert.Equal(hills.Distance.ToString(), hills.textScore!.Text);
            // The x is cut to a whole number before the score is added: x 37.8 after one shift
            // gives 37 + 204 = 241.
            Assert.Equal((int)rider.Transform.Position.X + 204 * shift, hills.Distance);
        }
    }

    [Fact]
    public void The_chunk_under_the_rider_is_never_the_one_drawn_again()
    {
        using var game = new SceneHarness();
        MountainGenerator hills = Open(game);
        PlayerController rider = hills.player!;
        float spanOfThree = hills.ChunkLength * MountainGenerator.CHUNKS_AHEAD;
        // Guards the setup: the position chosen below tests something only if three full chunk
        // walks are more than the distance that sets off a rebuild.
        Assert.True(hills.AheadBeforeRebuild < spanOfThree, "sloped chunks are shorter than their walk");

        // Three chunk walks short of the end, but still on the oldest chunk.
        float x = hills.pos.X - spanOfThree + 0.5f;
        rider.Transform.Position = new Vector3(x, Surface(hills, x).Point.Y + 1.2f, 0f);
        game.StepFrames(3);

        // A shift would have added to the score, so 0 shows that none took place.
        Assert.Equal(0, hills.score);
        Assert.True(hills.points.Min(p => p[0].X) < rider.Transform.Position.X, "the ground under the rider stays");
        Assert.Equal(Surface(hills, x).Point.Y, Surface(hills, rider.Transform.Position.X).Point.Y, 0);
    }

    /// <summary>
    /// The rows fit a size of riderY - 10, but at least 5, and a camera height of riderY + 10, both
    /// divided by 1.6. At 12 the size would be 2 and is held at 5; at 30 it is 20.
    /// </summary>
    [Theory]
    [InlineData(12f, 5f / 1.6f, 22f / 1.6f)]
    [InlineData(15f, 5f / 1.6f, 25f / 1.6f)]
    [InlineData(30f, 20f / 1.6f, 40f / 1.6f)]
    public void The_view_widens_as_the_rider_climbs_and_keeps_its_least_size_when_low(float riderY, float size, float cameraY)
    {
        using var game = new SceneHarness();
        MountainGenerator hills = Open(game);
        PlayerController rider = hills.player!;
        // A kinematic body is not pulled down by gravity, so the rider keeps the height under test
        // while the camera settles.
        rider.body!.BodyType = RigidbodyType2D.Kinematic;
        rider.Transform.Position = rider.Transform.Position with { Y = riderY };
        game.StepFrames(3);

        Camera camera = Camera.Main!;
        Assert.InRange(camera.OrthographicSize, size - 0.05f, size + 0.05f);
        Assert.InRange(camera.Transform.Position.Y, cameraY - 0.05f, cameraY + 0.05f);
        // Size times aspect is half the width of the view, and LEAD is the share of it by which
        // the camera looks ahead of the rider.
        float x = rider.bodyTransform!.Position.X + size * camera.Aspect * PlayerController.LEAD;
        Assert.InRange(camera.Transform.Position.X, x - 0.1f, x + 0.1f);
    }
}

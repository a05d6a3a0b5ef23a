using System.Numerics;
using Jitter2.Collision;
using Jitter2.Collision.Shapes;
using Jitter2.LinearMath;

namespace Engine.Physics;

/// <summary>
/// Whether two placed shapes overlap, for the trigger pass and sphere queries. A ball against a box or another ball is
/// answered in closed form, which is most of the pairs a ball heap in a trigger or a ground probe brings; other pairs
/// go to the library's general test.
/// </summary>
internal static class ShapeOverlap
{
    public static bool Test(RigidBodyShape a, RigidBodyShape b, in JQuaternion orientationA, in JQuaternion orientationB,
        in JVector positionA, in JVector positionB)
    {
        if (a is SphereShape sphereA)
        {
            if (b is SphereShape sphereB) return Spheres(sphereA.Radius, positionA, sphereB.Radius, positionB);
            if (b is BoxShape boxB) return SphereBox(sphereA.Radius, positionA, boxB.Size, orientationB, positionB);
        }
        else if (a is BoxShape boxA && b is SphereShape sphere)
        {
            return SphereBox(sphere.Radius, positionB, boxA.Size, orientationA, positionA);
        }
        return NarrowPhase.Overlap(in a, in b, in orientationA, in orientationB, in positionA, in positionB);
    }

    private static bool Spheres(float radiusA, in JVector centreA, float radiusB, in JVector centreB)
    {
        float reach = radiusA + radiusB;
        return Vector3.DistanceSquared(centreA.ToNumerics(), centreB.ToNumerics()) <= reach * reach;
    }

    /// <summary>The ball's centre in the box's frame, against the nearest point of the box.</summary>
    private static bool SphereBox(float radius, in JVector centre, in JVector size, in JQuaternion orientation, in JVector position)
    {
        Vector3 local = Vector3.Transform(centre.ToNumerics() - position.ToNumerics(), Quaternion.Conjugate(orientation.ToNumerics()));
        Vector3 half = size.ToNumerics() * 0.5f;
        Vector3 nearest = Vector3.Clamp(local, -half, half);
        return Vector3.DistanceSquared(local, nearest) <= radius * radius;
    }
}

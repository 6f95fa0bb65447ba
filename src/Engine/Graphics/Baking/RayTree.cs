using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using System.Runtime.Intrinsics;
using Lanes = System.Runtime.Intrinsics.Vector128<float>;

namespace Skirmish.Engine.Graphics;

/// <summary>
/// The triangles of a mesh in a tree of boxes, for the baker's millions of rays. Boxes and triangles are tested four
/// at a time. Glowing faces are left out, so that a lamp shines through its own glass.
/// </summary>
internal sealed partial class RayTree
{
    private const int Width = 4;
    private const int DeepestStack = 256;

    private readonly List<Node> _nodes = [];
    private readonly List<Leaf> _leaves = [];

    /// <summary>Whether anything lies within <paramref name="reach"/>.</summary>
    public bool IsBlocked(Vector3 origin, Vector3 direction, float reach) =>
        Trace(origin, direction, reach, anyWillDo: true).Distance < reach;

    /// <summary>The distance to the nearest face, at most <paramref name="reach"/>, and whether it was met from behind.</summary>
    public (float Distance, bool Behind) Nearest(Vector3 origin, Vector3 direction, float reach) =>
        Trace(origin, direction, reach, anyWillDo: false);

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private (float Distance, bool Behind) Trace(Vector3 origin, Vector3 direction, float reach, bool anyWillDo)
    {
        var nodes = CollectionsMarshal.AsSpan(_nodes);
        var leaves = CollectionsMarshal.AsSpan(_leaves);
        var (from, along) = (new Points(origin), new Points(direction));
        // The nudge keeps a ray along an axis from dividing by zero.
        var inverse = new Points(Vector3.One / (direction + new Vector3(1e-12f)));
        var behind = false;
        Span<int> waiting = stackalloc int[DeepestStack];
        waiting[0] = nodes.Length - 1;
        for (var count = 1; count > 0;)
        {
            var next = waiting[--count];
            if (next >= 0)
            {
                ref readonly var node = ref nodes[next];
                for (var met = node.Meets(from, inverse, reach); met != 0; met &= met - 1)
                {
                    waiting[count++] = node.Children[BitOperations.TrailingZeroCount(met)];
                }

                continue;
            }

            for (var met = leaves[~next].Meets(from, along, out var distances, out var facing); met != 0; met &= met - 1)
            {
                var lane = BitOperations.TrailingZeroCount(met);
                if (distances[lane] < reach)
                {
                    (reach, behind) = (distances[lane], facing[lane] < 0);
                    count = anyWillDo ? 0 : count;
                }
            }
        }

        return (reach, behind);
    }

    /// <summary>Four points, axis by axis.</summary>
    private readonly record struct Points(Lanes X, Lanes Y, Lanes Z)
    {
        [MethodImpl(MethodImplOptions.AggressiveInlining)]
        public Points(Vector3 all)
            : this(Vector128.Create(all.X), Vector128.Create(all.Y), Vector128.Create(all.Z))
        {
        }

        [MethodImpl(MethodImplOptions.AggressiveInlining)]
        public static Points operator -(in Points a, in Points b) => new(a.X - b.X, a.Y - b.Y, a.Z - b.Z);

        [MethodImpl(MethodImplOptions.AggressiveInlining)]
        public static Points operator *(in Points a, in Points b) => new(a.X * b.X, a.Y * b.Y, a.Z * b.Z);

        [MethodImpl(MethodImplOptions.AggressiveInlining)]
        public Lanes Dot(in Points other) => (X * other.X) + (Y * other.Y) + (Z * other.Z);

        [MethodImpl(MethodImplOptions.AggressiveInlining)]
        public Points Cross(in Points other) =>
            new((Y * other.Z) - (Z * other.Y), (Z * other.X) - (X * other.Z), (X * other.Y) - (Y * other.X));

        public Points With(int lane, Vector3 point) =>
            new(X.WithElement(lane, point.X), Y.WithElement(lane, point.Y), Z.WithElement(lane, point.Z));
    }

    /// <param name="Children">The index of a node, or the complement of a leaf's.</param>
    /// <param name="Used">One bit for each lane that holds a child.</param>
    private readonly record struct Node(Points Min, Points Max, Vector128<int> Children, uint Used)
    {
        [MethodImpl(MethodImplOptions.AggressiveInlining)]
        public uint Meets(in Points from, in Points inverse, float reach)
        {
            var (a, b) = ((Min - from) * inverse, (Max - from) * inverse);
            var enter = Vector128.MaxNative(
                Vector128.MaxNative(Vector128.MinNative(a.X, b.X), Vector128.MinNative(a.Y, b.Y)),
                Vector128.MaxNative(Vector128.MinNative(a.Z, b.Z), Lanes.Zero));
            var leave = Vector128.MinNative(
                Vector128.MinNative(Vector128.MaxNative(a.X, b.X), Vector128.MaxNative(a.Y, b.Y)),
                Vector128.MinNative(Vector128.MaxNative(a.Z, b.Z), Vector128.Create(reach)));
            return Vector128.LessThanOrEqual(enter, leave).ExtractMostSignificantBits() & Used;
        }
    }

    /// <summary>Up to four triangles, each as a corner and two edges. An empty lane is never met.</summary>
    private readonly record struct Leaf(Points Corner, Points First, Points Second)
    {
        [MethodImpl(MethodImplOptions.AggressiveInlining)]
        public uint Meets(in Points from, in Points along, out Lanes distances, out Lanes facing)
        {
            var sideways = along.Cross(Second);
            var offset = from - Corner;
            var upwards = offset.Cross(First);
            facing = First.Dot(sideways);
            var scale = Lanes.One / facing;
            var (u, v) = (offset.Dot(sideways) * scale, along.Dot(upwards) * scale);
            distances = Second.Dot(upwards) * scale;
            return (Vector128.GreaterThanOrEqual(u, Lanes.Zero) & Vector128.GreaterThanOrEqual(v, Lanes.Zero)
                & Vector128.LessThanOrEqual(u + v, Lanes.One) & Vector128.GreaterThan(distances, Lanes.Zero))
                .ExtractMostSignificantBits();
        }
    }
}

/*
 * Builds the tree that Trace walks. The constructor copies out the triangles that do not glow, and
 * AddNode has Split part them in two and then each half again, for up to four children. A child of
 * more than four triangles becomes a node in turn, a smaller one a leaf. Split reorders one shared
 * array in place, so a slice must be split before its parts are read.
 */
using System.Runtime.Intrinsics;

namespace Skirmish.Engine.Graphics;

internal sealed partial class RayTree
{
    private const int Bins = 12;

    public RayTree(Mesh mesh)
    {
        List<Triangle> triangles = new(mesh.TriangleCount);
        for (var index = 0; index < mesh.Indices.Length; index += 3)
        {
            // The first corner's glow decides for the whole triangle.
            if (mesh.Vertices[mesh.Indices[index]].Glow == 0)
            {
                triangles.Add(new Triangle(Corner(index), Corner(index + 1), Corner(index + 2)));
            }
        }

        // Even an empty list adds a node, with no lane used, so Trace has a root to start from.
        AddNode([.. triangles]);

        Vector3 Corner(int index) => mesh.Vertices[mesh.Indices[index]].Position;
    }

    /// <summary>Reorders the triangles into two groups that rays tell apart cheaply, and gives the size of the first.</summary>
    private static int Split(Span<Triangle> triangles)
    {
        if (triangles.Length <= Width)
        {
            return triangles.Length;
        }

        var centres = Bounds.Empty;
        foreach (ref readonly var triangle in triangles)
        {
            centres = centres.Including(triangle.Bounds.Centre);
        }

        var size = centres.Size;
        var axis = size.X >= size.Y && size.X >= size.Z ? 0 : size.Y >= size.Z ? 1 : 2;
        // Centres this close cannot be binned, so the count is halved instead: 10 triangles give 5
        // and 5.
        if (size[axis] < 1e-5f)
        {
            return triangles.Length / 2;
        }

        // The lowest centre falls in bin 0 and the highest at 11.99, so in bin 11, not past the
        // end. Every cut thus leaves both groups filled, and the recursion ends.
        var (start, perMetre) = (centres.Min[axis], (Bins - 0.01f) / size[axis]);
        Span<(Bounds Bounds, int Count)> bins = stackalloc (Bounds, int)[Bins];
        bins.Fill((Bounds.Empty, 0));
        foreach (ref readonly var triangle in triangles)
        {
            ref var bin = ref bins[BinOf(triangle)];
            bin = (bin.Bounds.Including(triangle.Bounds), bin.Count + 1);
        }

        var (cut, cheapest) = (1, float.MaxValue);
        for (var candidate = 1; candidate < Bins; candidate++)
        {
            var cost = Cost(bins[..candidate]) + Cost(bins[candidate..]);
            (cut, cheapest) = cost < cheapest ? (candidate, cost) : (cut, cheapest);
        }

        var first = 0;
        for (var index = 0; index < triangles.Length; index++)
        {
            // Triangles before first are all in bins below the cut.
            if (BinOf(triangles[index]) < cut)
            {
                (triangles[first], triangles[index]) = (triangles[index], triangles[first]);
                first++;
            }
        }

        return first;

        int BinOf(in Triangle triangle) => (int)((triangle.Bounds.Centre[axis] - start) * perMetre);
    }

    /// <summary>A ray meets a box in proportion to its surface, and then has all its triangles to deal with.</summary>
    private static float Cost(ReadOnlySpan<(Bounds Bounds, int Count)> bins)
    {
        var (bounds, count) = (Bounds.Empty, 0);
        foreach (var bin in bins)
        {
            (bounds, count) = (bounds.Including(bin.Bounds), count + bin.Count);
        }

        var size = bounds.Size;
        // Half the surface will do, as costs are only compared: 5 triangles in a box of 1 by 2 by
        // 3 cost 55.
        return count * ((size.X * size.Y) + (size.Y * size.Z) + (size.Z * size.X));
    }

    /// <summary>Children are added before their parent, so the root comes last.</summary>
    private int AddNode(Span<Triangle> triangles)
    {
        var half = Split(triangles);
        // If 20 triangles split at 12, and the halves at 5 and 3, the cuts are 0, 5, 12, 15, 20.
        // Four or fewer all go to lane 0.
        ReadOnlySpan<int> cuts = [0, Split(triangles[..half]), half, half + Split(triangles[half..]), triangles.Length];
        var node = default(Node);
        for (var lane = 0; lane < Width; lane++)
        {
            var part = triangles[cuts[lane]..cuts[lane + 1]];
            if (part.IsEmpty)
            {
                continue;
            }

            var bounds = Bounds.Empty;
            foreach (ref readonly var triangle in part)
            {
                bounds = bounds.Including(triangle.Bounds);
            }

            // The complement makes even leaf 0 negative, as -1, which is how Trace tells leaves
            // from nodes.
            node = new Node(
                node.Min.With(lane, bounds.Min),
                node.Max.With(lane, bounds.Max),
                node.Children.WithElement(lane, part.Length <= Width ? ~AddLeaf(part) : AddNode(part)),
                node.Used | (1u << lane));
        }

        _nodes.Add(node);
        return _nodes.Count - 1;
    }

    private int AddLeaf(ReadOnlySpan<Triangle> triangles)
    {
        // Unfilled lanes keep edges of zero, which give NaN in Leaf.Meets and fail its
        // comparisons.
        var leaf = default(Leaf);
        for (var lane = 0; lane < triangles.Length; lane++)
        {
            var (a, b, c) = triangles[lane];
            leaf = new Leaf(leaf.Corner.With(lane, a), leaf.First.With(lane, b - a), leaf.Second.With(lane, c - a));
        }

        _leaves.Add(leaf);
        return _leaves.Count - 1;
    }

    private readonly record struct Triangle(Vector3 A, Vector3 B, Vector3 C)
    {
        public Bounds Bounds { get; } = new Bounds(A, A).Including(B).Including(C);
    }
}

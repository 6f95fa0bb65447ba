using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using Skirmish.Engine.Graphics;

namespace Skirmish.Engine.Raylib;

/// <summary>
/// All the chunks of a scenery in the graphics card as one buffer, so that those of a view go out a batch at a time: on
/// a software renderer each separate draw costs as much as some fifty triangles do.
/// </summary>
/// <remarks>
/// It also keeps where each triangle's corners lie and whether it showed when last looked for, so that a busy view can
/// draw the depths of those that showed, look for every triangle that may show against them, and hand over only those
/// (<see cref="Pick"/>), a view at a time, in a buffer of their own.
/// </remarks>
internal sealed unsafe class GpuScenery : IDisposable
{
    private readonly uint _array = Rlgl.LoadVertexArray();
    private readonly uint[] _pickedArrays = [Rlgl.LoadVertexArray(), Rlgl.LoadVertexArray()];
    private readonly uint _vertices;
    private readonly uint _indices;
    private readonly uint[] _pickedIndices = new uint[2];
    private readonly Dictionary<SceneryChunk, (int Count, nint Start)> _runs = new(ReferenceEqualityComparer.Instance);
    private readonly List<(int Count, nint Start)> _inView = [];
    private readonly List<int> _counts = [];
    private readonly List<nint> _starts = [];
    private readonly Vector3[] _corners;
    private readonly uint[] _order;
    private readonly Sight[] _sight;
    private readonly uint[] _picked;
    private readonly List<(int Count, nint Start)> _pickedRuns = [];
    private int _batchArray = -1;
    private int _lastPicked;
    private int _pickedTriangles;
    private DepthPicture.Flat[] _flats = [];
    private int _flatCount;

    public GpuScenery(Scenery scenery)
    {
        var (vertexCount, indexCount) = (0, 0);
        foreach (var chunk in scenery.Chunks)
        {
            (vertexCount, indexCount) = (vertexCount + chunk.Mesh.Vertices.Length, indexCount + chunk.Mesh.Indices.Length);
        }

        var packed = new GpuMesh.Packed[vertexCount];
        (_corners, _order, _sight, _picked) = (new Vector3[vertexCount], new uint[indexCount], new Sight[indexCount / 3], new uint[indexCount]);
        var (firstVertex, firstIndex) = (0, 0);
        foreach (var chunk in scenery.Chunks)
        {
            var mesh = chunk.Mesh;
            for (var vertex = 0; vertex < mesh.Vertices.Length; vertex++)
            {
                packed[firstVertex + vertex] = GpuMesh.Packed.From(mesh.Vertices[vertex]);
                _corners[firstVertex + vertex] = mesh.Vertices[vertex].Position;
            }

            for (var index = 0; index < mesh.Indices.Length; index++)
            {
                _order[firstIndex + index] = (uint)(firstVertex + mesh.Indices[index]);
            }

            _runs[chunk] = (mesh.Indices.Length, firstIndex * sizeof(uint));
            (firstVertex, firstIndex) = (firstVertex + mesh.Vertices.Length, firstIndex + mesh.Indices.Length);
        }

        Rlgl.EnableVertexArray(_array);
        fixed (GpuMesh.Packed* data = packed)
        {
            _vertices = Rlgl.LoadVertexBuffer(data, packed.Length * sizeof(GpuMesh.Packed), false);
        }

        GpuMesh.Packed.Describe();
        fixed (uint* data = _order)
        {
            _indices = Rlgl.LoadVertexBufferElement(data, _order.Length * sizeof(uint), false);
        }

        // One buffer for each part: changing a buffer that the driver has yet to draw from has it finish that first.
        for (var part = 0; part < 2; part++)
        {
            Rlgl.EnableVertexArray(_pickedArrays[part]);
            Rlgl.EnableVertexBuffer(_vertices);
            GpuMesh.Packed.Describe();
            fixed (uint* data = _picked)
            {
                _pickedIndices[part] = Rlgl.LoadVertexBufferElement(data, _picked.Length * sizeof(uint), true);
            }
        }

        Rlgl.DisableVertexArray();
    }

    /// <summary>Adds a chunk to the batch that <see cref="Draw"/> sends.</summary>
    public void Add(SceneryChunk chunk) => Add(_runs[chunk], -1);

    /// <summary>How many triangles <see cref="Pick"/> took of the chunk at the given place in its list.</summary>
    public int PickedTriangles(int place) => _pickedRuns[place].Count / 3;

    /// <summary>Adds the triangles that <see cref="Pick"/> took of the chunk at the given place in its list.</summary>
    /// <returns>How many there are.</returns>
    public int AddPicked(int place)
    {
        var run = _pickedRuns[place];
        if (run.Count > 0)
        {
            Add(run, _lastPicked);
        }

        return run.Count / 3;
    }

    /// <summary>Which of a chunk's triangles <see cref="Pick"/> takes.</summary>
    public enum Part
    {
        /// <summary>Those that showed when last looked for.</summary>
        Seen,

        /// <summary>Those that <see cref="Look"/> has just found may show, where they were not seen before.</summary>
        Found,
    }

    /// <summary>
    /// Finds where the triangles of each chunk of a view lie, for <see cref="Pick"/>, <see cref="Flatten"/> and
    /// <see cref="Look"/>, which then take the chunks by their place in the list.
    /// </summary>
    public void Gather(List<SceneryChunk> chunks)
    {
        _inView.Clear();
        foreach (var chunk in chunks)
        {
            _inView.Add(_runs[chunk]);
        }
    }

    /// <summary>
    /// Takes the given part of each chunk gathered, in their order, and sends them to the card: they are then added to a
    /// batch by <see cref="AddPicked"/>. A part found is seen from then on.
    /// </summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public void Pick(Part part)
    {
        var wanted = part is Part.Seen ? Sight.Seen : Sight.Found;
        var count = 0;
        _pickedRuns.Clear();
        foreach (var (indices, start) in _inView)
        {
            var from = count;
            for (var triangle = (int)(start / sizeof(uint)) / 3; triangle < (int)((start / sizeof(uint)) + indices) / 3; triangle++)
            {
                if ((_sight[triangle] & wanted) != 0)
                {
                    _order.AsSpan(triangle * 3, 3).CopyTo(_picked.AsSpan(count));
                    count += 3;
                    _sight[triangle] &= ~Sight.Found;
                }
            }

            _pickedRuns.Add((count - from, from * sizeof(uint)));
        }

        // All at once, and only into a buffer that nothing still to be drawn reads: changing a buffer that the driver has
        // yet to draw from would have it finish that first.
        (_lastPicked, _pickedTriangles) = ((int)part, count / 3);
        if (count > 0)
        {
            Rlgl.EnableVertexArray(_pickedArrays[_lastPicked]);
            fixed (uint* data = _picked)
            {
                Rlgl.UpdateVertexBufferElements(_pickedIndices[_lastPicked], data, count * sizeof(uint), 0);
            }

            Rlgl.DisableVertexArray();
        }
    }

    /// <summary>Counts no triangle as seen any more.</summary>
    public void Forget() => Array.Clear(_sight);

    /// <summary>
    /// Readies each triangle that was seen of the chunk gathered at that place to be drawn into the picture, as
    /// <see cref="Flats"/>.
    /// </summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public void Flatten(int place, DepthPicture picture, in Matrix4x4 toClip, int culledWinding)
    {
        var (count, start) = _inView[place];
        var first = (int)(start / sizeof(uint)) / 3;
        var seen = _sight.AsSpan(first, count / 3).Count(Sight.Seen);
        if (seen == 0)
        {
            return;
        }

        // A chunk's share of the list is taken at once: threads that each took one place at a time would wait on each
        // other for it.
        var flat = Interlocked.Add(ref _flatCount, seen) - seen;
        for (var triangle = first; triangle < first + (count / 3); triangle++)
        {
            var corner = triangle * 3;
            if (_sight[triangle] == Sight.Seen)
            {
                _ = picture.Flatten(
                    Vector4.Transform(_corners[_order[corner]], toClip),
                    Vector4.Transform(_corners[_order[corner + 1]], toClip),
                    Vector4.Transform(_corners[_order[corner + 2]], toClip),
                    culledWinding,
                    out _flats[flat++]);
            }
        }
    }

    /// <summary>The triangles readied by <see cref="Flatten"/> since <see cref="ClearFlats"/>.</summary>
    public ReadOnlySpan<DepthPicture.Flat> Flats => _flats.AsSpan(0, _flatCount);

    /// <summary>
    /// Makes room for the triangles to be readied: those seen, which <see cref="Pick"/> has just taken, and not all of
    /// those in view, most of which are hidden in a view over the whole map.
    /// </summary>
    public void ClearFlats()
    {
        _flatCount = 0;
        if (_flats.Length < _pickedTriangles)
        {
            _flats = new DepthPicture.Flat[_pickedTriangles];
        }
    }

    /// <summary>
    /// Looks at each triangle of the chunk gathered at that place against the depths that the picture holds: one that may
    /// show is seen from now on, and one that cannot is not.
    /// </summary>
    /// <param name="box">The chunk's bounds: a chunk wholly behind what the picture holds is passed over at once.</param>
    /// <param name="toClip">From the world to the view's clip space.</param>
    /// <param name="culledWinding">As for <see cref="DepthPicture.MayShow"/>.</param>
    /// <param name="again">Whether those already seen are looked at again, so that what no longer shows is let go.</param>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public void Look(int place, in Bounds box, DepthPicture picture, in Matrix4x4 toClip, int culledWinding, bool again)
    {
        var (count, start) = _inView[place];
        var first = (int)(start / sizeof(uint)) / 3;
        if (!picture.MayShow(box, toClip))
        {
            // Those seen were drawn already; they are let go of only when looked at again.
            foreach (ref var sight in _sight.AsSpan(first, count / 3))
            {
                sight = again ? Sight.None : sight & Sight.Seen;
            }

            return;
        }

        for (var triangle = first; triangle < first + (count / 3); triangle++)
        {
            if (!again && _sight[triangle] == Sight.Seen)
            {
                continue;
            }

            var corner = triangle * 3;
            var shows = picture.MayShow(
                Vector4.Transform(_corners[_order[corner]], toClip),
                Vector4.Transform(_corners[_order[corner + 1]], toClip),
                Vector4.Transform(_corners[_order[corner + 2]], toClip),
                culledWinding);
            _sight[triangle] = (shows, _sight[triangle]) switch
            {
                (false, _) => Sight.None,
                (true, Sight.Seen) => Sight.Seen,
                _ => Sight.Seen | Sight.Found,
            };
        }
    }

    /// <summary>Draws the chunks added since the last call, with the program and textures in use.</summary>
    /// <returns>The number of draw calls made: none if nothing was added.</returns>
    public int Draw()
    {
        if (_counts.Count == 0)
        {
            return 0;
        }

        Rlgl.EnableVertexArray(_batchArray < 0 ? _array : _pickedArrays[_batchArray]);
        Gl.MultiDraw(CollectionsMarshal.AsSpan(_counts), CollectionsMarshal.AsSpan(_starts));
        _counts.Clear();
        _starts.Clear();
        return 1;
    }

    public void Dispose()
    {
        Rlgl.UnloadVertexArray(_array);
        Array.ForEach(_pickedArrays, Rlgl.UnloadVertexArray);
        Rlgl.UnloadVertexBuffer(_vertices);
        Rlgl.UnloadVertexBuffer(_indices);
        Array.ForEach(_pickedIndices, Rlgl.UnloadVertexBuffer);
    }

    /// <param name="array">The part's vertex array, or -1 for the scenery's own.</param>
    private void Add((int Count, nint Start) run, int array)
    {
        if (_counts.Count > 0 && array != _batchArray)
        {
            Draw();
        }

        _batchArray = array;
        _counts.Add(run.Count);
        _starts.Add(run.Start);
    }

    [Flags]
    private enum Sight : byte
    {
        None = 0,
        Seen = 1,
        Found = 2,
    }
}

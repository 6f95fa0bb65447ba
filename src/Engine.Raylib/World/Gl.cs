using System.Runtime.InteropServices;

namespace Skirmish.Engine.Raylib;

/// <summary>
/// The few calls of the graphics library that Raylib does not wrap, through the pointers that its own loader found for
/// the window's context. Where the library keeps no such pointer, a call does nothing.
/// </summary>
internal static unsafe class Gl
{
    private const int Triangles = 0x0004;
    private const int UnsignedInt = 0x1405;
    private const int SamplesPassed = 0x8914;
    private const int FragmentShaderInvocations = 0x82F4;
    private const int QueryResult = 0x8866;
    private const int VertexShaderInvocations = 0x82F0;
    private const int ClippingInputPrimitives = 0x82F6;
    private const int ClippingOutputPrimitives = 0x82F7;

    private const int DrawFramebuffer = 0x8CA9;
    private const int Depth = 0x1801;
    private const int DepthSize = 0x2216;
    private const int Samples = 0x80A9;
    private const int DepthBitsAsked = 0x0D56;
    private const int ColourBufferBit = 0x4000;
    private const int DepthBufferBit = 0x0100;
    private const int StencilBufferBit = 0x0400;
    private const int Less = 0x0201;
    private const int LessOrEqual = 0x0203;

    private static readonly nint FlushEntry = Entry("glFlush");
    private static readonly nint ClearEntry = Entry("glClear");
    private static readonly nint DepthFunctionEntry = Entry("glDepthFunc");
    private static readonly nint IntegerEntry = Entry("glGetIntegerv");
    private static readonly nint ErrorEntry = Entry("glGetError");
    private static readonly nint AttachmentEntry = Entry("glGetFramebufferAttachmentParameteriv");
    private static readonly nint MultiDrawEntry = Entry("glMultiDrawElements");
    private static readonly nint[] CountEntries = [.. ((string[])["glGenQueries", "glBeginQuery", "glEndQuery", "glGetQueryObjectuiv", "glDeleteQueries"]).Select(Entry)];

    /// <summary>
    /// The bits of depth that the window's pixels keep, where there is one depth a pixel: none where they are sampled
    /// more than once a pixel or the library keeps no such calls.
    /// </summary>
    public static int DepthBits()
    {
        if (Pointer(IntegerEntry) == 0 || Pointer(ErrorEntry) == 0)
        {
            return 0;
        }

        var getInteger = (delegate* unmanaged<int, int*, void>)Pointer(IntegerEntry);
        var error = (delegate* unmanaged<int>)Pointer(ErrorEntry);
        while (error() != 0)
        {
        }

        // The window's own depth bits are asked for one way in a compatible context and another in a core one.
        var (samples, bits) = (0, 0);
        getInteger(Samples, &samples);
        getInteger(DepthBitsAsked, &bits);
        if (error() != 0 && Pointer(AttachmentEntry) != 0)
        {
            ((delegate* unmanaged<int, int, int, int*, void>)Pointer(AttachmentEntry))(DrawFramebuffer, Depth, DepthSize, &bits);
        }

        return error() != 0 || samples > 0 ? 0 : bits;
    }

    /// <summary>
    /// Clears the depth, and the colour where <paramref name="colour"/> is set, of the pixels that the scissor and the
    /// colour mask let through. The stencil goes with the depth, though nothing is drawn with it: a software renderer
    /// keeps the two in one word a pixel, and clears a depth alone by reading every word and writing it back, where it
    /// clears both with plain stores.
    /// </summary>
    public static void Clear(bool colour)
    {
        var buffers = DepthBufferBit | StencilBufferBit | (colour ? ColourBufferBit : 0);
        if (Pointer(ClearEntry) is not 0 and var clear)
        {
            ((delegate* unmanaged<int, void>)clear)(buffers);
        }
    }

    /// <summary>
    /// Has a pixel pass the depth test only where it is nearer than what is drawn there, or, as the window has it
    /// otherwise, also where it lies at the same depth.
    /// </summary>
    public static void StrictDepth(bool strict)
    {
        if (Pointer(DepthFunctionEntry) is not 0 and var depthFunction)
        {
            ((delegate* unmanaged<int, void>)depthFunction)(strict ? Less : LessOrEqual);
        }
    }

    /// <summary>Whether <see cref="MultiDraw"/> can be called.</summary>
    public static bool CanMultiDraw => Pointer(MultiDrawEntry) != 0;

    /// <summary>
    /// Returns once the driver has taken every call made so far: at once where it takes them on this thread, and where
    /// it takes them on a thread of its own, once that thread has caught up. It does not wait for pixels to be filled.
    /// </summary>
    public static void CatchUp()
    {
        // Any call that answers makes the driver's thread catch up first, and this one changes nothing that is drawn.
        if (Pointer(ErrorEntry) is not 0 and var error)
        {
            _ = ((delegate* unmanaged<int>)error)();
        }
    }

    /// <summary>
    /// Has the driver start on what it was given so far. A software renderer then fills pixels on its other cores while
    /// this one goes on with the next triangles, where it would otherwise do the two one after the other.
    /// </summary>
    public static void Flush()
    {
        if (Pointer(FlushEntry) is not 0 and var flush)
        {
            ((delegate* unmanaged<void>)flush)();
        }
    }

    /// <summary>
    /// Draws runs of triangles from the bound vertex array in one call, each run given by its count and the byte offset
    /// of its first index, which are of 32 bits.
    /// </summary>
    public static void MultiDraw(ReadOnlySpan<int> counts, ReadOnlySpan<nint> starts)
    {
        fixed (int* count = counts)
        fixed (nint* start = starts)
        {
            ((delegate* unmanaged<int, int*, int, nint*, int, void>)Pointer(MultiDrawEntry))(Triangles, count, UnsignedInt, start, counts.Length);
        }
    }

    /// <summary>
    /// Counts the pixels of what <paramref name="draw"/> draws that pass the depth test, or all where it is off: those
    /// that the driver shades, what its pixel work comes to whatever else the machine is doing. It waits until the
    /// drawing is done.
    /// </summary>
    /// <returns>Null where the library keeps no such count.</returns>
    public static long? CountShaded(Action draw) => Count(draw, SamplesPassed) is [var shaded] ? shaded : null;

    /// <summary>
    /// Counts what the driver does on the way to the pixels of what <paramref name="draw"/> draws: the corners that it
    /// runs the program for, and the triangles that reach clipping and that leave it. It waits until the drawing is done.
    /// </summary>
    /// <returns>Null where the library keeps no such counts.</returns>
    public static (long Corners, long Triangles, long Clipped)? CountStages(Action draw) =>
        Count(draw, VertexShaderInvocations, ClippingInputPrimitives, ClippingOutputPrimitives) is [var corners, var triangles, var clipped]
            ? (corners, triangles, clipped)
            : null;

    /// <summary>Whether <see cref="NewShadedCount"/> and the calls that go with it can be made.</summary>
    public static bool CanCountShaded => CountEntries.All(entry => Pointer(entry) != 0);

    /// <summary>
    /// A pair of counts about draws, begun and ended one pair at a time: the pixels that pass the depth test, and the
    /// pixels that the driver runs the program for, which a software renderer does before it tests their depths.
    /// </summary>
    public static (uint Shaded, uint Run) NewShadedCount()
    {
        var queries = stackalloc uint[2];
        ((delegate* unmanaged<int, uint*, void>)Pointer(CountEntries[0]))(2, queries);
        return (queries[0], queries[1]);
    }

    public static void BeginShadedCount((uint Shaded, uint Run) queries)
    {
        ((delegate* unmanaged<int, uint, void>)Pointer(CountEntries[1]))(SamplesPassed, queries.Shaded);
        ((delegate* unmanaged<int, uint, void>)Pointer(CountEntries[1]))(FragmentShaderInvocations, queries.Run);
    }

    public static void EndShadedCount()
    {
        ((delegate* unmanaged<int, void>)Pointer(CountEntries[2]))(SamplesPassed);
        ((delegate* unmanaged<int, void>)Pointer(CountEntries[2]))(FragmentShaderInvocations);
    }

    /// <summary>What a count came to. It waits until the draws that it was about are done.</summary>
    public static long ReadShadedCount(uint query)
    {
        uint count = 0;
        ((delegate* unmanaged<uint, int, uint*, void>)Pointer(CountEntries[3]))(query, QueryResult, &count);
        return count;
    }

    public static void DeleteShadedCount((uint Shaded, uint Run) queries)
    {
        ((delegate* unmanaged<int, uint*, void>)Pointer(CountEntries[4]))(1, &queries.Shaded);
        ((delegate* unmanaged<int, uint*, void>)Pointer(CountEntries[4]))(1, &queries.Run);
    }

    private static long[]? Count(Action draw, params int[] targets)
    {
        if (CountEntries.Any(entry => Pointer(entry) == 0))
        {
            return null;
        }

        var queries = new uint[targets.Length];
        fixed (uint* query = queries)
        {
            ((delegate* unmanaged<int, uint*, void>)Pointer(CountEntries[0]))(targets.Length, query);
        }

        for (var index = 0; index < targets.Length; index++)
        {
            ((delegate* unmanaged<int, uint, void>)Pointer(CountEntries[1]))(targets[index], queries[index]);
        }

        draw();
        foreach (var target in targets)
        {
            ((delegate* unmanaged<int, void>)Pointer(CountEntries[2]))(target);
        }

        var counts = new long[targets.Length];
        for (var index = 0; index < targets.Length; index++)
        {
            uint count = 0;
            ((delegate* unmanaged<uint, int, uint*, void>)Pointer(CountEntries[3]))(queries[index], QueryResult, &count);
            counts[index] = count;
        }

        fixed (uint* query = queries)
        {
            ((delegate* unmanaged<int, uint*, void>)Pointer(CountEntries[4]))(targets.Length, query);
        }

        return counts;
    }

    /// <summary>Read on each call: the loader fills its pointers only once a window's context exists.</summary>
    private static nint Pointer(nint entry) => entry == 0 ? 0 : Marshal.ReadIntPtr(entry);

    private static nint Entry(string name) =>
        NativeLibrary.TryLoad("raylib", typeof(Raylib_cs.Raylib).Assembly, null, out var library)
        && NativeLibrary.TryGetExport(library, "glad_" + name, out var entry) ? entry : 0;
}

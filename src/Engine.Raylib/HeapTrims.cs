namespace Skirmish.Engine.Raylib;

/// <summary>
/// When the window hands the C heap's free pages back to the system: between scenes, and every
/// <see cref="NativeHeap.TrimSeconds"/> of the run's real time in between.
/// </summary>
internal sealed class HeapTrims
{
    private double _last = double.NaN;

    /// <summary>The heap was handed back in full at <paramref name="now"/>, as a scene's switch does.</summary>
    public void Tidied(double now) => _last = now;

    /// <summary>Hands the heap's free pages back if the last time was long enough ago; tells whether it did.</summary>
    public bool AfterFrame(double now)
    {
        if (double.IsNaN(_last))
        {
            _last = now;
        }

        if (now - _last < NativeHeap.TrimSeconds)
        {
            return false;
        }

        NativeHeap.Trim();
        _last = now;
        return true;
    }
}

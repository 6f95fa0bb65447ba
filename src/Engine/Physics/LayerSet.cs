/*
 * Keeps a choice of layers as one bit each, so joining, testing and leaving out are single bitwise
 * operations.
 */
namespace Skirmish.Engine.Physics;

/// <summary>Any choice of the 32 layers.</summary>
public readonly record struct LayerSet(uint Bits)
{
    public static LayerSet All => new(uint.MaxValue);

    public static LayerSet operator |(LayerSet left, LayerSet right) => new(left.Bits | right.Bits);

    public static LayerSet Of(params ReadOnlySpan<int> layers)
    {
        var bits = 0u;
        foreach (var layer in layers)
        {
            // Layers run from 0 to 31; the shift counts modulo 32, so 33 would mean layer 1.
            bits |= 1u << layer;
        }

        return new LayerSet(bits);
    }

    public bool Contains(int layer) => (Bits & (1u << layer)) != 0;

    public LayerSet Without(params ReadOnlySpan<int> layers) => new(Bits & ~Of(layers).Bits);
}

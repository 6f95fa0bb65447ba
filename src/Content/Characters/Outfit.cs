using Skirmish.Engine.Graphics;

namespace Skirmish.Content.Characters;

/// <summary>What tells one figure from another.</summary>
internal sealed record Outfit(Colour Skin, Colour Jacket, Colour Trousers)
{
    /// <summary>Adds the face and whatever is worn on the head, above a neck at the origin.</summary>
    public required Action<MeshBuilder, Outfit> Head { get; init; }

    /// <summary>Adds whatever is worn over the jacket, above a waist at the origin.</summary>
    public required Action<MeshBuilder, Outfit> Kit { get; init; }

    /// <summary>Of the pouches and the pack.</summary>
    public Colour Webbing { get; init; } = Colour.Hex(0x6E7358);

    public bool RolledSleeves { get; init; }

    /// <summary>Ragged and barefoot, with talons.</summary>
    public bool Undead { get; init; }

    /// <summary>Widens the chest and the limbs.</summary>
    public float Bulk { get; init; } = 1;
}

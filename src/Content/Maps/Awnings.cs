/*
 * Adds one awning's cloth and timber to a mesh that the caller is building, and keeps nothing
 * between calls. Draw first lays the stripes side by side, then the beam and posts that carry
 * their front edge. Positions are offsets from foot, with X along the wall, Y up and Z out from
 * it.
 */
using Skirmish.Engine.Graphics;

namespace Skirmish.Content.Maps;

/// <summary>A striped cloth awning that slopes from the wall to two posts, in a wall's frame.</summary>
internal static class Awnings
{
    /// <summary>How far out the posts stand.</summary>
    public const float Reach = 1.9f;

    /// <summary>The height of its front edge: a tall soldier passes under it.</summary>
    public const float Low = 2.45f;

    private const float High = 3;
    private const float StripeWidth = 0.5f;

    public static void Draw(MeshBuilder mesh, Vector3 foot, float width, Palette palette)
    {
        // The count is rounded down and the width shared out again, so that whole stripes fill the
        // awning exactly: 4.4 m gives 8 stripes of 0.55 m. Anything under 1 m still gets two.
        var stripes = Math.Max((int)(width / StripeWidth), 2);
        var stripe = width / stripes;
        for (var index = 0; index < stripes; index++)
        {
            var (left, right) = ((-width / 2) + (index * stripe), (-width / 2) + ((index + 1) * stripe));
            var colour = index % 2 == 0 ? palette.Accent : palette.AccentLight;
            mesh.Polygon(
                [
                    foot + new Vector3(left, High, 0), foot + new Vector3(right, High, 0),
                    foot + new Vector3(right, Low, Reach + 0.1f), foot + new Vector3(left, Low, Reach + 0.1f),
                ],
                colour,
                twoSided: true);
            // A pointed flap under the stripe's front edge; its tip hangs to 2.23 m, lower than
            // the edge itself.
            mesh.Polygon(
                [
                    foot + new Vector3(left, Low, Reach + 0.1f), foot + new Vector3(right, Low, Reach + 0.1f),
                    foot + new Vector3((left + right) / 2, Low - 0.22f, Reach + 0.12f),
                ],
                colour,
                twoSided: true);
        }

        mesh.Beam(foot + new Vector3(-width / 2, Low, Reach), foot + new Vector3(width / 2, Low, Reach), 0.07f, 0.07f, palette.DarkWood);
        foreach (var side in (ReadOnlySpan<float>)[-1, 1])
        {
            var x = side * ((width / 2) - 0.1f);
            mesh.Box(foot + new Vector3(x, Low / 2, Reach), new Vector3(0.12f, Low, 0.12f), palette.DarkWood)
                .Box(foot + new Vector3(x, 0.06f, Reach), new Vector3(0.22f, 0.12f, 0.22f), palette.Stone);
        }
    }
}

using Skirmish.Engine.Graphics;
using Skirmish.Engine.Physics;
using Skirmish.Engine.Tests.Physics;

namespace Skirmish.Engine.Tests.Graphics;

public sealed class BlobShadowTests : PhysicsTest
{
    private const int Floor = 4;

    /// <summary>
    /// Over a floor with a step half a metre high at X 2 and up: standing, up a ladder, jumping down off the step and
    /// past the ground's end, where it stays at the foot. A box on another layer, as a figure's own body, takes none.
    /// </summary>
    [Theory]
    [InlineData(0, 0, 0, 1)]
    [InlineData(0, 1.5f, 0, 0.5f)]
    [InlineData(3, 0.5f, 0.5f, 1)]
    [InlineData(1, 1.2f, 0, 0.6f)]
    [InlineData(3, 2, 0.5f, 0.5f)]
    [InlineData(9, 1, 1, 1)]
    public void A_shadow_lies_on_the_floor_below_its_figure_and_pales_with_height(float x, float y, float floorY, float strength)
    {
        Solid(Convex.Box(new Vector3(10, 1, 10)), new Vector3(0, -0.5f, 0), Floor);
        Solid(Convex.Box(new Vector3(4, 0.5f, 10)), new Vector3(4, 0.25f, 0), Floor);
        Solid(Convex.Box(new Vector3(0.6f, 1.2f, 0.6f)), new Vector3(0, 0.6f, 0), layer: 3);
        var shadow = new BlobShadow { Ground = LayerSet.Of(Floor) };
        Place(new Vector3(x, y, 0), shadow);

        var (centre, shown) = shadow.Fall();
        AssertNear(new Vector3(x, floorY, 0), centre);
        Assert.Equal(strength, shown, 0.01f);
    }
}

/*
 * Shows a model view in a box of a given width and 100 high, then works back from the camera's
 * distance and field of view to the metres seen from top to bottom.
 */
using Skirmish.Engine.Graphics;

namespace Skirmish.Engine.Tests.UI;

public sealed class ModelViewTests : CanvasTest
{
    [Theory]
    [InlineData(1, 800, null, 1)]
    [InlineData(1, 800, 4f, 1)]
    [InlineData(1, 200, 4f, 2)]
    [InlineData(1, 100, 4f, 4)]
    [InlineData(0.04f, 800, null, 0.04f)]
    public void A_view_backs_off_until_what_must_fit_its_width_does_and_cuts_nothing_away(
        float height, float width, float? across, float metresHigh)
    {
        // Four metres across in a box of 200 by 100 need 4 / 2 = 2 metres of height, more than the
        // model's 1, so width rules; at 800 wide they need only 0.5, so height does.
        var view = Show(new ModelView("", layer: 22, height) { Width = width, Height = 100, Across = across });
        Frames();

        var camera = view.Stand.FindChild("Camera")!;
        var halfView = float.DegreesToRadians(camera.Get<Camera>().FieldOfView / 2);
        // The camera stands at a negative Z, so -2 * Z * tan(half the angle) is the height seen at
        // the origin.
        Assert.Equal(metresHigh, -2 * camera.LocalPosition.Z * MathF.Tan(halfView), 0.001f);
        Assert.InRange(camera.Get<Camera>().Near, 0, -camera.LocalPosition.Z - metresHigh);
    }
}

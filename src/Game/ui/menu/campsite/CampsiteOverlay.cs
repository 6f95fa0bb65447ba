using Skirmish.Engine.Graphics;

namespace Korvel;

/// <summary>Puts canvas widgets over points of the campsite scene, as the canvas and the window are sized at that moment.</summary>
public static class CampsiteOverlay
{
    /// <summary>Canvas units per screen pixel, across and up; worked out anew at each placing, so resizing moves nothing off.</summary>
    public static Vector2 Proportions => Run.Canvas.Size / Vector2.Max(Run.Input.ScreenSize, Vector2.One);

    /// <summary>Puts the widget over the world point, raised by some canvas units; off the campsite camera it stays.</summary>
    public static void Place(Widget widget, Vector3 point, float raise = 0)
    {
        if (CameraController.Instance?.Camera is { IsAlive: true } camera)
        {
            var screen = camera.WorldToScreen(point);
            widget.CanvasPosition = (new Vector2(screen.X, screen.Y) * Proportions) + new Vector2(0, raise);
        }
    }
}

namespace Skirmish.Engine.UI;

/// <summary>Tweens of what widgets show. Each ends when its widget is destroyed.</summary>
public static class WidgetTweens
{
    extension(Widget widget)
    {
        /// <summary>Tweens <see cref="Widget.Offset"/>; zero is where the layout puts it.</summary>
        public Tween SlideTo(Vector2 offset, float seconds) =>
            Tween.To(() => widget.Offset, value => widget.Offset = value, offset, seconds).On(widget);

        /// <summary>Moves it by <paramref name="offset"/> now, and slides it back to where the layout puts it.</summary>
        public Tween SlideFrom(Vector2 offset, float seconds)
        {
            widget.Offset = offset;
            return widget.SlideTo(Vector2.Zero, seconds);
        }

        /// <summary>Tweens <see cref="Widget.CanvasPosition"/>.</summary>
        public Tween FlyTo(Vector2 canvasPosition, float seconds) =>
            Tween.To(() => widget.CanvasPosition, value => widget.CanvasPosition = value, canvasPosition, seconds).On(widget);

        public Tween ScaleTo(float scale, float seconds) => widget.Owner.ScaleTo(scale, seconds).On(widget);

        /// <summary>Gives it that scale now, and brings it to full size.</summary>
        public Tween ScaleFrom(float scale, float seconds)
        {
            widget.Scale = scale;
            return widget.ScaleTo(1, seconds);
        }

        /// <summary>Turns it anticlockwise, whole turns included.</summary>
        public Tween SpinBy(float degrees, float seconds) => widget.Owner.TurnBy(new Vector3(0, 0, degrees), seconds).On(widget);

        /// <summary>Tweens <see cref="Widget.Opacity"/>, and so fades its children too.</summary>
        public Tween FadeTo(float opacity, float seconds) =>
            Tween.To(() => widget.Opacity, value => widget.Opacity = value, opacity, seconds).On(widget);

        /// <summary>Makes it clear now, and fades it in.</summary>
        public Tween FadeIn(float seconds)
        {
            widget.Opacity = 0;
            return widget.FadeTo(1, seconds);
        }
    }

    extension(Picture picture)
    {
        public Tween ColourTo(Colour colour, float seconds) =>
            Tween.To(() => picture.Colour, value => picture.Colour = value, colour, seconds).On(picture);

        public Tween FillTo(float fill, float seconds) =>
            Tween.To(() => picture.Fill, value => picture.Fill = value, fill, seconds).On(picture);

        public Tween TileOffsetTo(Vector2 offset, float seconds) =>
            Tween.To(() => picture.TileOffset, value => picture.TileOffset = value, offset, seconds).On(picture);
    }

    public static Tween ColourTo(this Label label, Colour colour, float seconds) =>
        Tween.To(() => label.Colour, value => label.Colour = value, colour, seconds).On(label);
}

/// <summary>The black over the view as a level comes in, which clears over the fade's length.</summary>
public sealed class LevelLoadFade : Behaviour
{
    private Routine? _fade;
    private ScreenTint? _tint;

    /// <summary>How much of the view the overlay hides, from 1 (all) to 0.</summary>
    public float Opacity
    {
        get;
        private set
        {
            field = value;
            (_tint ??= new ScreenTint("LevelLoadFade")).Show(Colour, value);
        }
    }

    public Colour Colour { get; private set; } = Colour.Black;

    public void FadeAndLoadLevel(Colour color, float fadeLength, bool fadeIn)
    {
        Owner.Layer = Layers.LevelOverlay;
        (Colour, Opacity) = (color, color.A);
        _fade?.Stop();
        _fade = StartRoutine(Fade(fadeLength, fadeIn));
    }

    protected override void OnDestroy() => _tint?.Remove();

    private IEnumerator<Wait> Fade(float fadeLength, bool fadeIn)
    {
        for (var clock = 0f; clock < fadeLength; clock += Run.Clock.RealDelta)
        {
            var share = clock / fadeLength;
            Opacity = Colour.A * (fadeIn ? 1 - share : share);
            yield return Wait.NextFrame;
        }

        Opacity = fadeIn ? 0 : Colour.A;
    }
}

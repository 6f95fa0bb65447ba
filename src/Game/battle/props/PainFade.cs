/// <summary>The red flash of a hit, which fades from full to nothing.</summary>
public sealed class PainFade : Behaviour
{
    public const float FadeLength = 0.75f;

    private const float ClockRate = 1.15f;
    private const float RandomStrength = 0.1f;
    private Routine? _fade;

    private ScreenTint? _tint;

    public Colour PainColor { get; set; } = new(0.75f, 0.05f, 0.05f, 0.3f);

    /// <summary>The strength shown now.</summary>
    public float Alpha
    {
        get;
        private set
        {
            field = value;
            _tint?.Show(PainColor, value);
        }
    }

    /// <summary>Each hit runs its own fade, from the start, up to a tenth stronger than the pain colour by chance.</summary>
    public void Flash()
    {
        _fade?.Stop();
        _fade = StartRoutine(FadeIn(PainColor.WithAlpha(PainColor.A + (Run.Random.NextFloat() * RandomStrength)), FadeLength));
    }

    protected override void OnStart() => _tint = new ScreenTint("PainFade");

    protected override void OnDestroy() => _tint?.Remove();

    public IEnumerator<Wait> FadeIn(Colour color, float fadeLength)
    {
        Alpha = 0;
        for (var clock = 0f; clock < 3 * fadeLength; clock += ClockRate * Run.Clock.Delta)
        {
            Alpha = color.A * MathF.Max(0, 1 - (clock / fadeLength));
            yield return Wait.NextFrame;
        }

        Alpha = 0;
    }
}

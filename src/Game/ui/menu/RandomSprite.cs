namespace Korvel;

/// <summary>Shows one of its pictures, drawn at random when it starts.</summary>
public sealed class RandomSprite : Behaviour
{
    public IReadOnlyList<Sprite> Sprites { get; set; } = [];

    protected override void OnStart()
    {
        if (Sprites.Count > 0 && Owner.Get<Widget>() is Picture picture)
        {
            picture.Sprite = Run.Random.Pick(Sprites);
        }
    }
}

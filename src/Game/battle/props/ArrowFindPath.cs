using Skirmish.Engine.Graphics;

/// <summary>A guide line on the ground, along the walkable way from here to a goal.</summary>
public sealed class ArrowFindPath : Behaviour
{
    private const float Lift = 0.1f;
    private const float Width = 0.5f;

    /// <summary>How fast the arrows run towards the goal, in lengths of the texture a second.</summary>
    private const float ScrollSpeed = 2;

    private readonly List<Vector3> EnemyPath = [];

    public SceneObject? moveEndPoint { get; set; }

    /// <summary>The length of the way, in metres, which sets how often the arrows repeat.</summary>
    public float PathLength { get; private set; }

    private Line? Line => field ??= Owner.Find<Line>();

    protected override void OnStart()
    {
        if (Line is { } line)
        {
            (line.StartWidth, line.EndWidth, line.Level) = (Width, Width, true);
        }
    }

    protected override void OnLateUpdate()
    {
        if (moveEndPoint is not { IsAlive: true } goal || Line is not { } line
            || !Run.Navigation.FindPath(Owner.Position, goal.Position, EnemyPath) || EnemyPath.Count < 2)
        {
            return;
        }

        line.Points.Clear();
        line.Points.Add(EnemyPath[0] + (Vector3.UnitY * Lift));
        PathLength = 0;
        for (var corner = 1; corner < EnemyPath.Count; corner++)
        {
            line.Points.Add(EnemyPath[corner] + (Vector3.UnitY * Lift));
            PathLength += Vector3.Distance(EnemyPath[corner - 1], EnemyPath[corner]);
        }

        // One arrow per width of the line, so they keep their shape on a way of any length.
        line.TextureScale = new Vector2(PathLength / line.StartWidth, 1);
        line.TextureOffset = line.TextureOffset with { X = (line.TextureOffset.X - (ScrollSpeed * Run.Clock.Delta)) % 1 };
    }
}

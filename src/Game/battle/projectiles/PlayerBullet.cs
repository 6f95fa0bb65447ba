/// <summary>The streak of a shot, from the muzzle to where it met something. It touches nothing.</summary>
public sealed class PlayerBullet : Behaviour
{
    public const string TemplatePath = "FX/Preferb/Ballistic";

    public float m_Speed = 100;
    public Vector3 m_EndPos;

    public static SceneObject? CreateBullet(Vector3 startPos, Vector3 endPos)
    {
        // Ends closer than 0.001 (1e-6 squared) leave no direction to face, so no streak is made.
        if (Vector3.DistanceSquared(startPos, endPos) < 1e-6f || Run.Assets.Load<Template>(TemplatePath) is not { } template)
        {
            return null;
        }

        var tracer = Run.Scenes.Spawn(template, startPos, Quaternion.Facing(endPos - startPos));
        tracer.Add(new PlayerBullet { m_EndPos = endPos });
        return tracer;
    }

    protected override void OnFixedStep()
    {
        Owner.Position += Owner.Forward * m_Speed * Run.Clock.Step;
        // Zero or less means the end is level or behind. At 100 a second and a step of 0.02 it
        // moves 2 at a time, so a test for exact arrival could miss.
        if (Vector3.Dot(m_EndPos - Owner.Position, Owner.Forward) <= 0)
        {
            Owner.Destroy();
        }
    }
}

using Skirmish.Content.Characters;

namespace Skirmish.Harness;

/// <summary>
/// How far a walking figure's foot slides over the ground along the way it faces. The lower foot bears the weight,
/// and on legs that go with the body it stays where it was set down; legs that step too slowly carry it along with
/// the body, and legs that step too fast or on the spot push it back. Across its facing a figure has no steps to
/// take, so that is not counted. Tests and the playtest tool share it.
/// </summary>
public sealed class Gait(SceneObject figure)
{
    private bool? _leftDown;
    private Vector3 _sole;
    private Vector3 _body;

    /// <summary>Metres along the facing since the last <see cref="Begin"/>: forward with the body, backward against it.</summary>
    public float Slid { get; private set; }

    /// <summary>Metres that the body went along its facing over the same time, either way.</summary>
    public float Went { get; private set; }

    public void Begin() => (Slid, Went) = (0, 0);

    /// <summary>Called once a frame.</summary>
    public void Look()
    {
        if (Figures.Feet(figure) is not var (left, right))
        {
            return;
        }

        var leftDown = left.Y <= right.Y;
        var (sole, body, facing) = (leftDown ? left : right, figure.Position, figure.Forward with { Y = 0 });
        if (_leftDown is not null)
        {
            if (_leftDown == leftDown)
            {
                Slid += Vector3.Dot(sole - _sole, facing);
            }

            Went += MathF.Abs(Vector3.Dot(body - _body, facing));
        }

        (_leftDown, _sole, _body) = (leftDown, sole, body);
    }
}

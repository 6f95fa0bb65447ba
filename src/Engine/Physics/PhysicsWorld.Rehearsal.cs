using Jitter2;
using Jitter2.Collision.Shapes;
using Jitter2.Dynamics;
using Jitter2.LinearMath;

namespace Skirmish.Engine.Physics;

public sealed partial class PhysicsWorld
{
    private const int RehearsedSteps = 30;
    private const float RehearsedStep = 1 / 60f;

    private static int _rehearsed;

    /// <summary>
    /// Drops a box on a floor in a world of its own, once a process, so that the solver's code is compiled before a
    /// match needs it: otherwise the first step of the first match spends tens of milliseconds compiling. It touches
    /// nothing of the run, so a loading thread may call it.
    /// </summary>
    internal static void Rehearse()
    {
        if (Interlocked.Exchange(ref _rehearsed, 1) == 1)
        {
            return;
        }

        using var world = new World { Gravity = -JVector.UnitY * Gravity, SolveMode = SolveMode.Deterministic };
        var floor = world.CreateRigidBody();
        floor.MotionType = MotionType.Static;
        floor.AddShape(new BoxShape(10, 1, 10));
        var box = world.CreateRigidBody();
        box.AddShape(new BoxShape(1));
        box.Position = new JVector(0, 1.2f, 0);
        for (var step = 0; step < RehearsedSteps; step++)
        {
            world.Step(RehearsedStep, multiThread: false);
        }
    }
}

namespace Skirmish.Engine.Tests;

/// <summary>Gives each test a bare run of its own. A fault that the test did not take fails it.</summary>
public abstract class EngineTest : IDisposable
{
    private readonly Runtime _runtime;
    private readonly List<string> _faults = [];

    protected EngineTest(RuntimeOptions? options = null)
    {
        _runtime = new Runtime(options ?? new RuntimeOptions());
        _runtime.Log.Written += entry =>
        {
            if (entry.Level == LogLevel.Fault)
            {
                lock (_faults)
                {
                    _faults.Add(entry.Message);
                }
            }
        };
    }

    public void Dispose()
    {
        _runtime.Dispose();
        GC.SuppressFinalize(this);
        var faults = TakeFaults();
        Assert.True(faults.Length == 0, string.Join('\n', faults));
    }

    protected static T Spawn<T>(T component, string name = "Object") where T : Component
    {
        Run.Scenes.Spawn(new SceneObject(name).With(component));
        return component;
    }

    protected static void Frames(int count = 1, int perSecond = 60)
    {
        for (var frame = 0; frame < count; frame++)
        {
            Run.Frame(1.0 / perSecond);
        }
    }

    protected static void Seconds(float seconds, int perSecond = 60) => Frames((int)MathF.Round(seconds * perSecond), perSecond);

    protected string[] TakeFaults()
    {
        // A fault may come from another thread, as a sound's samples are made.
        lock (_faults)
        {
            string[] taken = [.. _faults];
            _faults.Clear();
            return taken;
        }
    }
}

/// <summary>Delayed and repeating calls in game time, for code that has no behaviour of its own to run them.</summary>
public static class WaitTimeManager
{
    public const string ObjectName = "WaitTimeManager";

    private static TaskBehaviour m_Task => Run.Instances.Find<TaskBehaviour>() is { IsAlive: true } task ? task : CreateTask();

    /// <summary>Calls <paramref name="callback"/> once, <paramref name="time"/> seconds of game time from now.</summary>
    public static Routine WaitTime(float time, Action? callback) => m_Task.After(time, () => callback?.Invoke());

    /// <summary>Calls <paramref name="callback"/> every <paramref name="time"/> seconds, the first time one period from now.</summary>
    public static Routine StartTimer(float time, Action? callback)
    {
        return m_Task.StartRoutine(Repeat());

        IEnumerator<Wait> Repeat()
        {
            while (callback is not null)
            {
                yield return Wait.Seconds(time);
                callback();
            }
        }
    }

    /// <summary>Stops the timer. The handle itself is left as it is.</summary>
    public static void CancelWait(ref Routine? handle)
    {
        if (handle is not null && Run.Instances.Find<TaskBehaviour>() is { IsAlive: true })
        {
            handle.Stop();
        }
    }

    private static TaskBehaviour CreateTask()
    {
        var holder = Run.Scenes.Spawn(new SceneObject(ObjectName));
        Run.Scenes.KeepAcrossLoads(holder);
        return Run.Instances.Set(holder.Add(new TaskBehaviour()));
    }

    private sealed class TaskBehaviour : Behaviour;
}

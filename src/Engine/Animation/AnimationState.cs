namespace Skirmish.Engine.Animation;

/// <summary>A named thing that a layer can be doing: one clip, or several mixed by a number.</summary>
public sealed record AnimationState
{
    public AnimationState(string name, Clip clip) : this(name, "", (0, clip))
    {
    }

    /// <summary>Plays the clips in step, mixing the two whose rising values lie on either side of the number.</summary>
    public AnimationState(string name, string number, params (float Value, Clip Clip)[] clips)
    {
        ArgumentOutOfRangeException.ThrowIfZero(clips.Length);
        Name = name;
        Number = number;
        Values = [.. clips.Select(entry => entry.Value)];
        Clips = [.. clips.Select(entry => entry.Clip)];
    }

    public string Name { get; }

    /// <summary>The flag that brings the layer to this state and keeps it there. A later state wins.</summary>
    public string? While { get; init; }

    /// <summary>The state that follows when the clip has played once. Without one, the last pose is held.</summary>
    public string? Then { get; init; }

    /// <summary>How long the pose that went before takes to give way.</summary>
    public float BlendSeconds { get; init; } = 0.15f;

    internal string Number { get; }

    internal float[] Values { get; }

    internal Clip[] Clips { get; }
}

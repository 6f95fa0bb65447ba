namespace Skirmish.Engine.Animation;

/// <summary>
/// States of which one plays at a time, beginning with the first. A layer drives every part that one of its clips
/// names, in place of the layers before it. It never changes, so any number of animators can share it.
/// </summary>
public sealed class AnimationLayer
{
    public AnimationLayer(params AnimationState[] states)
    {
        ArgumentOutOfRangeException.ThrowIfZero(states.Length);
        States = states;
        Parts = [.. states.SelectMany(state => state.Clips).SelectMany(clip => clip.Parts).Distinct()];
        Keys = [.. states.Select(state => Array.ConvertAll(state.Clips, clip => clip.Tabulate(Parts)))];
        if (states.FirstOrDefault(state => state.Then is { } next && IndexOf(next) < 0) is { } broken)
        {
            throw new ArgumentException($"\"{broken.Name}\" leads to the unknown \"{broken.Then}\".", nameof(states));
        }
    }

    /// <summary>Adds its poses to those of the layers before it instead of replacing them.</summary>
    public bool Adds { get; init; }

    internal AnimationState[] States { get; }

    internal string[] Parts { get; }

    /// <summary>By state, clip, key and part.</summary>
    internal PartPose[][][][] Keys { get; }

    internal int IndexOf(string state)
    {
        for (var index = 0; index < States.Length; index++)
        {
            if (States[index].Name == state)
            {
                return index;
            }
        }

        return -1;
    }
}

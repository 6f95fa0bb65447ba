/*
 * Keeps one animator's place in a shared, unchanging layer and turns it into poses. Each frame the
 * animator calls Advance on its layers, which follows the flags, moves the progress, sends cues
 * and may go on to the next state; WriteTo then samples the clips and puts the result into the
 * pose array that the layers fill in order. Every change of state goes through Enter, which keeps
 * the pose last sampled so that Sample can blend away from it.
 */
namespace Skirmish.Engine.Animation;

/// <summary>Where one animator is in one of its layers.</summary>
public sealed class LayerPlayback
{
    private readonly Animator _animator;
    private readonly AnimationLayer _layer;
    private readonly int[] _slots;
    private readonly int[] _numbers;
    /// <summary>
    /// By state, the place of its flag's number, or -1 for a state without a flag.
    /// </summary>
    private readonly int[] _flags;
    private readonly PartPose[] _shown;
    private readonly PartPose[] _leaving;
    private int _state;
    /// <summary>
    /// Rises with each entry, so that Advance notices a change even when the same state is started
    /// again.
    /// </summary>
    private int _entries;
    private float _speed;
    private float _blendLeft;
    private double _progress;

    internal LayerPlayback(Animator animator, AnimationLayer layer, string[] allParts)
    {
        _animator = animator;
        _layer = layer;
        _slots = Array.ConvertAll(layer.Parts, part => Array.IndexOf(allParts, part));
        _numbers = Array.ConvertAll(layer.States, state => animator.SlotOf(state.Number));
        _flags = Array.ConvertAll(layer.States, state => state.While is { } flag ? animator.SlotOf(flag) : -1);
        _shown = Array.ConvertAll(layer.Parts, _ => PartPose.Rest);
        _leaving = [.. _shown];
        // Comes last, because Enter copies one pose array into the other.
        Rewind();
    }

    /// <summary>The state's name. It changes as a blend begins, not as it ends.</summary>
    public string State => Current.Name;

    /// <summary>How often the state's clip has played: 0.5 halfway through, 2.5 halfway through its third loop.</summary>
    public float Progress => (float)_progress;

    /// <summary>
    /// How fast the layer plays whatever state it is in, beside the speed a state is played at: legs take their steps
    /// quicker as the body they carry goes faster.
    /// </summary>
    public float Pace { get; set; } = 1;

    private AnimationState Current => _layer.States[_state];

    internal void Rewind()
    {
        Enter(0, speed: 1);
        // Enter has just started a blend; ending it shows the first state at once.
        _blendLeft = 0;
    }

    internal bool TryEnter(string state, float speed) => TryEnter(state, _ => speed);

    /// <summary>Enters the state at a speed found from the length of its first clip.</summary>
    internal bool TryEnter(string state, Func<float, float> speedFor)
    {
        var index = _layer.IndexOf(state);
        if (index >= 0)
        {
            Enter(index, speedFor(_layer.States[index].Clips[0].Seconds));
        }

        return index >= 0;
    }

    internal void Advance(float seconds)
    {
        FollowFlags();
        var state = Current;
        var (from, to, mix) = Stops.Around(state.Values, _animator.Number(_numbers[_state]));
        var (before, entries) = (_progress, _entries);
        // The length is mixed like the poses: clips of 1 s and 0.5 s mixed evenly last 0.75 s, so
        // 0.3 s at normal speed adds 0.4.
        _progress += seconds * _speed * Pace / float.Lerp(state.Clips[from].Seconds, state.Clips[to].Seconds, mix);
        _blendLeft -= seconds;
        // Only the clip with the greater share sends cues, so clips in step do not both report the
        // same footfall.
        SendCues(state.Clips[mix < 0.5f ? from : to], before, _progress);

        // A cue's receiver may have started something else.
        if (entries == _entries && _progress >= 1 && state.Then is { } next)
        {
            // Samples the end of this state first, or the blend would leave from the previous
            // frame's pose.
            Sample();
            TryEnter(next, speed: 1);
        }
    }

    internal void WriteTo(PartPose[] poses)
    {
        Sample();
        for (var part = 0; part < _shown.Length; part++)
        {
            ref var pose = ref poses[_slots[part]];
            pose = _layer.Adds ? pose.Plus(_shown[part]) : _shown[part];
        }
    }

    private void Enter(int state, float speed)
    {
        // In the middle of a blend this is the mixed pose, so an interrupted blend goes on without
        // a jump.
        _shown.CopyTo(_leaving, 0);
        (_state, _speed, _progress) = (state, speed, 0);
        _blendLeft = Current.BlendSeconds;
        _entries++;
    }

    private void FollowFlags()
    {
        // Runs backwards so that the last state with a set flag wins. One already playing is not
        // restarted, and with no flag set the layer stays where it is.
        for (var state = _flags.Length - 1; state >= 0; state--)
        {
            if (_flags[state] >= 0 && _animator.Number(_flags[state]) != 0)
            {
                if (state != _state)
                {
                    Enter(state, speed: 1);
                }

                return;
            }
        }
    }

    private void SendCues(Clip clip, double before, double after)
    {
        for (var index = 0; index < clip.Cues.Count; index++)
        {
            var cue = clip.Cues[index];
            // For a loop, the first passing at or after the start of the step: with a share of
            // 0.25 and a step from 1.9 to 2.3, that is 2.25, which is sent. The step's end is left
            // out, so the next step sends a cue that falls there.
            var due = clip.Loops ? Math.Ceiling(before - cue.Share) + cue.Share : cue.Share;
            if (due >= before && due < after)
            {
                _animator.Owner.FindInParents<IMessageReceiver>()?.Receive(cue.Message, cue.Argument);
            }
        }
    }

    private void Sample()
    {
        var (from, to, mix) = Stops.Around(Current.Values, _animator.Number(_numbers[_state]));
        // Full weight overwrites the last pose, which the second clip is then mixed into.
        SampleClip(from, weight: 1);
        if (mix > 0)
        {
            SampleClip(to, mix);
        }

        if (_blendLeft > 0)
        {
            // Falls from 1 on entry, all old pose, towards 0.
            var lingering = Maths.Smooth(_blendLeft / Current.BlendSeconds);
            for (var part = 0; part < _shown.Length; part++)
            {
                _shown[part] = PartPose.Mix(_shown[part], _leaving[part], lingering);
            }
        }
    }

    private void SampleClip(int index, float weight)
    {
        var clip = Current.Clips[index];
        var (from, to, mix) = clip.KeysAround((float)(clip.Loops ? _progress % 1 : _progress));
        var keys = _layer.Keys[_state][index];
        for (var part = 0; part < _shown.Length; part++)
        {
            var pose = mix > 0 ? PartPose.Mix(keys[from][part], keys[to][part], mix) : keys[from][part];
            _shown[part] = weight < 1 ? PartPose.Mix(_shown[part], pose, weight) : pose;
        }
    }
}

namespace Skirmish.Engine.Animation;

/// <summary>
/// Poses the named parts of its object's tree. Disabled, it lets go of them and later goes on where it stopped;
/// deactivating the object rewinds it. Cues go to the nearest <see cref="IMessageReceiver"/> on or above the object.
/// </summary>
public sealed class Animator : Component
{
    // The numbers by place, which the layers look up once: a frame reads them many times over.
    private readonly Dictionary<string, int> _slotOf = [];
    private float[] _values = [];
    private readonly LayerPlayback[] _layers;
    private readonly string[] _partNames;
    private readonly BoundPart?[] _parts;
    private readonly PartPose[] _poses;

    public Animator(params AnimationLayer[] layers)
    {
        _partNames = [.. layers.SelectMany(layer => layer.Parts).Distinct()];
        _parts = new BoundPart?[_partNames.Length];
        _poses = new PartPose[_partNames.Length];
        _layers = Array.ConvertAll(layers, layer => new LayerPlayback(this, layer, _partNames));
    }

    public IReadOnlyList<LayerPlayback> Layers => _layers;

    public float Speed { get; set; } = 1;

    public void Set(string flag, bool value) => Set(flag, value ? 1 : 0);

    public void Set(string number, float value)
    {
        // The place first: a new name enlarges the array.
        var slot = SlotOf(number);
        _values[slot] = float.IsFinite(value) ? value : 0;
    }

    public bool Flag(string name) => Number(name) != 0;

    public float Number(string name) => _slotOf.TryGetValue(name, out var slot) ? _values[slot] : 0;

    /// <summary>
    /// Starts the state from its beginning in every layer that has one of that name, and tells whether any has: a
    /// model need not have a movement for everything that it is told.
    /// </summary>
    public bool Play(string state, float speed = 1)
    {
        var known = false;
        foreach (var layer in _layers)
        {
            known |= layer.TryEnter(state, speed);
        }

        return known;
    }

    /// <summary>Like <see cref="Play"/>, at the speed that plays the state's clip once in <paramref name="seconds"/>.</summary>
    public bool PlayOver(string state, float seconds)
    {
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(seconds);
        var known = false;
        foreach (var layer in _layers)
        {
            known |= layer.TryEnter(state, clipSeconds => clipSeconds / seconds);
        }

        return known;
    }

    /// <summary>Looks the parts up again after the tree has changed. Of two namesakes the active one is taken.</summary>
    public void FindParts()
    {
        List<SceneObject> nodes = [.. Owner.Tree(activeOnly: true), .. Owner.Tree()];
        for (var slot = 0; slot < _parts.Length; slot++)
        {
            var name = _partNames[slot];
            var found = name == Pose.Self ? Owner : nodes.Find(node => node.Name == name);
            if (found != _parts[slot]?.Object)
            {
                _parts[slot]?.Show(PartPose.Rest);
                _parts[slot] = found is null ? null : new BoundPart(found);
            }
        }
    }

    /// <summary>The place of a number, which is 0 until it is set.</summary>
    internal int SlotOf(string name)
    {
        if (!_slotOf.TryGetValue(name, out var slot))
        {
            _slotOf[name] = slot = _values.Length;
            Array.Resize(ref _values, slot + 1);
        }

        return slot;
    }

    internal float Number(int slot) => _values[slot];

    internal void Advance(float seconds)
    {
        foreach (var layer in _layers)
        {
            layer.Advance(seconds * Speed);
        }

        Show();
    }

    protected override void OnCreate() => FindParts();

    protected override void OnEnable()
    {
        Run.Animation.Animators.Add(this);
        Show();
    }

    protected override void OnDisable()
    {
        Run.Animation.Animators.Remove(this);
        if (!Owner.IsActive)
        {
            Array.ForEach(_layers, static layer => layer.Rewind());
        }
    }

    private void Show()
    {
        _poses.AsSpan().Fill(PartPose.Rest);
        foreach (var layer in _layers)
        {
            layer.WriteTo(_poses);
        }

        for (var slot = 0; slot < _parts.Length; slot++)
        {
            _parts[slot]?.Show(_poses[slot]);
        }
    }

    /// <summary>A part with the pose it had when it was found, which is its rest.</summary>
    private sealed class BoundPart(SceneObject part)
    {
        private readonly Vector3 _position = part.LocalPosition;
        private readonly Quaternion _rotation = part.LocalRotation;
        private readonly Vector3 _scale = part.LocalScale;

        public SceneObject Object => part;

        public void Show(in PartPose pose)
        {
            part.LocalPosition = _position + pose.Shift;
            part.LocalRotation = _rotation * pose.Turn;
            part.LocalScale = _scale * pose.Size;
        }
    }
}

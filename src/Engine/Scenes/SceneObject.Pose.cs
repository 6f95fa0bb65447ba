namespace Skirmish.Engine.Scenes;

public sealed partial class SceneObject
{
    // A world pose found right at the present count is still right; one found right earlier is checked against its
    // parent's version. Scenes are built on a loading thread too, so the count only ever goes up.
    private static long _poseChanges;

    private Matrix4x4 _world;
    private Quaternion _worldRotation;
    private bool _moved = true;
    private int _poseVersion;
    private int _parentPoseVersion;
    private long _checkedAt = -1;

    // This object or one below it has scenery in the physics world: its moves are told to it, so that a step need not
    // read every piece of scenery's pose to find that none has moved. It is never taken back; a move told for nothing
    // only has the next step look at them all.
    private bool _holdsScenery;

    public Vector3 LocalPosition
    {
        get;
        set => Change(ref field, value);
    }

    public Quaternion LocalRotation
    {
        get;
        set => Change(ref field, value);
    } = Quaternion.Identity;

    public Vector3 LocalScale
    {
        get;
        set => Change(ref field, value);
    } = Vector3.One;

    public Vector3 LocalAngles
    {
        get => LocalRotation.Angles;
        set => LocalRotation = Quaternion.FromAngles(value);
    }

    public Vector3 Position
    {
        get => WorldMatrix.Translation;
        set => LocalPosition = Parent?.PointToLocal(value) ?? value;
    }

    public Quaternion Rotation
    {
        get
        {
            RefreshPose();
            return _worldRotation;
        }

        set => LocalRotation = Quaternion.Normalize(Parent is null ? value : Quaternion.Conjugate(Parent.Rotation) * value);
    }

    /// <summary>The product of the scales up the tree; exact unless a turned child has an unevenly scaled parent.</summary>
    public Vector3 Scale
    {
        get => LocalScale * (Parent?.Scale ?? Vector3.One);
        set => LocalScale = Unscale(value, Parent?.Scale ?? Vector3.One);
    }

    public Vector3 Angles
    {
        get => Rotation.Angles;
        set => Rotation = Quaternion.FromAngles(value);
    }

    public Vector3 Right => Rotation * Vector3.UnitX;

    public Vector3 Up => Rotation * Vector3.UnitY;

    public Vector3 Forward => Rotation * Vector3.UnitZ;

    /// <summary>From local to world space, for row vectors.</summary>
    public ref readonly Matrix4x4 WorldMatrix
    {
        get
        {
            RefreshPose();
            return ref _world;
        }
    }

    /// <summary>Differs from its last reading when the object or an ancestor has moved since.</summary>
    public int PoseVersion
    {
        get
        {
            RefreshPose();
            return _poseVersion;
        }
    }

    public Vector3 PointToWorld(Vector3 point) => Vector3.Transform(point, WorldMatrix);

    public Vector3 PointToLocal(Vector3 point) =>
        Unscale(Quaternion.Conjugate(LocalRotation) * ((Parent?.PointToLocal(point) ?? point) - LocalPosition), LocalScale);

    public Vector3 DirectionToWorld(Vector3 direction) => Rotation * direction;

    public Vector3 DirectionToLocal(Vector3 direction) => Quaternion.Conjugate(Rotation) * direction;

    public void LookAt(Vector3 point)
    {
        if ((point - Position).Unit != Vector3.Zero)
        {
            Rotation = Quaternion.Facing(point - Position);
        }
    }

    /// <summary>Turns about the object's own axes, by pitch, yaw and roll in degrees.</summary>
    public void Turn(Vector3 angles) => LocalRotation = Quaternion.Normalize(LocalRotation * Quaternion.FromAngles(angles));

    // An axis squashed to nothing has no inverse; values along it are left as they are.
    private static Vector3 Unscale(Vector3 value, Vector3 scale) =>
        value / Vector3.ConditionalSelect(Vector3.Equals(scale, Vector3.Zero), Vector3.One, scale);

    private void Change<T>(ref T part, T value) where T : IEquatable<T>
    {
        if (!part.Equals(value))
        {
            NoteLateTouch("moved");
            part = value;
            MarkMoved();
        }
    }

    // The children are not walked: each finds out when its world pose is next read. Until this object's pose is read
    // again at the present count, nothing below it has been either, and the count need not move on.
    private void MarkMoved()
    {
        _moved = true;
        if (_holdsScenery)
        {
            CurrentRun.Current?.Physics.SceneryMoved();
        }

        if (_checkedAt == _poseChanges)
        {
            Interlocked.Increment(ref _poseChanges);
        }
    }

    /// <summary>Has this object's moves, and those of the objects above it, told to the physics world.</summary>
    internal void HoldScenery()
    {
        for (var holder = this; holder is { _holdsScenery: false }; holder = holder.Parent)
        {
            holder._holdsScenery = true;
        }
    }

    // The count is taken before the parent is looked at: one taken after might include a move of the parent's made on
    // another thread in between.
    private void RefreshPose()
    {
        var count = _poseChanges;
        if (_checkedAt == count)
        {
            return;
        }

        if (Parent is { } parent)
        {
            parent.RefreshPose();
            _moved |= parent._poseVersion != _parentPoseVersion;
        }

        if (!_moved)
        {
            _checkedAt = count;
            return;
        }

        _world = Matrix4x4.CreateFromQuaternion(LocalRotation);
        _world.X *= LocalScale.X;
        _world.Y *= LocalScale.Y;
        _world.Z *= LocalScale.Z;
        _world.Translation = LocalPosition;
        _worldRotation = LocalRotation;
        if (Parent is not null)
        {
            _world *= Parent.WorldMatrix;
            _worldRotation = Parent._worldRotation * LocalRotation;
            _parentPoseVersion = Parent._poseVersion;
        }

        _moved = false;
        _poseVersion++;
        _checkedAt = count;
    }
}

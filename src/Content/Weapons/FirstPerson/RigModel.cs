/*
 * Builds the meshes and the animation layer of one weapon once, then makes any number of rigs from
 * them. The constructor runs States, which takes gestures from Movements and has PoseOf turn each
 * sampled gesture into places for the weapon, its moving parts, the hands and the sleeves. Build
 * creates the objects that those poses address by name, so the names in Build, AddWeapon, PoseOf
 * and PlaceWeapon must agree. Gestures and blueprints are in centimetres, and Frame converts them
 * to the scene's units.
 */
using Skirmish.Engine.Animation;
using Skirmish.Engine.Graphics;

namespace Skirmish.Content.Weapons;

/// <summary>
/// What all first-person rigs of one weapon share: the meshes, and the clips worked out from its gestures. The parts
/// are siblings that rest at the eye, so a pose says outright where each one is.
/// </summary>
internal sealed class RigModel
{
    /// <summary>
    /// Shared with WeaponRigs, whose red sleeves must carry the same names as these.
    /// </summary>
    public const string LeftSleeve = "SleeveL";
    public const string RightSleeve = "SleeveR";

    private const string LeftHand = "HandL";
    private const string RightHand = "HandR";
    private const string Magazine = "MagazinePoint";
    private const string Action = "Action";

    /// <summary>Ends the names of the left one of a pair and of its parts.</summary>
    private const string Twin = "L";

    /// <summary>
    /// Samples for each clip, whatever its length: 25 milliseconds apart in a reload of one second,
    /// 2.5 in a rotary shot of 0.1.
    /// </summary>
    private const int StepsPerClip = 40;
    private const float Centimetre = Blueprint.Centimetre;

    /// <summary>
    /// How much farther from the eye the hands hold a weapon than its carry, its movements and the elbows say. It
    /// shrinks the weapon in the view and keeps it where it was.
    /// </summary>
    private const float Reach = 1.6f;

    /// <summary>
    /// Already in scene units, unlike the gestures, so the elbows do not pass through Frame.
    /// </summary>
    private static readonly Vector3 LeftElbow = new Vector3(-0.17f, -0.42f, 0.1f) * Reach;
    private static readonly Vector3 RightElbow = new Vector3(0.3f, -0.38f, -0.02f) * Reach;

    private readonly string _name;
    private readonly Blueprint _blueprint;
    private readonly Carry _carry;
    private readonly (Hand Left, Hand Right) _hands;
    private readonly (Mesh Left, Mesh Right) _sleeves;
    private readonly Dictionary<Assembly, Mesh> _meshes;
    private readonly Mesh? _trail;
    private readonly AnimationLayer _layer;

    /// <summary>
    /// The order matters. Handling reads the blueprint, and States reads the carry, hands and
    /// meshes, so the layer has to come last. Distinct is needed because several pieces can belong
    /// to one assembly and ToDictionary throws on a repeated key.
    /// </summary>
    public RigModel(string name, Blueprint blueprint, (Hand Left, Hand Right) hands, (Mesh Left, Mesh Right) sleeves)
    {
        (_name, _blueprint, _hands, _sleeves) = (name, blueprint, hands, sleeves);
        _carry = Carry.Of(Handling);
        _meshes = blueprint.Pieces.Select(piece => piece.Assembly).Distinct()
            .ToDictionary(assembly => assembly, assembly => blueprint.ToMesh(assembly));
        _trail = Handling == Handling.Blade ? Streak(blueprint.Muzzle * Centimetre) : null;
        _layer = new AnimationLayer([.. States()]);
    }

    /// <summary>
    /// Undoes the carry sideways and in height, then lowers the rig by the height of the sights;
    /// the depth stays. With a place of (6, -10) and sights 4 high, the weapon lies at (9.6, -16),
    /// so the shift is (-9.6, 12) centimetres. Reach scales the carry but not the weapon itself,
    /// hence not the sight height.
    /// </summary>
    public Vector3 SightShift =>
        new Vector3(-_carry.Place.X * Reach, (-_carry.Place.Y * Reach) - _blueprint.SightHeight, 0) * Centimetre;

    private Handling Handling => _blueprint.Handling;

    /// <summary>
    /// Each call makes new objects, while the meshes and the layer are shared between the rigs.
    /// </summary>
    public SceneObject Build()
    {
        var rig = new SceneObject("Arm01");
        rig.AddChild(RightSleeve).Add(new Model(_sleeves.Right));
        rig.AddChild(RightHand).Add(new Model(_hands.Right.Mesh));
        rig.AddChild(LeftSleeve).Add(new Model(_sleeves.Left));
        rig.AddChild(LeftHand).Add(new Model(_hands.Left.Mesh));
        AddWeapon(rig, suffix: "");
        if (Handling == Handling.Pair)
        {
            AddWeapon(rig, Twin);
        }

        return rig.With(new Animator(_layer));
    }

    /// <summary>A pale fan behind the blade that fades as it trails away.</summary>
    private static Mesh Streak(Vector3 tip) => Mesh.Of(mesh => mesh.Gradient(
        (tip * 0.35f, Colour.White.WithAlpha(0)), (tip, Colour.White.WithAlpha(0.7f)),
        (Quaternion.FromAngles(-22, 0, 0) * tip, Colour.White.WithAlpha(0.3f)),
        (Quaternion.FromAngles(-50, 0, 0) * tip, Colour.White.WithAlpha(0))));

    private static Pose Place(Pose pose, string part, Vector3 position, Quaternion rotation) =>
        pose.Shift(part, position).Turn(part, rotation);

    /// <summary>
    /// The sleeve starts at the wrist and points away from a fixed elbow. Only the direction from
    /// the elbow counts, so the sleeve is never stretched.
    /// </summary>
    private static Pose PlaceArm(Pose pose, (string Hand, string Sleeve) parts, PartPose hand, Vector3 wrist, Vector3 elbow)
    {
        var joint = hand.Shift + (hand.Turn * wrist);
        return Place(Place(pose, parts.Hand, hand.Shift, hand.Turn), parts.Sleeve, joint, Quaternion.Facing(joint - elbow));
    }

    private static PartPose Frame(Vector3 centimetres, Vector3 angles) =>
        new(centimetres * Centimetre, Quaternion.FromAngles(angles));

    /// <summary>
    /// Turns the offset into the outer frame's axes first, so that a grip or support point follows
    /// the weapon as it tilts.
    /// </summary>
    private static PartPose Within(PartPose outer, Vector3 centimetres, Vector3 angles) =>
        outer.Plus(Frame(outer.Turn * centimetres, angles));

    /// <summary>
    /// The frame's mesh sits on the weapon object itself and the other assemblies are its children,
    /// so they move with it and need only their own offsets in a pose.
    /// </summary>
    private void AddWeapon(SceneObject rig, string suffix)
    {
        var weapon = rig.AddChild(_name + suffix);
        foreach (var (assembly, mesh) in _meshes)
        {
            var part = assembly == Assembly.Frame ? weapon : weapon.AddChild((assembly == Assembly.Action ? Action : Magazine) + suffix);
            part.Add(new Model(mesh));
        }

        weapon.AddChild("MuzzleFlash" + suffix, _blueprint.Muzzle * Centimetre);
        weapon.AddChild("ShellEject" + suffix, new Vector3(3, 1, 6) * Centimetre);
        if (_trail is not null)
        {
            weapon.AddChild(new SceneObject("Trail") { Active = false }).Add(new Model(_trail) { Additive = true, TwoSided = true });
        }
    }

    private IEnumerable<AnimationState> States()
    {
        // One still clip serves both resting states. A rotary weapon ends its shot with the action
        // turned to 120, and a blend to Neutral would show it turning back, so it has none.
        var rest = Clip.Still(PoseOf(default));
        yield return new AnimationState("Neutral", rest) { BlendSeconds = Handling == Handling.Rotary ? 0 : 0.18f };
        yield return new AnimationState("IdleForward", rest) { BlendSeconds = 0 };
        yield return Movement("Ready", 0.5f, Movements.Draw(_carry), blendSeconds: 0);
        yield return Movement("SwitchReverse", 0.4f, Movements.Draw(_carry), blendSeconds: 0);
        // Ends with the weapon away, so it must not lead back to Neutral as Movement would have
        // it. Pull likewise ends drawn.
        yield return Movement("Switch", 0.2f, Movements.PutAway(_carry)) with { Then = null };
        if (Handling is Handling.Blade or Handling.Fists or Handling.Claws)
        {
            yield return Movement("MeleeSwingLeft", 0.55f, Movements.Swing(Handling));
            yield return Movement("MeleeSwingRight", 0.55f, Movements.Backhand(Handling));
            yield break;
        }

        var (seconds, fire) = Movements.Fire(Handling);
        yield return Movement("Fire", seconds, fire, blendSeconds: 0.02f, WeaponCues.OfShot(Handling));
        if (Handling == Handling.Pair)
        {
            yield return Movement("FireR", seconds, fire);
            yield return Movement("FireL", seconds, [.. fire.Select(key => (key.Share, key.Gesture.Mirrored()))]);
        }

        if (Handling is Handling.Bow or Handling.Thrown)
        {
            yield return Movement("Pull", 0.35f, Movements.Pull(Handling)) with { Then = null };
        }

        if (Handling != Handling.Thrown)
        {
            // Lasts one second so that a player can scale it to any reload time; shares and
            // seconds are the same here.
            var reload = Movements.Reload(Handling, ToMagazine());
            yield return Movement("Reload", 1, reload, blendSeconds: 0.12f, WeaponCues.OfReload(Handling));
        }
    }

    private Vector3 ToMagazine()
    {
        // PoseOf adds LeftAside to a pistol's left hand, so it is taken off here: (0, -5, 0) less
        // (-4, -26, -6) gives (4, 21, 6), which ends 5 below the usual hold beside the grip.
        if (!_meshes.TryGetValue(Assembly.Magazine, out var magazine) || Handling == Handling.Pistol)
        {
            return new Vector3(0, -5, 0) - (Handling == Handling.Pistol ? Movements.LeftAside : Vector3.Zero);
        }

        // A bolt is laid in by its back end, so that the arm stays behind the string.
        var held = Handling == Handling.Crossbow ? magazine.Bounds.Centre with { Z = magazine.Bounds.Min.Z + (4 * Centimetre) } : magazine.Bounds.Centre;
        // Mesh bounds are in scene units and the support point in centimetres, hence the division.
        // PoseOf adds the support again, which leaves the hand 3 centimetres under the held point.
        return (held / Centimetre) - _blueprint.Support - new Vector3(0, 3, 0);
    }

    private AnimationState Movement(
        string name, float seconds, (float, Gesture)[] keys, float blendSeconds = 0.05f, params Cue[] cues) =>
        new(name, Clip.Traced(seconds, StepsPerClip, share => PoseOf(Gesture.At(share, keys))) with { Cues = cues })
        {
            Then = "Neutral",
            BlendSeconds = blendSeconds,
        };

    /// <summary>
    /// Gesture offsets are added to the carry before Reach scales both. Offsets given to Within are
    /// not scaled, since they lie on the weapon, which keeps its size.
    /// </summary>
    private Pose PoseOf(Gesture gesture)
    {
        var rake = new Vector3(_carry.Rake, 0, 0);
        var weapon = Frame((_carry.Place + gesture.Shift) * Reach, _carry.Angles + gesture.Turn);
        var twinAngles = Gesture.AcrossTurn(_carry.Angles) + gesture.LeftTurn;
        var twin = Frame((Gesture.Across(_carry.Place) + gesture.Left) * Reach, twinAngles);
        var aside = Frame((Gesture.Across(_carry.Place) + Movements.LeftAside + gesture.Left) * Reach, twinAngles);
        // A pistol's left hand hangs from the weapon's frame, and its case must come before the
        // shared one to win. With a blade or a throw the hand has a frame of its own, so it does
        // not follow the weapon's turns. The last case holds the grip of the mirrored twin, even
        // where no second weapon is drawn, as with fists.
        var left = Handling switch
        {
            Handling.Pistol => Within(weapon, _blueprint.Grip + new Vector3(-1.4f, -2, 1.4f) + Movements.LeftAside + gesture.Left, rake),
            Handling.Blade or Handling.Thrown => Within(aside, new Vector3(0, 0, -4), rake + new Vector3(0, 0, -25)),
            _ when _carry.SharedByHands => Within(weapon, _blueprint.Support + gesture.Left, default),
            _ => Within(twin, _blueprint.Grip, rake),
        };

        var pose = PlaceWeapon(Pose.Rest, "", weapon, gesture);
        pose = Handling == Handling.Pair ? PlaceWeapon(pose, Twin, twin, gesture) : pose;
        pose = PlaceArm(pose, (LeftHand, LeftSleeve), left, _hands.Left.Wrist, _carry.SharedByHands ? LeftElbow : Gesture.Across(RightElbow));
        return PlaceArm(pose, (RightHand, RightSleeve), Within(weapon, _blueprint.Grip, rake), _hands.Right.Wrist, RightElbow);
    }

    private Pose PlaceWeapon(Pose pose, string suffix, PartPose frame, Gesture gesture)
    {
        // Spent is compared with a half, so between two keys the round vanishes at once and does
        // not shrink. A thrown weapon is its own round, so the whole of it goes. The size of 1 is
        // stated as well, so each pose also brings the round back.
        pose = Place(pose, _name + suffix, frame.Shift, frame.Turn)
            .Shift(Magazine + suffix, gesture.Magazine * Centimetre)
            .Resize((Handling == Handling.Thrown ? _name : Magazine) + suffix, gesture.Spent > 0.5f ? 0 : 1);
        // A rotary action turns about the weapon's length; others slide back along it, towards the
        // eye.
        return Handling == Handling.Rotary
            ? pose.Turn(Action, 0, 0, gesture.Action)
            : pose.Shift(Action + suffix, 0, 0, -gesture.Action * Centimetre);
    }
}

/*
 * Finds which colliders meet after the solver has stepped, and tells the listeners on both sides.
 * ReportContacts gathers from three sources: the solver's own contacts, a sweep back along the
 * path of fast bodies, and overlap tests for triggers. All of them pass through Note, which keeps
 * a pair once and sets its phase by looking in the previous step's list. Pairs found only in that
 * older list are told as ended, and then the present ones are told.
 */
using System.Numerics;
using System.Runtime.InteropServices;
using Jitter2.Dynamics;

namespace Skirmish.Engine.Physics;

public sealed partial class PhysicsWorld
{
    /// <summary>A fast trigger stops this far short of a wall; a fast solid this far in, for the solver to find.</summary>
    private const float WallMargin = 0.01f;

    private List<Contact> _contacts = [];
    private List<Contact> _earlierContacts = [];

    /// <summary>
    /// Matches a pair in either order, since two triggers that overlap each find the other.
    /// </summary>
    private static bool Holds(List<Contact> contacts, Collider first, Collider second)
    {
        foreach (var contact in contacts)
        {
            if ((contact.Own == first && contact.Other == second) || (contact.Own == second && contact.Other == first))
            {
                return true;
            }
        }

        return false;
    }

    /// <summary>
    /// A body may carry several shapes, so the pair's two shape ids pick out the one that met. With
    /// null the caller drops the pair.
    /// </summary>
    private static Collider? ColliderOf(RigidBody solver, ArbiterKey pair)
    {
        foreach (var shape in solver.Shapes)
        {
            if (shape.ShapeId == pair.Key1 || shape.ShapeId == pair.Key2)
            {
                return ((SolverShape)shape).Collider;
            }
        }

        return null;
    }

    private static void TellBoth(Contact contact)
    {
        Tell(contact);
        // Each side hears itself as Own, so the normal is turned to point towards that side too.
        Tell(contact with { Own = contact.Other, Other = contact.Own, Normal = -contact.Normal });
    }

    private static void Tell(in Contact contact)
    {
        Tell(contact.Own.Owner, contact);
        // A listener beside the body hears of its colliders on other objects; where both share one
        // object, it is not told twice.
        if (contact.Own.Body is { } body && body.Owner != contact.Own.Owner)
        {
            Tell(body.Owner, contact);
        }
    }

    private static void Tell(SceneObject party, in Contact contact)
    {
        // Count is read afresh on each turn, as a listener may change the components during its
        // call.
        for (var index = 0; index < party.Components.Count; index++)
        {
            if (party.Components[index] is IContactListener listener and Component { IsRunning: true })
            {
                // A lambda cannot capture an in parameter, so the contact travels in the argument.
                Run.Log.Guard((listener, contact), static call => call.listener.OnContact(call.contact));
            }
        }
    }

    // All contacts are gathered before anyone is told, because listeners spawn and destroy.
    private void ReportContacts()
    {
        (_earlierContacts, _contacts) = (_contacts, _earlierContacts);
        // After the swap this is the older list, emptied for reuse.
        _contacts.Clear();
        foreach (var body in Stirring)
        {
            if (body is { IsKinematic: false, IsLimb: false, InSolver: { } solver })
            {
                GatherCollisions(solver);
            }
        }

        // The span needs the loose colliders to stay as they are until the loop ends, which a
        // listener called in here could upset.
        var kinds = CollectionsMarshal.AsSpan(_looseKinds);
        for (var index = 0; index < kinds.Length; index++)
        {
            if (kinds[index] is { IsFast: false, IsTrigger: false })
            {
                continue;
            }

            var collider = _loose[index];
            Touched.Loose++;
            // A fast trigger takes both branches. The sweep goes first, so its pair keeps the
            // hit's point and normal: Note ignores the repeat.
            if (kinds[index].IsFast && collider.Body is { } body)
            {
                StopAtFirstSolid(collider, body);
            }

            if (kinds[index].IsTrigger)
            {
                GatherOverlaps(collider);
            }
        }

        foreach (var contact in _earlierContacts)
        {
            // An ended contact carries its last known point and normal, and goes out even if a
            // collider no longer runs.
            if (!Holds(_contacts, contact.Own, contact.Other))
            {
                TellBoth(contact with { Phase = ContactPhase.Ended });
            }
        }

        foreach (var contact in _contacts)
        {
            // Asked anew for each contact, because a listener told earlier in this loop may have
            // stopped either collider.
            if (contact.Own.IsRunning && contact.Other.IsRunning)
            {
                TellBoth(contact);
            }
        }
    }

    private void Note(Collider own, Collider other, Vector3 point, Vector3 normal)
    {
        if (!Holds(_contacts, own, other))
        {
            var phase = Holds(_earlierContacts, own, other) ? ContactPhase.Stayed : ContactPhase.Began;
            _contacts.Add(new Contact(phase, own, other, point, normal));
        }
    }

    private void GatherCollisions(RigidBody solver)
    {
        foreach (var arbiter in solver.Contacts)
        {
            ref var pair = ref arbiter.Handle.Data;
            ReadOnlySpan<ContactData.Contact> points = [pair.Contact0, pair.Contact1, pair.Contact2, pair.Contact3];
            // The low four bits mark the points that hold now, the next four those that held during the step.
            var used = pair.UsageMask | (pair.UsageMask >> points.Length);
            // A pair is noted once, at its first point: the others would find it noted already.
            var index = BitOperations.TrailingZeroCount(used);
            // With a mask of 0x20 the shift makes bit 1 the lowest, so point 1 is used. An empty
            // mask gives 32 and fails the range test.
            if (index < points.Length
                && ColliderOf(arbiter.Body1, pair.Key) is { } first
                && ColliderOf(arbiter.Body2, pair.Key) is { } second)
            {
                // The second body's collider is passed as Own because the solver's normal is taken
                // to point towards it. The point is stored relative to the first body.
                Note(second, first, arbiter.Body1.Position + points[index].RelativePosition1, points[index].Normal);
            }
        }
    }

    private void GatherOverlaps(Collider trigger)
    {
        if (trigger.Body is null)
        {
            // Scenery does not meet scenery, which leaves only the bodies to look at.
            foreach (var visitor in Stirring)
            {
                GatherOverlaps(trigger, visitor.IsLimb ? [] : CollectionsMarshal.AsSpan(visitor.Colliders));
            }

            return;
        }

        // This list is the one that queries share, so nothing may query while it is read. It
        // includes the trigger itself, which CanMeet drops for having the same body.
        GatherOverlaps(trigger, CollectionsMarshal.AsSpan(Near(trigger.Placed, default, 0, LayerSet.All, triggers: true)));
    }

    private void GatherOverlaps(Collider trigger, ReadOnlySpan<Collider> others)
    {
        foreach (var other in others)
        {
            // Cheapest first: balls around both shapes, then the rules on who meets whom, then the
            // exact shapes.
            if (IsNear(other, trigger.Centre, default, 0, trigger.Placed.Shape.Reach)
                && Senses(trigger, other)
                && trigger.Placed.Overlaps(other.Placed))
            {
                Note(trigger, other, trigger.Centre, default);
            }
        }
    }

    // The solver's own continuous collision brakes a body ahead of the wall, which leaves nothing to bounce with.
    private void StopAtFirstSolid(Collider collider, Body body)
    {
        var (direction, distance, size) = (body.Travel.Unit, body.Travel.Length(), collider.Placed.Shape.Size);
        var radius = MathF.Min(size.X, MathF.Min(size.Y, size.Z)) / 2;
        // A shape 0.2 by 0.2 by 1 gets a ball of radius 0.1: having moved 0.08 it is left to the
        // solver, having moved 0.5 it is swept. A body at rest also leaves here, before its
        // direction is used.
        if (distance <= radius)
        {
            return;
        }

        var start = new Placed(Convex.Ball(radius), collider.Centre - body.Travel, Quaternion.Identity);
        var near = Near(start, direction, distance, LayerSet.All, triggers: false);
        // Runs backwards so that removing an entry does not shift those still to be checked.
        for (var index = near.Count - 1; index >= 0; index--)
        {
            if (!Senses(collider, near[index]))
            {
                near.RemoveAt(index);
            }
        }

        if (FirstInTheWay(start, direction, distance, near, out var hit))
        {
            var margin = hit.Normal * (collider.IsTrigger ? -WallMargin : WallMargin);
            // After 0.5 of travel with a hit at 0.3, 0.2 is taken back. The normal faces against
            // the travel, so a positive margin leaves the body deeper in.
            body.StopShort((direction * (distance - hit.Distance)) + margin);
            Note(collider, hit.Collider, hit.Point, hit.Normal);
        }
    }

    private bool Senses(Collider own, Collider other) => other.Body?.IsLimb != true && CanMeet(own, other);
}

/*
 * Puts colliders on stage for physics tests and supplies a tolerance check and a contact recorder.
 * Solid hands its collider to Place, which spawns the owner at once, so the layer is set on an
 * object already on stage.
 */
using Skirmish.Engine.Physics;

namespace Skirmish.Engine.Tests.Physics;

public abstract class PhysicsTest : EngineTest
{
    protected static SceneObject Place(Vector3 position, params Component[] components) =>
        Run.Scenes.Spawn(new SceneObject("Object") { LocalPosition = position }.With(components));

    protected static Collider Solid(Convex shape, Vector3 position, int layer = 0, bool isTrigger = false)
    {
        var collider = new Collider(shape) { IsTrigger = isTrigger };
        Place(position, collider).Layer = layer;
        return collider;
    }

    /// <summary>
    /// The box is 1 high and centred at -0.5, so its top lies at y 0.
    /// </summary>
    protected static Collider Ground() => Solid(Convex.Box(new Vector3(100, 1, 100)), new Vector3(0, -0.5f, 0));

    protected static void AssertNear(Vector3 expected, Vector3 actual, float within = 0.01f) =>
        Assert.True(Vector3.Distance(expected, actual) <= within, $"{actual} is not {expected}");

    protected sealed class Witness : Component, IContactListener
    {
        public List<Contact> Contacts { get; } = [];

        public void OnContact(in Contact contact) => Contacts.Add(contact);
    }
}

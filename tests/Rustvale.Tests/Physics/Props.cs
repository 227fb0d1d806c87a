/*
 * Builds the bodies and surroundings for the physics tests. The factories end in Loose, which
 * joins a collider and a Rigidbody in an object outside any scene; Put then gives it a position
 * and adds it to a TestApp's root. Colliders are raised by half their height, so a thing put at
 * height 0 stands on the Ground.
 */
using Rustvale.Engine.Physics;
using Rustvale.Engine.Scenes;
using Rustvale.Tests.Support;

namespace Rustvale.Tests.Physics;

/// <summary>Things to test the physics with. As in the game, a loose thing has its origin at its base.</summary>
internal static class Props
{
    public static Rigidbody Crate(float side = 0.6f, float mass = 10) => Block(new Vector3(side), mass);

    public static Rigidbody Fridge() => Block(new Vector3(0.7f, 1.7f, 0.65f), mass: 60);

    public static Rigidbody Barrel() => Drum(radius: 0.3f, height: 0.9f, mass: 20);

    public static Rigidbody Tyre() => Drum(radius: 0.35f, height: 0.22f, mass: 9);

    public static Rigidbody Ball() => Loose(new SphereCollider { Radius = 0.2f, Center = new(0, 0.2f, 0) }, mass: 2);

    public static Rigidbody Rod() =>
        Loose(new CapsuleCollider { Radius = 0.02f, Height = 1.2f, Center = new(0, 0.6f, 0) }, mass: 2);

    /// <summary>
    /// The middle is half the height above the origin, as 0.85 for the fridge of 1.7.
    /// </summary>
    public static Rigidbody Block(Vector3 size, float mass) =>
        Loose(new BoxCollider { Size = size, Center = new(0, size.Y / 2, 0) }, mass);

    /// <summary>
    /// Returns the body, from which a test reaches both the object and its collider.
    /// </summary>
    public static Rigidbody Loose(Collider collider, float mass) =>
        new GameObject("Loose").With(collider).Add(new Rigidbody { Mass = mass });

    private static Rigidbody Drum(float radius, float height, float mass) =>
        Loose(new CylinderCollider { Radius = radius, Height = height, Center = new(0, height / 2, 0) }, mass);

    extension(TestApp test)
    {
        /// <summary>A static box, by its middle.</summary>
        public BoxCollider Slab(Vector3 center, Vector3 size) =>
            test.Root.Add(new GameObject("Slab") { Position = center }).Add(new BoxCollider { Size = size });

        // Two thick around -1, which puts the surface at height 0.
        public BoxCollider Ground() => test.Slab(new(0, -1, 0), new(200, 2, 200));

        public T Put<T>(T thing, float x, float y, float z) where T : Component
        {
            // Set before the object joins the root, so it enters the scene where it belongs and
            // not at the origin.
            thing.GameObject.Position = new Vector3(x, y, z);
            test.Root.Add(thing.GameObject);
            return thing;
        }

        /// <summary>Runs frames of one physics step each.</summary>
        public void Step(int steps = 1) => test.Tick(steps, test.App.Time.PhysicsStep);
    }

    /// <summary>
    /// Compares the length of the difference, so the tolerance covers all three axes together.
    /// </summary>
    public static void AssertNear(Vector3 expected, Vector3 actual, float tolerance = 0.03f) =>
        Assert.True(Vector3.Distance(expected, actual) <= tolerance, $"Expected {expected} but found {actual}.");
}

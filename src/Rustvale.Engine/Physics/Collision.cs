using Rustvale.Engine.Scenes;

namespace Rustvale.Engine.Physics;

/// <summary>A blow between two bodies, however many of their colliders met.</summary>
/// <param name="Other">The object of the other rigid body, or of the static collider.</param>
/// <param name="Point">Where they met, in the world.</param>
/// <param name="RelativeVelocity">How the other moved at that point just before, as seen from the listener's body.</param>
public readonly record struct Collision(GameObject Other, Vector3 Point, Vector3 RelativeVelocity);

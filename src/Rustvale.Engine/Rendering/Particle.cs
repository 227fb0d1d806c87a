namespace Rustvale.Engine.Rendering;

/// <summary>One puff or spark in the world. Its age runs from 0 to 1, and its luck, from 0 to 1, sets it apart.</summary>
public record struct Particle(Vector3 Position, Vector3 Velocity, Color Color, float Luck, float Age = 0);

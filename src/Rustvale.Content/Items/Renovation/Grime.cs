using Rustvale.Engine.Rendering;

namespace Rustvale.Content.Items.Renovation;

/// <summary>
/// How far a thing has gone: each amount from 0 (none) to 1 (as bad as it gets). Metal rusts, paint and varnish chip to
/// the bare material, plastic yellows and grows green, and everything gathers muck low down and in its creases.
/// </summary>
public sealed record Grime
{
    /// <summary>Dust, mud and soot, thickest near the ground, in creases and on what faces up.</summary>
    public float Dirt { get; init; } = .5f;

    /// <summary>Rust on the metal faces, where they were worn already.</summary>
    public float Rust { get; init; }

    /// <summary>The finish worn through to what is under it.</summary>
    public float Chips { get; init; }

    /// <summary>Sun-yellowing and green film on plastic, and grey weathering on wood.</summary>
    public float Weather { get; init; }

    /// <summary>The colour of the muck itself.</summary>
    public Color Muck { get; init; } = Color.Hex(0x57472F);
}

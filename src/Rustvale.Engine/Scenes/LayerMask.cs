/*
 * Packs layers into 32 bits, one per index; edits return a new mask.
 */
namespace Rustvale.Engine.Scenes;

/// <summary>A set of layers.</summary>
public readonly record struct LayerMask(uint Bits)
{
    public static readonly LayerMask None = new(0);
    public static readonly LayerMask All = new(uint.MaxValue);

    public static implicit operator LayerMask(Layer layer) => None.With(layer);

    /// <summary>
    /// Shifting comes before masking: index 2 tests the bit worth 4, and index 32 would wrap to 0.
    /// </summary>
    public bool Contains(Layer layer) => (Bits & 1u << layer.Index) != 0;

    public LayerMask With(Layer layer) => new(Bits | 1u << layer.Index);

    public LayerMask Without(Layer layer) => new(Bits & ~(1u << layer.Index));
}

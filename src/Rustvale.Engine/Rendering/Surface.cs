namespace Rustvale.Engine.Rendering;

/// <summary>What a face is made of: this decides its pattern, its shine and how it wears.</summary>
public enum Surface : byte
{
    /// <summary>No pattern; for faces that take their look from a texture.</summary>
    Plain,

    /// <summary>Paint on steel, which wears to chips, streaks and rust.</summary>
    PaintedMetal,
    BareMetal,
    Corrugated,
    Wood,
    Rubber,
    Plastic,
    Cardboard,
    Fabric,
    Concrete,
    Brick,
    Glass,
    Dirt,
    Foliage,

    /// <summary>A mass of small junk, for the bulk of a heap.</summary>
    Scrap,

    /// <summary>Shines by itself, as lamps and hot metal do.</summary>
    Glow,
}

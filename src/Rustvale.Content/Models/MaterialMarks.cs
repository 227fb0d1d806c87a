using Material.Icons;
using Rustvale.Engine.Rendering;
using Rustvale.Game.World;

namespace Rustvale.Content.Models;

/// <summary>The colour and symbol of each material, the same on every bin and sign, so that sorting comes quickly.</summary>
public static class MaterialMarks
{
    public static Color ColorOf(InteractableMaterials material) => material switch
    {
        InteractableMaterials.Metal => Finishes.Blue,
        InteractableMaterials.Paper => Palette.Weed,
        InteractableMaterials.Plastic => Finishes.Orange,
        InteractableMaterials.Mixed => Color.Lerp(Palette.Tar, Palette.Steel, .2f),
        _ => Palette.Steel,
    };

    public static MaterialIconKind SymbolOf(InteractableMaterials material) => material switch
    {
        InteractableMaterials.Metal => MaterialIconKind.Nut,
        InteractableMaterials.Paper => MaterialIconKind.NewspaperVariant,
        InteractableMaterials.Plastic => MaterialIconKind.BottleSodaClassic,
        _ => MaterialIconKind.Recycle,
    };
}

using Rustvale.Content.Models;
using Rustvale.Engine.Rendering;

namespace Rustvale.Content.Items.Renovation;

/// <summary>
/// How the yard's old furniture is made new: the grime each has gathered, and its steps in the order the job wants.
/// Wood is washed before it is sanded; rusty steel is ground first and washed of the dust. The colours are whole bytes.
/// </summary>
public static class Renewables
{
    public static RenewableRecipe GardenChair { get; } = RenewableRecipe
        .Of(JunkModels.GardenChair, new Grime { Dirt = .95f, Weather = 1, Chips = .1f, Muck = Color.Hex(0x5E5646) })
        .Washed(Color.Hex(0xEDEAE1))
        .Ground(Color.Hex(0xC0B9A9))
        .Painted(Color.Hex(0x3E7B5A));

    public static RenewableRecipe GardenTable { get; } = RenewableRecipe
        .Of(JunkModels.GardenTable, new Grime { Dirt = .95f, Weather = 1, Chips = .1f, Muck = Color.Hex(0x5E5646) })
        .Washed(Color.Hex(0xEFECE4))
        .Ground(Color.Hex(0xC1BAAB))
        .Painted(Color.Hex(0x3E7B5A));

    public static RenewableRecipe KitchenTable { get; } = RenewableRecipe
        .Of(JunkModels.KitchenTable, new Grime { Dirt = .6f, Weather = .6f, Chips = .5f, Rust = .2f })
        .Washed(Color.Hex(0xB0845A))
        .Ground(Color.Hex(0xD8B27E))
        .Painted(Color.Hex(0x9DB09A));

    public static RenewableRecipe Desk { get; } = RenewableRecipe
        .Of(JunkModels.Desk, new Grime { Dirt = .55f, Weather = .3f, Chips = .45f, Rust = .55f })
        .Ground(Color.Hex(0x878985))
        .Washed(Color.Hex(0xC4C8C7))
        .Painted(Color.Hex(0x4F6F7C));

    public static RenewableRecipe Shelving { get; } = RenewableRecipe
        .Of(JunkModels.Shelving, new Grime { Dirt = .5f, Chips = .4f, Rust = .45f })
        .Ground(Color.Hex(0x8A8C89))
        .Washed(Color.Hex(0xC0C4C2))
        .Painted(Color.Hex(0x2F6E8C));

    // Cast iron is ground back to the metal, and painted the dark grey that makes an old radiator look new.
    public static RenewableRecipe Radiator { get; } = RenewableRecipe
        .Of(JunkModels.Radiator, new Grime { Dirt = .6f, Chips = .5f, Rust = .45f })
        .Ground(Color.Hex(0x6E706E))
        .Washed(Color.Hex(0xB5B8B6))
        .Painted(Color.Hex(0x3D4246));
}

using Rustvale.Engine.Rendering;
using Rustvale.Game.World;

namespace Rustvale.Game.Garage.Renovation;

/// <summary>
/// One step of a renovation: the tool's interaction, the colour its brush lays down, and how many of the counted texels
/// must show that colour. The default record stands for no step at all.
/// </summary>
public readonly record struct RenovationStep(Color TargetColor, InteractionTypes InteractionType, int PixelsRequiredToRenew);

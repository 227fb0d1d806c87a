using Rustvale.Engine.Rendering;
using Rustvale.Game.World;

namespace Rustvale.Game.UI.Controls;

/// <summary>How the button of one interaction type looks: the colour of its caption.</summary>
public sealed record InteractionVisuals(InteractionTypes InteractionType, Color TextColor);

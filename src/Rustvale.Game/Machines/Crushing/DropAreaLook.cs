using Rustvale.Engine.Rendering;
using Rustvale.Engine.Scenes;

namespace Rustvale.Game.Machines.Crushing;

/// <summary>
/// How a crane drop area shows itself: hidden until the magnet holds something that it takes, then yellow, and green
/// while such a thing hangs over it.
/// </summary>
public sealed class DropAreaLook(GameObject area, MeshMaterial green, MeshMaterial yellow)
{
    private readonly MeshRenderer[] renderers = [.. area.FindAll<MeshRenderer>()];
    private readonly MeshMaterial greenMaterial = green, yellowMaterial = yellow;

    public bool IsShown => area.Active;

    public bool IsGreen { get; private set; }

    /// <summary>Hiding leaves it yellow, so that it never comes back green from the last load.</summary>
    public void Show(bool isOn)
    {
        if (!isOn)
            Paint(green: false);
        area.Active = isOn;
    }

    public void Paint(bool green)
    {
        IsGreen = green;
        foreach (var renderer in renderers)
            renderer.Material = green ? greenMaterial : yellowMaterial;
    }
}

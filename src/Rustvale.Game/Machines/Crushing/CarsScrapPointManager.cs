/*
 * Filters the crane's attracted objects into a shared list, which decides whether the zone is
 * visible. The zone's enter and exit triggers check that list before painting, so a loose object
 * passing through never turns it green. OnStart must run first, as it subscribes the handlers and
 * creates the look they use.
 */
using Rustvale.Engine.Rendering;
using Rustvale.Engine.Scenes;
using Rustvale.Game.Framework;
using Rustvale.Game.World;
using Rustvale.Game.World.Triggers;

namespace Rustvale.Game.Machines.Crushing;

/// <summary>
/// Shows the scrap point's drop zone while the crane's magnet holds something of the material it buys, and colours it.
/// The paying is done by the shop station in the bay.
/// </summary>
public sealed class CarsScrapPointManager : Component
{
    private List<Interactable> caughtObjects = [];
    private DropAreaLook look = null!;

    public required TriggerDetector CrushedCarsInputArea { get; init; }
    public required InteractableMaterials AllowedMaterial { get; init; }
    public required MeshMaterial GreenMaterial { get; init; }
    public required MeshMaterial YellowMaterial { get; init; }

    public bool ZoneShown => look.IsShown;
    public bool ZoneGreen => look.IsGreen;

    public void OnAttractedObjectsChanged(List<Interactable> attractedObjects)
    {
        // An object without a rigidbody fails this pattern and is left out.
        caughtObjects = attractedObjects.FindAll(each => each.IsAlive && each.Rigidbody is { IsKinematic: true });
        look.Show(caughtObjects.Exists(IsAccepted));
    }

    public void OnInputAreaTriggered(GameObject objectInside)
    {
        if (caughtObjects.Exists(each => each.IsAlive && each.GameObject == objectInside && IsAccepted(each)))
            look.Paint(green: true);
    }

    public void OnInputAreaLeft(GameObject objectOutside)
    {
        // What left is not consulted: with two caught objects, one inside and one out, the zone
        // turns yellow.
        var inside = CrushedCarsInputArea.ObjectsInside();
        if (caughtObjects.Exists(each => !inside.Contains(each.GameObject)))
            look.Paint(green: false);
    }

    protected override void OnStart()
    {
        if (MainManager.Instance.TowerCraneManager is { } crane)
            crane.AttractedObjectsChanged += OnAttractedObjectsChanged;

        look = new DropAreaLook(CrushedCarsInputArea.GameObject, GreenMaterial, YellowMaterial);
        CrushedCarsInputArea.TriggerEnter += OnInputAreaTriggered;
        CrushedCarsInputArea.TriggerExit += OnInputAreaLeft;
    }

    /// <summary>
    /// Without the None test, an AllowedMaterial of None would accept objects that have no
    /// material.
    /// </summary>
    private bool IsAccepted(Interactable interactable) =>
        interactable.InteractableMaterial != InteractableMaterials.None && interactable.InteractableMaterial == AllowedMaterial;
}

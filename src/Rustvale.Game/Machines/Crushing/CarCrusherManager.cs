using Rustvale.Engine.Rendering;
using Rustvale.Engine.Scenes;
using Rustvale.Game.Framework;
using Rustvale.Game.World;
using Rustvale.Game.World.Triggers;

namespace Rustvale.Game.Machines.Crushing;

/// <summary>
/// Feeds the car crusher from the tower crane: shows its drop area while the magnet holds a wreck, takes one wreck that
/// is let go over it, and makes the crushed cars that come out.
/// </summary>
public sealed class CarCrusherManager : Component
{
    private List<Interactable> caughtObjects = [];
    private DropAreaLook look = null!;
    private ItemSO? crushedCarPrefab;

    /// <summary>Raised once for each wreck, when its crushed cars are made and on their way out.</summary>
    public event Action? CrushingEnded;

    /// <summary>How many crushed cars one wreck makes.</summary>
    public int BlocksToDrop { get; private set; } = 1;

    public required CarCrusher CarCrusher { get; init; }

    /// <summary>The crane's drop area above the chamber, which is shown only while it is of use.</summary>
    public required TriggerDetector CraneScrapInputArea { get; init; }

    public required MeshMaterial GreenMaterial { get; init; }
    public required MeshMaterial YellowMaterial { get; init; }

    public IReadOnlyList<ItemSO> InsertableItems => CarCrusher.InsertableItems;

    /// <summary>From the start of a wreck's way in until the doors have shut behind its crushed cars.</summary>
    public bool Crushing { get; private set; }

    public bool DropAreaShown => look.IsShown;
    public bool DropAreaGreen => look.IsGreen;

    public static bool IsCrushable(Interactable interactable) =>
        interactable.HasInteractionType(InteractionTypes.Crush, considerLocked: false);

    public void SetBlocksToDrop(int blocksToDrop) => BlocksToDrop = blocksToDrop;

    public void OnAttractedObjectsChanged(List<Interactable> attractedObjects)
    {
        caughtObjects = attractedObjects.FindAll(each => each.IsAlive && each.Rigidbody is { IsKinematic: true });
        if (!Crushing)
            look.Show(caughtObjects.Exists(IsCrushable));
    }

    public void OnAttractedObjectsDropped(List<Interactable> droppedObjects)
    {
        if (!CarCrusher.GameObject.IsActiveInScene || Crushing)
            return;

        var inside = CraneScrapInputArea.ObjectsInside();
        var wreck = droppedObjects.Find(each =>
            each.IsAlive && !each.Destroyed && inside.Contains(each.GameObject) && IsCrushable(each));
        if (wreck is null)
            return;

        look.Show(false);
        CarCrusher.InsertCar(wreck);
    }

    public void OnInputAreaTriggered(GameObject objectInside)
    {
        if (caughtObjects.Exists(each => each.IsAlive && each.GameObject == objectInside && IsCrushable(each)))
            look.Paint(green: true);
    }

    public void OnInputAreaLeft(GameObject objectOutside)
    {
        var inside = CraneScrapInputArea.ObjectsInside();
        if (caughtObjects.Exists(each => !inside.Contains(each.GameObject)))
            look.Paint(green: false);
    }

    public void OnCarInsertionStarted(Interactable interactable)
    {
        Crushing = true;
        crushedCarPrefab = interactable.ItemSO?.CustomCrushedItemSO;
        if (crushedCarPrefab is null)
            App.Log.Error($"{interactable.ItemSO} names nothing that it is crushed into.");
    }

    public void OnCrushingComplete()
    {
        List<Interactable> crushed = [];
        for (var i = 0; i < BlocksToDrop && crushedCarPrefab is not null; i++)
        {
            if (MainManager.Instance.InteractablesManager.Create(crushedCarPrefab, Vector3.Zero, Quaternion.Identity) is { } made)
                crushed.Add(made);
        }

        CarCrusher.DropCompressedBlocks(crushed);
        CrushingEnded?.Invoke();
    }

    public void OnDoorsClosed()
    {
        Crushing = false;
        OnAttractedObjectsChanged(caughtObjects);
    }

    protected override void OnStart()
    {
        CarCrusher.CarInsertionStarted += OnCarInsertionStarted;
        CarCrusher.CrushingComplete += OnCrushingComplete;
        CarCrusher.DoorsClosed += OnDoorsClosed;
        if (MainManager.Instance.TowerCraneManager is { } crane)
        {
            crane.AttractedObjectsChanged += OnAttractedObjectsChanged;
            crane.AttractedObjectsDropped += OnAttractedObjectsDropped;
        }

        look = new DropAreaLook(CraneScrapInputArea.GameObject, GreenMaterial, YellowMaterial);
        CraneScrapInputArea.TriggerEnter += OnInputAreaTriggered;
        CraneScrapInputArea.TriggerExit += OnInputAreaLeft;
    }
}

using Rustvale.Engine.Physics;
using Rustvale.Engine.Rendering;
using Rustvale.Engine.Scenes;
using Rustvale.Game.World;

namespace Rustvale.Game.Persistence;

/// <summary>Makes its object persistent: gives it an identity in the save, and keeps its record.</summary>
public sealed class SavableGameObject : Component
{
    private SavableGameObjectData? data;

    /// <summary>Raised when the object has been destroyed for good.</summary>
    public event Action<SavableGameObject>? SavableGameObjectDestroyed;

    public required ItemSO ItemSO { get; init; }

    /// <summary>The object never moves, so its place is neither saved nor restored.</summary>
    public bool IsStatic { get; init; }

    /// <summary>What takes this object's place once it has been bought.</summary>
    public GameObject? BuyableGameObject { get; init; }

    /// <summary>Looks for the object's renderer, of which each object gets one at random and keeps it.</summary>
    public IReadOnlyList<MeshMaterial> CustomMaterials { get; init; } = [];

    /// <summary>Tells the objects of one item apart. The container sets it.</summary>
    public int SaveIndex { get; set; }

    public Interactable? Interactable => GameObject.Find<Interactable>();
    public int Id => ItemSO.Id;
    public ItemCategory CatId => ItemSO.CatId;
    public string SaveId => ItemSO.SaveId;

    /// <summary>The record, made on first need: an inactive object is saved and loaded before its creation step.</summary>
    public SavableGameObjectData Data => EnsureRecord();

    /// <summary>Brings the record's identity and place up to date.</summary>
    public void SaveData()
    {
        (Data.SaveId, Data.SaveIndex) = (SaveId, SaveIndex);
        if (!Data.Destroyed && !IsStatic)
            Data.SaveTransform(GameObject.Position, GameObject.Rotation);
    }

    /// <summary>Adopts a loaded record, and becomes what it describes.</summary>
    public void LoadData(SavableGameObjectData loaded)
    {
        EnsureRecord();
        data = loaded;

        // The marker of an object destroyed for good has no place in it.
        if (!IsStatic && loaded.HasUsablePose && (!loaded.Destroyed || ItemSO.Respawnable))
            PutAtRest(loaded.Position, loaded.Rotation);
        ShowMaterial(loaded.MaterialIndex);

        loaded.Destroyed &= !ItemSO.Indestructible;
        Interactable?.LoadValues(loaded);
        if (loaded.Destroyed)
            Interactable?.Destroyed = true;
    }

    public void MarkAsDestroyed() => SavableGameObjectDestroyed?.Invoke(this);

    protected override void OnCreate() => EnsureRecord();

    protected override void OnStart() => SaveData();

    private SavableGameObjectData EnsureRecord()
    {
        if (data is not null)
            return data;

        data = new SavableGameObjectData();
        Interactable?.InitializeSavableGameObjectData(data);
        if (CustomMaterials.Count > 0)
            data.MaterialIndex = App.Random.Next(CustomMaterials.Count);
        ShowMaterial(data.MaterialIndex);
        return data;
    }

    private void ShowMaterial(int index)
    {
        if (CustomMaterials.ElementAtOrDefault(index) is { } material)
            GameObject.FindAll<MeshRenderer>().FirstOrDefault()?.Material = material;
    }

    private void PutAtRest(Vector3 position, Quaternion rotation)
    {
        GameObject.SetPositionAndRotation(position, rotation);
        if (GameObject.Find<Rigidbody>() is not { } body)
            return;

        body.Velocity = body.AngularVelocity = Vector3.Zero;
        body.Sleep();
    }
}

using Rustvale.Engine.Audio;
using Rustvale.Engine.Physics;
using Rustvale.Engine.Rendering;
using Rustvale.Engine.Scenes;
using Rustvale.Game.Garage.Assembly;
using Rustvale.Game.Persistence;

namespace Rustvale.Game.World;

/// <summary>
/// Anything that the player can aim at and act on. Its body, colliders, outline and save identity are those of its own object.
/// </summary>
public partial class Interactable : Component, ICollisionListener
{
    /// <summary>Raised after the object has been destroyed, or hidden until it respawns.</summary>
    public event Action<Interactable>? DestroyedCallback;

    /// <summary>Raised when a collision begins, with the square of its speed.</summary>
    public event Action<Interactable, float>? Collided;

    public ItemTypes ItemType { get; init; }
    public InteractableMaterials InteractableMaterial { get; init; }

    /// <summary>How far in front of the camera the object is carried.</summary>
    public float OffsetMultiplier { get; init; } = 3;

    /// <summary>The smashes that the object still withstands.</summary>
    public int Durability { get; set; }

    public IReadOnlyList<AudioClip> CollisionAudioClips { get; init; } = [];

    // How the object stands on a stand in the garage, relative to the stand's anchor.
    public Vector3 OnStationPosition { get; init; }
    public Vector3 OnStationEuler { get; init; }
    public float OnStationScaleMult { get; init; } = 1;

    public bool IsHeld { get; set; }

    public Rigidbody? Rigidbody => GameObject.Find<Rigidbody>();
    public Outline? Outline => GameObject.Find<Outline>();
    public SavableGameObject? SavableGameObject => GameObject.Find<SavableGameObject>();

    /// <summary>Present on a base that takes parts, and on a part that can be fitted to one.</summary>
    public ComplexPart? ComplexPart => GameObject.Find<ComplexPart>();

    /// <summary>A part fitted to a base, or a base with a part fitted.</summary>
    public bool IsStructure => ComplexPart is { } complex && (complex.BaseConnection is not null || complex.AnyPartConnected());
    public ItemSO? ItemSO => SavableGameObject?.ItemSO;

    /// <summary>The colliders that the object itself had when it was created.</summary>
    public IReadOnlyList<Collider> Colliders { get; private set; } = [];

    /// <summary>The object's save record, into which each feature writes its own members.</summary>
    public SavableGameObjectData? SavableGameObjectData { get; private set; }

    /// <summary>One of the impact sounds at random, if there are any.</summary>
    public AudioClip? CollisionAudioClip =>
        CollisionAudioClips.Count > 0 ? CollisionAudioClips[App.Random.Next(CollisionAudioClips.Count)] : null;

    /// <summary>
    /// Setting this is the only way to destroy a world object. An indestructible one refuses, and a respawnable one is only
    /// hidden. Clearing it does not show the object again.
    /// </summary>
    public bool Destroyed
    {
        get;
        set
        {
            if (value && ItemSO is { Indestructible: true })
                return;

            field = value;
            SavableGameObjectData?.Destroyed = value;
            if (value)
                Vanish();
        }
    }

    public virtual bool HasRigidbody() => Rigidbody is not null;

    /// <summary>Whether smashing the object to pieces yields loot.</summary>
    public virtual bool TrySmashForFindable() => false;

    /// <summary>Takes the fresh record of an object that has just been made.</summary>
    public virtual void InitializeSavableGameObjectData(SavableGameObjectData data) => SavableGameObjectData = data;

    /// <summary>Takes the record that was found in the save.</summary>
    public virtual void LoadValues(SavableGameObjectData data)
    {
        SavableGameObjectData = data;
        TriggerObjectGhost();
    }

    /// <summary>For the ghost of something on sale: hides the real thing until it is bought, and then gives way to it.</summary>
    public virtual void TriggerObjectGhost()
    {
        if (!HasInteractionType(InteractionTypes.Buy, considerLocked: false)
            || SavableGameObject?.BuyableGameObject is not { } real)
            return;

        if (SavableGameObjectData is not { Bought: true })
        {
            real.Active = false;
            return;
        }

        if (GameObject.Parent is { } parent)
            real.SetParent(parent);
        real.Active = true;
        GameObject.Active = false;
    }

    public virtual void TriggerBlinking(bool isOn)
    {
        if (OutlineFor("blinking") is { } outline)
            outline.Enabled = outline.Blinking = isOn;
    }

    public virtual void TriggerPauseBlinking(bool isOn) => OutlineFor("pause blinking")?.Paused = isOn;

    /// <summary>Shows or hides the outline, unless it is blinking.</summary>
    public virtual void TriggerOutline(bool isOn)
    {
        if (OutlineFor("outline") is { Blinking: false } outline)
            outline.Enabled = isOn;
    }

    public void OnCollision(Collision collision) => Collided?.Invoke(this, collision.RelativeVelocity.LengthSquared());

    protected override void OnCreate() => Colliders = [.. GameObject.Components.OfType<Collider>()];

    protected override void OnStart() => TriggerObjectGhost();

    private Outline? OutlineFor(string effect)
    {
        if (Outline is null)
            App.Log.Error($"Tried to trigger {effect} of {GameObject.Name}, but it's outlinable is null.");
        return Outline;
    }

    private void Vanish()
    {
        GameObject.Active = false;
        if (ItemSO is not { Respawnable: true })
        {
            GameObject.Position = Vector3.Zero;
            SavableGameObject?.MarkAsDestroyed();
            GameObject.Destroy();
        }

        DestroyedCallback?.Invoke(this);
    }
}

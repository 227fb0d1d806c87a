using Rustvale.Engine.Scenes;
using Rustvale.Game.World;

namespace Rustvale.Game.Garage.Assembly;

/// <summary>A point on a base where one part of a given type is fitted, in the base's own space.</summary>
public sealed class Connection : Component
{
    public Vector3 ConnectionPosition { get; init; }

    /// <summary>In degrees.</summary>
    public Vector3 ConnectionEuler { get; init; }

    public ItemTypes ConnectableItemType { get; init; }

    /// <summary>The part that belongs here: its shape makes the ghost slot, and its item names it in the requirements.</summary>
    public required Template<Interactable> ConnectableItemPrefab { get; init; }

    public bool Connected { get; private set; }
    public Interactable? ConnectedPart { get; private set; }

    public void TriggerConnection(Interactable interactable, bool connect)
    {
        ConnectedPart = connect ? interactable : null;
        Connected = connect;
    }
}

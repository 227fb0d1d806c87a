using Rustvale.Engine.Scenes;
using Rustvale.Game.Garage.Renovation;
using Rustvale.Game.World;
using static Rustvale.Game.World.InteractionTypes;

namespace Rustvale.Game.Garage.Assembly;

/// <summary>
/// Makes an object a base that takes parts at its connections, or a part that can be fitted to one. A base with a part
/// fitted, or a fitted part, is a structure.
/// </summary>
public sealed class ComplexPart : Component
{
    public ComplexPartType ComplexPartType { get; init; }

    /// <summary>The item that the finished structure stands for, such as the car that its body and parts make.</summary>
    public ItemTypes StructureItemType { get; init; }

    /// <summary>The attachment points, in order; none for a part.</summary>
    public IReadOnlyList<Connection> Connections { get; init; } = [];

    /// <summary>For a fitted part: the base it is fitted to.</summary>
    public Interactable? BaseConnection { get; set; }

    /// <summary>For a part fitted on the stand: the ghost slot that it fills.</summary>
    public ComplexPartSlot? ConnectionSlot { get; set; }

    /// <summary>The type that each connection takes, in order: a type shows once for every connection that takes it.</summary>
    public ItemTypes[] ConnectableItemTypes => [.. Connections.Select(connection => connection.ConnectableItemType)];

    public bool IsConnectedWith(Interactable interactable) =>
        Connections.Any(connection => connection.Connected && connection.ConnectedPart == interactable);

    public bool AllPartsConnected() => Connections.All(connection => connection.Connected);

    public bool AnyPartConnected() => Connections.Any(connection => connection.Connected);

    /// <summary>Every fitted part that is washed, ground or painted has been renovated; the others count as done.</summary>
    public bool AllPartsRenovated() => Connections.All(connection =>
        connection.ConnectedPart is not { } part
        || !(part.HasInteractionType(Wash, false) || part.HasInteractionType(Grind, false) || part.HasInteractionType(Paint, false))
        || part is Renewable { Renovated: true });
}

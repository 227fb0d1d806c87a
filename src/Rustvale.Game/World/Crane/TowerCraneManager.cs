using Rustvale.Engine.Scenes;

namespace Rustvale.Game.World.Crane;

/// <summary>
/// Drives the yard's tower crane from its cabin: the arm, the trolley, the magnets and what the magnet holds. The
/// machines that the crane feeds hear from it what is caught and what is let go.
/// </summary>
#pragma warning disable CS0067 // Until the crane itself is built on this branch.
public sealed class TowerCraneManager : Component
{
    /// <summary>The player has entered the cabin.</summary>
    public event Action? TowerCraneEntered;

    /// <summary>What the magnet pulls or holds changed, or one of them was caught fast; carries them all.</summary>
    public event Action<List<Interactable>>? AttractedObjectsChanged;

    /// <summary>The magnet was switched off; carries what it let go, before the list is emptied.</summary>
    public event Action<List<Interactable>>? AttractedObjectsDropped;
}
#pragma warning restore CS0067

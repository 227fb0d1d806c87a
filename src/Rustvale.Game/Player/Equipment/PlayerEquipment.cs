using Rustvale.Engine.Scenes;
using Rustvale.Game.Framework;
using Rustvale.Game.World;

namespace Rustvale.Game.Player.Equipment;

/// <summary>
/// The one tool that the player holds, the bare hands unless another was taken from its rack. Taking a tool and putting
/// it back each wait for the hands to finish the gesture, and meanwhile neither can be done again.
/// </summary>
public sealed class PlayerEquipment : Component
{
    private Tool? unequippedTool;

    /// <summary>A tool has been taken from its rack, and its copy is in the player's hands.</summary>
    public event Action<Tool>? ToolEquipped;

    public required Hands Hands { get; init; }

    public Tool CurrentTool { get => field ?? Hands; private set; }

    /// <summary>The rack of the last tool that was taken or put back.</summary>
    public Station? CurrentToolStation { get; private set; }

    public bool HasToolEquipped => CurrentTool != Hands;

    /// <summary>What the current tool allows now. Everything offered is filtered by it.</summary>
    public List<InteractionTypes> CurrentToolInteractionTypes => CurrentTool.PossibleInteractions;

    public void EquipTool(Station station)
    {
        CurrentToolStation = station;
        Hands.LockInteraction(InteractionTypes.Equip);
        Hands.ToolPickedUp += OnToolPickedUp;

        CurrentTool = station.TakeTool().Instantiate(GameObject);
        CurrentTool.LockInteraction(InteractionTypes.Unequip);
        ToolEquipped?.Invoke(CurrentTool);
    }

    /// <summary>Hands the tool back to its rack once the hands reach it, and returns the tool that goes.</summary>
    public Tool UnequipTool(Station station)
    {
        unequippedTool = CurrentTool;
        CurrentToolStation = station;
        CurrentTool = Hands;
        Hands.LockInteraction(InteractionTypes.Equip);
        Hands.ToolPickingUp += OnToolPutBack;
        return unequippedTool;
    }

    private void OnToolPickedUp()
    {
        Hands.ToolPickedUp -= OnToolPickedUp;
        CurrentTool.UnlockInteraction(InteractionTypes.Equip);
        CurrentTool.UnlockInteraction(InteractionTypes.Unequip);
        OfferAfresh();
    }

    private void OnToolPutBack()
    {
        Hands.ToolPickingUp -= OnToolPutBack;
        if (unequippedTool is not null)
            CurrentToolStation?.PutToolBack(unequippedTool);
        Hands.HandsHidden += OnHandsHidden;
    }

    private void OnHandsHidden()
    {
        Hands.HandsHidden -= OnHandsHidden;
        Hands.UnlockInteraction(InteractionTypes.Equip);
        Hands.UnlockInteraction(InteractionTypes.Unequip);
        OfferAfresh();
    }

    // A rack still in view offered what the hand could do before; now it can put the tool back, or take it again.
    private static void OfferAfresh()
    {
        if (MainManager.Instance.InteractionsManager.PlayerInteractions.CurrentInteractionType == InteractionTypes.None)
            MainManager.Instance.InteractionsManager.PlayerInteractions.RefreshInteractions();
    }
}

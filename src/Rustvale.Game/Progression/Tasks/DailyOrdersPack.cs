namespace Rustvale.Game.Progression.Tasks;

/// <summary>The daily orders that can be drawn at one combo level.</summary>
public sealed record DailyOrdersPack(int ComboLevel, IReadOnlyList<TaskScriptableObject> DailyOrders);

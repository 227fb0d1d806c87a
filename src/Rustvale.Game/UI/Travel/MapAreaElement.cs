/*
 * Initialize copies an area's state onto the button and can be called again whenever that state
 * changes. A click hands the element itself to ElementClicked, so the listener reads the area and
 * its lock from it.
 */
using Rustvale.Engine.Scenes;
using Rustvale.Engine.Widgets;
using Rustvale.Game.Framework;
using Rustvale.Game.Progression.Travel;

namespace Rustvale.Game.UI.Travel;

/// <summary>One area's button on the map: its name, its lock and price while locked, and a mark where a task waits.</summary>
public sealed class MapAreaElement : Component
{
    public event Action<MapAreaElement>? ElementClicked;

    public required SceneType SceneType { get; init; }
    public required Button Button { get; init; }
    public required Label Title { get; init; }
    public required Widget LockImage { get; init; }
    public required Widget CashBlock { get; init; }
    public required Label CashAmount { get; init; }
    public required Widget EmeraldsBlock { get; init; }
    public required Label EmeraldsAmount { get; init; }
    public required Widget TasksIndicator { get; init; }

    public bool IsUnlocked { get; private set; }

    /// <summary>
    /// Null until the first Initialize, which a listener to the clicks has to allow for.
    /// </summary>
    public MapAreaScriptableObject? MapAreaSO { get; private set; }

    public void Initialize(AreaState areaState)
    {
        var area = areaState.MapAreaSO;
        (MapAreaSO, IsUnlocked) = (area, areaState.IsUnlocked);
        Title.Term = area.SceneType.ToString();
        // A locked area can be clicked only if IsFree is false, as there is then something to buy;
        // a locked one with IsFree true stays dead.
        Button.Interactable = IsUnlocked || !area.IsFree;
        LockImage.Active = !IsUnlocked;
        // The price shows only while locked: 300 cash and 0 emeralds shows the cash block alone,
        // and neither once unlocked.
        CashBlock.Active = !IsUnlocked && area.CashCost > 0;
        CashAmount.Text = Decimal(area.CashCost);
        EmeraldsBlock.Active = !IsUnlocked && area.EmeraldsCost > 0;
        EmeraldsAmount.Text = Decimal(area.EmeraldsCost);
        TasksIndicator.Active = areaState.TasksToDo;
    }

    /// <summary>
    /// Plain digits without group separators in any language, so 12500 stays 12500; the unlock and
    /// purchase panels write their prices with it too.
    /// </summary>
    internal static string Decimal(int amount) => amount.ToString(System.Globalization.CultureInfo.InvariantCulture);

    protected override void OnCreate() => Button.Clicked += () => ElementClicked?.Invoke(this);
}

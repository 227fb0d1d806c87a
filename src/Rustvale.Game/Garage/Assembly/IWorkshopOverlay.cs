using Rustvale.Game.UI.Items;

namespace Rustvale.Game.Garage.Assembly;

/// <summary>What the workshop manager asks of the screen shown while a structure is put together.</summary>
public interface IWorkshopOverlay
{
    void Show();

    void Hide();

    /// <summary>The cards of the stored parts that fit the slot that was clicked; none closes the list.</summary>
    void Initialize(IReadOnlyList<UIItemModel> cards);

    void UpdateValue(int value);

    /// <summary>Every connection holds a part, so the structure may be sold.</summary>
    void SetAssemblyReadiness(bool ready);
}

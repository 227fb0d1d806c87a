using Rustvale.Game.UI.Items;

namespace Rustvale.Game.Garage.Assembly;

/// <summary>What the workshop manager asks of the screen shown while a structure is put together.</summary>
public interface IWorkshopOverlay
{
    void Show();

    void Hide();

    /// <summary>Opens the list of the stored parts that fit the slot that was clicked, which says so when there are none.</summary>
    void Initialize(IReadOnlyList<UIItemModel> cards);

    /// <summary>Closes that list, once a part is fitted or the structure has gone.</summary>
    void CloseParts();

    void UpdateValue(int value);

    /// <summary>Every connection holds a part, so the structure may be sold.</summary>
    void SetAssemblyReadiness(bool ready);
}

using System.Globalization;
using Rustvale.Engine.Scenes;
using Rustvale.Engine.Widgets;
using Rustvale.Game.Garage.Assembly;
using Rustvale.Game.Persistence;
using Rustvale.Game.UI.Items;

namespace Rustvale.Game.Garage.Screens;

/// <summary>
/// What shows while a structure is assembled: its value, a ready note with the sell button once it is whole, and the
/// chooser of the stored part to fit. The workshop's manager fills it and acts on its buttons.
/// </summary>
public sealed class WorkshopPanel : Component, IWorkshopOverlay
{
    public event Action? CloseClicked;
    public event Action? SellClicked;
    public event Action<StashedObjectData>? PartObjectSelected;

    public required Button CloseButton { get; init; }
    public required Button SellButton { get; init; }
    public required Widget ValueBlock { get; init; }
    public required Widget ReadyText { get; init; }
    public required Label ValueText { get; init; }
    public required StashedObjectSelectionPanel PartsObjectSelectionPanel { get; init; }

    public void Initialize(IReadOnlyList<UIItemModel> partsItems) => PartsObjectSelectionPanel.Initialize(partsItems);

    public void CloseParts() => PartsObjectSelectionPanel.Hide();

    public void SetAssemblyReadiness(bool isReady) => ReadyText.Active = SellButton.Active = isReady;

    public void UpdateValue(int value) => ValueText.Text = value.ToString(CultureInfo.InvariantCulture);

    public void Show() => CloseButton.Active = ValueBlock.Active = true;

    /// <summary>
    /// Backs out one level, as Esc does: the parts chooser closes, else the structure goes into store as the close button
    /// puts it. Says whether there was anything to back out of.
    /// </summary>
    public bool Back() => PartsObjectSelectionPanel.CloseButton.TryClick() || CloseButton.TryClick();

    /// <summary>Hides the overlay and its parts chooser, so that no part is fitted to a structure that has gone.</summary>
    public void Hide()
    {
        CloseButton.Active = false;
        SetAssemblyReadiness(false);
        ValueBlock.Active = false;
        PartsObjectSelectionPanel.Hide();
    }

    protected override void OnCreate()
    {
        CloseButton.Clicked += () =>
        {
            Hide();
            CloseClicked?.Invoke();
        };
        SellButton.Clicked += () => SellClicked?.Invoke();
        PartsObjectSelectionPanel.StashedObjectSelected += record => PartObjectSelected?.Invoke(record);
    }
}

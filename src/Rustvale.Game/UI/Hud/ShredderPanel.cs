using System.Globalization;
using Rustvale.Engine.Input;
using Rustvale.Engine.Scenes;
using Rustvale.Engine.Widgets;
using Rustvale.Game.Machines.Shredding;
using Rustvale.Game.UI.Items;

namespace Rustvale.Game.UI.Hud;

/// <summary>
/// The shredder's quote: the emeralds it costs, the resources the player has and those it adds, and the button that
/// shreds, pressed by its key too. It decides nothing: the shredder's manager fills it and acts on the button.
/// </summary>
public sealed class ShredderPanel : Component, IFrameStep
{
    public event Action<ShredModel>? ShredClicked;

    public required Button ShredButton { get; init; }
    public required Label CostValue { get; init; }
    public required IReadOnlyList<IconValueElement> CurrentResourcesElements { get; init; }
    public required IReadOnlyList<IconValueElement> ToGainResourcesElements { get; init; }

    public Key Key { get; init; } = Key.F;

    /// <summary>The quote on show, or the last one.</summary>
    public ShredModel? ShredModel { get; private set; }

    public bool IsShown => GameObject.IsActiveInScene;

    public void Setup(ShredModel shredModel)
    {
        ShredModel = shredModel;
        CostValue.Text = shredModel.ShredCost.ToString(CultureInfo.InvariantCulture);
        for (var i = 0; i < CurrentResourcesElements.Count && i < shredModel.CurrentResourcesModels.Count; i++)
            CurrentResourcesElements[i].Setup(shredModel.CurrentResourcesModels[i].IconValueElementModel);
        for (var i = 0; i < ToGainResourcesElements.Count; i++)
        {
            var shown = i < shredModel.ToGainResourcesModels.Count;
            ToGainResourcesElements[i].GameObject.Active = shown;
            if (shown)
                ToGainResourcesElements[i].Setup(shredModel.ToGainResourcesModels[i].IconValueElementModel);
        }

        GameObject.Active = true;
    }

    public void Hide() => GameObject.Active = false;

    public void OnFrame()
    {
        if (App.Input.WasPressed(Key))
            OnShredClicked();
    }

    protected override void OnStart() => ShredButton.Clicked += OnShredClicked;

    private void OnShredClicked()
    {
        if (ShredModel is not { } model || !IsShown)
            return;

        // Hidden first, so that a manager that has to quote again can show the new quote at once.
        Hide();
        ShredClicked?.Invoke(model);
    }
}

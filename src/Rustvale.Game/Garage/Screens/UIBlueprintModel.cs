using Rustvale.Engine.Rendering;
using Rustvale.Engine.Widgets;
using Rustvale.Game.Machines.Crafting;
using Rustvale.Game.UI.Items;

namespace Rustvale.Game.Garage.Screens;

/// <summary>The card of one blueprint in the crafting screen's grid.</summary>
public sealed class UIBlueprintModel(
    BlueprintModel blueprintModel,
    Sprite? modelSprite,
    Color innerBackgroundColor,
    string titleTerm,
    bool showBlende) : UIItemModel(modelSprite, innerBackgroundColor, titleTerm, 1, false, showBlende)
{
    public BlueprintModel BlueprintModel { get; } = blueprintModel;

    // The same blueprint keeps its card chosen over a refill, whatever state it has moved to.
    public override bool IsSame(UIItemModel uiItemModel) =>
        uiItemModel is UIBlueprintModel other && ReferenceEquals(BlueprintModel, other.BlueprintModel);
}

using Rustvale.Engine.Rendering;
using Rustvale.Engine.Widgets;

namespace Rustvale.Game.UI.Items;

/// <summary>
/// What one card of an item grid shows. A manager builds it for a screen, and the screen hands it back to say which card
/// the player chose.
/// </summary>
public class UIItemModel(
    Sprite? modelSprite, Color innerBackgroundColor, string titleTerm, int amount, bool showAmount, bool showBlende)
{
    public Sprite? ModelSprite { get; } = modelSprite;
    public Color InnerBackgroundColor { get; } = innerBackgroundColor;
    public string TitleTerm { get; } = titleTerm;

    /// <summary>How many pieces the card stands for. A screen may merge cards of one thing by adding them up here.</summary>
    public int Amount { get; set; } = amount;

    public bool ShowAmount { get; } = showAmount;

    /// <summary>Whether the card is shaded over, as a thing that cannot be had just now.</summary>
    public bool ShowBlende { get; } = showBlende;

    /// <summary>Whether both cards stand for one thing, whatever their titles, amounts and colours.</summary>
    public virtual bool IsSame(UIItemModel uiItemModel) => ReferenceEquals(ModelSprite, uiItemModel.ModelSprite);
}

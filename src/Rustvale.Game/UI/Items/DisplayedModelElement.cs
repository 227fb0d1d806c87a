using System.Globalization;
using Rustvale.Engine.Rendering;
using Rustvale.Engine.Scenes;
using Rustvale.Engine.Widgets;

namespace Rustvale.Game.UI.Items;

/// <summary>One card of an item grid: its picture, title and background, which shows whether it is selected.</summary>
public class DisplayedModelElement : Component
{
    private const string AMOUNT_PREFIX = "{0}x  ";

    private Color unselectedColor;

    public event Action<DisplayedModelElement>? DisplayedModelElementClicked;

    public required Button Button { get; init; }
    public required Graphic BackgroundImage { get; init; }
    public required Graphic InnerBackgroundImage { get; init; }
    public required Picture ModelImage { get; init; }
    public required Label TitleLocalization { get; init; }

    /// <summary>The shade laid over a card of something that cannot be had just now.</summary>
    public required Widget Blende { get; init; }

    public required Color SelectedColor { get; init; }

    public UIItemModel? UIItemModel { get; private set; }

    public virtual void InitializeElement(UIItemModel uiItemModel)
    {
        UIItemModel = uiItemModel;
        TitleLocalization.Prefix = uiItemModel is { Amount: > 0, ShowAmount: true } ? AmountPrefix(uiItemModel.Amount) : "";
        TitleLocalization.Term = uiItemModel.TitleTerm;
        ModelImage.Sprite = uiItemModel.ModelSprite;
        InnerBackgroundImage.Color = uiItemModel.InnerBackgroundColor;
        SetBlendeVisibility(uiItemModel.ShowBlende);
    }

    public void SetSelected(bool isSelected) => BackgroundImage.Color = isSelected ? SelectedColor : unselectedColor;

    public void SetBlendeVisibility(bool isOn) => Blende.Active = isOn;

    /// <summary>The count of pieces that goes before a title: the number, an x and two blanks.</summary>
    public static string AmountPrefix(int amount) => string.Format(CultureInfo.InvariantCulture, AMOUNT_PREFIX, amount);

    protected override void OnCreate()
    {
        unselectedColor = BackgroundImage.Color;
        Button.Clicked += () => DisplayedModelElementClicked?.Invoke(this);
    }
}

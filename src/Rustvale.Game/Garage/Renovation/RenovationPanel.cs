using System.Globalization;
using Rustvale.Engine.Rendering;
using Rustvale.Engine.Scenes;
using Rustvale.Engine.Widgets;
using Rustvale.Game.UI;
using Rustvale.Game.World;

namespace Rustvale.Game.Garage.Renovation;

/// <summary>
/// The garage's display while something stands on the renovation stand: how far the current step has come, what the
/// object is worth, the paint's colour while painting, and the buttons to leave or to sell.
/// </summary>
public sealed class RenovationPanel : Component, ILateStep
{
    private Renewable? currentRenewable;

    // A knob placed while the field was hidden has no size to be placed in, so it is placed again once the field shows.
    private Vector2? knobToPlace;

    public event Action? CloseClicked;
    public event Action? SellClicked;
    public event Action<Color>? PaintColorChanged;
    public event Action<Vector2>? ColorPositionSelected;

    /// <summary>What shows the display; hidden while nothing stands on the stand.</summary>
    public required Widget Card { get; init; }

    public required Button CloseButton { get; init; }
    public required Button SellButton { get; init; }
    public required ColorPicker ColorPicker { get; init; }

    /// <summary>The block around the colour picker, on show only while the paint pistol is in hand.</summary>
    public required Widget PaintingPanel { get; init; }

    public required Widget RenovationProgressPanel { get; init; }
    public required Widget ValueBlock { get; init; }
    public required Bar RenovationProgressSlider { get; init; }
    public required Label RenovationStepNameText { get; init; }
    public required Label ValueText { get; init; }

    public Renewable? CurrentRenewable => currentRenewable;

    public void SetupRenovation(Renewable renewable)
    {
        if (currentRenewable is not null)
            currentRenewable.ProgressChanged -= UpdateProgress;

        currentRenewable = renewable;
        Card.Active = true;
        if (renewable.Renovated)
        {
            ShowFinishedRenovation();
            CloseButton.Active = true;
            ValueBlock.Active = true;
            RenovationProgressPanel.Active = true;
            return;
        }

        renewable.ProgressChanged += UpdateProgress;
        UpdateProgress();
        RenovationProgressPanel.Active = true;
        CloseButton.Active = true;
        SellButton.Active = false;
        ValueBlock.Active = true;
        ValueText.Text = renewable.GetValue().ToString(CultureInfo.InvariantCulture);
    }

    /// <summary>Leaves the stand as the close button does, as Esc does, and says whether it was there to leave.</summary>
    public bool Back() => CloseButton.TryClick();

    public void UpdateProgress()
    {
        if (currentRenewable is not { Renovated: false } renewable)
            return;

        var step = renewable.GetCurrentStep();
        RenovationProgressSlider.Value = step.PixelsRequiredToRenew > 0
            ? (float)renewable.PixelsPainted / step.PixelsRequiredToRenew
            : 0;
        RenovationStepNameText.Term = step.InteractionType.ToString();
    }

    public void ShowFinishedRenovation()
    {
        if (currentRenewable is { } renewable)
        {
            ValueText.Text = renewable.GetValue().ToString(CultureInfo.InvariantCulture);
            renewable.ProgressChanged -= UpdateProgress;
            currentRenewable = null;
        }

        PaintingPanel.Active = false;
        SellButton.Active = true;
        RenovationProgressSlider.Value = 1;
        RenovationStepNameText.Term = RenovationManager.READY_TERM;
    }

    public void CloseRenovation()
    {
        ShowFinishedRenovation();
        CloseButton.Active = false;
        SellButton.Active = false;
        RenovationProgressPanel.Active = false;
        ValueBlock.Active = false;
        Card.Active = false;
    }

    public void OnPaintToolEquipped() => TriggerPaintingPanelVisibility(true);

    public void TriggerPaintingPanelVisibility(bool isOn)
    {
        PaintingPanel.Active = isOn;
        if (isOn)
            OnPaintColorChanged(ColorPicker.Color);
    }

    public void OnToolUnequipped() => PaintingPanel.Active = false;

    public void LoadSelectedColorFromPosition(Vector2 position)
    {
        ColorPicker.LoadColor(position);
        knobToPlace = position;
    }

    public void OnLateFrame()
    {
        if (knobToPlace is not { } position || !PaintingPanel.Active || ColorPicker.HsvImage.Box.Width <= 0)
            return;

        knobToPlace = null;
        ColorPicker.LoadColor(position);
    }

    /// <summary>A new colour for the paint step. The step is changed first, so the painter counts the new colour.</summary>
    public void OnPaintColorChanged(Color color)
    {
        if (currentRenewable is not { Renovated: false } renewable
            || renewable.GetCurrentStep() is not { InteractionType: InteractionTypes.Paint } step)
            return;

        renewable.ChangeCurrentStep(step with { TargetColor = color.WithAlpha(1) });
        PaintColorChanged?.Invoke(color.WithAlpha(1));
    }

    private void OnColorPositionSelected(Vector2 position)
    {
        if (ColorPicker.Holding)
            knobToPlace = null;
        ColorPositionSelected?.Invoke(position);
    }

    protected override void OnCreate()
    {
        CloseButton.Clicked += () => CloseClicked?.Invoke();
        SellButton.Clicked += () => SellClicked?.Invoke();
        ColorPicker.ColorChanged += OnPaintColorChanged;
        ColorPicker.ColorAtPositionSelected += OnColorPositionSelected;
        CloseRenovation();
    }
}

using System.Globalization;
using Rustvale.Engine.Localisation;
using Rustvale.Engine.Scenes;
using Rustvale.Engine.Widgets;

namespace Rustvale.Game.UI.Hud;

/// <summary>
/// The offer to hurry something that is running, for emeralds or for a video. It decides nothing: whoever shows it hands
/// it the handlers of both buttons, which replace those of the offer before.
/// </summary>
public sealed class SpeedUpPanel : Component
{
    public const string SPEED_UP_OBJECT_PARAM = "speedUpObject";
    public const string DESCRIPTION_TERM = "SpeedUpDesc";

    private readonly TermParameters descriptionParams = new();

    public required Button CloseButton { get; init; }

    /// <summary>Pays the emeralds; its caption is their number.</summary>
    public required Button EmeraldButton { get; init; }

    public required Button AdButton { get; init; }

    public required Label Description { get; init; }

    /// <summary>What paying in emeralds does, for the offer on show.</summary>
    public Action? EmeraldClicked { get; set; }

    /// <summary>What asking for a video does, for the offer on show.</summary>
    public Action? WatchAdClicked { get; set; }

    public bool IsShown => GameObject.Active;

    public void OnSpeedUpClicked(int emeraldSpeedUpCost, string speedUpObjectValue)
    {
        EmeraldButton.Text = emeraldSpeedUpCost.ToString(CultureInfo.InvariantCulture);
        descriptionParams.Set(SPEED_UP_OBJECT_PARAM, speedUpObjectValue);
        Description.Text = App.Localiser.Translate(DESCRIPTION_TERM, descriptionParams);
        GameObject.Active = true;
    }

    public void Hide() => GameObject.Active = false;

    protected override void OnCreate()
    {
        CloseButton.Clicked += Hide;
        EmeraldButton.Clicked += OnEmeraldClicked;
        AdButton.Clicked += OnAdClicked;
    }

    private void OnEmeraldClicked()
    {
        Hide();
        EmeraldClicked?.Invoke();
    }

    private void OnAdClicked()
    {
        Hide();
        WatchAdClicked?.Invoke();
    }
}

using Rustvale.Engine.Animation;
using Rustvale.Engine.Input;
using Rustvale.Engine.Rendering;
using Rustvale.Engine.Routines;
using Rustvale.Engine.Scenes;
using Rustvale.Engine.Widgets;
using Rustvale.Game.Economy.Upgrades;

namespace Rustvale.Game.UI.Upgrades;

/// <summary>
/// The display's button that opens the upgrades page, worked by its key too while it is shown. Its icon blinks while a
/// task points out an upgrade, until the page says that it was bought.
/// </summary>
public sealed class UpgradesButton : Component, IFrameStep
{
    public required Button Button { get; init; }

    /// <summary>The icon that the blinking tints.</summary>
    public required Graphic UpgradesImage { get; init; }

    public required UpgradesPanel UpgradesPanel { get; init; }

    public Key Key { get; init; } = Key.U;
    public Curve BlinkingCurve { get; init; } = Curve.EaseInOut;
    public Color BlinkingColor { get; init; } = new(0, 1, 0);
    public float BlinkDuration { get; init; } = 0.5f;

    public bool UpgradesBlinking { get; private set; }

    /// <summary>Starts the blinking here and the highlight of the upgrade on the page.</summary>
    public void TriggerUpgradesBlinking(UpgradeType upgradeType)
    {
        UpgradesBlinking = true;
        UpgradesPanel.VisualizeUpgrade(upgradeType);
    }

    public void OnFrame()
    {
        if (Button.GameObject.IsActiveInScene && App.Input.WasPressed(Key))
            Button.Click();
    }

    protected override void OnCreate()
    {
        Button.Clicked += UpgradesPanel.Open;
        UpgradesPanel.UpgradeVisualizationEnded += () => UpgradesBlinking = false;
    }

    protected override void OnStart() => StartRoutine(Blinking());

    // The phase runs on while nothing blinks, so the tint goes to and fro between white and the blinking colour.
    private IEnumerable<Wait> Blinking()
    {
        var (from, to, t) = (Color.White, BlinkingColor, 0f);
        while (true)
        {
            if (t >= 1)
                (from, to, t) = (to, from, 0);
            t += Time.Delta / BlinkDuration;
            UpgradesImage.Color = UpgradesBlinking
                ? Color.Lerp(from, to, Math.Clamp(BlinkingCurve.Evaluate(t), 0, 1))
                : Color.White;
            yield return Wait.NextFrame;
        }
    }
}

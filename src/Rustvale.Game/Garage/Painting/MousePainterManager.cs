using Rustvale.Engine.Rendering;
using Rustvale.Engine.Scenes;
using Rustvale.Game.Framework;
using Rustvale.Game.Garage.Renovation;
using Rustvale.Game.World;
using Rustvale.Game.World.Interactions;

namespace Rustvale.Game.Garage.Painting;

/// <summary>
/// Links the painter with the work of the renovation: a wash, grind or paint that starts unlocks it in the step's colour,
/// its end locks it again, and each count of painted texels goes to the running work, which may finish its step.
/// </summary>
public sealed class MousePainterManager : Component
{
    public required MousePainter MousePainter { get; init; }

    /// <summary>The running wash, grind or paint, and null between them.</summary>
    public StampInteraction? StampInteraction { get; private set; }

    public static bool IsRenovationType(InteractionTypes interactionType) =>
        interactionType is InteractionTypes.Wash or InteractionTypes.Grind or InteractionTypes.Paint;

    public PaintBrush GetCurrentBrush() => MousePainter.Brush;

    public void OnInteractionStarted(Interaction? interaction, InteractionTypes interactionType, Interactable? interactable)
    {
        if (!IsRenovationType(interactionType) || interaction is not StampInteraction stamp)
            return;

        StampInteraction = stamp;
        if (interactable?.GameObject.Find<Renewable>() is { } renewable)
            MousePainter.UnlockPainting(renewable.GetCurrentStep().TargetColor, renewable.BrushScale);
    }

    public void OnInteractionUnavailable(InteractionTypes interactionType)
    {
        if (IsRenovationType(interactionType))
            MousePainter.LockPainting();
    }

    /// <summary>The colour picked for the paint step, which the renovation display has already put into that step.</summary>
    public void OnPaintColorChanged(Color color) => MousePainter.ChangeBrushColor(color);

    public void OnPixelsPainted(int pixelsPainted)
    {
        if (StampInteraction?.TryToFinishStamping(pixelsPainted) == true)
            StampInteraction = null;
    }

    protected override void OnStart()
    {
        if (App.Registry.Find<MainManager>() is { } main)
        {
            main.InteractionsManager.InteractionStarted += OnInteractionStarted;
            main.InteractionsManager.InteractionUnavailable += OnInteractionUnavailable;
        }

        MousePainter.PixelsPainted += OnPixelsPainted;
    }
}

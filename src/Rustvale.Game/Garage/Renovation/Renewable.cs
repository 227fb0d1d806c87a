using Rustvale.Engine.Physics;
using Rustvale.Game.Garage.Painting;
using Rustvale.Game.World;
using static Rustvale.Game.World.InteractionTypes;

namespace Rustvale.Game.Garage.Renovation;

/// <summary>
/// An old thing that can be made as good as new on the renovation stand: it is washed, ground and painted, a step at a
/// time, and is then worth twice as much. Only the last finished step is saved; the steps come from its item each time.
/// </summary>
public sealed class Renewable : Interactable
{
    public const int RENOVATED_MULTIPLIER = 2;

    private readonly List<RenovationStep> renovationSteps = [];

    /// <summary>The count of texels in the current step's colour changed.</summary>
    public event Action? ProgressChanged;

    /// <summary>The last step was finished. It holds the stand's one handler at most.</summary>
    public event Action? ItemRenovated;

    public event Action<RenovationStep>? StepFinishing;
    public event Action<RenovationStep>? StepFinished;

    /// <summary>The brush's scale while this object is painted.</summary>
    public float BrushScale { get; init; } = 0.05f;

    /// <summary>The object's own collider, which is switched off while it stands on the stand.</summary>
    public required Collider Collider { get; init; }

    public required PaintCanvas PaintCanvas { get; init; }

    /// <summary>The steps still to do, in order; the first is the current one.</summary>
    public IReadOnlyList<RenovationStep> RenovationSteps { get => renovationSteps; init => renovationSteps = [.. value]; }

    public int PixelsPainted
    {
        get;
        set
        {
            if (value == field)
                return;

            field = value;
            ProgressChanged?.Invoke();
        }
    }

    public bool Renovated { get; private set; }

    /// <summary>Like a stack of drawers, it spills what was left in it when it is smashed.</summary>
    public bool SpillsWhenSmashed { get; init; }

    /// <summary>The object stands on the renovation stand.</summary>
    public bool Renovating { get; set; }

    public RenovationStep GetCurrentStep() => renovationSteps.Count > 0 ? renovationSteps[0] : default;

    /// <summary>The final step. Asked of an item's template, whose list is whole, it tells what a finished one looks like.</summary>
    public RenovationStep GetLastStep() => renovationSteps.Count > 0 ? renovationSteps[^1] : default;

    /// <summary>Puts another step in place of the current one, such as the paint step in the colour that was picked.</summary>
    public void ChangeCurrentStep(RenovationStep renovationStep)
    {
        if (renovationSteps.Count > 0)
            renovationSteps[0] = renovationStep;
    }

    public bool StepIsFinished() => PixelsPainted >= GetCurrentStep().PixelsRequiredToRenew;

    public void FinishRenovationStep()
    {
        if (renovationSteps.Count == 0)
            return;

        var step = renovationSteps[0];
        StepFinishing?.Invoke(step);
        renovationSteps.RemoveAt(0);
        if (renovationSteps.Count > 0)
        {
            PixelsPainted = 0;
            StepFinished?.Invoke(step);
            return;
        }

        StepFinished?.Invoke(step);
        Renovated = true;
        ItemRenovated?.Invoke();
    }

    /// <summary>Drops the current step without a word, to bring back the progress that was saved.</summary>
    public void SkipRenovationStep()
    {
        if (renovationSteps.Count == 0)
            return;

        renovationSteps.RemoveAt(0);
        if (renovationSteps.Count == 0)
            Renovated = true;
        else
            PixelsPainted = 0;
    }

    /// <summary>Replaces whatever handlers <see cref="ItemRenovated"/> had by this one, or by none.</summary>
    public void SetRenovatedHandler(Action? handler) => ItemRenovated = handler;

    public override bool TrySmashForFindable() => SpillsWhenSmashed;

    public override int GetValue() =>
        (ComplexPart is null ? 0 : GetPartsValue()) + GetUnconnectedValue() * (Renovated ? RENOVATED_MULTIPLIER : 1);

    /// <summary>What the object will be worth once it is renovated.</summary>
    public override int GetFullValue(bool withParts = false) =>
        RENOVATED_MULTIPLIER * base.GetFullValue() + (withParts && ComplexPart is not null ? GetPartsValue() : 0);

    /// <summary>With the matching tool in hand, a docked object that offers the tool nothing else offers its current step.</summary>
    public override List<InteractionTypes> GetPossibleInteractions(IReadOnlyCollection<InteractionTypes> interactionTypes)
    {
        var possible = base.GetPossibleInteractions(interactionTypes);
        if (possible.Count == 0 && Renovating && GetCurrentStep().InteractionType is var step and not None
            && interactionTypes.Contains(step))
            possible.Add(step);
        return possible;
    }
}

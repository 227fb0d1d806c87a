/*
 * Rebuilds the list from nothing on each Initialize: the old lines are destroyed, then one is
 * instantiated under the container for each model, in the order given, and remembered so that the
 * next call can remove it.
 */
using Rustvale.Engine.Rendering;
using Rustvale.Engine.Scenes;
using Rustvale.Engine.Widgets;

namespace Rustvale.Game.Garage.Screens;

/// <summary>The list of parts that the chosen base takes, each line coloured by whether enough of them are stored.</summary>
public sealed class AssemblyRequirementsPanel : Component
{
    private readonly List<AssemblyRequirementsElement> requirementsElements = [];

    public required Template<AssemblyRequirementsElement> AssemblyRequirementsElementPrefab { get; init; }
    public required Widget AssemblyRequirementsContainer { get; init; }
    public required Color RequirementsMetColor { get; init; }
    public required Color RequirementsNotMetColor { get; init; }

    public IReadOnlyList<AssemblyRequirementsElement> RequirementsElements => requirementsElements;

    /// <summary>
    /// An empty list just clears the panel, which is how the chooser blanks it when no structure
    /// base is selected.
    /// </summary>
    public void Initialize(IReadOnlyList<RequirementModel> requirementModels)
    {
        foreach (var element in requirementsElements)
            element.GameObject.Destroy();
        // Destroying an element does not drop it from this list; left in, it would be destroyed
        // again on the next refill.
        requirementsElements.Clear();

        foreach (var model in requirementModels)
        {
            var element = AssemblyRequirementsElementPrefab.Instantiate(AssemblyRequirementsContainer.GameObject);
            // Exactly enough counts as met: 2 stored of 2 passes, 1 of 2 does not.
            var met = model.CurrentAmount >= model.RequiredAmount;
            element.Initialize(model, met ? RequirementsMetColor : RequirementsNotMetColor);
            requirementsElements.Add(element);
        }
    }
}

using System.Globalization;
using Rustvale.Engine.Rendering;
using Rustvale.Engine.Scenes;
using Rustvale.Engine.Widgets;

namespace Rustvale.Game.Garage.Screens;

/// <summary>One line of a base's requirements: the part's name and how many of those it takes are stored.</summary>
public sealed class AssemblyRequirementsElement : Component
{
    public required Label RequirementText { get; init; }

    public void Initialize(RequirementModel model, Color color)
    {
        RequirementText.Color = color;
        RequirementText.Term = model.RequirementTerm;
        RequirementText.Suffix = string.Create(CultureInfo.InvariantCulture,
            $" {model.CurrentAmount}/{model.RequiredAmount}");
    }
}

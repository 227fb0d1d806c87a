using Rustvale.Game.Persistence.Sections;

namespace Rustvale.Game.UI.Tutorial;

/// <summary>One of the garage's animated windows, and which of them it is.</summary>
public sealed record AnimatedTutorialWindow(TimeDelayedPanel TimeDelayedPanel, AnimatedTutorialType AnimatedTutorialType);

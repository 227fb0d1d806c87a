namespace Rustvale.Game.World.Interactions;

// The two ends of driving, whose work the driving manager does when the hub announces them.

/// <summary>Gets behind the wheel of a car.</summary>
public sealed class DriveInteraction : Interaction;

/// <summary>Gets out of what the player sits in; it needs nothing in view.</summary>
public sealed class ExitInteraction : Interaction;

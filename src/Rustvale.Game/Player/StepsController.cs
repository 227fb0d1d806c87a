using Rustvale.Engine.Scenes;

namespace Rustvale.Game.Player;

/// <summary>Passes on the footfalls of the hands' walking animation, each of which is heard as a step.</summary>
public sealed class StepsController : Component
{
    public event Action? StepMade;

    public void OnStepMade() => StepMade?.Invoke();
}

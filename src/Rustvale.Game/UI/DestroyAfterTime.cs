using Rustvale.Engine.Scenes;

namespace Rustvale.Game.UI;

/// <summary>Destroys its object some seconds after its start. One that is hidden by then goes when it is next shown.</summary>
public sealed class DestroyAfterTime : Component, IFrameStep
{
    private double due;

    public float DestructionTime { get; init; } = 2;

    public void OnFrame()
    {
        if (Time.Now >= due)
            GameObject.Destroy();
    }

    protected override void OnStart() => due = Time.Now + DestructionTime;
}

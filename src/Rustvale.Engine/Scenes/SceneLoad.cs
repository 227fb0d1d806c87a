namespace Rustvale.Engine.Scenes;

/// <summary>A scene on its way in. The old scene runs until this one is activated.</summary>
public sealed class SceneLoad
{
    /// <summary>The progress at which a built scene waits for <see cref="AllowActivation"/>.</summary>
    public const float READY = 0.9f;

    private const float TYPICAL_SECONDS = 0.4f;

    internal SceneLoad(string sceneName) => SceneName = sceneName;

    public string SceneName { get; }
    public bool AllowActivation { get; set; } = true;
    public bool IsDone { get; internal set; }

    /// <summary>From 0 to 1. A build cannot tell how far it is, so until it ends this is a guess from the time taken.</summary>
    public float Progress => IsDone ? 1 : Root is not null ? READY : READY * Seconds / (Seconds + TYPICAL_SECONDS);

    internal GameObject? Root { get; set; }
    internal float Seconds { get; set; }
}

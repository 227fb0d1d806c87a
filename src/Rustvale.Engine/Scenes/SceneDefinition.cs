namespace Rustvale.Engine.Scenes;

/// <summary>How to make a scene. <paramref name="Build"/> runs on a loading thread, where there is no application.</summary>
public sealed record SceneDefinition(string Name, Func<GameObject> Build);

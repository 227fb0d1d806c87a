using Rustvale.Engine.Scenes;

namespace Rustvale.Tools.Gallery;

/// <summary>
/// One picture of the gallery. <paramref name="SetUp"/> arranges a fresh application, which can load the scenes.
/// </summary>
internal sealed record View(string Name, Action<Studio> SetUp, params SceneDefinition[] Scenes);

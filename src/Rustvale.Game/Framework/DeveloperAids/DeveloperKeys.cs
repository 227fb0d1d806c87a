using Rustvale.Engine.Input;
using Rustvale.Engine.Scenes;

namespace Rustvale.Game.Framework.DeveloperAids;

/// <summary>Sets the <see cref="Tester"/> off by a key, and takes its object with all the aids out of a release build.</summary>
public sealed class DeveloperKeys : Component, IFrameStep
{
    public required Key TesterKey { get; init; }

    /// <summary>On an inactive object, since it starts hiding things as soon as it is created.</summary>
    public required Tester Tester { get; init; }

    public void OnFrame()
    {
        if (App.Input.WasPressed(TesterKey))
            Tester.GameObject.Active = true;
    }

    protected override void OnCreate() => GameObject.Active = App.IsDevelopmentBuild;
}

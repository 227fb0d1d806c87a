namespace Rustvale.Engine.Scenes;

/// <summary>A component that acts before each physics step, while it is enabled.</summary>
public interface IPhysicsStep
{
    void OnPhysicsStep();
}

/// <summary>A component that acts once a frame, while it is enabled.</summary>
public interface IFrameStep
{
    void OnFrame();
}

/// <summary>A component that acts once a frame after every frame step, routine and animation, while it is enabled.</summary>
public interface ILateStep
{
    void OnLateFrame();
}

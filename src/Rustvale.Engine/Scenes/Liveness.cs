using System.Diagnostics.CodeAnalysis;

namespace Rustvale.Engine.Scenes;

/// <summary>The test for "there is one, and it has not been destroyed".</summary>
public static class Liveness
{
    extension([NotNullWhen(true)] GameObject? gameObject)
    {
        public bool IsAlive => gameObject is { IsDestroyed: false };
    }

    extension([NotNullWhen(true)] Component? component)
    {
        public bool IsAlive => component is { IsDestroyed: false };
    }
}

using Rustvale.Engine.Scenes;

namespace Rustvale.Engine.Localisation;

/// <summary>Supplies parameters to every text that has no value of its own for them, while it is enabled.</summary>
public abstract class GlobalParameterProvider : Component
{
    /// <summary>The value, or null for a parameter that this provider does not know.</summary>
    public abstract string? GetParameterValue(string name);

    protected override void OnEnable()
    {
        App.Localiser.Providers.Add(this);
        App.Localiser.Refresh();
    }

    protected override void OnDisable() => App.Localiser.Providers.Remove(this);
}

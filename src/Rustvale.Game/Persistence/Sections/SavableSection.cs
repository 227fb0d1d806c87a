using Rustvale.Engine.Scenes;

namespace Rustvale.Game.Persistence.Sections;

/// <summary>The live state of one game system, which its scene's container saves as one section under a key.</summary>
public abstract class SavableSection(string key) : Component
{
    public string Key => key;

    /// <summary>False while the section has only its defaults, because nothing was saved or it could not be read.</summary>
    public bool Loaded { get; protected set; }

    internal abstract string ToJson();

    internal abstract bool TrySetup(string json);
}

/// <summary>A section that keeps its state in the record that is saved, whose initial values are its defaults.</summary>
public abstract class SavableSection<TData>(string key) : SavableSection(key) where TData : class, new()
{
    protected TData Data { get; private set; } = new();

    public virtual void Setup(TData data) => (Data, Loaded) = (data, true);

    internal sealed override string ToJson() => JsonHelper.ToJson([ToRecord()]);

    internal sealed override bool TrySetup(string json)
    {
        if (JsonHelper.FromJsonLeniently<TData>(json) is not [{ } data, ..])
            return false;

        Setup(data);
        return true;
    }

    /// <summary>The record to save. A section whose state lives in models builds it from them here.</summary>
    protected virtual TData ToRecord() => Data;
}

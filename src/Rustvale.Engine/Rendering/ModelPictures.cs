using System.Runtime.CompilerServices;
using Rustvale.Engine.Scenes;

namespace Rustvale.Engine.Rendering;

/// <summary>Pictures of models on a clear background, for cards and lists.</summary>
public sealed class ModelPictures
{
    public const int SIZE = 256;

    private readonly ConditionalWeakTable<GameObject, Texture> pictures = [];
    private readonly Queue<(GameObject Model, Texture Picture)> orders = new();

    public bool HasOrders => orders.Count > 0;

    /// <summary>
    /// The picture of an object that does not change, such as a template's prototype, from its front right.
    /// It is blank until a host has drawn it in one of the next frames, and stays so without a window.
    /// </summary>
    public Texture Of(GameObject model)
    {
        if (pictures.TryGetValue(model, out var picture))
            return picture;

        pictures.Add(model, picture = new Texture(SIZE, SIZE));
        orders.Enqueue((model, picture));
        return picture;
    }

    /// <summary>Hands the host the next picture that is still to be drawn.</summary>
    public bool TryTakeOrder(out (GameObject Model, Texture Picture) order) => orders.TryDequeue(out order);
}

using Rustvale.Content.Items;
using Rustvale.Engine.Geometry;
using Rustvale.Game.Garage.Painting;
using Rustvale.Game.Garage.Renovation;
using Rustvale.Game.World;

namespace Rustvale.Tools.Gallery;

/// <summary>Each thing that the garage renews, as it is found and after each of its steps, the last one the renewed thing.</summary>
internal static class RenewableViews
{
    private const float YAW = 200;

    public static IEnumerable<View> All => Catalogue.Items
        .Where(item => item.Prefab?.Prototype.Interactable is Renewable)
        .Select(item => new View($"renewable-{item.TranslationID.ToLowerInvariant()}", studio => Stages(studio, item)));

    private static void Stages(Studio studio, ItemSO item)
    {
        var steps = ((Renewable)item.Prefab!.Prototype.Interactable!).RenovationSteps;
        var size = item.Prefab.Prototype.GameObject.Find<Rustvale.Engine.Rendering.MeshRenderer>()!.Mesh.Bounds.Size;

        // Spaced by how wide each stands across the picture at its turn, so that a long car body is not set apart by its
        // length and shrunk to a toy; a thin panel, seen nearly edge-on, still keeps a little room.
        var (across, deep) = (MathF.Abs(MathF.Cos(YAW * MathF.PI / 180)), MathF.Abs(MathF.Sin(YAW * MathF.PI / 180)));
        var width = MathF.Max(size.X * across + size.Z * deep, MathF.Max(size.X, size.Z) * .6f);
        var spacing = width * 1.2f;
        for (var stage = 0; stage <= steps.Count; stage++)
        {
            var place = new Vector3((stage - steps.Count / 2f) * spacing, 0, 0);
            var thing = item.Prefab.Instantiate(studio.Root, place, Quaternion.Euler(0, YAW, 0));
            if (stage > 0)
                thing.GameObject.Find<PaintCanvas>()!.PaintAt(new Vector2(.5f), new PaintBrush
                {
                    Color = steps[stage - 1].TargetColor,
                    Scale = PaintBrush.LARGEST_SCALE,
                });
        }

        studio.LayGround();
        var row = spacing * (steps.Count + 1);
        studio.Look(from: new(0, size.Y + row * .35f, -row * .95f), at: new(0, size.Y * .4f, 0), fieldOfView: 36);
    }
}

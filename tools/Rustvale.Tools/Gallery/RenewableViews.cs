using Rustvale.Content.Items;
using Rustvale.Engine.Geometry;
using Rustvale.Game.Garage.Painting;
using Rustvale.Game.Garage.Renovation;
using Rustvale.Game.World;

namespace Rustvale.Tools.Gallery;

/// <summary>Each thing that the garage renews, as it is found and after each of its steps, the last one the renewed thing.</summary>
internal static class RenewableViews
{
    public static IEnumerable<View> All => Catalogue.Items
        .Where(item => item.Prefab?.Prototype.Interactable is Renewable)
        .Select(item => new View($"renewable-{item.TranslationID.ToLowerInvariant()}", studio => Stages(studio, item)));

    private static void Stages(Studio studio, ItemSO item)
    {
        var steps = ((Renewable)item.Prefab!.Prototype.Interactable!).RenovationSteps;
        var size = item.Prefab.Prototype.GameObject.Find<Rustvale.Engine.Rendering.MeshRenderer>()!.Mesh.Bounds.Size;
        var spacing = MathF.Max(size.X, size.Z) * 1.15f;
        for (var stage = 0; stage <= steps.Count; stage++)
        {
            var place = new Vector3((stage - steps.Count / 2f) * spacing, 0, 0);
            var thing = item.Prefab.Instantiate(studio.Root, place, Quaternion.Euler(0, 200, 0));
            if (stage > 0)
                thing.GameObject.Find<PaintCanvas>()!.PaintAt(new Vector2(.5f), new PaintBrush
                {
                    Color = steps[stage - 1].TargetColor,
                    Scale = PaintBrush.LARGEST_SCALE,
                });
        }

        studio.LayGround();
        var across = spacing * (steps.Count + 1);
        studio.Look(from: new(0, size.Y + across * .35f, -across * .95f), at: new(0, size.Y * .4f, 0), fieldOfView: 36);
    }
}

using Rustvale.Content;
using Rustvale.Content.Models;
using Rustvale.Engine.Geometry;
using Rustvale.Engine.Rendering;
using Rustvale.Engine.Scenes;

namespace Rustvale.Tools.Gallery;

/// <summary>Views of the models by themselves, on bare ground.</summary>
internal static class ModelViews
{
    public static IEnumerable<View> All =>
    [
        new("junk", studio => Junk(studio, yaw: 205)),
        new("junk-back", studio => Junk(studio, yaw: 25)),
        new("wreck", studio => Wreck(studio, from: new(3.3f, 1.65f, 3.9f))),
        new("wreck-back", studio => Wreck(studio, from: new(-3.4f, 1.65f, -3.9f))),
    ];

    private static void Junk(Studio studio, float yaw)
    {
        Shape[][] rows =
        [
            [JunkModels.Wheel, JunkModels.PaintBucket(Finishes.Blue), JunkModels.Brick, JunkModels.CardboardBox, JunkModels.Tyre],
            [JunkModels.Pallet, JunkModels.Beam, JunkModels.Television, JunkModels.Pipe, JunkModels.MetalSheet],
            [JunkModels.Crate, JunkModels.Barrel(Palette.Teal), JunkModels.Stove, JunkModels.Fridge, JunkModels.WashingMachine,
                JunkModels.TrafficCone],
        ];
        for (var row = 0; row < rows.Length; row++)
        {
            var spacing = row == 0 ? .8f : 1.05f;
            foreach (var (column, model) in rows[row].Index())
                Show(studio, model.Turned(y: yaw).At((column - (rows[row].Length - 1) / 2f) * spacing, 0, row * 1.45f));
        }

        Ground(studio);
        studio.Look(from: new(0, 2.7f, -3.3f), at: new(0, .3f, 1.4f), fieldOfView: 36);
    }

    private static void Wreck(Studio studio, Vector3 from)
    {
        Show(studio, CarModels.Wreck(Palette.Teal));
        foreach (var (level, paint) in new[] { Palette.Brick, Palette.Cream, Finishes.Blue }.Index())
            Show(studio, CarModels.Flattened(paint).Turned(y: level * 174).At(-5.2f, level * CarModels.FLATTENED_HEIGHT, -.5f));
        Ground(studio);
        studio.Look(from, at: new(0, .6f, 0), fieldOfView: 40);
    }

    private static void Ground(Studio studio) => studio.Root.Add(new GameObject("Ground")).Add(
        new MeshRenderer(Shape.Panel(400, 400).Turned(x: -90).Painted(Palette.Dust, Surface.Dirt, wear: .3f).ToMesh())
        {
            CastsShadow = false,
            IsBackdrop = true,
        });

    private static void Show(Studio studio, Shape model) =>
        studio.Root.Add(new GameObject("Model")).Add(new MeshRenderer(model.ToMesh()));
}

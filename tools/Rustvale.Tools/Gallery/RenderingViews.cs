/*
 * Stages two pictures straight in the studio, without booting the game: a wall of surface samples
 * and a scene of renderer effects. Both methods lay the ground, add models to the studio's root
 * and place the camera last. Play does more than add particles: it also runs the studio on, so the
 * order of its calls decides how old each effect is in the picture.
 */
using Rustvale.Content;
using Rustvale.Content.Models;
using Rustvale.Engine.Geometry;
using Rustvale.Engine.Rendering;
using Rustvale.Engine.Scenes;

namespace Rustvale.Tools.Gallery;

/// <summary>Views of what the renderer can do, apart from any scene.</summary>
internal static class RenderingViews
{
    /// <summary>
    /// Surfaces splits these into rows of Length / 2, so keep the count even: 14 give two rows of
    /// 7, while a fifteenth would start a third row on its own.
    /// </summary>
    private static readonly (Surface Surface, Color Color)[] Samples =
    [
        (Surface.PaintedMetal, Palette.Teal), (Surface.BareMetal, Palette.Steel), (Surface.Corrugated, Palette.Steel),
        (Surface.Wood, Finishes.Pine), (Surface.Rubber, Palette.Tar), (Surface.Plastic, Finishes.Blue),
        (Surface.Cardboard, Palette.Dust), (Surface.Fabric, Palette.Brick), (Surface.Concrete, Palette.Cream.Darker(0.3f)),
        (Surface.Brick, Palette.Brick), (Surface.Glass, Palette.Teal.Darker(0.5f)), (Surface.Foliage, Palette.Weed),
        (Surface.Scrap, Palette.Steel), (Surface.Glow, Finishes.Orange),
    ];

    public static IEnumerable<View> All => [new("surfaces", Surfaces), new("effects", Effects)];

    /// <summary>Each surface twice: nearly new, on top of well worn.</summary>
    private static void Surfaces(Studio studio)
    {
        studio.LayGround();
        foreach (var (index, (surface, color)) in Samples.Index())
        {
            // Index 9 gives row 1 and column 2, which is placed below at x = 2 * 1.2 - 3.6 = -1.2,
            // y = 1.5 and z = 0.4.
            var (row, column) = Math.DivRem(index, Samples.Length / 2);
            var block = Shape.Box(1, 0.7f, 0.6f, bevel: 0.03f).Grounded();
            // Two blocks of 0.7 make a pair 1.4 high, which clears the next row, 1.5 up, by 0.1.
            var pair = block.Painted(color, surface, wear: 0.55f) + block.At(0, 0.7f, 0).Painted(color, surface, wear: 0.2f);
            studio.Root.Add(Model(pair).At(column * 1.2f - 3.6f, row * 1.5f, row * 0.4f, yaw: 8));
        }

        studio.Look(from: new(0, 2, -5.4f), at: new(0, 1.4f, 0), fieldOfView: 50);
    }

    private static void Effects(Studio studio)
    {
        studio.LayGround();
        var barrel = Model(JunkModels.Barrel(Palette.Teal)).With(new Outline { Enabled = true });
        var lamp = new PointLight { Color = Finishes.Orange, Range = 2.5f };
        var picture = studio.App.Stage.Pictures.Of(Model(JunkModels.WashingMachine));
        // Unlit, so that the scene's lights do not shade the picture on the panel.
        var card = new MeshMaterial { Shading = Shading.Unlit, Texture = picture, UsesTextureAlpha = true };
        studio.Root.With(
            Model(CarModels.Wreck(Palette.Brick), MeshMaterial.Ghost(Color.Hex(0x8FE0F0).WithAlpha(0.5f))).At(-3, 0, 3, yaw: 130),
            barrel.At(-0.4f, 0, -0.8f),
            Model(JunkModels.Stove).At(1.3f, 0, 1.5f, yaw: 200),
            Model(JunkModels.Crate).At(3.2f, 0, 1, yaw: 20),
            Model(Shape.Panel(1.6f, 1.6f), card).At(-2.6f, 1.9f, 1, yaw: 180),
            new GameObject("Text").At(3.2f, 1.3f, 1, yaw: 180).With(new WorldText(1.4f, 0.45f, Palette.Tar) { Text = "12/20" }),
            new GameObject("Lamp").At(0.7f, 0.5f, 0.2f).With(lamp));

        // Each call also ages the emitters started before it, so the longest run comes first: by
        // the end the smoke has had 5.2 seconds, the sparks 1.2 and the dust 0.2.
        Play(studio, ParticleStyles.Smoke, new(1.3f, 1, 1.5f), seconds: 4);
        Play(studio, ParticleStyles.Sparks, new(0.7f, 0.3f, 0.2f), seconds: 1);
        Play(studio, ParticleStyles.Dust, new(-2.3f, 0.2f, -0.6f), seconds: 0.2f);

        // The cone is sunk into the ground, and shows whole only because it is on the overlay layer.
        studio.Root.Add(Model(JunkModels.TrafficCone).At(1.6f, -0.3f, -1)).Layer = Layer.Overlay;
        studio.Look(from: new(0, 1.7f, -4), at: new(0, 1.2f, 1));
    }

    private static GameObject Model(Shape shape, MeshMaterial? material = null) =>
        new GameObject("Model").With(new MeshRenderer(shape.Grounded().ToMesh(), material));

    private static void Play(Studio studio, ParticleStyle style, Vector3 place, float seconds)
    {
        studio.Root.Add(new GameObject("Particles") { Position = place }).Add(new ParticleEmitter(style)).Play();
        studio.RunFor(seconds);
    }
}

using Rustvale.Content.Items;
using Rustvale.Content.Items.Renovation;
using Rustvale.Engine.Geometry;
using Rustvale.Engine.Physics;
using Rustvale.Engine.Rendering;
using Rustvale.Engine.Scenes;
using Rustvale.Game.Garage.Painting;
using Rustvale.Game.Garage.Renovation;
using Rustvale.Game.World;
using Rustvale.Tests.Support;
using static Rustvale.Game.World.InteractionTypes;

namespace Rustvale.Tests.Garage;

public sealed class RenewableRecipeTests
{
    // A steady hand at the stand: the painter dabs ten times a second, and the count comes every two seconds.
    private const float DABS_A_SECOND = 10, COUNT_EVERY = 2;

    public static TheoryData<string> Renewed =>
        [.. Catalogue.Items.Where(item => item.Prefab?.Prototype.Interactable is Renewable).Select(item => item.TranslationID)];

    [Theory]
    [MemberData(nameof(Renewed))]
    public void An_even_sweep_from_outside_reaches_a_step_s_target_in_a_few_seconds(string name)
    {
        using var test = new TestApp();
        var renewable = Place(test, name);
        var step = renewable.GetCurrentStep();
        // The canvas takes a texture of its own at the first dab, so it is read afresh each time.
        var canvas = renewable.PaintCanvas;
        var brush = new PaintBrush { Color = step.TargetColor, Scale = renewable.BrushScale };
        var radius = renewable.BrushScale * Extent(renewable.GameObject.Get<MeshRenderer>().Mesh);

        // Broad strokes first, then touching up the spots that still show dirt.
        int dabs = 0, count = 0, finishedAfter = 0, paintedThen = 0;
        foreach (var ray in Strokes(renewable.GameObject, radius).Concat(Strokes(renewable.GameObject, radius / 4)))
        {
            if (test.App.Physics.CastRay(ray, 10) is not { Collider: MeshCollider } hit)
                continue;

            // Where the dab would add next to nothing, the player passes over without a stop.
            var reach = renewable.BrushScale * .6f;
            Vector2[] around = [hit.Uv, hit.Uv + new Vector2(reach, 0), hit.Uv - new Vector2(reach, 0),
                hit.Uv + new Vector2(0, reach), hit.Uv - new Vector2(0, reach)];
            if (around.All(uv => TexelSampling.AreSimilar(canvas.Texture.ColorAt((int)(uv.X * canvas.Texture.Width),
                (int)(uv.Y * canvas.Texture.Height)), step.TargetColor)))
                continue;

            renewable.PaintCanvas.PaintAt(hit, brush);
            count = TexelSampling.Count(canvas.Texture, step.TargetColor);
            if (++dabs > 0 && finishedAfter == 0 && count >= step.PixelsRequiredToRenew)
                (finishedAfter, paintedThen) = (dabs, Painted(canvas.Texture, step.TargetColor));
        }

        Assert.True(finishedAfter > 0, $"Painting all that shows gives {count} of the {step.PixelsRequiredToRenew} asked for.");
        // This sweep never misses and never goes over a spot twice; a player at the stand takes several times as long,
        // which the renovation test measures through the pointer.
        Assert.InRange(finishedAfter / DABS_A_SECOND + COUNT_EVERY / 2, 2, 10);

        // Most of what can be painted shows the colour by then, though dabs spill onto the faces next on the canvas.Texture.
        Assert.True(paintedThen >= .4f * Painted(canvas.Texture, step.TargetColor), "The step finishes with much still dirty.");
    }

    [Theory]
    [MemberData(nameof(Renewed))]
    public void Each_step_comes_once_in_an_exact_colour_of_its_own_that_the_grime_never_shows(string name)
    {
        var renewable = (Renewable)Catalogue.Items.Single(item => item.TranslationID == name).Prefab!.Prototype.Interactable!;
        var steps = renewable.RenovationSteps;
        var texture = renewable.PaintCanvas.Texture;
        var dirt = TexelSampling.Grid(texture.Width, texture.Height).Select(texel => texture.ColorAt(texel.X, texel.Y)).ToList();

        Assert.Equal([Wash, Grind, Paint], steps.Select(step => step.InteractionType).Order());
        Assert.Equal(Paint, steps[^1].InteractionType);
        foreach (var (step, index) in steps.Select((step, index) => (step, index)))
        {
            var color = step.TargetColor;
            Assert.All((float[])[color.R, color.G, color.B], channel => Assert.Equal(MathF.Round(channel * 255), channel * 255));
            Assert.All(steps.Skip(index + 1), other => Assert.False(TexelSampling.AreSimilar(color, other.TargetColor)));
            Assert.DoesNotContain(dirt, texel => TexelSampling.AreSimilar(texel, color));
        }

        // Washed is cleaner than what it was: lighter than the grime on average.
        var wash = steps.Single(step => step.InteractionType == Wash).TargetColor;
        Assert.True(Luminance(wash) > dirt.Average(Luminance) + .05f, $"The wash {Luminance(wash)} does not look clean by {dirt.Average(Luminance)}.");
    }

    [Fact]
    public void Untouched_things_share_a_texture_and_the_first_dab_gives_one_its_own_which_its_renderer_shows()
    {
        var first = JunkItems.GardenChair.Prefab!.Build().GameObject;
        var second = JunkItems.GardenChair.Prefab!.Build().GameObject;
        var canvas = first.Get<PaintCanvas>();
        var before = second.Get<PaintCanvas>().Texture.ColorAt(128, 128);
        Assert.Same(canvas.Texture, second.Get<PaintCanvas>().Texture);

        canvas.PaintAt(new Vector2(.5f), new PaintBrush { Color = Color.Hex(0x3366CC), Scale = PaintBrush.LARGEST_SCALE });

        var renderer = first.Get<MeshRenderer>();
        Assert.Same(canvas.Texture, renderer.Material.Texture);
        Assert.Equal(Color.White, renderer.Material.Tint);
        Assert.Equal(before, second.Get<PaintCanvas>().Texture.ColorAt(128, 128));
        Assert.Equal(Color.Hex(0x3366CC), canvas.Texture.ColorAt(128, 128));
        Assert.All(renderer.Mesh.Vertices.ToArray(), corner => Assert.True(
            corner.Surface == Surface.Plain || corner is { Color.R: 1, Color.G: 1, Color.B: 1, Wear: 0 }));
    }

    [Fact]
    public void Renewed_junk_keeps_what_the_yard_s_machines_expect_of_it()
    {
        var chair = JunkItems.GardenChair.Prefab!.Prototype.Interactable!;
        var desk = JunkItems.Desk.Prefab!.Prototype.Interactable!;

        Assert.All([chair, desk], each => Assert.Superset(new HashSet<InteractionTypes> { Renew, Sell, Move, Smash, Shred },
            each.AllPossibleInteractions.ToHashSet()));
        Assert.Equal((false, true), (chair.TrySmashForFindable(), desk.TrySmashForFindable()));
        Assert.Equal((ItemTypes.Chair, ItemTypes.Desk, 23, 31), (chair.ItemType, desk.ItemType, JunkItems.GardenChair.Id,
            JunkItems.Desk.Id));
    }

    [Fact]
    public void Only_faces_seen_from_outside_count_not_undersides_or_what_is_shut_inside()
    {
        // A crate with a block sealed inside it.
        var crate = Shape.Box(1, 1, 1).At(0, .5f, 0) + Shape.Box(.4f, .4f, .4f).At(0, .5f, 0);
        var recipe = RenewableRecipe.Of(crate.Painted(Color.White, Surface.Wood), new Grime()).Washed(Color.White);

        Assert.DoesNotContain(recipe.Reachable, sample => MathF.Abs(sample.Position.X) < .21f && MathF.Abs(sample.Position.Z) < .21f
            && sample.Position.Y is > .29f and < .71f);
        Assert.DoesNotContain(recipe.Reachable, sample => sample.Normal.Y < -.5f);
        Assert.Equal(
            new HashSet<Vector3> { Vector3.UnitY, -Vector3.UnitX, Vector3.UnitX, -Vector3.UnitZ, Vector3.UnitZ },
            recipe.Reachable.Select(sample => new Vector3(MathF.Round(sample.Normal.X), MathF.Round(sample.Normal.Y),
                MathF.Round(sample.Normal.Z))).ToHashSet());
        Assert.InRange(recipe.Steps[0].PixelsRequiredToRenew, recipe.Reachable.Count * .7f, recipe.Reachable.Count * 1.2f);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_step_comes_once_and_in_a_colour_of_its_own(bool sameKind)
    {
        var recipe = RenewableRecipe.Of(Shape.Box(1, 1, 1), new Grime()).Washed(Color.Hex(0x808080));

        Assert.Throws<InvalidOperationException>(() => sameKind
            ? recipe.Washed(Color.Hex(0x102030))
            : recipe.Ground(Color.Hex(0x7F8080)));
    }

    // The renewable on its own at the origin, its own collider off and the mesh's on, as on the stand.
    private static Renewable Place(TestApp test, string name)
    {
        var item = Catalogue.Items.Single(each => each.TranslationID == name);
        var renewable = (Renewable)item.Prefab!.Instantiate(test.Root, Vector3.Zero, Quaternion.Identity).Interactable!;
        renewable.Rigidbody!.IsKinematic = true;
        renewable.Collider.Enabled = false;
        renewable.GameObject.Add(new MeshCollider(renewable.GameObject.Get<MeshRenderer>().Mesh));
        renewable.PaintCanvas.IsPaintable = true;
        test.Tick();
        return renewable;
    }

    // Rows of dabs a radius apart and a little more than a radius between rows, seen from four sides and from above, the
    // way the object is turned on the stand.
    private static IEnumerable<Ray> Strokes(GameObject thing, float radius)
    {
        var bounds = thing.Get<MeshRenderer>().Mesh.Bounds;
        var reach = bounds.Radius;
        (float Yaw, float Pitch)[] views = [(0, 35), (90, 35), (180, 35), (270, 35), (45, 75)];
        foreach (var (yaw, pitch) in views)
        {
            var (level, down) = MathF.SinCos(float.DegreesToRadians(pitch)) is var (sin, cos) ? (cos, sin) : default;
            var (side, ahead) = MathF.SinCos(float.DegreesToRadians(yaw));
            var forward = new Vector3(side * level, -down, ahead * level);
            var right = Vector3.Cross(Vector3.UnitY, forward).Normalized;
            var up = Vector3.Cross(forward, right);
            for (var row = -reach; row <= reach; row += radius * 1.6f)
                for (var along = -reach; along <= reach; along += radius)
                    yield return new Ray(bounds.Center - forward * 3 + right * along + up * row, forward);
        }
    }

    // The metres that the texture's side spans, from the largest face that shows.
    private static float Extent(Mesh mesh)
    {
        var corners = mesh.Indices.ToArray().Select(index => mesh.Vertices[index]).Chunk(3)
            .Where(t => Vector3.Cross(t[1].Position - t[0].Position, t[2].Position - t[0].Position).Normalized.Y > -.3f)
            .MaxBy(t => Vector3.Cross(t[1].Position - t[0].Position, t[2].Position - t[0].Position).Length())!;
        var world = Vector3.Cross(corners[1].Position - corners[0].Position, corners[2].Position - corners[0].Position).Length();
        var flat = MathF.Abs(Vector2.Cross(corners[1].Uv - corners[0].Uv, corners[2].Uv - corners[0].Uv));
        return MathF.Sqrt(world / flat);
    }

    private static int Painted(Texture texture, Color color)
    {
        var painted = 0;
        for (var y = 0; y < texture.Height; y++)
            for (var x = 0; x < texture.Width; x++)
                if (texture.ColorAt(x, y) == color)
                    painted++;
        return painted;
    }

    private static float Luminance(Color color) => .3f * color.R + .59f * color.G + .11f * color.B;
}

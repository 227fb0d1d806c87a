using Rustvale.Content.Scenes;
using Rustvale.Engine.Rendering;
using Rustvale.Tests.Support;
using Xunit.Abstractions;

namespace Rustvale.Tests.Scenes;

public sealed class TmpCount(ITestOutputHelper output)
{
    [Fact]
    public void Count()
    {
        using var test = new TestApp();
        var clock = System.Diagnostics.Stopwatch.StartNew();
        var scenery = YardCorner.Scenery();
        output.WriteLine($"build {clock.ElapsedMilliseconds} ms");
        test.Root.Add(scenery);
        foreach (var child in scenery.SelfAndDescendants())
        {
            var r = child.Find<MeshRenderer>();
            if (r is not null) output.WriteLine($"{child.Name} {child.Position} {r.Mesh.TriangleCount} {r.IsBackdrop}");
        }
    }
}

using Rustvale.Content.Scenes;
using Rustvale.Engine.Geometry;
using Rustvale.Engine.Physics;
using Rustvale.Engine.Scenes;
using Rustvale.Tests.Support;

namespace Rustvale.Tests.Scenes;

public sealed class YardCornerTests : IDisposable
{
    private readonly TestApp test = new();

    public YardCornerTests() => test.Root.Add(YardCorner.Scenery());

    public void Dispose() => test.Dispose();

    [Fact]
    public void The_loose_junk_stays_where_it_was_put_when_it_is_woken()
    {
        var junk = AddJunk();
        test.Tick(5);
        foreach (var thing in junk)
            thing.Get<Rigidbody>().AddVelocity(Vector3.Down * .05f);
        test.Tick(2);
        Assert.DoesNotContain(junk, thing => thing.Get<Rigidbody>().IsAsleep);

        test.RunFor(seconds: 6);

        Assert.All(YardCorner.LooseItems.Zip(junk), pair =>
            Assert.InRange(Vector3.Distance(pair.First.Position, pair.Second.Position), 0, .02f));
    }

    private List<GameObject> AddJunk() => [.. YardCorner.LooseItems.Select(item => test.Root.Add(item.Build().GameObject))];
}

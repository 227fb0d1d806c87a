/*
 * Drives a trigger volume through the ticked physics of a TestApp and checks which events its
 * detector raises and what it lists as inside. The handlers append to one shared list of strings,
 * so a single comparison covers the events, their number and their order.
 */
using Rustvale.Engine.Geometry;
using Rustvale.Engine.Physics;
using Rustvale.Engine.Scenes;
using Rustvale.Game.World.Triggers;
using Rustvale.Tests.Support;

namespace Rustvale.Tests.World;

public sealed class TriggerDetectorTests : IDisposable
{
    private readonly TestApp test = new();

    public void Dispose() => test.Dispose();

    [Fact]
    public void A_thing_of_two_colliders_enters_once_and_leaves_with_the_first_of_them_and_an_untagged_one_never_counts()
    {
        var detector = test.Root.Add(new GameObject("Zone").With(new BoxCollider { Size = new Vector3(4), IsTrigger = true }))
            .Add(new TriggerDetector { TagsToDetect = ["Interactable"] });
        List<string> heard = [];
        detector.TriggerEnter += thing => heard.Add($"+{thing.Name}");
        detector.TriggerExit += thing => heard.Add($"-{thing.Name}");
        detector.AllTriggersExit += () => heard.Add("empty");

        // Entries counted by collider would put "+Crate" in the list twice, and the untagged stone
        // must add nothing to it.
        var crate = Thing("Crate", "Interactable", new BoxCollider(), new SphereCollider { Radius = 0.3f, Center = Vector3.Up });
        Thing("Stone", "", new BoxCollider());
        test.Tick(frames: 3);
        Assert.Equal(["+Crate"], heard);
        Assert.Equal([crate], detector.ObjectsInside());

        crate.Position = new Vector3(20, 0, 0);
        test.Tick(frames: 3);
        // Each collider's leaving tells that the trigger is empty; only the first takes the crate off the list.
        Assert.Equal(["+Crate", "-Crate", "empty", "empty"], heard);
        Assert.Empty(detector.ObjectsInside());
    }

    /// <summary>
    /// Gravity is off so that falling can't carry a thing out of the zone while the frames are
    /// ticked.
    /// </summary>
    private GameObject Thing(string name, string tag, params Collider[] colliders) => test.Root.Add(
        new GameObject(name) { Tag = tag }.With(colliders).With(new Rigidbody { HasGravity = false }));
}

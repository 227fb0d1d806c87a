using Rustvale.Engine.Scenes;
using Rustvale.Game.Progression.Tutorial;
using Rustvale.Tests.Support;

namespace Rustvale.Tests.Progression;

/// <summary>The floating marker over the places that a task sends the player to.</summary>
public sealed class VisualPointerTests : IDisposable
{
    private readonly TestApp test = new();

    public void Dispose() => test.Dispose();

    [Fact]
    public void A_pointer_with_the_defaults_bobs_between_a_tenth_and_a_fifth_over_its_parent_one_way_every_two_seconds()
    {
        var parent = test.Root.Add(new GameObject("Marked") { Position = new(3, 1, 4) });
        var pointer = parent.Add(new GameObject("Pointer")).Add(new VisualPointer()).GameObject;
        List<float> heights = [];
        for (var i = 0; i < 300; i++)
        {
            test.Tick(1, 0.02f);
            heights.Add(pointer.Position.Y - 1);
        }

        Assert.InRange(heights.Min(), 0.0999f, 0.1001f);
        Assert.InRange(heights.Max(), 0.1999f, 0.2001f);
        Assert.Equal((3f, 4f), (pointer.Position.X, pointer.Position.Z));

        // Up in the first two seconds, down in the next two.
        Assert.True(heights[95] > heights[5] + 0.09f);
        Assert.True(heights[195] < heights[105] - 0.09f);
    }
}

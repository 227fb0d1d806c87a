/*
 * Prints how many loose items the yard corner has, asserting nothing.
 */
using Rustvale.Content.Scenes;
using Xunit.Abstractions;

namespace Rustvale.Tests.Scenes;

public sealed class TmpCount(ITestOutputHelper output)
{
    [Fact]
    public void Count() => output.WriteLine($"items {YardCorner.LooseItems.Count}");
}

/*
 * Pins down how long a Singleton lives: one placed in a scene goes with that scene, while one made
 * by the first use of Instance stays across scene changes.
 */
using Rustvale.Engine.Scenes;
using Rustvale.Game.Framework;
using Rustvale.Tests.Support;

namespace Rustvale.Tests.Framework;

public sealed class SingletonTests
{
    [Fact]
    public void One_placed_in_a_scene_ends_with_it_and_one_made_on_first_use_outlasts_scenes()
    {
        using var test = new TestApp(null, new SceneDefinition("Next", () => new GameObject("Root")));
        var placed = test.Add(new Service());
        Assert.Same(placed, Service.Instance);

        ChangeScene();
        var made = Service.Instance;
        ChangeScene();

        Assert.NotSame(placed, made);
        Assert.Same(made, Service.Instance);
        // Instance must already lead to the new object while its OnCreate runs; otherwise asking
        // for it there could create another.
        Assert.Same(made, made.SeenAtCreation);
        Assert.Equal($"{typeof(Service).FullName} (Singleton)", made.GameObject.Name);

        void ChangeScene()
        {
            test.App.Scenes.Load("Next");
            // The extra ticks let the scene change finish before Instance is asked again.
            test.Tick(2);
        }
    }

    private sealed class Service : Singleton<Service>
    {
        public Service? SeenAtCreation { get; private set; }

        protected override void OnCreate() => SeenAtCreation = Instance;
    }
}

/*
 * Checks that objects in the yard come back from a save with their pose, contents, look and state,
 * and that damaged records do little harm. Placed supplies the objects that belong to the scene,
 * while Make adds ones created during play; the two kinds are stored in the sections SceneObjects
 * and InstantiatedObjects. A test changes objects or plants records, starts the game again and
 * reads Objects, which then shows the new run. References taken before a restart still point into
 * the old run, so tests compare copied values or look the objects up again.
 */
using Rustvale.Engine.Geometry;
using Rustvale.Engine.Physics;
using Rustvale.Engine.Rendering;
using Rustvale.Engine.Scenes;
using Rustvale.Game.Persistence;
using Rustvale.Game.World;
using static Rustvale.Tests.Persistence.SmallGame;

namespace Rustvale.Tests.Persistence;

public sealed class SavedObjectsTests : IDisposable
{
    private static readonly Vector3 home = new(5, 0.5f, 5);

    private readonly SmallGame game = new();

    /// <summary>
    /// Searched anew at each read, so an index can mean another object after a restart or a Make.
    /// Inactive objects are found too.
    /// </summary>
    private List<SavableGameObject> Objects => [.. game.Run.Root.FindAll<SavableGameObject>()];

    public void Dispose() => game.Dispose();

    [Fact]
    public void Placed_and_made_objects_come_back_as_they_lay_and_stay_there()
    {
        // The null is a gap in the scene's list that loading must bear. It still counts, which is
        // why the barrel after it has SaveIndex 1 below.
        game.Placed = () => [null, AtHome(Build(Barrel))];
        game.Launch();
        Make(Crate).GameObject.At(-4, 2, 1, yaw: -90);
        Objects[0].GameObject.Get<Rigidbody>().Velocity = new Vector3(9, 4, 3);
        Objects[0].GameObject.Get<Rigidbody>().AngularVelocity = new Vector3(5, 2, 7);
        Objects[1].Interactable!.SavableGameObjectData!.ScrapInside = 3;
        game.Play(10);
        var poses = Objects.ConvertAll(savable => savable.GameObject.WorldPose);
        game.App.Quit();

        game.Launch().Play(3);

        // A SaveId joins category and item id, as 2_12 for the barrel. The crate is the first of
        // its kind made in play and so gets index 0.
        Assert.Equal([("2_12", 1), ("0_13", 0)], Objects.Select(savable => (savable.SaveId, savable.SaveIndex)));
        // Makes sure the barrel really rolled off, or a load that ignores the saved pose could
        // pass.
        Assert.True(Vector3.Distance(home, poses[0].Position) > 3);
        // A quaternion and its negative are the same turn, hence the absolute value of the dot
        // product.
        Assert.Equal(poses, Objects.Select(savable => savable.GameObject.WorldPose), (saved, loaded) =>
            Vector3.Distance(saved.Position, loaded.Position) < 0.01f
            && Math.Abs(Quaternion.Dot(saved.Rotation, loaded.Rotation)) > 0.9999f);
        Assert.Equal(3, Objects[1].Interactable!.SavableGameObjectData!.ScrapInside);
    }

    [Fact]
    public void An_object_saved_in_the_air_falls_when_it_is_loaded()
    {
        game.Launch();
        Make(Crate).GameObject.At(0, 6, 0);

        // Quits before a frame has passed, so the record holds the crate at a height of 6. It must
        // come to rest at 0.5, half the height of its box.
        Restart();
        game.Play(3);

        Assert.Equal(0.5f, Objects[0].GameObject.Position.Y, tolerance: 0.05f);
    }

    [Fact]
    public void What_is_destroyed_stays_gone_and_a_new_object_never_takes_a_living_ones_number()
    {
        game.Placed = () => [AtHome(Build(Barrel))];
        game.Launch();
        var (first, second, crate) = (Make(Barrel), Make(Barrel), Make(Crate));
        Objects[0].Interactable!.Destroyed = true;
        first.Interactable!.Destroyed = true;
        // Made objects are numbered per SaveId and apart from placed ones, so the first made
        // barrel has 0 like the placed one. The last Make runs with number 0 destroyed and 1
        // alive; counting the living would give 1 again, so 2 is due.
        Assert.Equal((0, 1, 0, 2), (first.SaveIndex, second.SaveIndex, crate.SaveIndex, Make(Barrel).SaveIndex));

        Restart();
        // After the restart the placed barrel and the first made one are gone, so this is the
        // barrel with index 1.
        Objects[0].Interactable!.Destroyed = true;
        Restart();

        Assert.Equal([("0_13", 0), ("2_12", 2)], Objects.Select(savable => (savable.SaveId, savable.SaveIndex)));
    }

    [Fact]
    public void A_destroyed_mark_hides_a_respawnable_object_and_means_nothing_to_an_indestructible_one()
    {
        game.Placed = () =>
            [Build(new ItemSO { Id = 1, Respawnable = true }), AtHome(Build(new ItemSO { Id = 2, Indestructible = true }))];
        // The SaveIndex is the place in the list above, and 0 where it is left out. Neither record
        // has a position, and the second object must still stay at home.
        PlantRecords("SceneObjects", """{"SaveId":"0_1","Destroyed":true},{"SaveId":"0_2","SaveIndex":1,"Destroyed":true}""");

        game.Launch();
        // Saves the outcome and loads it again, so it has to hold for records the game wrote
        // itself.
        Restart();

        Assert.Equal([false, true], Objects.Select(savable => savable.GameObject.Active));
        Assert.Equal([true, false], Objects.Select(savable => savable.Data.Destroyed));
        Assert.Equal(home.X, Objects[1].GameObject.Position.X, tolerance: 0.01f);
    }

    [Fact]
    public void A_bought_machine_takes_its_ghosts_place_and_keeps_the_record_it_had_while_hidden()
    {
        game.Placed = () =>
        {
            var machine = Build(Crate, item => new SavableGameObject { ItemSO = item, IsStatic = true });
            machine.GameObject.Active = false;
            // The machine is a child of the ghost, so placing the ghost at home places both.
            // BuildYard adds just the ghost to the root but lists both for saving.
            var ghost = new GameObject("Ghost").With(new Interactable { AllPossibleInteractions = [InteractionTypes.Buy] })
                .With(machine.GameObject)
                .Add(new SavableGameObject { ItemSO = Barrel, BuyableGameObject = machine.GameObject });
            return [AtHome(ghost), machine];
        };
        game.Launch();
        // Written while the machine is hidden, to show that an inactive object is saved as well.
        Objects[1].Interactable!.SavableGameObjectData!.ScrapInside = 4;
        Restart();
        Assert.False(Objects[1].GameObject.IsActiveInScene);

        Objects[0].Data.Bought = true;
        Objects[0].Interactable!.TriggerObjectGhost();
        Restart();

        Assert.Equal([false, true], Objects.Select(savable => savable.GameObject.IsActiveInScene));
        Assert.Equal(4, Objects[1].Interactable!.SavableGameObjectData!.ScrapInside);
        Assert.Equal(home.X, Objects[1].GameObject.Position.X, tolerance: 0.01f);
    }

    [Fact]
    public void An_object_keeps_the_look_it_drew()
    {
        // Made once, outside Placed, so that both runs share these instances and the looks can be
        // compared between them.
        MeshMaterial[] looks = [new(), new(), new()];
        game.Placed = () => [.. Enumerable.Range(0, 12).Select(_ => new GameObject("Painted")
            .With(new MeshRenderer(new Mesh([], [])))
            .Add(new SavableGameObject { ItemSO = Barrel, CustomMaterials = looks }))];
        // Enters the yard twice, while the run after the restart enters it once. Looks drawn anew
        // from a random sequence that repeats in each run would then hardly match.
        game.Launch().Enter(YARD);
        var drawn = Shown();

        Restart();

        Assert.Equal(drawn, Shown());
        // Twelve objects must show all three looks; if everyone had the same one, the comparison
        // above would prove little.
        Assert.Equal(3, drawn.Distinct().Count());

        List<MeshMaterial> Shown() => Objects.ConvertAll(savable => savable.GameObject.Get<MeshRenderer>().Material);
    }

    [Theory]
    [InlineData("\"xPosition\":\"NaN\"")]
    [InlineData("\"yPosition\":-1e30")]
    [InlineData("\"zEulerAngle\":\"Infinity\"")]
    public void An_object_with_a_senseless_pose_is_kept_within_reach(string member)
    {
        game.Placed = () => [AtHome(Build(Barrel))];
        // Both sections go in with one call, because Plant replaces the whole file. The placed
        // barrel must fall back to home and the made crate to the origin.
        game.Plant("", Records("SceneObjects", $$"""{"SaveId":"2_12","Value":1,{{member}}}""")
            + Records("InstantiatedObjects", $$"""{"SaveId":"0_13","Value":2,{{member}}}"""));

        game.Launch().Play(2);

        Assert.Equal([1, 2], Objects.Select(savable => savable.Data.Value));
        Assert.InRange(Vector3.Distance(home, Objects[0].GameObject.Position), 0, 0.1f);
        Assert.InRange(Objects[1].GameObject.Position.Length(), 0, 1);
    }

    [Fact]
    public void A_bad_record_takes_no_other_with_it()
    {
        // Among these, 0_12 has a known id but the wrong category. The last two share a SaveId and
        // index: the first is kept and the second dropped. Line ends are removed because a section
        // takes up one line of the file.
        PlantRecords("InstantiatedObjects", """
            null,7,{},{"SaveId":"x_y"},{"SaveId":"0_12"},{"SaveId":"0_13","StashedObjects":null},{"SaveId":"0_13","Value":"a"},
            {"SaveId":"0_13","Value":1},{"SaveId":"0_13","Value":2}
            """.ReplaceLineEndings(""));

        game.Launch();

        Assert.Equal(1, Assert.Single(Objects).Data.Value);
    }

    private static SavableGameObject AtHome(SavableGameObject savable)
    {
        savable.GameObject.Position = home;
        return savable;
    }

    private static string Records(string section, string records) => $$"""Game_{{section}}={"Items":[{{records}}]}""" + "\n";

    private void PlantRecords(string section, string records) => game.Plant("", Records(section, records));

    private SavableGameObject Make(ItemSO item)
    {
        // Counts the objects before the new one joins them, which sets each two metres further
        // along and keeps them apart.
        var savable = item.Prefab!.Instantiate(game.Run.Root, new Vector3(-2 * Objects.Count, 0.5f, 0), Quaternion.Identity);
        game.Container.OnInstantiation(savable.Interactable!);
        return savable;
    }

    private void Restart()
    {
        // Quit writes the save; Launch alone would lose what changed since the last one.
        game.App.Quit();
        game.Launch();
    }
}

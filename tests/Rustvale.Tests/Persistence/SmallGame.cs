/*
 * Runs a small game for the persistence tests, on a file store that stays the same from one run to
 * the next. Launch replaces the TestApp and calls Enter, which loads a scene, hooks the counters
 * to its container and reports the scene as initialised. Run, Container, Wallet and Store look up
 * the current run at each read, so they follow a relaunch, while anything a test has kept from
 * before does not. Plant and TextOf reach the save file directly, for tests that need a certain
 * content or want to see what was written.
 */
using System.Text;
using Rustvale.Desktop.Services;
using Rustvale.Engine;
using Rustvale.Engine.Physics;
using Rustvale.Engine.Scenes;
using Rustvale.Engine.Storage;
using Rustvale.Game.Persistence;
using Rustvale.Game.Persistence.Sections;
using Rustvale.Game.Persistence.Store;
using Rustvale.Game.Services;
using Rustvale.Game.World;
using Rustvale.Tests.Support;

namespace Rustvale.Tests.Persistence;

/// <summary>One computer's files, and runs of a game on them that has only a menu and a yard with a wallet.</summary>
internal sealed class SmallGame : IDisposable
{
    public const string MENU = "MainMenu";
    public const string YARD = "Game";
    public const string SAVE = "gamestate/default.dat";

    /// <summary>
    /// Shared by the tests, with no state of a run in them: BuiltBy makes a new object at each
    /// call.
    /// </summary>
    public static readonly ItemSO Barrel = new() { Id = 12, CatId = ItemCategory.Fence, BuiltBy = item => Build(item) };
    public static readonly ItemSO Crate = new() { Id = 13, BuiltBy = item => Build(item) };

    private TestApp? run;

    public FaultyFileStore Files { get; } = new();
    /// <summary>
    /// If this is left null, Launch registers no saved games service.
    /// </summary>
    public IFileStore? CloudFolder { get; init; }
    public TimeSpan CloudPatience { get; init; } = TimeSpan.FromMinutes(1);

    /// <summary>Builds the objects that are placed in the yard.</summary>
    public Func<SavableGameObject?[]> Placed { get; set; } = () => [];

    /// <summary>
    /// Counts over all runs and scenes of this instance, but only from the point where Enter has
    /// hooked it up.
    /// </summary>
    public int Saves { get; private set; }
    public int Failures { get; private set; }

    public TestApp Run => run ?? throw new InvalidOperationException("The game has not been launched.");
    public SavableObjectsContainer Container => Run.Root.Get<SavableObjectsContainer>();
    public SavableOptions Options => Container.SavableOptions;
    public SavableCurrencies Wallet => Run.Root.Get<SavableCurrencies>();
    /// <summary>
    /// Needs the yard, as the menu has no wallet.
    /// </summary>
    public int Cash { get => Wallet.CurrentCash; set => Wallet.CurrentCash = value; }

    public Application App
    {
        get
        {
            // Several applications can exist at once in a test, and lookups through a static
            // Instance go to the current one.
            Run.App.MakeCurrent();
            return Run.App;
        }
    }

    public GameStateManager Store => App.Registry.Get<GameStateManager>();

    /// <summary>
    /// Returns the savable component, not the object that holds it. The savable function lets a
    /// test set more than the item.
    /// </summary>
    public static SavableGameObject Build(ItemSO item, Func<ItemSO, SavableGameObject>? savable = null) =>
        new GameObject("Thing").With(new Interactable(), new Rigidbody(), new BoxCollider())
            .Add(savable?.Invoke(item) ?? new SavableGameObject { ItemSO = item });

    /// <summary>The plain text of a save with this much cash, and the given lines after it.</summary>
    public static string SaveText(int cash, params IEnumerable<string> lines) =>
        string.Concat(lines.Prepend($$"""Currencies={"Items":[{"CurrentCash":{{cash}}}]}""").Select(line => line + "\n"));

    /// <summary>Pulls the plug on the run under way, if any, and starts another.</summary>
    public SmallGame Launch(string scene = YARD)
    {
        // Disposes without Quit, so that unsaved changes are lost as in a crash. The scenes are
        // passed as functions and built afresh at each load.
        run?.Dispose();
        run = new TestApp(Files, new SceneDefinition(MENU, () => BuildScene([])), new SceneDefinition(YARD, BuildYard));
        // Registered before Enter, so that the first scene already finds the service.
        if (CloudFolder is not null)
            App.Registry.Set<ISavedGames>(new FolderSavedGames(App, CloudFolder) { Patience = CloudPatience });
        return Enter(scene);
    }

    /// <summary>Launches into the menu and waits for the cloud copy there, as the boot does.</summary>
    public SmallGame Boot()
    {
        Launch(MENU);
        var ends = 0;
        // Set before Init, so an end reported at once is counted too. Exactly one is expected:
        // none would leave the boot waiting, and two would continue it twice.
        Store.CloudLoadingEnded = () => ends++;
        GameServicesManager.Instance.Init();
        Run.Tick(2);
        Assert.Equal(1, ends);
        return this;
    }

    public SmallGame Enter(string scene, bool initialized = true)
    {
        App.Scenes.Load(scene);
        // Two frames pass before Container is read, so that the handlers go to the new scene's
        // container and not to the one being left.
        Run.Tick(2);
        Container.GameSaved += () => Saves++;
        Container.SaveFailed += () => Failures++;
        // Without this call the container saves nothing, which a test can ask for.
        if (initialized)
            Container.RaiseSceneInitialized();
        return this;
    }

    /// <summary>Lets time pass in the longest frames there are.</summary>
    public void Play(float seconds) => Run.Tick((int)MathF.Round(seconds / GameTime.LONGEST_FRAME), GameTime.LONGEST_FRAME);

    /// <summary>
    /// Returns whether the forced save succeeded.
    /// </summary>
    public bool Save(int cash)
    {
        Cash = cash;
        return Container.ForceSave(updateKeys: true);
    }

    /// <summary>
    /// Replaces the whole file and goes straight to Disk, past the faults that Files can be set to
    /// produce. An empty suffix means the main save, ".bck" its backup.
    /// </summary>
    public void Plant(string suffix, string plainText) => Files.Disk.Write(SAVE + suffix, SaveFormat.ToFile(plainText));

    public string TextOf(string suffix) => SaveFormat.EncryptDecrypt(Encoding.UTF8.GetString(Files.Disk.Read(SAVE + suffix)));

    public void Dispose() => run?.Dispose();

    private GameObject BuildYard()
    {
        // Called once per load, so the container and the scene hold the same objects.
        var placed = Placed();
        var root = BuildScene([new SavableCurrencies(), new SavableTutorial()], placed);
        // Two thick with its middle at -1, so the surface lies at height 0.
        root.Add(new GameObject("Ground").At(0, -1, 0).With(new BoxCollider { Size = new Vector3(100, 2, 100) }));
        root.Get<SavableObjectsContainer>().Initialize(root.Add(new ItemsManager { ItemsSO = [Barrel, Crate] }));
        // Gaps are dropped here but stay in SceneObjects, where the position gives the SaveIndex.
        // Objects with a parent enter the scene along with it.
        var things = placed.OfType<SavableGameObject>().Select(savable => savable.GameObject);
        return root.With(things.Where(thing => thing.Parent is null));
    }

    /// <summary>
    /// A null list, as for the menu, turns the saving of scene objects off; an empty one leaves it
    /// on. The options are handed over apart from the other sections, and both scenes have them.
    /// </summary>
    private static GameObject BuildScene(SavableSection[] sections, SavableGameObject?[]? placed = null)
    {
        var root = new GameObject("Root").With(sections);
        return root.With(new SavableObjectsContainer
        {
            SavableOptions = root.Add(new SavableOptions()),
            Sections = sections,
            SaveAndLoadSceneObjects = placed is not null,
            SceneObjects = placed ?? [],
        });
    }
}

using Rustvale.Content;
using Rustvale.Engine.Input;
using Rustvale.Engine.Widgets;
using Rustvale.Game.Framework;
using Rustvale.Game.Services;
using Rustvale.Game.World;
using Rustvale.Tools.Playing;

namespace Rustvale.Tools.Gallery;

/// <summary>The game's screens, each reached by playing up to it.</summary>
internal static class ScreenViews
{
    private static readonly WebLink Page = WebLink.Parse("https://example.com/")!;

    public static IEnumerable<View> All =>
    [
        Played("menu", (_, bot) => bot.ReachMenu()),
        Played("menu-privacy", (_, bot) => bot.WaitFor(SceneType.MainMenu)),
        Played("menu-update", (studio, _) => studio.App.Registry.Set<IAppUpdates>(new AlwaysAnUpdate())),
        Played("loading", HoldLoadingPanel),
        Settings("video", "VideoOptions"),
        Settings("audio", "AudioOptions"),
        Settings("controls", "ControlOptions"),
        Settings("language", "LanguageOptions"),
        Settings("progress", "ProgressOptions"),
        Played("dialog", (_, bot) => AskToReset(bot)),
        Played("hud", (_, bot) => bot.ReachYard()),
        Played("pause", (_, bot) => Pause(bot)),
        Played("feedback", (_, bot) => WriteFeedback(bot)),
        Played("hud-aim", AimAtJunk),
        Played("hud-carry", CarryAndCharge),
        Played("hud-hammer", (_, bot) => TakeHammer(bot)),
        Played("hud-no-video", AskForVideo),
        Played("rating", AskForRating),
    ];

    /// <summary>A picture of the game played up to it, by someone who has seen the tutorial's windows, unless it shows them.</summary>
    public static View Played(string name, Action<Studio, Bot> play, bool showsTutorials = false) => new(
        name,
        studio =>
        {
            studio.App.Registry.Set(new ExternalLinks(Page, Page, Page));
            if (!showsTutorials)
                Bot.SeeEveryTutorial(studio.App);
            play(studio, Bot.Boot(studio));
        },
        [.. RustvaleGame.Scenes]);

    private static View Settings(string name, string page) => Played($"settings-{name}", (_, bot) =>
    {
        bot.ReachYard();
        bot.OpenSettings(page);
    });

    // Without a window a load is over in two frames, so the panel is put up by hand.
    private static void HoldLoadingPanel(Studio studio, Bot bot)
    {
        bot.ReachMenu();
        var loader = studio.App.Registry.Get<GlobalManagers>().LoadingSceneManager;
        loader.ShowCover();
        loader.LoadingPanel.UpdateBarValue(0.6f);
    }

    private static void AskToReset(Bot bot)
    {
        bot.ReachMenu();
        bot.OpenSettings("ProgressOptions");
        bot.Screen.Click("RestartProgress");
    }

    /// <summary>Asks for a video where there is none, with the button glowing as after a payment that fell short.</summary>
    private static void AskForVideo(Studio studio, Bot bot)
    {
        bot.ReachYard();
        bot.Screen.Press(Key.Tab);
        bot.Screen.Click("Rewarded video button");
        studio.App.Registry.Get<MainManager>().UIManager.MainscreenPanel.IndicateAdButton();
        bot.Wait(seconds: 1.2f);
    }

    private static void Pause(Bot bot)
    {
        bot.ReachYard();
        bot.Screen.Press(Key.Escape);
    }

    private static void WriteFeedback(Bot bot)
    {
        Pause(bot);
        bot.Screen.Click("ContactUs");
        bot.Screen.Click(bot.Screen.Find<TextField>("Feedback address"));
        bot.Screen.Type("rosie.gearwright@mailbox.example");
        bot.Screen.Click(bot.Screen.Find<TextField>("Feedback message"));
        bot.Screen.Type("Love the yard. But the crane keeps dropping my fridges on the office roof.");
        bot.Screen.Press(Key.Enter, Key.Enter);
        bot.Screen.Type("Is that a feature?");
        bot.Wait(0.1f);
    }

    /// <summary>Walks up to the nearest oil drum and looks at it, so that its outline and description show.</summary>
    private static void AimAtJunk(Studio studio, Bot bot)
    {
        bot.ReachYard();
        var start = bot.Body.Position;
        var drum = studio.App.Scenes.Active.Root.FindAll<Interactable>()
            .Where(each => each.ItemType == ItemTypes.Barrel)
            .MinBy(each => Vector3.Distance(each.GameObject.Position, start))!;
        var middle = drum.GameObject.WorldPose.Apply(drum.Colliders[0].Center);
        var stand = middle + Vector3.Normalize((start - middle) with { Y = 0 }) * 1.8f;
        bot.WalkTo(stand.X, stand.Z);
        bot.AimAt(middle);
        bot.Wait(0.5f);
    }

    // The nearest thing that can be carried is picked up, and a throw charged to about two thirds.
    private static void CarryAndCharge(Studio studio, Bot bot)
    {
        bot.ReachYard();
        var managers = studio.App.Registry.Get<MainManager>();
        var player = bot.Body.Position;
        var junk = managers.InteractablesManager.ExistingInteractables
            .Where(thing => thing.HasInteractionType(InteractionTypes.Move, considerLocked: false) && thing.HasRigidbody())
            .MinBy(thing => Vector3.Distance(thing.GameObject.Position, player));
        managers.InteractionsManager.ForceInteraction(InteractionTypes.Move, junk);
        bot.Wait(seconds: 1);
        bot.Screen.Send(new KeyEvent(Key.Q, IsDown: true));
        bot.Wait(seconds: 1.3f);
    }

    /// <summary>Takes the hammer from the belt by its key, and slides the belt out to show it.</summary>
    private static void TakeHammer(Bot bot)
    {
        bot.ReachYard();
        bot.Screen.Press(Key.Digit1);
        bot.Screen.Press(Key.Tab);
        bot.Screen.Click("Tool belt");
        bot.Screen.Press(Key.Tab);
        bot.Wait(1);
    }

    private static void AskForRating(Studio studio, Bot bot)
    {
        bot.ReachYard();
        studio.App.Registry.Get<MainManager>().RatingManager!.InitRateApp(0);
        bot.Wait(0.5f);
    }

    private sealed class AlwaysAnUpdate : IAppUpdates
    {
        public void Check(Action<AppUpdate?> completed) => completed(new AppUpdate(new Version(9, 0), Page));
    }
}

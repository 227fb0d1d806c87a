using Rustvale.Content;
using Rustvale.Engine;
using Rustvale.Engine.Geometry;
using Rustvale.Engine.Input;
using Rustvale.Engine.Physics;
using Rustvale.Engine.Scenes;
using Rustvale.Engine.Widgets;
using Rustvale.Engine.Widgets.Driving;
using Rustvale.Game.Framework;
using Rustvale.Game.Persistence.Sections;
using Rustvale.Game.Progression.Tutorial;
using Rustvale.Game.UI.MainMenu;

namespace Rustvale.Tools.Playing;

/// <summary>
/// Plays the shipped game through its real input, running a frame by <paramref name="tick"/> whenever it waits.
/// </summary>
public sealed class Bot(Application app, Action tick)
{
    private const float PATIENCE = 30;
    private const float NEAR_ENOUGH = 0.4f;

    /// <summary>
    /// Degrees off the way that a steered cart is let run before it is turned, and beyond which it is turned before it
    /// is pushed on; and how near it need come.
    /// </summary>
    private const float STEERING_SLACK = 4, STEERING_SWING = 25, STEERED_NEAR_ENOUGH = 1;

    /// <summary>How near a driven car comes to a point on its way before it makes for the next.</summary>
    private const float WAYPOINT_REACHED = 8;
    private const string WELCOME_START = "Welcome start";

    public WidgetDriver Screen { get; } = new(app, tick);

    private bool IsMenuUnlocked =>
        app.Scenes.Active.Root.FindAll<MainMenuPanel>().FirstOrDefault()?.MainMenuCanvasGroup.Interactable == true;

    public GameObject Body => app.Registry.Get<MainManager>().MovementManager.PlayerMovement.GameObject;

    /// <summary>Boots the game in a run that was made from its scenes.</summary>
    public static Bot Boot(HeadlessRun run)
    {
        RustvaleGame.Boot(run.App);
        return new Bot(run.App, () => run.Tick());
    }

    /// <summary>
    /// Records every tutorial window as seen, as an older version kept that in the preferences, so that none comes up over
    /// a game that is played for something else. Call it before the game boots.
    /// </summary>
    public static void SeeEveryTutorial(Application app)
    {
        foreach (var name in Enum.GetNames<TutorialType>().Concat(Enum.GetNames<AnimatedTutorialType>()))
            app.Preferences.Set($"{name}_{TutorialManager.TUTORIAL_SHOWN_PREF}", 1);
    }

    /// <summary>Reads the tutorial windows that are up and taps each away once it lets itself be closed; tells how many.</summary>
    public int CloseTutorialWindows()
    {
        if (app.Registry.Get<MainManager>().UIManager.MainscreenPanel.TutorialPanel is not { } panel)
            return 0;

        Widget[] windows = [panel.GenericTutorialPanel, .. panel.TutorialWindows.Select(each => each.TimeDelayedPanel.Widget)];
        var open = windows.Where(window => window.Active).ToList();
        foreach (var window in open)
        {
            WaitUntil(() =>
            {
                Screen.Click(window);
                Wait(0.2f);
                return !window.Active;
            });
        }

        return open.Count;
    }

    /// <summary>Waits until a scene is on show, with no loading panel over it.</summary>
    public void WaitFor(SceneType scene) => WaitUntil(
        () => app.Scenes.Active.Name == scene.ToString() && !app.Registry.Get<GlobalManagers>().LoadingSceneManager.IsLoading);

    /// <summary>
    /// Waits for the main menu and gets past its questions: the privacy notice, and the one about adverts where this
    /// computer asks it, with the given answer.
    /// </summary>
    public void ReachMenu(string advertsAnswer = "ConsentAllow")
    {
        WaitFor(SceneType.MainMenu);
        if (Screen.Sees("PrivacyAccept"))
            Screen.Click("PrivacyAccept");

        WaitUntil(() => Screen.Sees("ConsentForm") || IsMenuUnlocked);
        if (Screen.Sees("ConsentForm"))
            Screen.Click(advertsAnswer);
        WaitUntil(() => IsMenuUnlocked);
    }

    /// <summary>Answers yes to the question on show, in whatever language it is asked.</summary>
    public void Confirm() => Screen.Click(app.Localiser.Translate("Yes"));

    public void ReachYard()
    {
        ReachMenu();
        StartFromMenu();
        CloseGreeting();
    }

    /// <summary>Presses Start in the main menu, and waits until the yard is on show: playable, or under its greeting.</summary>
    public void StartFromMenu()
    {
        Screen.Click("StartGame");
        WaitFor(SceneType.Game);

        // A new game opens with its first page, which frees the cursor until it is closed. A returning player is shown
        // the shop window a frame after the yard has loaded.
        WaitUntil(() => app.Display.CursorCaptured || Screen.Sees(WELCOME_START));
        if (!Screen.Sees(WELCOME_START))
            RunFrames(2);
    }

    /// <summary>Closes whichever greeting the yard opened with, the first page or the shop window, to play on.</summary>
    public void CloseGreeting()
    {
        if (Screen.Sees(WELCOME_START))
        {
            Screen.Click(WELCOME_START);
            WaitUntil(() => app.Display.CursorCaptured);
            RunFrames(2);
        }

        if (IsShopOpen)
        {
            Screen.Click(app.Registry.Get<MainManager>().UIManager.MainscreenPanel.ShopPanel!.CloseButton);
            WaitUntil(() => app.Display.CursorCaptured);
        }
    }

    private void RunFrames(int count)
    {
        for (var i = 0; i < count; i++)
            tick();
    }

    private bool IsShopOpen => app.Registry.Get<MainManager>().UIManager.MainscreenPanel.ShopPanel is { IsOpen: true };

    /// <summary>
    /// Goes from the yard straight to a place driven to, the way the map would once a trip is set up, and waits there
    /// with the player in the car.
    /// </summary>
    public void ReachDrivingScene(SceneType scene)
    {
        app.Registry.Get<GlobalManagers>().LoadingSceneManager.LoadNextScene(scene);
        WaitFor(scene);
        Wait(0.1f);
    }

    /// <summary>Opens a page of the settings, from the main menu or from the yard.</summary>
    public void OpenSettings(string page)
    {
        if (!Screen.Sees("Options"))
            Screen.Press(Key.Escape);
        Screen.Click("Options");
        Screen.Click(page);
    }

    public void Hold(Key key, float seconds)
    {
        Screen.Send(new KeyEvent(key, IsDown: true));
        Wait(seconds);
        Screen.Send(new KeyEvent(key, IsDown: false));
    }

    /// <summary>Walks straight to a spot on the ground, steering with the mouse and shoving aside what it can.</summary>
    public void WalkTo(float x, float z)
    {
        app.Input.Send(new KeyEvent(Key.W, IsDown: true));
        WaitUntil(() =>
        {
            var way = new Vector3(x, Body.Position.Y, z) - Body.Position;
            var turn = (Body.Rotation.Inverted * Quaternion.Facing(way)).EulerAngles.Y;
            app.Input.Send(new MouseTravelEvent(new Vector2(2 * turn, 0)));
            return way.Length() < NEAR_ENOUGH;
        });
        Screen.Send(new KeyEvent(Key.W, IsDown: false));
    }

    /// <summary>
    /// Pushes what the player steers to a spot on the ground. The view is held still while steering, so the cart is turned
    /// on the spot with the side keys until it faces the way, and then pushed, as a player does.
    /// </summary>
    public void SteerTo(float x, float z)
    {
        HashSet<Key> held = [];
        void Hold(Key key, bool down)
        {
            if (down ? held.Add(key) : held.Remove(key))
                Screen.Send(new KeyEvent(key, IsDown: down));
        }

        try
        {
            WaitUntil(() =>
            {
                var way = new Vector3(x, Body.Position.Y, z) - Body.Position;
                var turn = (Body.Rotation.Inverted * Quaternion.Facing(way)).EulerAngles.Y;
                turn = turn > 180 ? turn - 360 : turn;
                Hold(Key.W, MathF.Abs(turn) < STEERING_SWING);
                Hold(Key.D, turn > STEERING_SLACK);
                Hold(Key.A, turn < -STEERING_SLACK);
                return way.Length() < STEERED_NEAR_ENOUGH;
            });
        }
        finally
        {
            foreach (var key in held.ToList())
                Hold(key, down: false);
        }
    }

    /// <summary>
    /// Drives a car through points on the ground in turn with the keys, as a player does: steering on A and D, off the gas
    /// and on the brake into a bend, until told that it has arrived.
    /// </summary>
    public void DriveAlong(GameObject car, IReadOnlyList<Vector3> way, Func<bool> arrived, float seconds = PATIENCE)
    {
        var next = 0;
        HashSet<Key> held = [];
        void Hold(Key key, bool down)
        {
            if (down ? held.Add(key) : held.Remove(key))
                Screen.Send(new KeyEvent(key, IsDown: down));
        }

        try
        {
            WaitUntil(() =>
            {
                var towards = (way[next] - car.Position) with { Y = 0 };
                if (towards.Length() < WAYPOINT_REACHED && next < way.Count - 1)
                    towards = (way[++next] - car.Position) with { Y = 0 };
                var ahead = car.Rotation.Inverted * towards;
                var turn = float.RadiansToDegrees(MathF.Atan2(ahead.X, ahead.Z));
                var speed = Vector3.Dot(car.Find<Rigidbody>()?.Velocity ?? Vector3.Zero, car.Forward);
                var bend = MathF.Abs(turn);
                var tooFast = speed > (bend > 45 ? 4 : bend > 20 ? 8 : float.MaxValue);
                Hold(Key.W, !tooFast);
                Hold(Key.S, tooFast);
                Hold(Key.D, turn > STEERING_SLACK);
                Hold(Key.A, turn < -STEERING_SLACK);
                return arrived();
            }, seconds);
        }
        finally
        {
            foreach (var key in held.ToList())
                Hold(key, down: false);
        }
    }

    /// <summary>Turns the view with the mouse until it looks straight at a point.</summary>
    public void AimAt(Vector3 point)
    {
        // Worked out from the view's level right-hand side, which stays true when the view looks straight down, where
        // angles taken apart from its rotation come out as nonsense.
        static float Heading(Vector3 way) => float.RadiansToDegrees(MathF.Atan2(way.X, way.Z));
        static float Pitch(Vector3 way) => float.RadiansToDegrees(MathF.Asin(Math.Clamp(Vector3.Normalize(way).Y, -1, 1)));
        var eye = app.Stage.MainCamera!.GameObject;
        WaitUntil(() =>
        {
            var way = point - eye.Position;
            var turn = Heading(way) - (Heading(eye.Right) - 90);
            turn = turn > 180 ? turn - 360 : turn < -180 ? turn + 360 : turn;
            var down = Pitch(eye.Forward) - Pitch(way);
            app.Input.Send(new MouseTravelEvent(new Vector2(2 * turn, -4 * down)));
            return MathF.Abs(down) + MathF.Abs(turn) < 1;
        });
    }

    public void Wait(float seconds)
    {
        for (var end = app.Time.Now + seconds; app.Time.Now < end;)
            tick();
    }

    /// <summary>Lets real time pass, which goes on while the game world stands still, as it does under a video.</summary>
    public void WaitRealTime(float seconds)
    {
        for (var waited = 0f; waited < seconds; waited += app.Time.UnscaledDelta)
            tick();
    }

    /// <summary>Plays on until the condition holds, and gives up after the seconds given, half a minute unless told.</summary>
    public void WaitUntil(Func<bool> condition, float seconds = PATIENCE)
    {
        for (var waited = 0f; !condition(); tick(), waited += app.Time.UnscaledDelta)
        {
            if (waited > seconds)
                throw new TimeoutException($"Stuck in {app.Scenes.Active.Name}, seeing: {string.Join(" | ", Screen.Texts)}");
        }
    }
}

using Rustvale.Content;
using Rustvale.Engine;
using Rustvale.Engine.Input;
using Rustvale.Engine.Storage;
using Rustvale.Game.Framework;
using Rustvale.Game.Progression.Tasks;
using Rustvale.Tools.Playing;
using TaskStatus = Rustvale.Game.Progression.Tasks.TaskStatus;

namespace Rustvale.Tools.Playthrough;

/// <summary>
/// Plays the yard's tasks from a new game to the last one, headless, under the rules of a shipped build. It puts the
/// player beside what a task is about and does the rest with keys, the mouse and the screens' buttons: no money is
/// given and nothing is skipped. It starts the game again every few tasks, as a player comes back to it, prints each
/// task as it closes with the time, the cash and what was done, and fails when a task gets stuck.
/// </summary>
internal sealed class PlaythroughCommand : IDisposable
{
    private const int TASKS_BETWEEN_RESTARTS = 5;
    private static readonly TimeSpan LONGEST_TASK = TimeSpan.FromMinutes(40);
    private const int IDLE_ERRANDS = 3;

    // A player short of cash with nothing left to sell comes back later, to what the truck, the workers and the heaps
    // have brought meanwhile, and to the next order of the day, which comes once the one before has had its time.
    private static readonly TimeSpan AWAY = TimeSpan.FromMinutes(30);
    private const int LONGEST_WAIT_FOR_CASH = 24;
    private const int LONGEST_WAIT_FOR_JUNK = 4;

    private readonly MemoryFileStore files = new();
    private readonly List<string> stuck = [];
    private readonly HashSet<string> reported = [];
    private readonly Dictionary<string, TimeSpan> milestones = [];
    private DateTimeOffset started;
    private HeadlessRun? run;
    private Hands? hands;
    private Errands? errands;
    private int closedSinceRestart;
    private TimeSpan away;

    private HeadlessRun Run => run!;
    private Hands Hands => hands!;
    private MainManager Main => Run.App.Registry.Get<MainManager>();
    private TasksManager Tasks => Main.TasksManager ?? throw new InvalidOperationException("The yard has no task manager.");
    private TimeSpan Played => Run.Now - started - away;

    public static int Execute()
    {
        using var playthrough = new PlaythroughCommand();
        return playthrough.Play();
    }

    public void Dispose() => run?.Dispose();

    private int Play()
    {
        Launch(from: null);
        started = Run.Now;
        var all = Tasks.ThisSceneTasks.Count;
        while (Open().FirstOrDefault() is { } task)
        {
            var (cash, emeralds) = (Main.CashManager.CurrentCash, Main.CashManager.CurrentEmeralds);
            Hands.Actions.Clear();
            Hands.OutOfReach.Clear();
            var finished = Finish(task);
            // Coming back later is a new game on the same disk, with its own tasks.
            task = Tasks.ThisSceneTasks.Single(each => each.ID == task.ID);
            if (!finished)
            {
                stuck.Add(task.ID);
                Console.WriteLine($"STUCK {task.ID} ({task.Type} {task.EventsOccured}/{task.EventsRequiredToComplete}) " +
                    $"at {Clock(Played)} with ${Main.CashManager.CurrentCash}; tried: {Summary(Hands.Actions)}");
                if (task.DisplayOnMainscreen)
                    break;
                continue;
            }

            // Others may have closed on the way, such as a renovation that finished a step's task and its own.
            foreach (var closed in Tasks.ThisSceneTasks.Where(each => each.Status == TaskStatus.Closed && reported.Add(each.ID)))
            {
                Console.WriteLine($"{reported.Count,3} {Clock(Played)} {closed.ID,-16} {closed.Type,-22} " +
                    $"${Main.CashManager.CurrentCash,6} ({Signed(Main.CashManager.CurrentCash - cash)})" +
                    $" E{Main.CashManager.CurrentEmeralds} ({Signed(Main.CashManager.CurrentEmeralds - emeralds)})" +
                    $"  {(closed.ID == task.ID ? Summary(Hands.Actions) : "with the one before")}");
                Note(closed);
                closedSinceRestart++;
            }

            // A piece on the garage's stand goes back to the warehouse at a restart, where a finished one cannot be sold.
            if (closedSinceRestart >= TASKS_BETWEEN_RESTARTS && Main.RenovationManager?.RenovationSlot.DockedRenewable is null)
                Restart();
        }

        var done = Tasks.ThisSceneTasks.Count(each => each.Status == TaskStatus.Closed);
        if (done == all)
            PlayTravel();

        var travelled = Tasks.TravelTasks.Count(each => each.Status == TaskStatus.Closed);
        foreach (var (name, time) in milestones)
            Console.WriteLine($"{name}: {Clock(time)}");
        Console.WriteLine($"played: {Clock(Played)}, and away for {away.TotalHours:0.#} h");
        Console.WriteLine($"tasks: {done}/{all}");
        Console.WriteLine($"travel tasks: {travelled}/{Tasks.TravelTasks.Count}");
        return done == all && travelled == Tasks.TravelTasks.Count && stuck.Count == 0 ? 0 : 1;
    }

    // The errands out of the yard, each chain in the order the phone offers them, after the main tree.
    private void PlayTravel()
    {
        while (Tasks.TravelTasks.FirstOrDefault(each =>
            each.Status is TaskStatus.Available or TaskStatus.ToDo or TaskStatus.ReadyToClaim && !stuck.Contains(each.ID)) is { } job)
        {
            var (cash, emeralds) = (Main.CashManager.CurrentCash, Main.CashManager.CurrentEmeralds);
            Hands.Actions.Clear();
            Hands.OutOfReach.Clear();
            var id = job.ID;
            if (!FinishTravel(id))
            {
                job = Travelling(id);
                stuck.Add(id);
                Console.WriteLine($"STUCK {id} ({job.Type} {job.EventsOccured}/{job.EventsRequiredToComplete}, {job.Status}) " +
                    $"at {Clock(Played)} with ${Main.CashManager.CurrentCash}; tried: {Summary(Hands.Actions)}");
                continue;
            }

            reported.Add(id);
            Console.WriteLine($"{reported.Count,3} {Clock(Played)} {id,-16} {job.Type,-22} " +
                $"${Main.CashManager.CurrentCash,6} ({Signed(Main.CashManager.CurrentCash - cash)})" +
                $" E{Main.CashManager.CurrentEmeralds} ({Signed(Main.CashManager.CurrentEmeralds - emeralds)})" +
                $"  {Summary(Hands.Actions)}");
        }
    }

    private TaskModel Travelling(string id) => Tasks.TravelTasks.Single(each => each.ID == id);

    // Runs errands for the job until it is claimed; one short of cash or goods comes back later for them.
    private bool FinishTravel(string id)
    {
        var idle = 0;
        var comebacks = 0;
        var since = Played;
        while (Travelling(id).Status != TaskStatus.Closed && Played - since < LONGEST_TASK)
        {
            AnswerPrompts();
            if (TakePopupReward())
                continue;
            if (Attempt(() => errands!.RunTravel(Travelling(id))))
            {
                idle = 0;
                continue;
            }

            if (Travelling(id).Status == TaskStatus.Closed)
                break;
            if (comebacks < LONGEST_WAIT_FOR_CASH && Main.RenovationManager?.RenovationSlot.DockedRenewable is null)
            {
                comebacks++;
                ComeBackLater();
            }
            else if (++idle >= IDLE_ERRANDS)
                return false;
        }

        Hands.Bot.Wait(0.5f);
        TakePopupReward();
        return Travelling(id).Status == TaskStatus.Closed;
    }

    // The banner's task first, since the main chain waits on it; then what lies beside it.
    private IEnumerable<TaskModel> Open() => Tasks.ThisSceneTasks
        .Where(each => each.Status is TaskStatus.ToDo or TaskStatus.ReadyToClaim && !stuck.Contains(each.ID))
        .OrderByDescending(each => each.Status == TaskStatus.ReadyToClaim)
        .ThenByDescending(each => each.DisplayOnMainscreen);

    // Runs errands for the task until it is closed, claiming it by hand and taking the popup's reward where it asks.
    private bool Finish(TaskModel task)
    {
        var id = task.ID;
        var idle = 0;
        var comebacks = 0;
        var since = Played;
        while (task.Status != TaskStatus.Closed && Played - since < LONGEST_TASK)
        {
            AnswerPrompts();
            if (TakePopupReward() || (task.Status == TaskStatus.ReadyToClaim && Claim(task)))
                continue;
            if (task.Status != TaskStatus.ToDo)
            {
                Hands.Bot.Wait(0.5f);
                idle++;
            }
            else if (!Attempt(task))
            {
                // An errand cut short by the task's own reward popup did its job.
                if (task.Status != TaskStatus.ToDo)
                    continue;
                if (comebacks < LongestWait(task) && Main.RenovationManager?.RenovationSlot.DockedRenewable is null)
                {
                    comebacks++;
                    ComeBackLater();
                    task = Tasks.ThisSceneTasks.Single(each => each.ID == id);
                }
                else
                {
                    idle++;
                }
            }
            else
                idle = 0;

            if (idle >= IDLE_ERRANDS)
                return false;
        }

        Hands.Bot.Wait(0.5f);
        TakePopupReward();
        return task.Status == TaskStatus.Closed;
    }

    // How many times the player comes back later for a task: what waits for cash, or for junk to load or press, comes
    // with time; nothing else does.
    private static int LongestWait(TaskModel task) => task.Type switch
    {
        TaskType.Buy or TaskType.Upgrade or TaskType.Hire or TaskType.UpgradeCapacity or TaskType.FinishTravelTask => LONGEST_WAIT_FOR_CASH,
        TaskType.WholesaleItems or TaskType.MakeScrapBlock or TaskType.MeltMetalBlock => LONGEST_WAIT_FOR_JUNK,
        _ => 0,
    };

    private void ComeBackLater()
    {
        var now = Run.Now;
        away += AWAY;
        Run.App.Quit();
        Launch(from: now + AWAY);
        closedSinceRestart = 0;
        Hands.Actions.Add("came back later");
    }

    // An errand that waited in vain, as for a look that something got in the way of, counts as one that did nothing.
    private bool Attempt(TaskModel task) => Attempt(() => errands!.Run(task));

    private bool Attempt(Func<bool> errand)
    {
        try
        {
            return errand();
        }
        catch (Exception fault) when (fault is TimeoutException or InvalidOperationException or NullReferenceException)
        {
            Hands.Actions.Add($"failed: {fault.Message}");
            return false;
        }
    }

    // The questions the game asks in passing get the answer that leaves the player playing, and its explanations are read.
    private void AnswerPrompts()
    {
        if (Hands.Bot.Screen.Sees("RateUsSkip"))
            Hands.Click("RateUsSkip");
        if (Hands.Bot.CloseTutorialWindows() > 0)
            Hands.Actions.Add("Read the tip");
    }

    // The list opens with its key; the task's row is found by its title.
    private bool Claim(TaskModel task)
    {
        var screen = Hands.Bot.Screen;
        if (!screen.Sees("Claim task"))
        {
            // The display's tasks button is away while the garage's menu is up.
            for (var step = 0; step < 4 && Main.GarageManager?.InGarage == true; step++)
            {
                Hands.Press(Key.Escape, "Esc");
                Hands.Bot.Wait(0.5f);
            }

            Hands.Press(Key.T, "T");
            Hands.Bot.Wait(0.3f);
            if (!screen.Sees($"{task.ID} t"))
                return false;
            Hands.Click($"{task.ID} t");
        }

        if (!screen.Sees("Claim task"))
            return false;
        Hands.Click("Claim task");
        Hands.Bot.Wait(0.5f);
        TakePopupReward();
        if (screen.Sees("Tasks page"))
            Hands.Press(Key.Escape, "Esc");
        Hands.Bot.Wait(0.3f);
        return true;
    }

    private bool TakePopupReward()
    {
        if (!Hands.Bot.Screen.Sees("Take reward"))
            return false;

        Hands.Click("Take reward");
        Hands.Bot.Wait(0.5f);
        return true;
    }

    private void Note(TaskModel task)
    {
        string? milestone = task.Type switch
        {
            TaskType.SellMetal or TaskType.SellPlastic or TaskType.SellPaper => "first sale",
            TaskType.PutScrapIntoCart => "cart filled",
            TaskType.Buy when task.ItemTypesList.Any(type => type.ToString().EndsWith("Station", StringComparison.Ordinal)) =>
                "first machine",
            _ => null,
        };
        if (milestone is not null)
            milestones.TryAdd(milestone, Played);
    }

    // A new process on the same disk, and the clock going on from where it stood.
    private void Restart()
    {
        var now = Run.Now;
        Run.App.Quit();
        Launch(from: now);
        closedSinceRestart = 0;
        Console.WriteLine($"    restarted at {Clock(Played)}");
    }

    private void Launch(DateTimeOffset? from)
    {
        run?.Dispose();
        run = new HeadlessRun(RustvaleGame.Scenes, files);
        if (from is { } now)
            run.Now = now;
        var bot = Bot.Boot(run);
        bot.ReachYard();
        var actions = hands?.Actions ?? [];
        hands = new Hands(run.App, bot);
        hands.Actions.AddRange(actions);
        errands = new Errands(hands);
    }

    private static string Clock(TimeSpan time) => $"{(int)time.TotalMinutes:00}:{time.Seconds:00}";

    private static string Signed(int change) => change >= 0 ? $"+{change}" : $"{change}";

    // "Move x3, Drop x3" rather than the same words over and over.
    private static string Summary(List<string> actions) => string.Join(", ", actions
        .Select((action, index) => (action, index))
        .GroupBy(each => each.action)
        .OrderBy(group => group.First().index)
        .Select(group => group.Count() > 1 ? $"{group.Key} x{group.Count()}" : group.Key));
}

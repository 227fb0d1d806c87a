using Rustvale.Content.Items;
using Rustvale.Content.Tasks;
using Rustvale.Content.Terms;
using Rustvale.Engine;
using Rustvale.Engine.Localisation;
using Rustvale.Game.Machines.Crafting;
using Rustvale.Game.Progression.Tasks;
using TaskStatus = Rustvale.Game.Progression.Tasks.TaskStatus;

namespace Rustvale.Tools.Playing;

/// <summary>
/// A few tasks of a yard that is not the shipped one, with texts of their own in every language, for showing and trying
/// the task screens apart from the task manager.
/// </summary>
public static class TaskFixture
{
    /// <summary>The tasks are handed out by one of the yard's own people, as they would be in the game.</summary>
    private static readonly TaskGiver Giver = TaskGivers.Vern;

    /// <summary>Five things sold in the right bins, three of them so far, for cash, emeralds and two blueprints.</summary>
    public static readonly TaskScriptableObject Sort = new()
    {
        ID = "FixtureSort",
        CashToEarn = 300,
        EmeraldsToEarn = 2,
        EventsRequiredToComplete = 5,
        DisplayOnMainscreen = true,
        ShowFinishDescription = true,
        TaskGiverName = Giver.NameTerm,
        TaskGiverSprite = Giver.Portrait,
        BlueprintRewards = [.. Catalogue.Items.Select(item => item.BlueprintSO).OfType<BlueprintSO>().Take(2)],
    };

    /// <summary>A first sale, done and waiting to be claimed by hand.</summary>
    public static readonly TaskScriptableObject Sale = new()
    {
        ID = "FixtureSale",
        CashToEarn = 150,
        EventsRequiredToComplete = 1,
        ShowFinishDescription = true,
        TaskGiverName = Giver.NameTerm,
        TaskGiverSprite = Giver.Portrait,
    };

    /// <summary>One wheel to find, for emeralds as well; it has no short objective and no finish text.</summary>
    public static readonly TaskScriptableObject Wheel = new()
    {
        ID = "FixtureWheel",
        CashToEarn = 500,
        EmeraldsToEarn = 3,
        EventsRequiredToComplete = 1,
        ShowFinishDescription = true,
        TaskGiverName = Giver.NameTerm,
        TaskGiverSprite = Giver.Portrait,
    };

    private static readonly Dictionary<string, (string English, string Deutsch)> Texts = new()
    {
        ["FixtureSort t"] = ("Sort it out", "Ordnung muss sein"),
        ["FixtureSort ft"] = (
            "Sell in the right bins: {currentAmount}/{requiredAmount}",
            "In die richtigen Tonnen: {currentAmount}/{requiredAmount}"),
        ["FixtureSort desc"] = (
            "Metal to metal, paper to paper. Drop things into the bins that take them.",
            "Metall zu Metall, Papier zu Papier. Wirf Dinge in die passenden Tonnen."),
        ["FixtureSort fd"] = ("Tidy work. The bins have never looked happier.", "Saubere Arbeit. Die Tonnen strahlen."),
        ["FixtureSale t"] = ("First sale", "Erster Verkauf"),
        ["FixtureSale ft"] = ("Sell anything", "Verkauf irgendwas"),
        ["FixtureSale desc"] =
            ("Throw something into a bin and hear the till ring.", "Wirf etwas in eine Tonne und hör die Kasse klingeln."),
        ["FixtureSale fd"] = ("That's the sound of money. Get used to it.", "So klingt Geld. Gewöhn dich dran."),
        ["FixtureWheel t"] = ("A wheel of fortune", "Glücksrad"),
        ["FixtureWheel desc"] =
            ("Somewhere in the heaps lies a wheel. Dig it out.", "Irgendwo in den Haufen liegt ein Rad. Grab es aus."),
    };


    /// <summary>Gives the application's languages the fixture's texts as well, and keeps the language that was chosen.</summary>
    public static void AddTexts(Application app)
    {
        var language = app.Localiser.Language;
        app.Localiser.Use([.. TermTables.All.Select(table => new TermTable(table.Language, With(table)))]);
        app.Localiser.Language = language;
    }

    /// <summary>A model of the asset, as the task manager would make it, at a status and a count.</summary>
    public static TaskModel Model(TaskScriptableObject asset, TaskStatus status, int count = 0) =>
        new(asset) { Status = status, EventsOccured = count };

    private static Dictionary<string, string> With(TermTable table)
    {
        var texts = new Dictionary<string, string>(table.Texts);
        foreach (var (term, (english, deutsch)) in Texts)
            texts[term] = table.Language == "Deutsch" ? deutsch : english;
        return texts;
    }
}

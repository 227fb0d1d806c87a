namespace Rustvale.Game.UI.Tasks;

/// <summary>The endings that make a task's terms of its ID, and the names of the parameters that they take.</summary>
public static class TaskTerms
{
    public const string TITLE = " t";
    public const string SHORT = " ft";
    public const string DESCRIPTION = " desc";
    public const string FINISH = " fd";
    public const string GIVER_NAME = "TaskGiverName";
    public const string GIVER_PARAM = "taskGiver";
    public const string CURRENT_AMOUNT_PARAM = "currentAmount";
    public const string REQUIRED_AMOUNT_PARAM = "requiredAmount";
}

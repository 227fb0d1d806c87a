using Rustvale.Engine.Scenes;
using Rustvale.Game.Framework;
using Rustvale.Game.World;
using Rustvale.Game.World.Triggers;

namespace Rustvale.Game.Progression.Travel;

/// <summary>
/// The way home from a place driven to: while the player, or the car being driven, stands in the exit volume, the display
/// offers the return button, which saves and loads the yard. A save that fails leaves the player where they are, with
/// the button offered again.
/// </summary>
public sealed class SceneExitManager : Component
{
    private Action? travelAction;

    public required ColliderDetector SceneExit { get; init; }

    private MainManager Main => MainManager.Instance;

    public void OnReturnToRustvale()
    {
        if (travelAction is not null)
            return;

        var saver = Main.SavableDataManager;
        Main.UIManager.MainscreenPanel.TriggerReturnToRustvaleButtonVisibility(false);
        travelAction = TravelToRustvale;
        saver.GameSaved += travelAction;
        var saved = saver.ForceSave(updateKeys: true);
        if (travelAction is null)
            return;

        // A save that reached the disk as part of another that overtook it raises nothing of its own.
        if (saved)
        {
            TravelToRustvale();
            return;
        }

        // Nothing reached the disk, so nothing has changed: the way home stays open for another try.
        saver.GameSaved -= travelAction;
        travelAction = null;
        Main.UIManager.MainscreenPanel.TriggerReturnToRustvaleButtonVisibility(SceneExit.CollidingObjects.Any(IsPlayerOrCar));
    }

    public void TravelToRustvale()
    {
        if (travelAction is not null)
            Main.SavableDataManager.GameSaved -= travelAction;
        travelAction = null;
        TravelManager.Instance.PreviousScene = Main.SceneType;
        GlobalManagers.Get.LoadingSceneManager.LoadNextScene(SceneType.Game);
    }

    public bool IsPlayerOrCar(GameObject? thing)
    {
        if (!thing.IsAlive)
            return false;
        if (thing.Tag == "Player")
            return true;

        return Main.DrivingManager is { IsDriving: true }
            && thing.Tag == "Interactable"
            && thing.Find<Interactable>() is { } interactable
            && interactable.HasInteractionType(InteractionTypes.Drive, considerLocked: true);
    }

    public void OnColliderDetected(GameObject thing)
    {
        if (IsPlayerOrCar(thing))
            Main.UIManager.MainscreenPanel.TriggerReturnToRustvaleButtonVisibility(true);
    }

    public void OnColliderRemoved(GameObject? thing)
    {
        if (IsPlayerOrCar(thing))
            Main.UIManager.MainscreenPanel.TriggerReturnToRustvaleButtonVisibility(false);
    }

    protected override void OnStart()
    {
        Main.UIManager.MainscreenPanel.ReturnToRustvaleClicked += OnReturnToRustvale;
        SceneExit.ColliderDetected += OnColliderDetected;
        SceneExit.OldColliderRemoved += OnColliderRemoved;
    }
}

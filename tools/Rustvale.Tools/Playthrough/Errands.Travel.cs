using Rustvale.Content.Scenes;
using Rustvale.Engine.Geometry;
using Rustvale.Engine.Input;
using static Rustvale.Game.World.InteractionTypes;
using TaskStatus = Rustvale.Game.Progression.Tasks.TaskStatus;

namespace Rustvale.Tools.Playthrough;

// The trips: a job taken on the phone, a place unlocked on the gate booth's map, and the job done out there.
internal sealed partial class Errands
{
    private bool TakeAJob()
    {
        LeaveGarage();
        var panel = hands.Main.UIManager.MainscreenPanel;
        if (panel.PhoneButton is not { Active: true } || panel.PhonePanel is not { } phone)
            return false;

        if (Engine.Application.Current.Display.CursorCaptured)
            hands.Press(Key.Tab, "Tab");
        Click(panel.PhoneButton);
        hands.Bot.Wait(.3f);
        var offered = phone.TravelTasksButtons.FirstOrDefault(button => button.TaskModel is { Status: TaskStatus.Available });
        var taken = false;
        if (offered is not null)
        {
            Click(offered.Button);
            Click(phone.TravelTaskDescriptionPanel.AcceptButton);
            taken = offered.TaskModel!.Status == TaskStatus.ToDo;
        }

        hands.Press(Key.Escape, "Esc");
        hands.Bot.Wait(.3f);
        return taken;
    }

    // The cheapest locked place that the wallet can pay for, from the map that the booth opens.
    private bool UnlockAnArea()
    {
        LeaveGarage();
        var map = hands.Main.MapManager;
        var booth = YardPlan.GateBooth;
        hands.StepTo(booth.Offset(0, 2.4f).Position + Vector3.Up * 1);
        hands.Bot.Wait(.3f);
        hands.Look(booth.Position + Vector3.Up * 1.3f);
        if (map is null || !hands.Do(Interact))
            return false;

        hands.Bot.Wait(.3f);
        var wallet = hands.Main.CashManager;
        var area = map.MapModel.AreasStates.Where(state => !state.IsUnlocked)
            .Select(state => state.MapAreaSO)
            .Where(each => each.CashCost <= wallet.CurrentCash && each.EmeraldsCost <= wallet.CurrentEmeralds)
            .OrderBy(each => each.CashCost)
            .FirstOrDefault();
        var panel = hands.Main.UIManager.MainscreenPanel.MapPanel!;
        if (area is not null && panel.MapAreaElements.FirstOrDefault(each => each.SceneType == area.SceneType) is { } pin)
        {
            Click(pin.Button);
            Click(panel.AreaUnlockPanel.BuyButton);
            hands.Bot.Wait(.3f);
        }

        hands.Press(Key.Escape, "Esc");
        hands.Bot.Wait(.3f);
        return area is not null && map.MapModel.AreasStates.Exists(state => state.MapAreaSO == area && state.IsUnlocked);
    }

    // A trip: the job's place is chosen on the map with a car, bought there if none is owned yet, and driven to; the job
    // is done on the spot, the car is driven out along the road, and the job is claimed on the phone back at the yard.
    private bool FinishAJob()
    {
        var tasks = hands.Main.TasksManager!;
        if (tasks.TravelTasks.FirstOrDefault(each => each.Status == TaskStatus.ReadyToClaim) is { } ready)
            return ClaimAJob(ready.ID);

        var job = tasks.TravelTasks.FirstOrDefault(each => each.Status == TaskStatus.ToDo && each.Type == Game.Progression.Tasks.TaskType.StashInCar);
        if (job is null)
            return TakeAJob();

        var (id, place) = (job.ID, job.SceneType);
        if (!SetOff(place))
            return Earn();

        hands.Bot.WaitFor(place);
        hands.Bot.Wait(1);
        var done = ClearOut(id) && DriveHome(place);
        return done && ClaimAJob(id);
    }

    private bool SetOff(Game.Framework.SceneType place)
    {
        LeaveGarage();
        var map = hands.Main.MapManager!;
        var booth = YardPlan.GateBooth;
        hands.StepTo(booth.Offset(0, 2.4f).Position + Vector3.Up * 1);
        hands.Bot.Wait(.3f);
        hands.Look(booth.Position + Vector3.Up * 1.3f);
        if (!hands.Do(Interact))
            return false;

        hands.Bot.Wait(.3f);
        var panel = hands.Main.UIManager.MainscreenPanel.MapPanel!;
        if (panel.MapAreaElements.FirstOrDefault(each => each.SceneType == place) is not { } pin
            || !map.MapModel.AreasStates.Exists(state => state.MapAreaSO.SceneType == place && state.IsUnlocked))
        {
            hands.Press(Key.Escape, "Esc");
            return false;
        }

        Click(pin.Button);
        hands.Bot.Wait(.3f);
        var cars = panel.CarSelectionPanel.ModelsDisplayingPanel;
        var owned = cars.DisplayedModelElements.FirstOrDefault(card => Car(card) is { IsFree: true });
        if (owned is null && cars.DisplayedModelElements.FirstOrDefault() is { } first)
        {
            // The first car on the list, bought where it is offered, if the wallet allows.
            Click(first.Button);
            Click(panel.CarPurchasePanel.BuyButton);
            hands.Bot.Wait(.3f);
            owned = Car(first) is { IsFree: true } ? first : null;
        }

        if (owned is null)
        {
            for (var step = 0; step < 3 && panel.IsOpen; step++)
                hands.Press(Key.Escape, "Esc");
            return false;
        }

        Click(owned.Button);
        Click(panel.CarSelectionPanel.SelectButton);
        hands.Bot.Wait(.3f);
        Click(panel.AreaTravelPanel.TravelButton);
        return true;
    }

    private static Game.World.Interactable? Car(Game.UI.Items.DisplayedModelElement card) =>
        card.UIItemModel is Game.UI.Items.UIInteractableModel { ItemSO: { } item } ? Game.Progression.Travel.MapManager.CarOf(item)?.Car : null;

    // Out of the car, and the job's things carried one by one to the back of it, where the trunk takes them.
    private bool ClearOut(string id)
    {
        var main = hands.Main;
        var car = main.DrivingManager!.CarController!;
        hands.Press(Key.F, "F");
        hands.Bot.Wait(1);
        var job = main.TasksManager!.TravelTasks.Single(each => each.ID == id);
        for (var tries = 0; tries < 12 && job.Status == TaskStatus.ToDo; tries++)
        {
            var thing = hands.Offering(Move).FirstOrDefault(each => job.ItemTypesList.Contains(each.ItemType));
            if (thing is null || !hands.PickUp(thing))
                continue;

            var behind = car.GameObject.WorldPose.Apply(new Vector3(0, 0, Content.Models.RoadCarModels.Tail - 1.6f));
            hands.StepTo(behind with { Y = 1 });
            hands.Bot.Wait(.3f);
            hands.Look(car.GameObject.Position + Vector3.Up * .8f);
            hands.Within(3, () => hands.Held is null);
            hands.Drop();
        }

        // Back in by the driver's door.
        hands.StepTo(car.GameObject.WorldPose.Apply(new Vector3(-2.2f, 0, .4f)) with { Y = 1 });
        hands.Bot.Wait(.3f);
        hands.Look(car.GameObject.Position + Vector3.Up * .8f);
        hands.Press(Key.F, "F");
        hands.Bot.Wait(.5f);
        return job.Status != TaskStatus.ToDo && main.DrivingManager.IsDriving;
    }

    private bool DriveHome(Game.Framework.SceneType place)
    {
        var car = hands.Main.DrivingManager!.CarController!.GameObject;
        var way = Content.Scenes.Driving.DrivingAreas.For(place).WayOut;
        hands.Bot.DriveAlong(car, way, () => hands.Bot.Screen.Sees("ReturnToRustvale"), seconds: 300);
        hands.Actions.Add("drove out");
        hands.Press(Key.F, "F");
        hands.Bot.WaitFor(Game.Framework.SceneType.Game);
        hands.Bot.Wait(1);
        return true;
    }

    private bool ClaimAJob(string id)
    {
        var panel = hands.Main.UIManager.MainscreenPanel;
        if (panel.PhoneButton is not { Active: true } || panel.PhonePanel is not { } phone)
            return false;

        if (hands.App.Display.CursorCaptured)
            hands.Press(Key.Tab, "Tab");
        Click(panel.PhoneButton);
        hands.Bot.Wait(.3f);
        var claimed = false;
        if (phone.TravelTasksButtons.FirstOrDefault(button => button.TaskModel?.ID == id) is { } row)
        {
            Click(row.Button);
            Click(phone.TravelTaskDescriptionPanel.ClaimButton);
            hands.Bot.Wait(.5f);
            claimed = hands.Main.TasksManager!.TravelTasks.Single(each => each.ID == id).Status == TaskStatus.Closed;
        }

        hands.Press(Key.Escape, "Esc");
        hands.Bot.Wait(.3f);
        return claimed;
    }
}

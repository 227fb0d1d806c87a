using Rustvale.Content.Scenes;
using Rustvale.Engine.Geometry;
using Rustvale.Engine.Input;
using static Rustvale.Game.World.InteractionTypes;
using TaskStatus = Rustvale.Game.Progression.Tasks.TaskStatus;

namespace Rustvale.Tools.Playthrough;

// The yard's side of the trips: a job taken on the phone, and a place unlocked on the gate booth's map.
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
        hands.Body.Position = booth.Offset(0, 2.4f).Position + Vector3.Up * 1;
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
}

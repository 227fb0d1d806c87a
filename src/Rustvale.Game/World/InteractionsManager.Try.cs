/*
 * Answers a started Try interaction with a panel that offers a turn in the tower crane at a choice
 * of two prices. The left button charges emeralds at once, the right one shows a rewarded video
 * first, and both lead to EnterOnTrial, which ends any running interaction before it enters the
 * crane.
 */
using System.Globalization;
using Rustvale.Engine.Rendering;
using Rustvale.Game.Economy;
using Rustvale.Game.Framework;
using Rustvale.Game.UI;
using Rustvale.Game.World.Crane;

namespace Rustvale.Game.World;

// Trying the tower crane before it is bought, for emeralds or a video.
public sealed partial class InteractionsManager
{
    public const string TRY_TOWER_CRANE_TERM = "TryTowerCraneDesc";
    private const string AD_TERM = "Ad";

    private void OnTryInteraction(Interactable? thing)
    {
        var main = MainManager.Instance;
        if (thing is null || main.TowerCraneManager is not { } crane)
            return;

        // Read once, so that the amount on the button is also the amount checked and charged.
        var cost = thing.SpeedUpEmeraldsCost;
        main.OptionsManager.AreYouSurePanel.Show(new AreYouSurePanelSettings
        {
            DescriptionText = App.Localiser.Translate(TRY_TOWER_CRANE_TERM),
            ShowLeftButtonImage = true,
            LeftButtonIcon = ButtonsIcons.Emerald,
            LeftButtonText = cost.ToString(CultureInfo.InvariantCulture),
            LeftButtonTextColor = MessageColors.Confirmation,
            RightButtonText = App.Localiser.Translate(AD_TERM),
            RightButtonTextColor = Color.White,
            LeftButtonCallback = () =>
            {
                // Checked at the click, as the balance may change while the panel is open. An
                // exact balance is enough: at a cost of 5, 5 emeralds pass and 4 are refused.
                if (main.CashManager.CurrentEmeralds < cost)
                {
                    Refusal.NotEnoughEmeralds();
                    return;
                }

                main.CashManager.ChangeEmeraldsBy(-cost);
                EnterOnTrial(crane);
            },
            RightButtonCallback = () => GlobalManagers.Get.AdsManager.ShowRewardedForMachineTry(() => EnterOnTrial(crane)),
        });
    }

    // A video ends later, when the player may have taken something up meanwhile; that is put down first.
    private void EnterOnTrial(TowerCraneManager crane)
    {
        if (crane.IsInCabin)
            return;

        ClearInteractionIfAny();
        crane.DemoEnterTowerCrane();
        PlayerInteractions.RefreshInteractions();
    }
}

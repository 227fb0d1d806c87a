namespace Rustvale.Game.UI;

// The phone, the map and the spawning board: their clicks sound, and the phone puts the display's front elements away
// while it is up.
public sealed partial class UIManager
{
    private void RelayTravel()
    {
        if (MainscreenPanel.PhonePanel is { } phone)
        {
            phone.PhonePanelOpened += () =>
            {
                MainscreenPanel.ShowFrontElements(false);
                OnButtonClick();
            };
            phone.PhonePanelClosed += () =>
            {
                MainscreenPanel.ShowFrontElements(true);
                OnButtonClick();
            };
        }

        if (MainscreenPanel.MapPanel is { } map)
        {
            map.MapAreaUnlockRequested += _ => OnButtonClick();
            map.CarPurchaseRequested += _ => OnButtonClick();
            map.MapAreaTravelRequested += (_, _, _) => OnButtonClick();
        }
    }
}

using Rustvale.Engine.Input;
using Rustvale.Game.Services.Ads;

namespace Rustvale.Game.Framework;

/// <summary>
/// Tells the rewarded videos when the game is put aside and taken up again, which on this computer is the window losing
/// and regaining the focus, so that a video does not count down unwatched. The menu's and the yard's locators each hold one.
/// </summary>
public sealed class ApplicationPauseRelay
{
    private bool hadFocus = true;

    public void Check(InputState input)
    {
        if (input.HasFocus == hadFocus)
            return;

        hadFocus = input.HasFocus;
        AdMediationManager.Instance.OnApplicationPause(!hadFocus);
    }
}

using Rustvale.Engine;
using Rustvale.Game.Framework;
using Rustvale.Game.UI;
using Rustvale.Game.World.Sound;

namespace Rustvale.Game.Economy;

/// <summary>What the player is told when the wallet falls short of a price, the same wherever something is paid for.</summary>
public static class Refusal
{
    public const string NOT_ENOUGH_MONEY_TERM = "NotEnoughMoney";
    public const string NOT_ENOUGH_EMERALD_TERM = "NotEnoughEmerald";

    private const float SECONDS = 3;

    /// <summary>Short of cash. Where a video for cash could help, its button glows too.</summary>
    public static void NotEnoughMoney(bool offerVideo = true)
    {
        if (offerVideo)
            MainManager.Instance.UIManager.MainscreenPanel.IndicateAdButton();
        Tell(NOT_ENOUGH_MONEY_TERM);
    }

    public static void NotEnoughEmeralds() => Tell(NOT_ENOUGH_EMERALD_TERM);

    /// <summary>Any other refusal, in the same red and with the same sound.</summary>
    public static void Tell(string term)
    {
        var main = MainManager.Instance;
        var text = Application.Current.Localiser.Translate(term);
        main.UIManager.MainscreenPanel.TriggerInfoTextVisibility(text, MessageColors.Error, SECONDS);
        main.AudioManager.PlayStandardSFX(SFXType.Error);
    }
}

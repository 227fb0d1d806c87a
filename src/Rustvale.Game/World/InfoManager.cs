using Rustvale.Engine.Localisation;
using Rustvale.Engine.Scenes;
using Rustvale.Game.Framework;
using Rustvale.Game.Machines.Burning;
using Rustvale.Game.Machines.Melting;
using Rustvale.Game.Machines.Pressing;
using Rustvale.Game.Persistence;
using Rustvale.Game.UI;

namespace Rustvale.Game.World;

/// <summary>
/// Writes the few lines under the aim that tell what the player is looking at: its name and, for goods, what they are worth
/// and what they are made of. Each announcement replaces the text, so of several offered types the last one decides.
/// </summary>
public sealed class InfoManager : Component
{
    public const string COST_VALUE_PARAM = "costValue";
    public const string MATERIAL_PARAM = "material";
    public const string TIME_LEFT_PARAM = "timeLeft";
    public const string REQUIRED_SCRAP_PARAM = "requiredScrap";
    public const string VALUE_PARAM = "value";

    private static readonly InteractionTypes[] Described =
    [
        InteractionTypes.Move, InteractionTypes.Equip, InteractionTypes.Search, InteractionTypes.Smash,
        InteractionTypes.Collect, InteractionTypes.Drink, InteractionTypes.Buy, InteractionTypes.Enter, InteractionTypes.Try,
    ];

    // What the player can trade an object for, or break it up for, which makes its value worth telling.
    private static readonly InteractionTypes[] Valued =
    [
        InteractionTypes.Renew, InteractionTypes.Sell, InteractionTypes.Attach, InteractionTypes.Buy, InteractionTypes.Try,
        InteractionTypes.Enter, InteractionTypes.Smash,
    ];

    private readonly TermParameters infoParams = new();

    protected override void OnStart()
    {
        var hub = MainManager.Instance.InteractionsManager;
        hub.InteractionAvailable += OnInteractionAvailable;
        hub.InformationAvailable += OnInformationAvailable;
        hub.InteractionUnavailable += _ => Show("");
        hub.InteractionStarted += (_, type, _) =>
        {
            if (type == InteractionTypes.Move)
                Show("");
        };
    }

    private void OnInteractionAvailable(InteractionTypes interactionType, Interactable interactable)
    {
        if (interactionType == InteractionTypes.SpeedUp)
            return;

        if (!Described.Contains(interactionType))
        {
            Show("");
            return;
        }

        var info = "";
        if (interactable.ItemSO is { } item && Valued.Any(type => interactable.HasInteractionType(type, considerLocked: false)))
            info = Translate(item.InfoString, interactable, smashed: interactionType == InteractionTypes.Smash);

        Show(Named(interactable, info));
    }

    private void OnInformationAvailable(InteractionTypes interactionType, Interactable interactable)
    {
        var smashed = interactable.HasInteractionType(InteractionTypes.Smash, considerLocked: false);
        var info = MachineInfo(interactable) ?? (interactable.ItemSO is { InfoString.Length: > 0 } item
            ? Translate(item.InfoString, interactable, smashed)
            : "");

        Show(Named(interactable, info));
    }

    /// <summary>
    /// A machine tells how its work stands: the time left on a running cycle, else how many more it wants to start one;
    /// the incinerator, what it pays. Anything else has nothing of its own to say.
    /// </summary>
    private string? MachineInfo(Interactable interactable) => interactable switch
    {
        Scrappress press => Countdown(press.SavableGameObjectData?.CompressionFinishTime, "ScrappressTimeInfo")
            ?? Translate("ScrappressInfo", REQUIRED_SCRAP_PARAM, press.AmountLeftToCreateBlock),
        MeltingPot pot => Countdown(pot.SavableGameObjectData?.MeltingFinishTime, "MeltingPotTimeInfo")
            ?? Translate("MeltingPotInfo", REQUIRED_SCRAP_PARAM, pot.AmountLeftToMeltBlocks),
        Incinerator when MainManager.Instance.IncineratorManager is { } burning =>
            Translate("IncineratorInfo", VALUE_PARAM, burning.CashPerIncineration),
        _ => null,
    };

    private string? Countdown(long? packedFinish, string term)
    {
        var left = PackedDate.Unpack(packedFinish ?? 0) - PackedDate.Now;
        return left > TimeSpan.Zero
            ? App.Localiser.Translate(term, new TermParameters().Set(TIME_LEFT_PARAM, TimeFormatter.GetFormattedTime(left)))
            : null;
    }

    private string Translate(string term, string name, int value) =>
        App.Localiser.Translate(term, new TermParameters().Set(name, value));

    // Every parameter is written afresh, so that nothing of the object looked at before shows through.
    private string Translate(string term, Interactable interactable, bool smashed)
    {
        // What can be smashed is worth to the player what breaking it pays.
        var value = interactable.GetValue();
        if (smashed)
            value = MainManager.Instance.SmashManager.RewardFor(value);

        infoParams.Set(COST_VALUE_PARAM, value);
        if (interactable.InteractableMaterial == InteractableMaterials.None)
            infoParams.Set(MATERIAL_PARAM, "");
        else
            infoParams.SetTerm(MATERIAL_PARAM, interactable.InteractableMaterial.ToString());

        return App.Localiser.Translate(term, infoParams);
    }

    /// <summary>Puts the name above the info line. A thing that is never saved is named after its type.</summary>
    private string Named(Interactable interactable, string info)
    {
        var name = App.Localiser.Translate(
            interactable.SavableGameObject is null ? interactable.ItemType.ToString() : interactable.ItemSO?.TranslationID ?? "");
        return name.Length == 0 ? info : $"{name}\n\n{info}";
    }

    private void Show(string text) =>
        MainManager.Instance.UIManager.MainscreenPanel.TriggerItemDescriptionVisibility(text.Length > 0, text);
}

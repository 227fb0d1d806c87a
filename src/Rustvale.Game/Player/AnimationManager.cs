/*
 * Translates movement and interaction events into switches and triggers on the two animators, and
 * answers the cues that Hands raises while a gesture plays. OnStart subscribes to the managers,
 * after which OnInteractionStarted chooses the gesture and OnInteractionUnavailable ends a stroke.
 * A stroke takes two steps: the interaction only records its loop in CurrentToolAction, and
 * HandleStamping then switches that loop on and off. Picking up a tool or a bottle is also split,
 * since the object changes parent only when the matching cue arrives, in a handler that
 * unsubscribes itself.
 */
using Rustvale.Engine.Animation;
using Rustvale.Engine.Scenes;
using Rustvale.Game.Framework;
using Rustvale.Game.Player.Equipment;
using Rustvale.Game.World;
using Rustvale.Game.World.Interactions;

namespace Rustvale.Game.Player;

/// <summary>
/// Moves the hands and the camera as the player walks and works: it shows and hides the hands, plays the swing, the
/// pick-up and the drinking, loops the wash, grind and paint strokes while they touch the object, and gives a tool or a
/// bottle into the right hand at the moment that the hand takes it.
/// </summary>
public sealed class AnimationManager : Component
{
    /// <summary>
    /// Names ending in BOOL_NAME go to SetSwitch and hold until switched back; those ending in
    /// TRIGGER_NAME go to SetTrigger, which nothing here resets.
    /// </summary>
    public const string HIDE_BOOL_NAME = "Hide";
    public const string WALKING_BOOL_NAME = "Walking";
    public const string SMASH_TRIGGER_NAME = "Smash";
    public const string DRINK_TRIGGER_NAME = "Drink";
    public const string PAINT_BOOL_NAME = "Paint";
    public const string WASH_BOOL_NAME = "Wash";
    public const string GRIND_BOOL_NAME = "Grind";

    /// <summary>
    /// Overwritten by each interaction that starts, even with null, so work that waits for a cue
    /// must keep its own reference.
    /// </summary>
    private Interactable? currentInteractable;

    public required Animator HandsAnimator { get; init; }
    public required Animator CameraAnimator { get; init; }
    public required Hands Hands { get; init; }
    public required PlayerEquipment PlayerEquipment { get; init; }

    // Where the hands hold what they pick up.
    public required GameObject LeftHand { get; init; }
    public required GameObject RightHand { get; init; }
    public required GameObject BothHands { get; init; }

    /// <summary>
    /// Starts true, and OnCreate copies it to the animator so that the two agree before the first
    /// gesture.
    /// </summary>
    public bool HandsHidden { get; private set; } = true;
    public bool Walking { get; private set; }

    /// <summary>The loop of the stroke under way: "Wash", "Grind" or "Paint", or empty between strokes.</summary>
    public string CurrentToolAction { get; private set; } = "";

    public void OnStartedMoving()
    {
        Walking = true;
        HandsAnimator.SetSwitch(WALKING_BOOL_NAME, true);
        CameraAnimator.SetSwitch(WALKING_BOOL_NAME, true);
    }

    public void OnStoppedMoving()
    {
        Walking = false;
        HandsAnimator.SetSwitch(WALKING_BOOL_NAME, false);
        CameraAnimator.SetSwitch(WALKING_BOOL_NAME, false);
    }

    public void OnInteractionStarted(Interaction? interaction, InteractionTypes interactionType, Interactable? interactable)
    {
        currentInteractable = interactable;
        switch (interactionType)
        {
            // Only notes which loop is meant; the hands stay still until HandleStamping reports
            // contact.
            case InteractionTypes.Wash or InteractionTypes.Grind or InteractionTypes.Paint:
                CurrentToolAction = LoopOf(interactionType);
                break;
            case InteractionTypes.Equip:
                SetHandsHidden(false);
                PickUpTool();
                break;
            case InteractionTypes.Unequip:
                SetHandsHidden(true);
                break;
            case InteractionTypes.Smash:
                HandsAnimator.SetTrigger(SMASH_TRIGGER_NAME);
                break;
            case InteractionTypes.Drink:
                SetHandsHidden(false);
                Drink();
                break;
        }
    }

    /// <summary>
    /// The painter's word after each attempt: the stroke loops, and the tool sprays or sparks, only while it touches the
    /// object.
    /// </summary>
    public void HandleStamping(bool isOn)
    {
        // Without a stroke under way there is no switch to name, so a late report from the painter
        // is dropped.
        if (CurrentToolAction.Length == 0)
            return;

        HandsAnimator.SetSwitch(CurrentToolAction, isOn);
        PlayerEquipment.CurrentTool.TriggerParticles(isOn);
    }

    public void OnInteractionUnavailable(InteractionTypes interactionType)
    {
        if (interactionType is not (InteractionTypes.Wash or InteractionTypes.Grind or InteractionTypes.Paint))
            return;

        var loop = LoopOf(interactionType);
        HandsAnimator.SetSwitch(loop, false);
        PlayerEquipment.CurrentTool.TriggerParticles(false);
        // Clears only its own stroke: if Paint has started by the time Wash becomes unavailable,
        // "Wash" is switched off and "Paint" stays current.
        if (CurrentToolAction == loop)
            CurrentToolAction = "";
    }

    protected override void OnCreate() => HandsAnimator.SetSwitch(HIDE_BOOL_NAME, HandsHidden);

    protected override void OnStart()
    {
        MainManager.Instance.MovementManager.StartedMoving += OnStartedMoving;
        MainManager.Instance.MovementManager.StoppedMoving += OnStoppedMoving;
        MainManager.Instance.InteractionsManager.InteractionStarted += OnInteractionStarted;
        MainManager.Instance.InteractionsManager.InteractionUnavailable += OnInteractionUnavailable;
    }

    /// <summary>
    /// Anything but Wash and Grind maps to Paint, so callers must first make sure that the type is
    /// one of the three strokes.
    /// </summary>
    private static string LoopOf(InteractionTypes interactionType) => interactionType switch
    {
        InteractionTypes.Wash => WASH_BOOL_NAME,
        InteractionTypes.Grind => GRIND_BOOL_NAME,
        _ => PAINT_BOOL_NAME,
    };

    private void SetHandsHidden(bool isHidden)
    {
        HandsHidden = isHidden;
        HandsAnimator.SetSwitch(HIDE_BOOL_NAME, isHidden);
    }

    /// <summary>
    /// CurrentTool must already be the new tool here. It is held in a local, so the cue still moves
    /// that tool if another becomes current meanwhile.
    /// </summary>
    private void PickUpTool()
    {
        var tool = PlayerEquipment.CurrentTool;
        tool.GameObject.Active = true;
        Hands.ToolPickingUp += OnToolPickingUp;
        HandsAnimator.SetTrigger(tool.PickUpAnimationName);

        void OnToolPickingUp()
        {
            // Unsubscribes before the check, so that a tool destroyed in the meantime leaves no
            // handler behind for the next cue.
            Hands.ToolPickingUp -= OnToolPickingUp;
            if (!tool.IsAlive)
                return;

            var hand = tool.HoldingHand switch
            {
                HoldingHand.Left => LeftHand,
                HoldingHand.Right => RightHand,
                HoldingHand.Both => BothHands,
                _ => PlayerEquipment.GameObject,
            };
            // The local pose is relative to the parent, so the parent is set first; identity then
            // puts the tool exactly at the hand's origin.
            tool.GameObject.SetParent(hand);
            tool.GameObject.LocalPose = Engine.Geometry.Pose.Identity;
        }
    }

    private void Drink()
    {
        if (currentInteractable is not { } drink)
            return;

        drink.GameObject.Active = true;
        Hands.DrinkPickingUp += OnDrinkPickingUp;
        HandsAnimator.SetTrigger(DRINK_TRIGGER_NAME);

        void OnDrinkPickingUp()
        {
            Hands.DrinkPickingUp -= OnDrinkPickingUp;
            if (drink.IsAlive)
            {
                var equipment = PlayerEquipment.GameObject;
                // Starts the bottle below the equipment, along the equipment's own up axis, so the
                // offset tilts with it.
                drink.GameObject.SetPositionAndRotation(equipment.Position - equipment.Up, equipment.Rotation);
                drink.GameObject.SetParent(RightHand);
            }

            // Subscribed even if the bottle is gone, because the hands must still hide when the
            // gesture ends.
            Hands.DrinkDrank += OnDrinkDrank;
        }

        void OnDrinkDrank()
        {
            Hands.DrinkDrank -= OnDrinkDrank;
            SetHandsHidden(true);
        }
    }
}

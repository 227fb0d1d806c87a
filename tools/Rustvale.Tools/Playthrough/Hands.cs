using Rustvale.Content.Models;
using Rustvale.Content.Scenes;
using Rustvale.Engine;
using Rustvale.Engine.Geometry;
using Rustvale.Engine.Input;
using Rustvale.Engine.Scenes;
using Rustvale.Game.Framework;
using Rustvale.Game.UI.Controls;
using Rustvale.Game.World;
using Rustvale.Tools.Playing;

namespace Rustvale.Tools.Playthrough;

/// <summary>
/// What a player does with the things of the yard, through the keys and the mouse alone: stepping up to a thing, looking
/// at it and working the button that offers what is wanted. The only liberty taken is to put the player beside the thing.
/// </summary>
internal sealed class Hands(Application app, Bot bot)
{
    private const float STAND_OFF = 1.6f;
    private const float EYE = 1.6f;

    /// <summary>Every key and button the player worked, for the report.</summary>
    public List<string> Actions { get; } = [];

    public Bot Bot => bot;
    public Application App => app;

    /// <summary>Runs one frame.</summary>
    public void Tick() => bot.Wait(0.001f);
    public MainManager Main => app.Registry.Get<MainManager>();
    public InteractionPanel Panel => Main.UIManager.MainscreenPanel.InteractionPanel;
    public GameObject Body => bot.Body;
    public Interactable? Held => Main.InteractionsManager.CurrentInteraction is { InteractionType: InteractionTypes.Move } move
        ? move.Interactable
        : null;

    /// <summary>What could not be reached from anywhere near, left alone until the next task.</summary>
    public HashSet<Interactable> OutOfReach { get; } = [];

    public List<Interactable> Things =>
        Main.InteractablesManager.ExistingInteractables.FindAll(each => !OutOfReach.Contains(each));

    /// <summary>The things that offer an interaction now, nearest to the player first.</summary>
    public IEnumerable<Interactable> Offering(InteractionTypes type) => Things
        .Where(each => each.HasInteractionType(type, considerLocked: false) && WithinHands(each, type))
        .OrderBy(each => Vector3.Distance(each.GameObject.Position, Body.Position));

    // What only the crane can lift asks a level of the hands that they never reach.
    private static bool WithinHands(Interactable thing, InteractionTypes type) =>
        !thing.InteractionLevels.Any(required => required.InteractionType == type && required.Level == int.MaxValue);

    public static Vector3 Middle(Interactable thing) => thing.Colliders is [var first, ..]
        ? thing.GameObject.WorldPose.Apply(first.Center)
        : thing.GameObject.Position + Vector3.Up * 0.3f;

    /// <summary>Puts the player on the ground a step from a point, on the side from which the point is in plain view.</summary>
    public void StandBy(Vector3 point, Interactable? thing = null, float standOff = STAND_OFF)
    {
        var from = (Body.Position - point) with { Y = 0 };
        var first = from.LengthSquared() > 1e-4f ? MathF.Atan2(from.X, from.Z) : 0;
        var best = point + new Vector3(MathF.Sin(first), 0, MathF.Cos(first)) * standOff;
        for (var turn = 0; turn < 12; turn++)
        {
            var angle = first + turn * MathF.Tau / 12;
            var spot = point + new Vector3(MathF.Sin(angle), 0, MathF.Cos(angle)) * standOff;
            if (Sees(spot with { Y = EYE }, point, thing))
            {
                best = spot;
                break;
            }
        }

        StepTo(best with { Y = 1 });
        bot.Wait(0.3f);
    }

    /// <summary>
    /// Puts the player somewhere else with what they carry, as walking there would. Left behind, the thing would be pulled
    /// after the hands across the yard at a speed that knocks cars over.
    /// </summary>
    public void StepTo(Vector3 position)
    {
        if (Held is { } carried)
            carried.GameObject.Position += position - Body.Position;
        Body.Position = position;
    }

    /// <summary>Stands by a thing and looks at its middle.</summary>
    public void Approach(Interactable thing, float standOff = STAND_OFF)
    {
        StandBy(Middle(thing), thing, standOff);
        Look(Middle(thing));
    }

    public void Look(Vector3 point)
    {
        // A page that covers the yard switches the view off; the player closes it to look about.
        for (var step = 0; step < 3 && app.Stage.MainCamera is null; step++)
        {
            Press(Key.Escape, "Esc");
            bot.Wait(0.5f);
        }

        // The view turns with the mouse only while the window holds it, which a button just worked may have let go.
        if (!app.Display.CursorCaptured)
        {
            Press(Key.Tab, "Tab");
            bot.Wait(0.1f);
        }

        bot.AimAt(point);
        bot.Wait(0.15f);
    }

    /// <summary>The key of the button that offers the type, if one does.</summary>
    public Key? KeyOf(InteractionTypes type) =>
        Shows(Panel.InteractButton, type) ? Key.E : Shows(Panel.SecondInteractButton, type) ? Key.Q : null;

    /// <summary>Waits a moment for a button to offer the type and works it; false when none does.</summary>
    public bool Do(InteractionTypes type, float patience = 2)
    {
        if (!Within(patience, () => KeyOf(type) is not null))
            return false;

        Press(KeyOf(type)!.Value, type.ToString());
        return true;
    }

    public void Press(Key key, string what)
    {
        bot.Screen.Press(key);
        Actions.Add(what);
    }

    public void Click(string widget)
    {
        bot.Screen.Click(widget);
        Actions.Add(widget);
    }

    /// <summary>Picks a thing up; false when it offers no carrying from where the player stands.</summary>
    public bool PickUp(Interactable thing)
    {
        Drop();

        // A panel lying flat is in reach only from closer in, looking down at it.
        foreach (var standOff in (float[])[STAND_OFF, 1])
        {
            Approach(thing, standOff);
            if (Do(InteractionTypes.Move) && Within(1, () => Held == thing))
                return true;
        }

        OutOfReach.Add(thing);
        return false;
    }

    /// <summary>Lets go of what is carried, where it is.</summary>
    public void Drop()
    {
        // Where what is carried is jammed into something it is not let go; a step back frees it.
        for (var tries = 0; tries < 3 && Held is not null; tries++)
        {
            if (tries > 0)
                StepTo(Body.Position - (Body.Forward with { Y = 0 }) * 1.5f);
            if (!Do(InteractionTypes.Drop, patience: 0.5f))
                Press(Key.E, "Drop");
            bot.Wait(0.5f);
        }
    }

    /// <summary>Carries a thing to the bin of its material and drops it in.</summary>
    public bool SellInBin(Interactable thing)
    {
        if (!thing.IsAlive || YardCorner.BinSpots.FirstOrDefault(each => each.Material == thing.InteractableMaterial) is not { Material: not InteractableMaterials.None } found
            || !PickUp(thing))
        {
            return false;
        }

        var bin = found.Spot;

        // The carried thing trails the player, so the last few steps are walked straight at the bin, and it arrives
        // over the mouth rather than swung across the neighbouring bins.
        var mouth = bin.Position + Vector3.Up * (Bins.HEIGHT + 0.6f);
        var back = bin.Offset(0, ahead: 6).Position;
        StepTo(back with { Y = 1 });
        bot.Wait(0.6f);
        Look(mouth);
        var before = bin.Offset(0, ahead: 2.5f).Position;
        bot.WalkTo(before.X, before.Z);
        Look(mouth);
        bot.Wait(0.3f);
        if (thing.IsAlive && Held == thing)
            Press(Key.E, "Drop");
        bot.Wait(1);
        if (Held is not null)
            Drop();
        return !thing.IsAlive;
    }

    /// <summary>Waits until the condition holds, for at most so many seconds of game time.</summary>
    public bool Within(float seconds, Func<bool> condition)
    {
        for (var end = app.Time.Now + seconds; !condition(); bot.Wait(0.05f))
        {
            if (app.Time.Now > end)
                return false;
        }

        return true;
    }

    private bool Sees(Vector3 eye, Vector3 point, Interactable? thing)
    {
        var way = point - eye;
        var hit = app.Physics.CastRay(new Ray(eye, Vector3.Normalize(way)), way.Length());
        return hit is null || (thing is not null && hit.Value.GameObject.FindAbove<Interactable>() == thing);
    }

    private static bool Shows(InteractButton button, InteractionTypes type) =>
        button.Button.GameObject.IsActiveInScene && button.InteractionType == type;
}

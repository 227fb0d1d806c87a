/*
 * Drives the garage's hand tools inside a running yard: taking one from its rack and putting it
 * back, the looping stroke with its sound and particles, and the sounds that Hands starts and
 * stops. xUnit builds a new instance of the class for each test case, so the field initialiser
 * gives every case a fresh yard, which Dispose ends. Tests act either as the player, through Face
 * and a key press, or by calling the animation manager or Hands directly. They then let game time
 * run with Wait and compare animation states, effects and the clips in Playing.
 */
using Rustvale.Content.Items;
using Rustvale.Content.Scenes;
using Rustvale.Content.Sounds;
using Rustvale.Engine.Audio;
using Rustvale.Engine.Input;
using Rustvale.Engine.Rendering;
using Rustvale.Engine.Scenes;
using Rustvale.Game.Framework;
using Rustvale.Game.Persistence;
using Rustvale.Game.Player.Equipment;
using Rustvale.Game.World;
using Rustvale.Tests.Support;
using Rustvale.Tools.Playing;
using static Rustvale.Game.World.InteractionTypes;

namespace Rustvale.Tests.Garage;

public sealed class GarageToolsTests : IDisposable
{
    private readonly TestGame game = TestGame.InYard();

    public void Dispose() => game.Dispose();

    /// <summary>
    /// These shortcuts go through MainManager.Instance at each use instead of keeping a reference,
    /// so they follow the yard of the current test and need it to be built first.
    /// </summary>
    private static MainManager Managers => MainManager.Instance;
    private static PlayerEquipment Equipment => Managers.ToolsBeltManager.PlayerEquipment;
    private static Hands Hands => Equipment.Hands;

    /// <summary>
    /// A snapshot taken at the moment of the call. A clip is listed once for each source that plays
    /// it, so two sources with the same clip show up as a duplicate, which the tests for repeated
    /// calls rely on.
    /// </summary>
    private List<AudioClip?> Playing =>
        [.. game.App.Scenes.FindAll<AudioSource>().Where(source => source.IsPlaying).Select(source => source.Clip)];

    /// <summary>
    /// Single makes this throw unless the yard holds exactly one station of the type.
    /// </summary>
    private static Station Rack(ItemTypes type) =>
        Managers.InteractablesManager.ExistingInteractables.OfType<Station>().Single(station => station.ItemType == type);

    /// <summary>Walks up to the rack from the garage's floor and looks at the tool on it.</summary>
    private Station Face(ItemTypes type)
    {
        // The last arm takes whatever is not the brush or the grinder, so a further tool type
        // needs an arm of its own, or the player would face the paint pistol's rack while Rack
        // looks up another.
        var spot = type switch
        {
            ItemTypes.BrushStation => YardPlan.BrushRack,
            ItemTypes.AngleGrinderStation => YardPlan.AngleGrinderRack,
            _ => YardPlan.PaintPistolRack,
        };
        // The order matters: the body is moved and given time to settle before the aim is taken,
        // and the second wait gives the game time to notice what is looked at, without which the
        // rack would offer no prompt.
        game.Player.Body.Position = spot.Offset(0, 1.4f).Position + Vector3.UnitY;
        game.Player.Wait(seconds: 0.3f);
        game.Player.AimAt(spot.Position + Vector3.UnitY * 1.1f);
        game.Player.Wait(seconds: 0.2f);
        return Rack(type);
    }

    [Theory]
    [InlineData(ItemTypes.BrushStation, Wash, "Picking up", "Right hand")]
    [InlineData(ItemTypes.AngleGrinderStation, Grind, "Picking up the grinder", "Both hands")]
    [InlineData(ItemTypes.PaintPistolStation, Paint, "Picking up", "Right hand")]
    public void E_takes_the_tool_from_its_rack_into_the_hands_and_again_puts_it_back(
        ItemTypes rackType, InteractionTypes work, string pickUp, string hand)
    {
        var rack = Face(rackType);
        Assert.True(game.Screen.Sees("Take"));

        game.Screen.Press(Key.E);
        var tool = Equipment.CurrentTool;
        // The tool is in use from the key press on, but Unequip is still missing from its list; it
        // joins only after the pick-up has had its second to play, as the later check shows.
        Assert.Equal([work, Info], tool.PossibleInteractions);
        game.Player.Wait(seconds: 0.1f);
        Assert.Equal(pickUp, Managers.AnimationManager.HandsAnimator.State.Name);

        game.Player.Wait(seconds: 1);
        Assert.Equal(hand, tool.GameObject.Parent?.Name);
        Assert.Equal([work, Unequip, Info], tool.PossibleInteractions);
        // While the tool is out, its rack stays in place but is drawn as a ghost, which also marks
        // where the tool goes back.
        Assert.All(rack.GameObject.FindAll<MeshRenderer>(), renderer => Assert.Equal(Shading.Ghost, renderer.Material.Shading));

        Assert.True(game.Screen.Sees("Put back"));
        game.Screen.Press(Key.E);
        game.Player.Wait(seconds: 1);
        Assert.False(tool.IsAlive);
        Assert.False(Equipment.HasToolEquipped);
        Assert.Equal("Hidden", Managers.AnimationManager.HandsAnimator.State.Name);
        // The lists are compared in order, so a change in the order of the interactions fails here
        // too.
        Assert.Equal([Equip, Info], rack.PossibleInteractions);
        Assert.DoesNotContain(rack.GameObject.FindAll<MeshRenderer>(), renderer => renderer.Material.Shading == Shading.Ghost);
    }

    /// <summary>
    /// Each row gives the rack, the work, the animation state while stroking, the state while
    /// still, and the clips that count as its sound. The grinder rests in a holding state of its
    /// own, and the brush has several scrubs, of which hearing any one is enough.
    /// </summary>
    public static TheoryData<ItemTypes, InteractionTypes, string, string, AudioClip[]> Work => new()
    {
        { ItemTypes.BrushStation, Wash, "Washing", "Idle", [.. ToolSounds.Scrubs] },
        { ItemTypes.AngleGrinderStation, Grind, "Grinding", "Holding the grinder", [ToolSounds.GrinderGrind] },
        { ItemTypes.PaintPistolStation, Paint, "Spraying", "Idle", [ToolSounds.SprayHiss] },
    };

    /// <summary>
    /// The painter's word drives the stroke: a miss leaves the hands still, a hit loops the stroke with its sound and its
    /// effect, and the end of the work stops all three, whatever the painter says after.
    /// </summary>
    [Theory]
    [MemberData(nameof(Work))]
    public void A_touching_stroke_loops_with_its_sound_and_effect_until_the_work_ends(
        ItemTypes rackType, InteractionTypes work, string loop, string still, AudioClip[] sounds)
    {
        var animation = Managers.AnimationManager;
        Face(rackType);
        game.Screen.Press(Key.E);
        game.Player.Wait(seconds: 1.5f);
        var effect = Equipment.CurrentTool.ParticleSystem!;
        var heard = new HashSet<AudioClip?>();
        // The frame time callback doubles as a probe: it notes what is playing on each frame, so a
        // short clip that starts and ends between two checks is still caught. The fixed 1/60 makes
        // half a second about thirty samples.
        game.FrameTime = _ =>
        {
            heard.UnionWith(Playing);
            return 1 / 60f;
        };

        // The work is started straight on the animation manager with no object given, so the calls
        // to HandleStamping below are what tells it of a hit or a miss.
        animation.OnInteractionStarted(null, work, null);
        animation.HandleStamping(false);
        game.Player.Wait(seconds: 0.5f);
        Assert.Equal((still, false), (animation.HandsAnimator.State.Name, effect.IsEmitting));
        Assert.DoesNotContain(heard, sounds.Contains);

        animation.HandleStamping(true);
        game.Player.Wait(seconds: 1);
        Assert.Equal((loop, true), (animation.HandsAnimator.State.Name, effect.IsEmitting));
        Assert.Contains(heard, sounds.Contains);

        // The work ends first and the painter reports a hit afterwards; that late report must not
        // start the loop again.
        animation.OnInteractionUnavailable(work);
        animation.HandleStamping(true);
        game.Player.Wait(seconds: 1);
        // The second before this lets sounds and particles already under way run out. Clearing the
        // set then leaves only what is heard in the last half second to be judged.
        heard.Clear();
        game.Player.Wait(seconds: 0.5f);
        Assert.Equal((still, false), (animation.HandsAnimator.State.Name, effect.IsEmitting));
        Assert.DoesNotContain(heard, sounds.Contains);
    }

    /// <summary>The player scrubs the chair on the stand and lets go of the button: the brush stops with the hand.</summary>
    [Fact]
    public void Letting_go_of_the_button_stops_the_stroke_and_its_effect()
    {
        var record = new StashedObjectData { ID = JunkItems.GardenChair.Id };
        Managers.WarehouseManager!.StashInWarehouse(record, 1);
        Managers.RenovationManager!.OnGarageRenewableSelected(record);
        // The tool and the docked chair are read only after the painter has a stamp interaction,
        // because choosing the record merely sets the docking and the change of tool going.
        game.Player.WaitUntil(() => Managers.MousePainterManager!.StampInteraction is not null);
        game.Player.Wait(seconds: 0.5f);
        var chair = Managers.RenovationManager.RenovationSlot.DockedRenewable!;
        var effect = Equipment.CurrentTool.ParticleSystem!;

        // The strokes end as soon as the effect shows, long before the step is done, so what stops
        // the effect here is the released button and not the end of the work.
        Strokes.PaintUntil(game.App, () => game.Run.Tick(), chair, () => effect.IsEmitting);
        game.Player.Wait(seconds: 0.5f);

        Assert.False(effect.IsEmitting);
        Assert.Equal("Idle", Managers.AnimationManager.HandsAnimator.State.Name);
    }

    [Fact]
    public void The_paint_mist_takes_the_picked_colour_but_stays_a_mist()
    {
        Face(ItemTypes.PaintPistolStation);
        game.Screen.Press(Key.E);
        game.Player.Wait(seconds: 1);
        var mist = Equipment.CurrentTool.ParticleSystem!;

        Equipment.CurrentTool.ChangeParticleColor(new Color(0.2f, 0.6f, 0.3f));

        // The expected alpha comes from the effect's own style, not from the picked colour. Taking
        // over the picked colour whole would turn the mist solid, which the range below rules out.
        Assert.Equal(new Color(0.2f, 0.6f, 0.3f, mist.Style.Color.A), mist.Color);
        Assert.InRange(mist.Color.A, 0.1f, 0.9f);
    }

    [Fact]
    public void Every_stroke_of_the_brush_is_heard_as_a_scrub_of_its_own()
    {
        // No time passes between strokes, so a scrub still playing may be noted again on the next
        // round. That does no harm, as only the number of different clips is judged, and two among
        // twelve strokes are enough.
        var heard = new List<AudioClip?>();
        for (var stroke = 0; stroke < 12; stroke++)
        {
            Hands.OnBrushMoved();
            heard.AddRange(Playing.Where(clip => ToolSounds.Scrubs.Contains(clip)));
        }

        Assert.True(heard.Distinct().Count() > 1);
    }

    [Fact]
    public void The_spray_hisses_once_while_spraying_and_stops_only_after_it_started()
    {
        // Stopping before anything has started must be harmless, and the second start must not put
        // another hiss on top of the first, which Single would see as two.
        Hands.OnNotSpraying();
        Hands.OnPaintSpray();
        Hands.OnPaintSpray();
        Assert.Single(Playing, clip => clip == ToolSounds.SprayHiss);

        Hands.OnNotSpraying();
        game.Player.Wait(seconds: 0.1f);
        Assert.DoesNotContain(ToolSounds.SprayHiss, Playing);
    }

    [Fact]
    public void The_grinder_spins_up_idles_whines_while_biting_and_falls_silent_when_put_away()
    {
        AudioClip[] grinder = [ToolSounds.GrinderStart, ToolSounds.GrinderIdle, ToolSounds.GrinderGrind];
        // Only the grinder's three clips are kept, so other sounds of the yard cannot disturb the
        // comparisons. Comparing whole lists also shows that no clip plays twice or alongside
        // another.
        List<AudioClip?> Heard() => [.. Playing.Where(clip => grinder.Contains(clip))];

        // Stopping a grinder that was never picked up must not bring in its idle sound.
        Hands.OnGrindingStopped();
        Assert.Empty(Heard());

        Hands.OnGrinderPickedUp();
        Hands.OnGrinderPickedUp();
        Assert.Equal([ToolSounds.GrinderStart], Heard());
        // The wait outlasts the start clip by 0.2 seconds, so the change to the idle, due when
        // that clip ends, has taken place.
        game.Player.Wait(seconds: ToolSounds.GrinderStart.Length + 0.2f);
        Assert.Equal([ToolSounds.GrinderIdle], Heard());

        // No time passes between these calls and checks, so changing between idle and grinding has
        // to happen within the call itself.
        Hands.OnGrindingStarted();
        Assert.Equal([ToolSounds.GrinderGrind], Heard());
        Hands.OnGrindingStopped();
        Assert.Equal([ToolSounds.GrinderIdle], Heard());

        Hands.OnGrinderHidden();
        game.Player.Wait(seconds: 0.1f);
        Assert.Empty(Heard());
    }

    /// <summary>Biting during the spin-up must not be dropped back to the idle when the spin-up sound ends.</summary>
    [Fact]
    public void A_bite_during_the_spin_up_keeps_whining()
    {
        Hands.OnGrinderPickedUp();
        Hands.OnGrindingStarted();
        // This runs past the moment at which the idle would take over had no bite begun.
        game.Player.Wait(seconds: ToolSounds.GrinderStart.Length + 0.2f);
        Assert.Contains(ToolSounds.GrinderGrind, Playing);
        Assert.DoesNotContain(ToolSounds.GrinderIdle, Playing);
    }
}

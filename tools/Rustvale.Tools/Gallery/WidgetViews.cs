/*
 * Lays out one window of sample widgets in three columns and takes it in two states, with a button
 * hovered and with a language clicked. Sampler builds the window, puts it on the studio's root and
 * types a message into it, then hands back the driver so that each view can add its own last
 * gesture. The driver picks widgets by the strings given to it, so those must match the texts and
 * names set in the column methods.
 */
using Material.Icons;
using Rustvale.Content;
using Rustvale.Content.Models;
using Rustvale.Content.Terms;
using Rustvale.Engine.Geometry;
using Rustvale.Engine.Rendering;
using Rustvale.Engine.Scenes;
using Rustvale.Engine.Widgets;
using Rustvale.Engine.Widgets.Driving;
using static Rustvale.Content.Screens.Furniture;
using static Rustvale.Engine.Widgets.Theme;

namespace Rustvale.Tools.Gallery;

/// <summary>Every widget in its states. With no table of terms, a term is shown as it is.</summary>
internal static class WidgetViews
{
    /// <summary>
    /// "Hovered" is the text of a button in Pressables, and "English" is looked for among what the
    /// language dropdown of Choices shows. Rewording either breaks its view.
    /// </summary>
    public static IEnumerable<View> All =>
    [
        new("widgets", studio => Sampler(studio).Hover("Hovered")),
        new("widgets-list", studio => Sampler(studio).Click("English")),
    ];

    private static WidgetDriver Sampler(Studio studio)
    {
        var sections = new Row { Spacing = 4 * GAP, Children = [Pressables(), Choices(), Cards(studio)] };
        // The same Grow on all three columns gives them equal weight in sharing out the row.
        foreach (var section in sections.Children)
            section.Grow = 1;

        var window = Window("Widgets", CloseButton(), sections, width: 1232, height: 672);
        window.Active = true;
        // The window has to be on the root before the driver below can find anything in it.
        studio.Root.Add(new Canvas { Children = [window] }.GameObject);

        var player = new WidgetDriver(studio.App, () => studio.Tick());
        // Type takes no target, so this click has to come first to choose the field. "Message" is
        // the field's Name, not a text on show.
        player.Click("Message");
        player.Type("The press has eaten my lunch box again. Please send another.");
        return player;
    }

    private static Column Section(params IEnumerable<Widget> children) => new() { Spacing = 1.5f * GAP, Children = children };

    private static Column Pressables()
    {
        // One group is shared by the three tabs through the local function Tab, which ties them
        // together as a single choice.
        var tabs = new ToggleGroup();
        var pushed = new Joystick { Width = 120, Height = 120 };
        var steering = new Joystick { Width = 120, Height = 120, Axes = JoystickAxes.Horizontal };
        // Shows one stick off centre, to the side and along the other axis at once, at a length of
        // about 0.86. The steering stick is left at rest.
        pushed.SetHandle(new Vector2(0.7f, 0.5f));
        return Section(
            Heading("Buttons"),
            Buttons(
                new("Sell all") { Look = ButtonLook.Primary },
                new("Reset") { Look = ButtonLook.Danger, Icon = MaterialIconKind.Delete }),
            Buttons(new("At rest"), new("Hovered")),
            Buttons(new("Pressed") { LooksPressed = true }, new("Disabled") { Interactable = false }),
            Buttons(new() { Text = "1200", Icon = CashIcon }, new() { Text = "15", Icon = EmeraldIcon }),
            Heading("Tabs"),
            Buttons(Tab("Metal", isOn: true), Tab("Paper"), Tab("Mixed")),
            Heading("Sticks"),
            new Row { Children = [pushed, Spacer(), steering, Spacer()] });

        Toggle Tab(string name, bool isOn = false) => new(name) { Group = tabs, IsOn = isOn };
    }

    /// <summary>
    /// The languages come from TermTables, so a table added there turns up in the dropdown without
    /// a change here.
    /// </summary>
    private static Column Choices() => Section(
        Heading("Choices"),
        Setting("Shadows", new Switch { IsOn = true }),
        Setting("Frame counter", new Switch()),
        Setting("Music", new Slider { Value = 0.65f, Width = 200 }),
        Setting("Language", new Dropdown { Options = [.. TermTables.All.Select(table => table.Language)], Width = 200 }),
        Heading("Typing"),
        new TextField("Your address"),
        new TextField { Name = "Message", Lines = 3 },
        new Bar { Value = 0.4f, Color = Cash, Margin = new Edges(Top: GAP) });

    /// <summary>
    /// Twelve items in three columns make four rows of cards, in a scroll view that grows into the
    /// height left under the heading and texts.
    /// </summary>
    private static Column Cards(Studio studio)
    {
        (string Name, Shape Model)[] items =
        [
            ("Barrel", JunkModels.Barrel(Palette.Teal)), ("Tyre", JunkModels.Tyre), ("Fridge", JunkModels.Fridge),
            ("Crate", JunkModels.Crate), ("Cone", JunkModels.TrafficCone), ("Stove", JunkModels.Stove),
            ("Television", JunkModels.Television), ("Pallet", JunkModels.Pallet), ("Wheel", JunkModels.Wheel),
            ("Brick", JunkModels.Brick), ("Box", JunkModels.CardboardBox), ("Washer", JunkModels.WashingMachine),
        ];

        return Section(
            Heading("Texts and cards"),
            new Label("Worth <color=green>40 cash</color> in the right bin, and <color=red>nothing</color> in the wrong one."),
            Note("Scroll by wheel, drag or bar."),
            new ScrollView { Grow = 1, Children = [new Grid { Columns = 3, Children = items.Select(ItemCard) }] });

        // Runs as the grid's children are enumerated, since Select is lazy, and draws a picture of
        // the model each time it is called.
        Button ItemCard((string Name, Shape Model) item)
        {
            // The object exists only to have its picture taken: it is never added to the studio's
            // root, so it does not stand in the scene behind the window.
            var picture = studio.App.Stage.Pictures.Of(new GameObject(item.Name).With(new MeshRenderer(item.Model.ToMesh())));
            var name = new Label(item.Name) { Size = SMALL_TEXT, Align = TextAlign.Centre };
            var face = new Column { Spacing = 0, Children = [new Picture(picture) { Height = 92 }, name] };
            return new Button { Look = ButtonLook.Card, Height = null, Padding = GAP, Children = [face] };
        }
    }
}

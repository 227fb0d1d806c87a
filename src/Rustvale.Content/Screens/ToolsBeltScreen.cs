/*
 * Builds the belt with everything tucked away and returns the ToolsBeltPanel that slides it out.
 * The start offset, the sliding distance and the tab's width are tied together through the
 * constants, so that the open belt stands just right of the tab. Slots are not made here: the
 * panel gets a template that runs Slot for each one it needs.
 */
using Material.Icons;
using Rustvale.Engine.Rendering;
using Rustvale.Engine.Scenes;
using Rustvale.Engine.Widgets;
using Rustvale.Game.UI.Hud;
using static Rustvale.Engine.Widgets.Theme;

namespace Rustvale.Content.Screens;

/// <summary>The look of the tool belt: a column of slots that slides out from the left edge past a tab.</summary>
internal static class ToolsBeltScreen
{
    private const float SLOT = 72;
    /// <summary>
    /// Visible outside this class; within it, the tab's width, the tutorial arrow's place and the
    /// open position all depend on it.
    /// </summary>
    internal const float TAB = 32;

    /// <summary>Out of sight beyond the edge, past the display's own margin.</summary>
    private const float TUCKED = SLOT + 3 * GAP;

    public static ToolsBeltPanel Build()
    {
        var arrow = new Picture(MaterialIconKind.ChevronRight) { Size = ICON_SIZE, Anchor = Anchor.Centre };
        var tab = new Button
        {
            Name = "Tool belt",
            Look = ButtonLook.Glass,
            Anchor = Anchor.Left,
            Width = TAB,
            Height = SLOT,
            Active = false,
            Children = [arrow],
        };
        // Starts to the left of the screen by the tucked distance, and inactive.
        var slots = new Column { Name = "Tool slots", Anchor = Anchor.Left, Offset = new(-TUCKED, 0), Active = false };

        var tutorialArrow = TutorialScreen.BeltArrow(TAB);

        // Later children lie over earlier ones, so the slots pass beneath the tab and the tutorial
        // arrow stays on top. The slide is relative: from -TUCKED, a shift of TUCKED + TAB + GAP
        // ends at TAB + GAP, which is 32 plus a gap from the edge.
        return new Widget { Children = [slots, tab, tutorialArrow] }.GameObject.Add(new ToolsBeltPanel
        {
            TutorialArrow = tutorialArrow,
            SlideDuration = 0.3f,
            ShownPositionOffset = new(TUCKED + TAB + GAP, 0),
            SlideButton = tab,
            ElementsContainer = slots,
            SlideArrow = arrow,
            OutwardArrow = MaterialIconKind.ChevronRight,
            InwardArrow = MaterialIconKind.ChevronLeft,
            ToolsBeltElementPrefab = new Template<ToolsBeltElement>(Slot),
        });
    }

    private static ToolsBeltElement Slot()
    {
        var picture = new Picture { Size = SLOT - 2 * GAP, Anchor = Anchor.Centre };
        var key = new Label
        {
            Size = SMALL_TEXT,
            Weight = FontWeight.Bold,
            Color = Accent,
            Wraps = false,
            Anchor = Anchor.TopLeft,
        };
        // A clear panel with only a border, laid over the picture and under the key. It lets the
        // pointer through, so a highlighted slot can still be clicked.
        var highlight = new Panel { Color = Color.Clear, Border = Accent, BlocksPointer = false, Active = false };
        var button = new Button
        {
            Name = "Tool slot",
            Look = ButtonLook.Glass,
            Width = SLOT,
            Height = SLOT,
            Padding = GAP / 2,
            Children = [picture, highlight, key],
        };
        return button.GameObject.Add(
            new ToolsBeltElement { Button = button, HighlightObject = highlight, Image = picture, KeyLabel = key });
    }
}

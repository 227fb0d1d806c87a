/*
 * Builds the achievements page as a tree of widgets and wires the game's UI components onto it.
 * Build makes the fixed frame once, while the two templates hold factories for the parts whose
 * number depends on data: the tabs and the achievement cards. The templates and the containers
 * they fill are handed over together, the card template with the grid to the category panel, the
 * tab template with the row of buttons to the page's panel. The code here sets only layout,
 * colours and starting visibility; texts, pictures and counts are left to those components.
 */
using Material.Icons;
using Rustvale.Engine.Rendering;
using Rustvale.Engine.Scenes;
using Rustvale.Engine.Widgets;
using Rustvale.Game.UI.Achievements;
using static Rustvale.Engine.Widgets.Theme;

namespace Rustvale.Content.Screens;

/// <summary>
/// The look of the achievements page: a button for each group along the top, each with how many are unlocked, and the
/// chosen group as a grid of pictures, named once unlocked and dark, behind a padlock, while locked.
/// </summary>
internal static class AchievementsScreen
{
    private const int COLUMNS = 8;
    /// <summary>
    /// The full height of a card. Its padding takes 2 GAP, the space in the column half a GAP and
    /// the caption row 5 GAP, so the growing picture area gets the remaining 11.5 GAP. Changing any
    /// of these resizes the picture.
    /// </summary>
    private const float CELL = 19 * GAP;

    // A tab, lit while its group is open, whose own texts take the colour of the lit face.
    private static readonly Template<AchievementCategoryButton> CategoryButton = new(() =>
    {
        var count = new Label { Name = "Category count", Weight = FontWeight.Bold, Color = Accent, Wraps = false };
        var name = new Label { Name = "Category name", Weight = FontWeight.Bold, Wraps = false };
        // The sprite is white and the accent is on the picture, so the handler below can recolour
        // it through Color alone.
        var trophy = new Picture(new Sprite(MaterialIconKind.TrophyOutline, Color.White)) { Color = Accent };
        var tab = new Toggle
        {
            Name = "Achievement category",
            Width = 28 * GAP,
            Height = CONTROL_HEIGHT,
            Children = [new Row { Anchor = Anchor.Centre, Spacing = 2 * GAP, Children = [trophy, name, count] }],
        };
        // Runs only when the toggle changes, so the accent given to the count and the trophy at
        // construction has to match the off branch here. The handler captures this tab's own
        // labels, so one tab never recolours another.
        tab.Changed += isOn =>
        {
            name.Color = isOn ? TextOnAccent : Text;
            count.Color = trophy.Color = isOn ? TextOnAccent : Accent;
        };
        return tab.GameObject.Add(new AchievementCategoryButton { Button = tab, CategoryText = name, CountText = count });
    });

    private static readonly Template<AchievementElement> Achievement = new(() =>
    {
        // The panels of the card let the pointer through, so the card does not take it from what
        // lies behind, such as the scroll view.
        var background = new Panel { Name = "Achievement background", Color = Theme.Card, BlocksPointer = false };
        var plate = new Panel { Color = Color.White, Opacity = 0.07f, BlocksPointer = false };
        var picture = new Picture { Name = "Achievement picture", Margin = GAP };
        var padlock = new Picture(new Sprite(MaterialIconKind.Lock, MutedText)) { Name = "Achievement lock", Anchor = Anchor.Centre, Size = 5 * GAP };
        var title = new Label
        {
            Name = "Achievement title",
            Size = SMALL_TEXT,
            Weight = FontWeight.Bold,
            Align = TextAlign.Centre,
        };
        var locked = new Label("AchievementLocked")
        {
            Name = "Achievement locked",
            Size = SMALL_TEXT,
            Color = MutedText,
            Align = TextAlign.Centre,
        };
        var card = new Panel
        {
            Name = "Achievement",
            Color = Theme.Card,
            Padding = GAP,
            Height = CELL,
            BlocksPointer = false,
            Children =
            [
                background,
                new Column
                {
                    Spacing = GAP / 2,
                    Children =
                    [
                        new Widget { Grow = 1, Children = [plate, picture, padlock] },
                        new Widget { Height = 5 * GAP, Children = [title, locked] },
                    ],
                },
            ],
        };
        // The title and the locked caption share one box of fixed height, so swapping them leaves
        // the card's layout as it was. The caption and the padlock go in as one group because they
        // mark the same state.
        return card.GameObject.Add(new AchievementElement { Image = picture, Title = title, LockedMarks = [locked, padlock] });
    });

    public static AchievementsPanel Build()
    {
        // Made before the page because the same instance goes both into the window's layout and to
        // the panel component.
        var close = Furniture.CloseButton();
        var buttons = new Row { Name = "Achievement categories", Height = CONTROL_HEIGHT, Spacing = 2 * GAP };
        var title = new Label { Name = "Category title", Size = TITLE_TEXT * 0.8f, Weight = FontWeight.Bold, Color = Accent, Wraps = false };
        var grid = new Grid { Name = "Achievements grid", Columns = COLUMNS, Spacing = 2 * GAP };
        var empty = new Label("AchievementsNone") { Name = "No achievements", Active = false, Color = MutedText };
        // Starts inactive, as no group is chosen when the page is built. The title and the empty
        // note stay outside the scroll view, so only the grid scrolls.
        var list = new Column
        {
            Name = "Achievement category list",
            Active = false,
            Spacing = 2 * GAP,
            Children = [title, empty, new ScrollView { Grow = 1, Children = [grid] }],
        };
        var noCategory = new Label("AchievementsPickCategory")
        {
            Name = "No category chosen",
            Anchor = Anchor.Centre,
            MaxWidth = 460,
            Align = TextAlign.Centre,
            Color = MutedText,
        };
        // The component lives on the list's own game object, and must exist before the page's
        // panel below, which takes it as a property.
        var categoryPanel = list.GameObject.Add(new AchievementCategoryPanel
        {
            AchievementCategoryTitle = title,
            AchievementPrefab = Achievement,
            AchievementsParent = grid,
            EmptyNote = empty,
        });
        // Both occupy the same space: the note is active from the start and the list is not, so a
        // fresh page asks for a group.
        var body = new Widget { Grow = 1, Children = [noCategory, list] };
        var window = Furniture.Page("Achievements", close, new Column { Spacing = 2 * GAP, Children = [buttons, body] });
        return window.GameObject.Add(new AchievementsPanel
        {
            CloseButton = close,
            AchievementsPanelBackground = window,
            AchievementCategoryButtonPrefab = CategoryButton,
            AchievementCategoryPanel = categoryPanel,
            AchievementCategoryButtonsParent = buttons,
            NoCategoryNote = noCategory,
        });
    }
}

/*
 * Shows the chosen option as a button's caption and, on a click, lays a Modal with the full list
 * over the canvas. Choices go through SetSilently, which keeps index and caption in step; Selected
 * adds the event. Picking an entry, Escape, a press on the modal or the button being disabled
 * takes the list down through Close.
 */
using Material.Icons;
using Rustvale.Engine.Rendering;

namespace Rustvale.Engine.Widgets;

/// <summary>A button that shows the chosen one of some texts, and opens a list of them all.</summary>
public sealed class Dropdown : Button
{
    private const float ENTRY_HEIGHT = 40;

    private int selected;
    private Modal? list;

    public Dropdown()
    {
        (CaptionAnchor, Padding, MinWidth) = (Anchor.Left, new Edges(Right: Theme.ICON_SIZE), 160);
        Add(new Picture(MaterialIconKind.ChevronDown)
        {
            Size = Theme.ICON_SIZE,
            Color = Theme.Text,
            Anchor = Anchor.Right,
            Offset = new Vector2(Theme.ICON_SIZE / 2, Look.Lip / 2),
        });
    }

    /// <summary>Raised with the new index on a real change, whether by the player or by code.</summary>
    public event Action<int>? Changed;

    public IReadOnlyList<string> Options
    {
        get;
        set
        {
            field = value;
            SetSilently(selected);
        }
    } = [];

    public int Selected
    {
        get => selected;
        set
        {
            var before = selected;
            SetSilently(value);
            // Compared after clamping, so asking for 9 of three options while 2 is chosen raises
            // nothing.
            if (selected != before)
                Changed?.Invoke(selected);
        }
    }

    /// <summary>Chooses an option without raising <see cref="Changed"/>.</summary>
    public void SetSilently(int index)
    {
        // With no options the upper bound is -1, which Max lifts to 0, and the caption goes empty.
        selected = Math.Max(0, Math.Min(index, Options.Count - 1));
        Text = Options.ElementAtOrDefault(selected) ?? "";
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        Close();
    }

    private protected override void OnClick()
    {
        var canvas = GameObject.FindAbove<Canvas>()!;
        var (above, below) = (Box.Top - canvas.Box.Top, canvas.Box.Bottom - Box.Bottom);
        // Down wins if the whole list fits below, or if there is at least as much room there as
        // above. With 150 below and 250 needed, it opens down when 100 is free above, and up when
        // 400 is.
        var opensDown = below >= Math.Min(above, Options.Count * ENTRY_HEIGHT + 3 * Theme.GAP);
        var entries = new Column { Spacing = 0, Children = Options.Select(Entry) };

        list = canvas.Add(new Modal { Backdrop = Color.Clear, Padding = (0, Theme.GAP / 2) });
        // Opening upwards, the bottom margin is the room below plus the button's height, which
        // puts the list's foot at the button's top.
        list.Add(new Panel
        {
            Anchor = opensDown ? Anchor.TopLeft : Anchor.BottomLeft,
            Margin = opensDown ? new Edges(Box.Left, Top: Box.Bottom) : new Edges(Box.Left, Bottom: below + Box.Height),
            Width = Box.Width,
            Padding = new Edges(Theme.GAP, Theme.GAP, 0, Theme.GAP),
            Border = Theme.Hairline,
            Shadow = 2 * Theme.GAP,
            Children = [new ScrollView { Padding = new Edges(Right: Theme.GAP), Children = [entries] }],
        });
        list.Escaped += Close;
        list.PointerDown += _ => Close();
    }

    private Button Entry(string option, int index)
    {
        var look = index == selected ? ButtonLook.Bare with { Caption = Theme.Accent } : ButtonLook.Bare;
        var entry = new Button { Text = option, Look = look, Height = ENTRY_HEIGHT, CaptionAnchor = Anchor.Left };
        entry.Clicked += () =>
        {
            // Goes first, so that handlers of Changed run with the list already gone.
            Close();
            Selected = index;
        };
        return entry;
    }

    private void Close()
    {
        list?.Active = false;
        list?.GameObject.Destroy();
        list = null;
    }
}

using Rustvale.Engine.Rendering;

namespace Rustvale.Engine.Widgets;

/// <summary>The look of the interface. Sizes are in design units: any window has at least 1280 by 720 of them.</summary>
public static class Theme
{
    public const float SMALL_TEXT = 16;
    public const float BODY_TEXT = 20;
    public const float TITLE_TEXT = 30;

    /// <summary>The step of the grid that gaps and sizes keep to.</summary>
    public const float GAP = 8;

    public const float CONTROL_HEIGHT = 48;
    public const float ICON_SIZE = 24;
    public const float RADIUS = 10;
    public const float WINDOW_RADIUS = 16;
    public const float DISABLED_OPACITY = 0.4f;

    public static readonly Color Text = Color.Hex(0xF3EAD3);
    public static readonly Color MutedText = Color.Hex(0xB0A594);
    public static readonly Color TextOnAccent = Color.Hex(0x2B2115);

    /// <summary>For the main action, and for what is switched on.</summary>
    public static readonly Color Accent = Color.Hex(0xF2B630);

    public static readonly Color Cash = Color.Hex(0x8FCF5A);
    public static readonly Color Emerald = Color.Hex(0x35D6A5);
    public static readonly Color Refusal = Color.Hex(0xF0675A);
    public static readonly Color Warning = Color.Hex(0xF7DC4A);

    /// <summary>For a price over what a thing is worth.</summary>
    public static readonly Color Dear = Color.Hex(0xEE9B52);

    // The charcoals, from what lies deepest to what stands out.
    public static readonly Color Well = Color.Hex(0x1A1716);
    public static readonly Color Charcoal = Color.Hex(0x2A2624);
    public static readonly Color Card = Color.Hex(0x38322F);
    public static readonly Color Raised = Color.Hex(0x524943);

    /// <summary>For what lies over the world and should let it show.</summary>
    public static readonly Color Glass = Well.WithAlpha(0.62f);

    public static readonly Color Backdrop = Color.Hex(0x120E0C).WithAlpha(0.66f);
    public static readonly Color Hairline = Text.WithAlpha(0.1f);
}

using Rustvale.Engine.Rendering;
using Rustvale.Engine.Widgets;

namespace Rustvale.Game.UI;

/// <summary>The colours of the display's message line, by what a message says.</summary>
public static class MessageColors
{
    /// <summary>For what went wrong or cannot be paid.</summary>
    public static readonly Color Error = Theme.Refusal;

    /// <summary>For what is not possible now, or not here.</summary>
    public static readonly Color Warning = Theme.Warning;

    public static readonly Color Confirmation = Theme.Cash;
}

using Rustvale.Engine.Rendering;

namespace Rustvale.Engine.Widgets;

/// <summary>The colours of a button's face and caption, and how high it stands.</summary>
public readonly record struct ButtonLook(Color Face, Color Caption, float Lip = 4)
{
    /// <summary>For the main action of a screen.</summary>
    public static readonly ButtonLook Primary = new(Theme.Accent, Theme.TextOnAccent);

    public static readonly ButtonLook Secondary = new(Theme.Raised, Theme.Text);

    /// <summary>For what cannot be undone.</summary>
    public static readonly ButtonLook Danger = new(Theme.Refusal.Darker(0.22f), Color.White);

    /// <summary>Flat, for a card or an entry in a list.</summary>
    public static readonly ButtonLook Card = new(Theme.Card, Theme.Text, Lip: 0);

    /// <summary>Only a caption until the mouse is over it.</summary>
    public static readonly ButtonLook Bare = new(Color.Clear, Theme.Text, Lip: 0);

    /// <summary>Translucent, for controls that lie over the world.</summary>
    public static readonly ButtonLook Glass = new(Theme.Glass, Theme.Text, Lip: 0);
}

using Rustvale.Engine.Rendering;
using Rustvale.Engine.Widgets.Painting;
using SkiaSharp;

namespace Rustvale.Engine.Widgets;

/// <summary>
/// A control to click, or to hold. It shows an icon, a caption or both; for anything else give it children, and no
/// <see cref="Widget.Height"/> if they are to decide that.
/// </summary>
public class Button : Control
{
    private readonly Row caption;

    public Button(string term = "")
    {
        Picture = new Picture { Size = Theme.ICON_SIZE, Active = false };
        Label = new Label(term) { Weight = FontWeight.Bold, Align = TextAlign.Centre, Wraps = false, Active = term.Length > 0 };
        caption = Add(new Row { Anchor = Anchor.Centre, Children = [Picture, Label] });
        (Height, Look) = (Theme.CONTROL_HEIGHT, ButtonLook.Secondary);
        FitCaption();
    }

    public event Action? Clicked;

    public Label Label { get; }
    public Picture Picture { get; }
    public float Radius { get; init; } = Theme.RADIUS;

    /// <summary>Where its icon and caption sit.</summary>
    public Anchor CaptionAnchor { init => caption.Anchor = value; }

    public ButtonLook Look
    {
        get;
        set
        {
            Restyle(ref field, value);
            Label.Color = Picture.Color = value.Caption;
            OnStateChanged();
        }
    }

    public Sprite? Icon
    {
        get => Picture.Sprite;
        set
        {
            (Picture.Sprite, Picture.Active) = (value, value is not null);
            FitCaption();
        }
    }

    /// <summary>A caption that is no term, such as a number.</summary>
    public string Text
    {
        get => Label.Text;
        set
        {
            (Label.Text, Label.Active) = (value, true);
            FitCaption();
        }
    }

    /// <summary>Shows it pressed, and no more: for when a key does its work.</summary>
    public bool LooksPressed
    {
        get;
        set
        {
            if (Change(ref field, value))
                OnStateChanged();
        }
    }

    internal override bool KeepsDrags => false;

    private protected override SKRect Ink => Box;
    private protected override float ContentOpacity => IsInteractable ? 1 : Theme.DISABLED_OPACITY;

    /// <summary>How far its face is pushed down.</summary>
    private float Travel => IsPressed || LooksPressed ? Look.Lip * 0.75f : 0;

    /// <summary>Does what a click does, if the button is on show and enabled.</summary>
    public void Click() => TryClick();

    /// <summary>As <see cref="Click"/>, and says whether the button was there to be clicked.</summary>
    public bool TryClick()
    {
        if (!IsRunning || !IsInteractable)
            return false;

        App.Widgets.AnnounceClick();
        OnClick();
        Clicked?.Invoke();
        return true;
    }

    private protected virtual void OnClick() { }

    private protected override void OnLetGo(bool isClick)
    {
        if (isClick)
            Click();
    }

    private protected override void OnStateChanged()
    {
        caption.Offset = new Vector2(0, Look.Lip / 2 - Travel);
        Repaint();
    }

    private protected override void Draw(Painter painter)
    {
        if (!IsInteractable)
            painter.Opacity *= Theme.DISABLED_OPACITY;

        var face = Lit(Look.Face);
        var plate = Look.Lip > 0
            ? new Plate(face.Lighter(0.08f), face.Darker(0.06f), Radius) { Lip = Look.Lip - Travel, Border = Theme.Hairline }
            : new Plate(face, face, Radius) { Border = Look.Face.A > 0 ? Theme.Hairline : Color.Clear };
        painter.Plate(Box with { Top = Box.Top + Travel }, plate);
    }

    /// <summary>A colour as it looks while the button is pressed or hovered.</summary>
    private protected Color Lit(Color color)
    {
        var isDown = IsPressed || LooksPressed;
        if (!isDown && !IsHovered)
            return color;
        if (color.A == 0)
            return Theme.Text.WithAlpha(isDown ? 0.06f : 0.12f);
        if (color.A < 1)
            return color.Lighter(isDown ? 0.45f : 0.15f);
        return isDown ? color.Darker(0.12f) : color.Lighter(0.12f);
    }

    // An icon alone makes a square button.
    private void FitCaption() => caption.Margin = (Label.Active ? 2.5f * Theme.GAP : 1.5f * Theme.GAP, 0);
}

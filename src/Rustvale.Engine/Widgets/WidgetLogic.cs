using Rustvale.Engine.Scenes;

namespace Rustvale.Engine.Widgets;

/// <summary>Joins a screen's logic to its look: the logic is a component on the object of the screen's root widget.</summary>
public static class WidgetLogic
{
    extension(Component component)
    {
        /// <summary>The widget on the same object.</summary>
        public Widget Widget => component.GameObject.Get<Widget>();
    }

    /// <summary>Puts a component on the widget's object and returns the widget, for building in one expression.</summary>
    public static T With<T>(this T widget, Component logic) where T : Widget
    {
        widget.GameObject.Add(logic);
        return widget;
    }
}

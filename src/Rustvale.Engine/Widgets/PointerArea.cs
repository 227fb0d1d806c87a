using Rustvale.Engine.Input;

namespace Rustvale.Engine.Widgets;

/// <summary>An unseen area that takes any number of fingers and both mouse buttons.</summary>
public sealed class PointerArea : Control
{
    internal override bool Takes(PointerId pointer) => true;
}

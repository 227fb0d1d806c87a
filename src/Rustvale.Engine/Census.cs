namespace Rustvale.Engine;

/// <summary>
/// How many of the things that live with the scenes a run holds at one moment: what should come back to the same numbers
/// when a scene is left and loaded again, and grows if something outlives its scene.
/// </summary>
/// <param name="Objects">Game objects in the scene on show, with their children.</param>
/// <param name="Kept">Game objects kept across scenes.</param>
/// <param name="Bodies">Bodies in the physics world.</param>
/// <param name="Routines">Routines that are running.</param>
/// <param name="Canvases">Canvases that widgets are drawn on.</param>
/// <param name="Widgets">Widgets on every canvas, shown or not.</param>
/// <param name="Steppers">Components that take a physics, frame or late step.</param>
public readonly record struct Census(int Objects, int Kept, int Bodies, int Routines, int Canvases, int Widgets, int Steppers)
{
    public override string ToString() =>
        $"{Objects} objects, {Kept} kept, {Bodies} bodies, {Routines} routines, {Canvases} canvases, {Widgets} widgets, {Steppers} steppers";
}

using Rustvale.Engine;
using Rustvale.Engine.Input;
using Rustvale.Engine.Rendering;
using Rustvale.Game.Garage.Renovation;

namespace Rustvale.Tools.Playing;

/// <summary>Drags the real pointer back and forth across what the camera sees of an object, as a player scrubs it.</summary>
public static class Strokes
{
    private const int ROWS = 7, COLUMNS = 9, FRAMES_A_POINT = 2;
    private const float STALL = 5;

    /// <summary>Strokes with the left button until the condition holds, or fails after so many seconds of game time.</summary>
    public static void PaintUntil(
        Application app, Action tick, Renewable renewable, Func<bool> done, float seconds = 60, bool release = true)
    {
        var end = app.Time.Now + seconds;
        var index = 0;
        var first = true;
        var (lastCount, lastProgress) = (renewable.PixelsPainted, app.Time.Now);
        while (!done())
        {
            if (app.Time.Now > end)
            {
                var step = renewable.GetCurrentStep().InteractionType;
                throw new TimeoutException($"{renewable.GameObject.Name} is still at {step}, {renewable.PixelsPainted} of {renewable.GetCurrentStep().PixelsRequiredToRenew} done.");
            }

            // What shows is all done: turn the object to reach its other sides, as a player would.
            if (renewable.PixelsPainted != lastCount)
                (lastCount, lastProgress) = (renewable.PixelsPainted, app.Time.Now);
            else if (app.Time.Now - lastProgress > STALL)
            {
                app.Input.Send(new PointerEvent(PointerId.LeftMouse, PointerAction.Up, PointOn(app, renewable, index)));
                tick();
                Turn(app, tick, renewable, new Vector2(260, index % 3 == 0 ? 120 : 0));
                (first, lastProgress) = (true, app.Time.Now);
                continue;
            }

            var point = PointOn(app, renewable, index++);
            app.Input.Send(new PointerEvent(PointerId.LeftMouse, first ? PointerAction.Down : PointerAction.Move, point));
            first = false;
            for (var frame = 0; frame < FRAMES_A_POINT && !done(); frame++)
                tick();
        }

        if (!release)
            return;

        app.Input.Send(new PointerEvent(PointerId.LeftMouse, PointerAction.Up, PointOn(app, renewable, index)));
        tick();
    }

    /// <summary>Drags with the right button from the middle of the object by so far across the screen.</summary>
    public static void Turn(Application app, Action tick, Renewable renewable, Vector2 by, int frames = 20)
    {
        var start = Centre(app, renewable);
        app.Input.Send(new PointerEvent(PointerId.RightMouse, PointerAction.Down, start));
        tick();
        for (var frame = 1; frame <= frames; frame++)
        {
            app.Input.Send(new PointerEvent(PointerId.RightMouse, PointerAction.Move, start + by * frame / frames));
            tick();
        }

        app.Input.Send(new PointerEvent(PointerId.RightMouse, PointerAction.Up, start + by));
        tick();
    }

    public static Vector2 Centre(Application app, Renewable renewable)
    {
        var (min, max) = ScreenBox(app, renewable);
        return (min + max) / 2;
    }

    // A serpentine over the inner part of the object's outline on the screen, so strokes land on it and not beside it.
    // Each pass is shifted by half a row or a column from the last, so that the strokes of four passes fall between each
    // other's.
    private static Vector2 PointOn(Application app, Renewable renewable, int index)
    {
        var (min, max) = ScreenBox(app, renewable);
        var inset = (max - min) * .1f;
        (min, max) = (min + inset, max - inset);
        var pass = index / (COLUMNS * ROWS);
        var row = index / COLUMNS % ROWS;
        var column = index % COLUMNS;
        if (row % 2 == 1)
            column = COLUMNS - 1 - column;
        var shift = new Vector2(pass % 2, pass / 2 % 2) * .5f;
        var across = (new Vector2(column, row) + shift) / new Vector2(COLUMNS - .5f, ROWS - .5f);
        return min + (max - min) * across;
    }

    private static (Vector2 Min, Vector2 Max) ScreenBox(Application app, Renewable renewable)
    {
        var camera = app.Stage.MainCamera!;
        var (min, max) = (new Vector2(float.MaxValue), new Vector2(float.MinValue));
        foreach (var renderer in renewable.GameObject.FindAll<MeshRenderer>())
        {
            var bounds = renderer.Mesh.Bounds;
            var pose = renderer.GameObject.WorldPose;
            for (var corner = 0; corner < 8; corner++)
            {
                var local = new Vector3(
                    (corner & 1) == 0 ? bounds.Min.X : bounds.Max.X,
                    (corner & 2) == 0 ? bounds.Min.Y : bounds.Max.Y,
                    (corner & 4) == 0 ? bounds.Min.Z : bounds.Max.Z);
                if (camera.WorldToScreen(pose.Apply(local)) is { } seen)
                    (min, max) = (Vector2.Min(min, seen), Vector2.Max(max, seen));
            }
        }

        return (min, max);
    }
}

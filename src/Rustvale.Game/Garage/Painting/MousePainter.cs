using Rustvale.Engine.Rendering;
using Rustvale.Engine.Routines;
using Rustvale.Engine.Scenes;
using Rustvale.Game.Framework;

namespace Rustvale.Game.Garage.Painting;

/// <summary>
/// Paints where one finger, or the left mouse button, holds the pointer on an object that takes paint, a few times a
/// second, and now and then counts how much of its texture shows the brush's colour.
/// </summary>
public sealed class MousePainter : Component
{
    public const float PAINT_RANGE = 10;

    private int targetPixelsCount;
    private bool pixelsCheckPossible = true;

    /// <summary>Whether the last attempt was reported as touching the object.</summary>
    private bool stroking;

    /// <summary>After each try: whether the ray met a canvas that took paint.</summary>
    public event Action<bool>? PaintingAttempt;

    /// <summary>The count of sampled texels in the brush's colour.</summary>
    public event Action<int>? PixelsPainted;

    public enum PaintType
    {
        None = 0,

        /// <summary>Around the middle of the screen.</summary>
        Center = 1,

        /// <summary>Around the pointer.</summary>
        Target = 2,
    }

    public PaintBrush Brush { get; init; } = new();

    public PaintType Type { get; init; } = PaintType.Target;

    public float PixelsCountCheckDelay { get; init; } = 2;

    /// <summary>The texture's height is divided by this for the step between the rows that are counted.</summary>
    public int RowsToCheck { get; init; } = 10;

    public int ColumnsToCheck { get; init; } = 10;

    /// <summary>The seconds of one turn of the paint point around the pointer, which spreads the strokes a little.</summary>
    public float PointReachDuration { get; init; } = 0.3f;

    /// <summary>The radius of that turn, as a share of the screen.</summary>
    public float CircleRadius { get; init; } = 0.02f;

    public float PaintCheckDuration { get; init; } = 0.1f;

    public bool PaintingLocked { get; private set; } = true;

    /// <summary>Where the paint point is on its circle, in the screen's shares around (0.5, 0.5).</summary>
    public Vector2 CurrentPaintPoint { get; private set; } = new(0.5f, 0.5f);

    public void LockPainting() => PaintingLocked = true;

    public void UnlockPainting(Color targetColor, float scale)
    {
        PaintingLocked = false;
        Brush.Color = targetColor;
        Brush.Scale = scale;
    }

    public void ChangeBrushColor(Color targetColor) => Brush.Color = targetColor;

    /// <summary>Casts a ray through the pointer, paints what takes paint, and counts when a count is due.</summary>
    public void TryToPaint()
    {
        if (Type == PaintType.None || Camera.Main is not { } camera)
            return;

        var size = App.Display.Size;
        var pointer = App.Registry.Find<MainManager>() is not null
            ? Player.PlayerInputInfo.SingletonInputInfo.Position
            : new Vector3(App.Input.MousePosition, 0);
        var viewport = Type == PaintType.Target
            ? new Vector2(pointer.X, pointer.Y) / size + CurrentPaintPoint - new Vector2(0.5f, 0.5f)
            : CurrentPaintPoint;

        var hit = App.Physics.CastRay(camera.ViewportRay(viewport), PAINT_RANGE, LayerMask.All.Without(Layer.IgnoreRaycast));
        if (hit is not { } met || met.GameObject.FindAbove<PaintCanvas>() is not { IsPaintable: true } canvas)
        {
            ReportAttempt(false);
            return;
        }

        ReportAttempt(true);
        var painted = canvas.PaintAt(met, Brush);
        if (pixelsCheckPossible && PixelsPainted is not null)
            PixelsPainted.Invoke(GetTargetPixelsCount(canvas));
        if (!painted)
            App.Log.Warning("Failed to paint: the ray did not meet the object's mesh.");
    }

    /// <summary>Counts the texels of a coarse grid that show the brush's colour.</summary>
    public int GetTargetPixelsCount(PaintCanvas paintObject)
    {
        targetPixelsCount = TexelSampling.Count(paintObject.Texture, Brush.Color, RowsToCheck, ColumnsToCheck);
        StartRoutine(DelayPixelsCheck());
        return targetPixelsCount;
    }

    /// <summary>Equal to two decimals in red, green and blue, rounded half to even; alpha is not compared.</summary>
    public static bool ColorsAreSimilar(Color colorA, Color colorB) => TexelSampling.AreSimilar(colorA, colorB);

    protected override void OnStart()
    {
        StartRoutine(PaintCoroutine());
        StartRoutine(ManipulateCurrentPaintPoint());
    }


    private IEnumerable<Wait> PaintCoroutine()
    {
        while (true)
        {
            if (!PaintingLocked && TouchCount() == 1)
                TryToPaint();
            else if (stroking)
                ReportAttempt(false);
            yield return Wait.Seconds(PaintCheckDuration);
        }
    }

    // A lifted finger ends the stroke as a miss does, or the tool would go on spraying and sparking at nothing.
    private void ReportAttempt(bool touching)
    {
        stroking = touching;
        PaintingAttempt?.Invoke(touching);
    }

    private int TouchCount() =>
        App.Registry.Find<MainManager>()?.InputManager.CurrentTouchCount ?? 0;

    private IEnumerable<Wait> ManipulateCurrentPaintPoint()
    {
        var turn = 0f;
        while (true)
        {
            if (turn >= 1)
                turn = 0;
            turn += Time.Delta / PointReachDuration;
            var angle = 2 * MathF.PI * turn;
            CurrentPaintPoint = new Vector2(0.5f + CircleRadius * MathF.Cos(angle), 0.5f + CircleRadius * MathF.Sin(angle));
            yield return Wait.NextFrame;
        }
    }

    private IEnumerable<Wait> DelayPixelsCheck()
    {
        pixelsCheckPossible = false;
        var share = Time.Delta / PixelsCountCheckDelay;
        while (share < 1)
        {
            yield return Wait.NextFrame;
            share += Time.Delta / PixelsCountCheckDelay;
        }

        pixelsCheckPossible = true;
    }
}

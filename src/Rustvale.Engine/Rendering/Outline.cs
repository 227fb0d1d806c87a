using Rustvale.Engine.Scenes;

namespace Rustvale.Engine.Rendering;

/// <summary>A line around an object and all below it, seen through whatever stands in front. It is off until enabled.</summary>
public sealed class Outline : Component
{
    private const float BLINK_SECONDS = 1;

    private double blinkingSince;

    public Outline() => Enabled = false;

    public bool Blinking { get; set; }

    /// <summary>Holds a blinking outline steady, without ending its blinking.</summary>
    public bool Paused { get; set; }

    /// <summary>How strongly the line shows at this moment, from 0 to 1.</summary>
    public float Opacity => !IsRunning ? 0
        : Blinking && !Paused ? 0.5f + 0.5f * (float)double.CosPi(2 * (Time.Now - blinkingSince) / BLINK_SECONDS)
        : 1;

    protected override void OnEnable()
    {
        blinkingSince = Time.Now;
        App.Stage.Outlines.Add(this);
    }

    protected override void OnDisable() => App.Stage.Outlines.Remove(this);
}

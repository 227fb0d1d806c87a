using Rustvale.Engine.Scenes;

namespace Rustvale.Engine.Rendering;

/// <summary>The light of a scene, which shines along its object's forward axis.</summary>
public sealed class Sun : Component
{
    public const float FULL_INTENSITY = 1.25f;

    private const float AFTERNOON_ELEVATION = 27;

    public float Intensity { get; set => field = Math.Max(0, value); } = FULL_INTENSITY;
    public bool CastsShadows { get; set; } = true;

    /// <summary>A low sun on an object of its own. Shadows fall towards <paramref name="yaw"/>, where 0 is forward.</summary>
    public static GameObject LateAfternoon(float yaw) =>
        new GameObject("Sun") { LocalEulerAngles = new Vector3(AFTERNOON_ELEVATION, yaw, 0) }.With(new Sun());

    protected override void OnEnable() => App.Stage.Suns.Add(this);

    protected override void OnDisable() => App.Stage.Suns.Remove(this);
}

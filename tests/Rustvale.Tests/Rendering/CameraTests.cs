/*
 * Checks how a camera turns screen points into world rays and back, and which of two cameras
 * counts as the main one.
 */
using Rustvale.Engine.Rendering;
using Rustvale.Tests.Support;

namespace Rustvale.Tests.Rendering;

public sealed class CameraTests
{
    [Fact]
    public void A_ray_through_the_top_right_corner_follows_the_turn_the_field_of_view_and_the_window_s_shape()
    {
        using var test = new TestApp();
        test.App.Display.Resize(2000, 1000);
        var camera = test.Add(new Camera { FieldOfView = 90 });
        camera.GameObject.At(1, 2, 3, yaw: 90);

        // Screen Y runs upward, so this is the top right corner. With a 90 degree field and a 2:1
        // screen it lies at (2, 1, 1) in right, up and forward; a yaw of 90 turns forward to +X
        // and right to -Z, which gives (1, 1, -2).
        var ray = camera.ScreenRay(new Vector2(2000, 1000));

        Assert.Equal(new Vector3(1, 2, 3), ray.Origin);
        Assert.Equal(0, Vector3.Distance(Vector3.Normalize(new Vector3(1, 1, -2)), ray.Direction), 1e-5);
    }

    [Fact]
    public void A_point_on_a_screen_ray_appears_where_the_ray_began_unless_it_is_behind()
    {
        using var test = new TestApp();
        var camera = test.Add(new Camera());
        camera.GameObject.At(4, 1, -2).EulerAngles = new Vector3(20, -130, 5);
        var ray = camera.ScreenRay(new Vector2(200, 650));

        Assert.Equal(0, Vector2.Distance(new Vector2(200, 650), camera.WorldToScreen(ray.PointAt(7))!.Value), 0.01);
        // A point behind the camera has no place on the screen, so the answer must be null and not
        // a mirrored pixel.
        Assert.Null(camera.WorldToScreen(ray.PointAt(-7)));
    }

    [Fact]
    public void The_view_returns_to_the_earlier_camera_when_the_later_one_goes()
    {
        using var test = new TestApp();
        var (onFoot, inCar) = (test.Add(new Camera()), test.Add(new Camera()));
        Assert.Same(inCar, Camera.Main);

        inCar.GameObject.Active = false;

        Assert.Same(onFoot, Camera.Main);
    }
}

/*
 * Checks how rotations are built from and read back as Euler angles, how a child object keeps its
 * pose under a new parent, and how poses are drawn between physics steps. The first tests work on
 * plain values, while the last runs a TestApp with a probe whose callback moves it during the
 * named steps.
 */
using Rustvale.Engine.Geometry;
using Rustvale.Engine.Scenes;
using Rustvale.Tests.Support;

namespace Rustvale.Tests.Scenes;

public sealed class PoseTests
{
    [Fact]
    public void Positive_yaw_turns_right_positive_pitch_looks_down_and_roll_comes_first()
    {
        Near.Equal(Vector3.Right, Quaternion.Euler(0, 90, 0) * Vector3.Forward);
        Near.Equal(Vector3.Down, Quaternion.Euler(90, 0, 0) * Vector3.Forward);
        // Roll takes right to up, pitch then takes up to forward, and yaw takes forward back to
        // right. Another order would end elsewhere.
        Near.Equal(Vector3.Right, Quaternion.Euler(90, 90, 90) * Vector3.Right);
        Near.Equal(new Vector3(3, -4, 1).Normalized, Quaternion.Facing(new Vector3(3, -4, 1)) * Vector3.Forward);
    }

    /// <summary>
    /// At a pitch of 90 or -90 yaw and roll turn about the same axis, so those rows keep roll at 0
    /// and expect the whole turn back as yaw.
    /// </summary>
    [Theory]
    [InlineData(20, 130, -70)]
    [InlineData(-89, -10, 179)]
    [InlineData(90, 40, 0)]
    [InlineData(-90, -120, 0)]
    public void Euler_angles_read_back(float x, float y, float z) =>
        Near.Equal(new Vector3(x, y, z), Quaternion.Euler(x, y, z).EulerAngles, within: 0.05f);

    [Fact]
    public void Reparenting_keeps_the_pose_and_scale_and_the_child_then_follows()
    {
        var parent = new GameObject("parent") { LocalScale = new Vector3(2, 3, 4), LocalEulerAngles = new Vector3(10, 50, 0) };
        var child = new GameObject("child") { LocalScale = new Vector3(0.5f) }.At(1, 2, 3, yaw: 30);

        child.SetParent(parent);
        // Lifting the parent after the attachment shows that the child follows: its height goes
        // from 2 to 3 and nothing else changes.
        parent.Position += Vector3.Up;

        Near.Equal(new Vector3(1, 3, 3), child.Position);
        Near.Equal(new Vector3(0, 30, 0), child.EulerAngles);
        Near.Equal(new Vector3(0.5f), child.Scale);
        Assert.Throws<InvalidOperationException>(() => parent.SetParent(child));
        Assert.Throws<ArgumentException>(() => child.Position = new Vector3(float.NaN));
    }

    [Fact]
    public void What_moves_in_physics_steps_is_drawn_evenly_while_a_turn_in_the_frame_shows_at_once()
    {
        using var test = new TestApp();
        var walker = test.Add(new Probe("walker", []));
        var eye = walker.GameObject.Add(new GameObject("eye"));
        walker.During = step =>
        {
            if (step == "physics")
                walker.GameObject.Position += Vector3.Right * 0.1f;
            if (step == "frame")
                walker.GameObject.Rotate(Vector3.Up, 1);
        };
        test.Tick(5, seconds: 0.007f);

        // A step of 0.1 every 0.02 s is 5 units a second, hence 0.035 in each 0.007 s frame, even
        // in frames without a physics step. The turn is one degree a frame, so its angle equals
        // the frame's number with no lag.
        for (var frame = 6; frame < 20; frame++)
        {
            var before = eye.DrawnPose.Position.X;
            test.Tick(seconds: 0.007f);
            Assert.Equal(0.035f, eye.DrawnPose.Position.X - before, 1e-4f);
            Assert.Equal(frame, eye.DrawnPose.Rotation.EulerAngles.Y, 1e-2f);
        }
    }
}

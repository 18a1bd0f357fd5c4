/*
 * Drives a CharacterMotor around the inherited floor and one wall, checking where it is stopped,
 * lifted or let through. The constructor builds the player and wall for each test, and Walk feeds
 * the motor one small move per frame. Standing on the floor puts the capsule's centre at y = 0.9,
 * which the height ranges are built around.
 */
using System.Numerics;
using Plinthwick.Engine.Physics;

namespace Plinthwick.Engine.Tests.Physics;

public sealed class CharacterMotorTests : PhysicsScene
{
    private readonly CharacterMotor motor;

    public CharacterMotorTests()
    {
        var player = Scene.CreateObject("Player");
        player.Transform.Position = new Vector3(0f, 0.9f, 0f); // capsule centre; feet on the floor
        motor = player.AddComponent<CharacterMotor>();
        motor.UseGravity = true;
        // A wall across +Z, its near face at z = 2.
        Box("Wall", new Vector3(0f, 1.5f, 2.5f), new Vector3(20f, 3f, 1f));
    }

    private void Walk(Vector3 velocity, float seconds)
    {
        for (var i = 0; i < (int)(seconds * 60f); i++)
        {
            // Move takes a displacement, not a speed, so the velocity is scaled to one frame of
            // 1/60 s before the frame runs.
            motor.Move(velocity * (1f / 60f));
            f.Frame();
        }
    }

    [Fact]
    public void Stands_on_the_floor_stops_at_a_wall_and_slides_along_it()
    {
        Walk(Vector3.Zero, 0.5f);
        Assert.True(motor.IsGrounded);
        Assert.InRange(motor.Transform.Position.Y, 0.88f, 0.92f);

        Walk(new Vector3(0f, 0f, 4f), 1.5f);
        var p = motor.Transform.Position;
        // The 6 m asked for overshoots the wall, so the capsule's surface, one radius ahead of its
        // centre, should end at z = 2 or up to 5 cm short.
        Assert.InRange(p.Z, 2f - motor.Radius - 0.05f, 2f - motor.Radius + 0.01f);
        Assert.InRange(p.Y, 0.88f, 0.92f);

        // Pushing diagonally into the wall keeps the sideways part at nearly full speed.
        var before = p.X;
        Walk(Vector3.Normalize(new Vector3(1f, 0f, 1f)) * 4f, 1f);
        // At 45 degrees, 4 m/s has a sideways part of 2.83 m/s, so one second along the wall
        // covers 2.83 m if nothing is lost.
        Assert.InRange(motor.Transform.Position.X - before, 2.6f, 2.9f);
        Assert.InRange(motor.Transform.Position.Z, 2f - motor.Radius - 0.05f, 2f - motor.Radius + 0.01f);
        Assert.True(motor.IsGrounded);
    }

    [Fact]
    public void A_jump_leaves_the_ground_and_lands_again()
    {
        Walk(Vector3.Zero, 0.2f);
        motor.VerticalSpeed = 4f;
        // The walk has no upward part, so the height comes from VerticalSpeed alone: 0.8 m in 0.2
        // s, less what gravity takes.
        Walk(new Vector3(1f, 0f, 0f), 0.2f);
        Assert.False(motor.IsGrounded);
        Assert.True(motor.Transform.Position.Y > 1.3f, $"at {motor.Transform.Position}");
        Walk(new Vector3(1f, 0f, 0f), 1f);
        Assert.True(motor.IsGrounded);
        Assert.InRange(motor.Transform.Position.Y, 0.88f, 0.92f);
    }

    [Fact]
    public void Climbs_a_low_step_but_not_a_high_one()
    {
        Box("Step", new Vector3(0f, 0.1f, -2f), new Vector3(2f, 0.2f, 1f));
        Box("Ledge", new Vector3(3f, 0.4f, -2f), new Vector3(2f, 0.8f, 1f));

        // 40 frames of 5 cm cover 2 m and stop over the middle of the step, whose top at 0.2
        // raises the centre to 1.1.
        Walk(new Vector3(0f, 0f, -3f), 2f / 3f);
        Assert.InRange(motor.Transform.Position.Y, 1.08f, 1.12f); // on top of the 20 cm step

        motor.Transform.Position = new Vector3(3f, 0.9f, 0f);
        Walk(new Vector3(0f, 0f, -3f), 1f);
        Assert.InRange(motor.Transform.Position.Y, 0.88f, 0.92f);
        Assert.True(motor.Transform.Position.Z > -1.5f + motor.Radius - 0.01f);
    }

    [Fact]
    public void The_motor_is_seen_by_rays_and_triggers_and_ignores_what_it_carries()
    {
        var zone = Box("Zone", new Vector3(-3f, 1.1f, 0f), new Vector3(1f, 2f, 1f), trigger: true);
        var zoneEvents = Watch<Recorder>(zone);
        // A carried box in front of the player must not block the player's own movement.
        var carried = Box("Carried", new Vector3(0f, 0.5f, 0.6f), new Vector3(0.4f), parent: motor.Transform);
        carried.GameObject.AddComponent<Rigidbody>().IsKinematic = true;

        // The zone lies nearer on this ray but is a trigger, which a ray skips unless asked, so
        // the motor is hit as a collider itself.
        Assert.True(Physics.Raycast(new Vector3(-5f, 1f, 0f), Vector3.UnitX, 10f, LayerMask.All, out var hit));
        Assert.Same(motor, hit.Collider);

        Walk(new Vector3(-4f, 0f, 0f), 1f);
        Assert.Equal(1, zoneEvents.Count("Enter:Player"));
        Walk(new Vector3(0f, 0f, 1f), 0.5f);
        Assert.True(motor.Transform.Position.Z > 0.4f);
    }

    [Fact]
    public void A_blocker_held_in_front_keeps_the_player_that_far_from_the_wall()
    {
        Walk(Vector3.Zero, 0.2f);
        var blocker = Box("Blocker", new Vector3(0f, 0.3f, 0.8f), new Vector3(0.6f, 0.4f, 0.6f), parent: motor.Transform);
        blocker.GameObject.Layer = Layers.NameToLayer("avoidWall");

        Walk(new Vector3(0f, 0f, 4f), 1f);
        // The blocker's front is 0.8 + 0.3 = 1.1 m ahead of the player, so it meets the wall when
        // the player is at z = 0.9.
        Assert.InRange(motor.Transform.Position.Z, 2f - 1.1f - 0.03f, 2f - 1.1f + 0.01f);

        blocker.GameObject.SetActive(false);
        Walk(new Vector3(0f, 0f, 4f), 0.5f);
        Assert.InRange(motor.Transform.Position.Z, 2f - motor.Radius - 0.05f, 2f - motor.Radius + 0.01f);
    }
}

/*
 * Sets up boxes and capsules in an empty world, then asks queries or lets bodies move and compares
 * the results with plain geometry. Solid and Walker build the colliders, and queries find them
 * without a step in between. Bodies move through Physics.Simulate, which runs the simulation
 * directly, or through Step and StepSeconds, which run whole frames. Queries that return several
 * hits write into m_Hits and return how many they wrote.
 */
namespace Pellimor.Tests;

public sealed class PhysicsTests : EngineTest
{
    /// <summary>
    /// Four places only, which the query test relies on by putting more than four colliders in the
    /// way.
    /// </summary>
    readonly Hit[] m_Hits = new Hit[4];

    [Fact]
    public void A_sphere_cast_reports_what_it_starts_in_with_a_usable_point_but_a_ray_does_not()
    {
        var box = Solid("Wall", new Vec3(1, 0, 0), Vec3.One);

        // The wall begins at x = 0.5 and the sphere reaches 0.7, so they overlap from the start.
        // The hit has distance 0 and the nearest point of the wall, even though the cast leads
        // away from it.
        Assert.Equal(1, Physics.SphereCast(new Vec3(0.2f, 0, 0), 0.5f, Vec3.Left, m_Hits, 3, Layers.All));
        Assert.Equal((box, 0f), (m_Hits[0].Collider, m_Hits[0].Distance));
        AssertNear(new Vec3(0.5f, 0, 0), m_Hits[0].Point);
        Assert.Equal(0, Physics.Raycast(new Vec3(1, 0, 0), Vec3.Left, m_Hits, 3, Layers.All));
    }

    /// <summary>
    /// The face is at z = 4, so the centre stops at 3.5. Turned by 45 degrees the edge is at 5 -
    /// 1.414 = 3.586, less 0.5. At 1.3 sideways the edge is 0.3 off the path, so the centre stops
    /// sqrt(0.25 - 0.09) = 0.4 before it. At 1.51 the sphere passes by.
    /// </summary>
    [Theory]
    [InlineData(0f, 0f, 3.5f)] // a face
    [InlineData(45f, 0f, 3.086f)] // an edge, head on
    [InlineData(0f, 1.3f, 3.6f)] // an edge, grazed
    [InlineData(0f, 1.51f, -1f)]
    public void A_sphere_cast_stops_at_the_first_touch(float yaw, float sideways, float distance)
    {
        Solid("Wall", new Vec3(0, 0, 5), new Vec3(2)).Transform.LocalEuler = new Vec3(0, yaw, 0);

        var count = Physics.SphereCast(new Vec3(sideways, 0, 0), 0.5f, Vec3.Forward, m_Hits, 10, Layers.All);

        // A miss is turned into -1, the value the last row expects.
        Assert.Equal(distance, count == 1 ? m_Hits[0].Distance : -1f, 0.005f);
    }

    [Fact]
    public void Queries_keep_to_the_mask_the_buffer_and_the_trigger_setting()
    {
        for (var i = 1; i <= 6; i++)
        {
            // Built from far, z = 12, to near, z = 2, so the nearest wall is the last one made and
            // cannot be found just by taking the first.
            Solid("Wall", new Vec3(0, 0, 14 - i * 2), Vec3.One);
        }

        Solid("Item", new Vec3(0, 0, 1), new Vec3(0.2f)).IsTrigger = true;
        var items = 1 << Layers.IndexOf("Item");

        // Seven colliders lie on the ray, but the count stops at the length of the buffer.
        Assert.Equal(4, Physics.Raycast(Vec3.Zero, Vec3.Forward, m_Hits, 20, Layers.All));
        Assert.True(Physics.Raycast(Vec3.Zero, Vec3.Forward, out var nearest, 20, ~items));
        Assert.Equal(1.5f, nearest.Distance, 0.001f);
        Assert.True(Physics.CheckSphere(Vec3.Zero, 1, items));
        Assert.False(Physics.Linecast(Vec3.Zero, Vec3.Forward * 20, items, triggers: false));
    }

    [Fact]
    public void A_dynamic_body_lands_climbs_a_kerb_and_slides_along_a_wall()
    {
        Solid("Floor", new Vec3(0, -0.5f, 0), new Vec3(50, 1, 50));
        // The top of this slab is at 0.12 and its edge at z = 2, which makes it the kerb.
        Solid("Floor", new Vec3(0, 0, 12), new Vec3(50, 0.24f, 20));
        Solid("Wall", new Vec3(1.5f, 1, 0), new Vec3(1, 2, 50));
        var walker = Walker("Player", new Vec3(0, 1, 0));

        for (var step = 0; step < 100; step++)
        {
            // Contacts change the velocity, so the walk is set again before each step. Falling
            // speed is kept, but upward speed from climbing the kerb is dropped, or the walker
            // could leave the ground.
            walker.Velocity = new Vec3(3, MathF.Min(walker.Velocity.Y, 0), 3);
            Physics.Simulate(Time.PhysicsStep);
        }

        // The wall begins at x = 1 and the capsule's radius is 0.3, hence 0.7. The range for z
        // shows that kerb and wall cost little of the way forward.
        AssertNear(new Vec3(0.7f, 0.12f, walker.Position.Z), walker.Position);
        Assert.InRange(walker.Position.Z, 5.7f, 6.01f);
    }

    [Fact]
    public void Layers_that_do_not_collide_pass_through_each_other()
    {
        Solid("Wall", new Vec3(1.5f, 1, 0), new Vec3(1, 2, 50));
        var ghost = Walker("FloorOnly", Vec3.Zero);
        ghost.UseGravity = false;
        ghost.Velocity = Vec3.Right * 3;

        StepSeconds(1);

        // A body that met the wall would have stopped with its centre near 0.7.
        Assert.True(ghost.Position.X > 2.9f);
    }

    [Fact]
    public void A_kinematic_body_moves_at_the_next_step_and_a_set_position_overrides_that()
    {
        var body = Walker("Character", Vec3.Zero);
        body.IsKinematic = true;

        body.MoveTo(Vec3.Right);
        // MoveTo only notes the target; the transform stays until the simulation runs.
        Assert.Equal(Vec3.Zero, body.Transform.Position);
        Physics.Simulate(0.08f);
        Assert.True(Physics.CheckSphere(new Vec3(1, 0.5f, 0), 0.1f, Layers.All));

        body.MoveTo(Vec3.Right * 2);
        // Setting the position has to discard the waiting move, or the steps would carry the body
        // to x = 2.
        body.Transform.Position = Vec3.Back;
        Step(3);
        Assert.Equal(Vec3.Back, body.Transform.Position);
    }

    [Fact]
    public void Motion_is_even_from_frame_to_frame_although_steps_and_frames_differ()
    {
        var body = Walker("Player", Vec3.Zero);
        body.UseGravity = false;
        body.Velocity = Vec3.Right * 6;
        // Gets past the first frames, before which there is no earlier motion to go on from.
        Step(3);

        for (var frame = 0; frame < 12; frame++)
        {
            var before = body.Transform.Position.X;
            Step();
            // A speed of 6 gives 0.1 per frame at 60 frames a second. Without evening out, a frame
            // would show as many whole physics steps as happened to fall into it.
            Assert.Equal(0.1f, body.Transform.Position.X - before, 0.001f);
        }
    }

    [Fact]
    public void A_trigger_on_a_child_reports_to_the_body_and_to_the_other_side_once_per_phase()
    {
        var zone = Solid("Default", new Vec3(2, 0, 0), Vec3.One).SceneObject.Add<Listener>();
        var body = new SceneObject("Body").Add(new Body { IsKinematic = true });
        body.SceneObject.Child("Sensor").Add(new SphereCollider { IsTrigger = true });
        var mover = body.SceneObject.Add<Listener>();

        // The zone spans x from 1.5 to 2.5. The sensor is outside at 0, enters at 1.5, stays at 2
        // and leaves at 4; the step to 5 must add nothing.
        foreach (var x in new[] { 0, 1.5f, 2, 4, 5 })
        {
            body.MoveTo(Vec3.Right * x);
            Physics.Simulate(Time.PhysicsStep);
        }

        Assert.Equal([ContactPhase.Enter, ContactPhase.Stay, ContactPhase.Exit], mover.Phases);
        Assert.Equal(mover.Phases, zone.Phases);
    }

    [Fact]
    public void A_copy_keeps_the_shape_and_is_found_at_once()
    {
        var template = SceneObject.Template("Crate");
        template.Add(new BoxCollider { Center = Vec3.Up, Size = new Vec3(4, 2, 2) });
        // A template is not part of the world, so queries have to miss it.
        Assert.False(Physics.CheckSphere(Vec3.Up, 1, Layers.All));

        var copy = template.Copy();

        Assert.Equal(new Bounds(Vec3.Up, new Vec3(4, 2, 2)), copy.Get<Collider>()!.Bounds);
        // No step comes between the copy and the query.
        Assert.True(Physics.CheckSphere(Vec3.Up, 1, Layers.All));
    }

    static BoxCollider Solid(string layer, Vec3 position, Vec3 size)
    {
        return new SceneObject(layer) { Layer = Layers.IndexOf(layer), Transform = { Position = position } }
            .Add(new BoxCollider { Size = size });
    }

    static Body Walker(string layer, Vec3 position)
    {
        var walker = new SceneObject("Walker") { Layer = Layers.IndexOf(layer), Transform = { Position = position } };
        // The centre is at half the height, so the walker's position is the point at its feet.
        walker.Add(new CapsuleCollider { Center = new Vec3(0, 0.7f, 0), Radius = 0.3f, Height = 1.4f });
        return walker.Add<Body>();
    }

    static void AssertNear(Vec3 expected, Vec3 actual) =>
        Assert.True(Vec3.Distance(expected, actual) < 0.01f, $"{actual} is not {expected}");

    sealed class Listener : Component, IContactListener
    {
        public List<ContactPhase> Phases { get; } = [];

        public void OnContact(in Contact contact) => Phases.Add(contact.Phase);
    }
}

/*
 * Pairs each enabled body with a solver twin. Step copies placement and speed from all nodes to
 * their twins, lets the solver run, then copies the result back to the bodies that are not
 * kinematic. Between steps the node and the body hold the state, so game code may move them freely
 * and the twin follows at the next step.
 */
using nkast.Aether.Physics2D.Collision.Shapes;
using Aether = nkast.Aether.Physics2D.Dynamics;
using Metres = nkast.Aether.Physics2D.Common.Vector2;
using Vertices = nkast.Aether.Physics2D.Common.Vertices;

namespace Kuvo.Engine;

/// <summary>Mirrors bodies into the rigid-body solver, steps it, and moves their nodes to the result.</summary>
sealed class BodyWorld
{
    const float Gravity = 9.81f;

    /// <summary>The solver is tuned for bodies of about a metre.</summary>
    const float UnitsPerMetre = 20;
    const int MaxCorners = 8;

    /// <summary>
    /// No gravity here, because Mirror adds each body's own fall.
    /// </summary>
    readonly Aether.World world = new(Metres.Zero);
    readonly Dictionary<Body, Aether.Body> twins = [];

    public void Add(Body body) => twins[body] = world.CreateBody();

    public void Remove(Body body)
    {
        if (twins.Remove(body, out var twin))
            world.Remove(twin);
    }

    public void Step()
    {
        if (twins.Count == 0)
            return;
        foreach (var (body, twin) in twins)
            Mirror(body, twin);
        world.Step(Physics.StepTime);
        foreach (var (body, twin) in twins)
        {
            if (body.IsKinematic)
                continue;
            body.Node.WorldPosition = ToUnits(twin.Position);
            // Adds only the turn the solver made, as the node's rotation excludes its parent's. At
            // 10 under a parent at 30, a result of 45 gives 10 + 45 - 40 = 15.
            body.Node.Rotation += float.RadiansToDegrees(twin.Rotation) - body.Node.WorldRotation;
            (body.Velocity, body.Spin) = (ToUnits(twin.LinearVelocity), float.RadiansToDegrees(twin.AngularVelocity));
        }
    }

    static Metres ToMetres(Vector2 units) => new(units.X / UnitsPerMetre, units.Y / UnitsPerMetre);

    static Vector2 ToUnits(Metres metres) => new Vector2(metres.X, metres.Y) * UnitsPerMetre;

    static void Mirror(Body body, Aether.Body twin)
    {
        twin.BodyType = body.IsKinematic ? Aether.BodyType.Kinematic : Aether.BodyType.Dynamic;
        twin.FixedRotation = body.KeepsRotation;
        twin.LinearDamping = body.LinearDrag;
        twin.SetTransform(ToMetres(body.Node.WorldPosition), float.DegreesToRadians(body.Node.WorldRotation));
        // At a scale of 1 a step adds -9.81 * 0.02 = -0.1962 to the vertical speed, in world units
        // a second.
        var fall = new Vector2(0, -Gravity * body.GravityScale * Physics.StepTime);
        twin.LinearVelocity = body.IsKinematic ? Metres.Zero : ToMetres(body.Velocity + fall);
        twin.AngularVelocity = body.IsKinematic ? 0 : float.DegreesToRadians(body.Spin);

        // A twin has at most one fixture, made when a running, solid collider is found and kept
        // until there is none. It must come after SetTransform, since ShapeOf measures corners
        // against the twin's placement.
        var solid = body.Node.Find<Collider>() is { IsRunning: true, IsTrigger: false } collider ? collider : null;
        if (solid is null && twin.FixtureList.Count > 0)
            twin.Remove(twin.FixtureList[0]);
        else if (solid is not null && twin.FixtureList.Count == 0)
            twin.CreateFixture(ShapeOf(solid, twin));
    }

    static Shape ShapeOf(Collider collider, Aether.Body twin)
    {
        // The bounds already include the node's scale: a circle 40 units wide gets a radius of 40
        // / 2 / 20 = 1 metre.
        if (collider is CircleCollider)
            return new CircleShape(collider.Bounds.Size.X / 2 / UnitsPerMetre, 1) { Position = twin.GetLocalPoint(ToMetres(collider.Bounds.Centre)) };
        return new PolygonShape(new Vertices(collider.WorldOutline().ToArray().Take(MaxCorners).Select(p => twin.GetLocalPoint(ToMetres(p)))), 1);
    }
}
